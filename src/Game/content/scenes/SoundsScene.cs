/*
 * Creates the sound sources under one root at the origin, and hands click and shutter to the
 * Scrolling fields as well.
 */
using Engine;

namespace Game;

/// <summary>The wardrobe's sound sources, each on an object named after what it plays.</summary>
public static class SoundsScene
{
    /// <summary>
    /// Each string serves as both object name and sound name, so changing one changes both.
    /// </summary>
    static readonly string[] Named =
    {
        "buy", "buy all popup", "completion bonus popup", "facebook popout", "facebook popup",
        "stars long", "stars medium", "stars short", "poeni",
    };

    public static void Build(Scrolling s)
    {
        var sounds = SceneKit.Root("Sounds", System.Numerics.Vector3.Zero);
        foreach (var name in Named) SceneKit.Sound(name, sounds.transform, name);
        s.click = SceneKit.Sound("click", sounds.transform, "click");
        s.shutter = SceneKit.Sound("shutter", sounds.transform, "shutter");
    }
}
