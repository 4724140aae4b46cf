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

    static readonly QuestionCard Card = new("WearAll", new Vector2(11f, 6f),
        new CardIcon("WearAllStar", "UI/IconStar", UiLook.Gold, 2.9f),
        "Collection complete!\nWear all five pieces?", 0.8f, 0.62f,
        new CardAnswer("Button_Wear", "UI/ButtonPink", UiLook.Rose, "WEAR ALL"),
        new CardAnswer("Button_Nowear", "UI/ButtonLilac", UiLook.PlumLight, "NOT NOW"),
        -1.5f, 0.5f);

    public static void Build()
    {
        var offer = SceneKit.Root(Name, Parked);
        // Parked at height 25 the offer must leave the view (half-height 12) untouched, so the veil
        // stays under 26 tall; square corners let it still dim the whole view once brought in.
        SceneKit.Quad("WearAllVeil", offer.transform, new Vector3(0f, 0f, 0.4f), new Vector2(60f, 25f), UiLook.Tint(UiLook.Shade));
        PopupKit.QuestionCard(offer.transform, Card);
    }
}
