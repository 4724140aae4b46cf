using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The quit dialog: the wardrobe dimmed behind a card that asks whether to leave, with a button to
/// quit and one to stay. It starts hidden; the back key brings it to the middle of the screen.
/// </summary>
public static class QuitDialogScene
{
    static readonly Vector2 ButtonSize = new(4.2f, 1.6f);

    public static void Build()
    {
        var quit = SceneKit.Root("QuitHolder", new Vector3(0f, 2f, -3f));
        // Wide enough to dim the whole view, on any window shape.
        SceneKit.Quad("QuitVeil", quit.transform, new Vector3(0f, -2f, 0.4f), new Vector2(60f, 60f), UiLook.Panel(UiLook.Shade));
        SceneKit.Quad("QuitBackground", quit.transform, new Vector3(0f, 0f, 0.2f), new Vector2(11f, 5.5f),
            UiLook.Mark("UI/PanelWide", UiLook.Panel(UiLook.Blush)));
        SceneKit.Quad("QuitHeart", quit.transform, new Vector3(0f, 2.7f, 0.1f), new Vector2(2.3f, 2.3f),
            UiLook.Mark("UI/IconHeart", UiLook.Disc(UiLook.Rose)));
        SceneKit.Text("QuitText", quit.transform, new Vector3(0f, 0.75f, 0f), "Leave the wardrobe?", 0.8f, UiLook.Ink);
        Button("Button_Quit", quit.transform, new Vector3(-2.5f, -1.2f, 0f), "UI/ButtonLilac", UiLook.PlumLight, "QUIT");
        Button("Button_Noquit", quit.transform, new Vector3(2.5f, -1.2f, 0f), "UI/ButtonPink", UiLook.Rose, "STAY");
    }

    static void Button(string name, Transform parent, Vector3 at, string face, Color fallback, string label)
    {
        var button = SceneKit.Button(name, parent, at, ButtonSize, UiLook.Mark(face, UiLook.Panel(fallback)));
        var text = SceneKit.Text(name + "Label", button.transform, new Vector3(0f, 0.04f, -0.1f), label, 0.55f, Color.white);
        text.transform.localScale = new Vector3(1f / ButtonSize.X, 1f / ButtonSize.Y, 1f);
    }
}
