using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The empty screen around the doll: a tap on it zooms the doll camera out, and the next one back.
/// It is a bare pick box behind every menu of the wardrobe's screen, so that a tap reaches it only
/// where no menu lies; it ends short of the photo studio and the shop views, which lie 15 to the side.
/// </summary>
public static class UnzoomSpace
{
    public static void Build()
    {
        var space = SceneKit.Root("SpaceForUnzoom", new Vector3(0f, 0f, 40f));
        space.AddComponent<BoxCollider>().size = new Vector3(15f, 24f, 0.1f);
    }
}
