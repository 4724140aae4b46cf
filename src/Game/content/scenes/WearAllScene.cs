using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The wear-all offer made when a completed collection's view is left: a card asking whether to
/// leave in the whole collection. It waits out of view and is brought before the camera.
/// </summary>
public static class WearAllScene
{
    public const string Name = "WearAllHolder";
    public static readonly Vector3 Parked = new(25f, 25f, -3f);
    static readonly Vector2 ButtonSize = new(4.2f, 1.6f);

    public static void Build()
    {
        var offer = SceneKit.Root(Name, Parked);
        // Parked at height 25 the offer must leave the view (half-height 12) untouched, so the veil
        // stays under 26 tall; square corners let it still dim the whole view once brought in.
        SceneKit.Quad("WearAllVeil", offer.transform, new Vector3(0f, 0f, 0.4f), new Vector2(60f, 25f), UiLook.Tint(UiLook.Shade));
        SceneKit.Quad("WearAllBackground", offer.transform, new Vector3(0f, 0f, 0.2f), new Vector2(11f, 6f),
            UiLook.Mark("UI/PanelWide", UiLook.Panel(UiLook.Blush)));
        SceneKit.Quad("WearAllStar", offer.transform, new Vector3(0f, 2.9f, 0.1f), new Vector2(2.3f, 2.3f),
            UiLook.Mark("UI/IconStar", UiLook.Disc(UiLook.Gold)));
        SceneKit.Text("WearAllText", offer.transform, new Vector3(0f, 0.8f, 0f), "Collection complete!\nWear all five pieces?", 0.62f, UiLook.Ink);
        Button("Button_Wear", offer.transform, new Vector3(-2.5f, -1.5f, 0f), "UI/ButtonPink", UiLook.Rose, "WEAR ALL");
        Button("Button_Nowear", offer.transform, new Vector3(2.5f, -1.5f, 0f), "UI/ButtonLilac", UiLook.PlumLight, "NOT NOW");
    }

    static void Button(string name, Transform parent, Vector3 at, string face, Color fallback, string label)
    {
        var button = SceneKit.Button(name, parent, at, ButtonSize, UiLook.Mark(face, UiLook.Panel(fallback)));
        var text = SceneKit.Text(name + "Label", button.transform, new Vector3(0f, 0.04f, -0.1f), label, 0.5f, Color.white);
        text.transform.localScale = new Vector3(1f / ButtonSize.X, 1f / ButtonSize.Y, 1f);
    }
}
