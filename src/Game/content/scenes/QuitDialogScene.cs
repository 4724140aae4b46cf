using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The quit dialog: the wardrobe dimmed behind a card that asks whether to leave, with a button to
/// quit and one to stay. It starts hidden; the back key brings it to the middle of the screen.
/// </summary>
public static class QuitDialogScene
{
    static readonly QuestionCard Card = new("Quit", new Vector2(11f, 5.5f),
        new CardIcon("QuitHeart", "UI/IconHeart", UiLook.Rose, 2.7f),
        "Leave the wardrobe?", 0.75f, 0.8f,
        new CardAnswer("Button_Quit", "UI/ButtonLilac", UiLook.PlumLight, "QUIT"),
        new CardAnswer("Button_Noquit", "UI/ButtonPink", UiLook.Rose, "STAY"),
        -1.2f, 0.55f);

    public static void Build()
    {
        var quit = SceneKit.Root("QuitHolder", new Vector3(0f, 2f, -3f));
        PopupKit.Veil("QuitVeil", quit.transform, new Vector3(0f, -2f, 0.4f));
        PopupKit.QuestionCard(quit.transform, Card);
    }
}
