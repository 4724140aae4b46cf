using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The buy-all screen: the full price struck through, then the discounted price, then the answers.
/// Children of "Discount": 0 holds the discounted total's text, 1 is the full total's text with
/// its crossing line, 2 and 3 the answers, then the screen's card "DiscountScreen" and title
/// "DiscountText". The texts and the line start undrawn; the screen's routines draw them in turn.
/// </summary>
public static class DiscountScene
{
    static readonly Vector2 ButtonSize = new(3.8f, 1.5f);
    static readonly Vector2 CardSize = new(10.5f, 8.5f);
    const float LineLength = 3.2f;
    // The screen is placed two units above the middle of the collection view; its card stands three
    // lower, a unit below the middle, so the no-internet notice, which the probe puts one and two
    // units above the middle, covers only the title and leaves the answers free to tap.
    const float Lower = -3f;

    public static void Build()
    {
        var discount = SceneKit.Root("Discount", new Vector3(-15f, -18f, -1.5f));

        var total = SceneKit.Node("DiscountedTotal", discount, new Vector3(0f, Lower - 0.1f, -0.3f));
        var sum = SceneKit.Text("DiscountedSum", total.transform, Vector3.Zero, "0", 1.3f, UiLook.RoseDeep);
        // Drawn at the character size the screen's routine gives it, 0.25.
        sum.fontSize = 52;
        sum.characterSize = 0f;
        sum.GetComponent<Renderer>()!.enabled = false;
        Clip(sum.gameObject, new ClipBuilder("MenuItemSpawn", 0.4f)
            .Scale("", (0f, Vector3.One * 0.3f), (0.25f, Vector3.One * 1.2f), (0.4f, Vector3.One)).Build());

        var full = SceneKit.Text("FullSum", discount.transform, new Vector3(0f, Lower + 1.7f, -0.3f), "0", 0.8f, UiLook.Ink);
        full.GetComponent<Renderer>()!.enabled = false;
        // Flat, so the texture scale the screen resets does not matter.
        var line = SceneKit.Quad("CrossedLine", full.transform, new Vector3(0f, 0f, -0.05f), new Vector2(LineLength, 0.12f),
            new Material(ShaderKind.Unlit) { name = "CrossedLine", color = UiLook.RoseDeep });
        line.GetComponent<Renderer>()!.enabled = false;
        line.transform.localScale = new Vector3(0f, 0.12f, 1f);
        Clip(line, new ClipBuilder("CrossedAnimation", 0.5f)
            .Scale("", (0f, new Vector3(0f, 0.12f, 1f)), (0.5f, new Vector3(LineLength, 0.12f, 1f))).Build());

        Answer("Button_DYes", discount.transform, new Vector3(-2.2f, Lower - 2.6f, -0.3f), "UI/ButtonPink", UiLook.Rose, "BUY ALL");
        Answer("Button_DNo", discount.transform, new Vector3(2.2f, Lower - 2.6f, -0.3f), "UI/ButtonLilac", UiLook.PlumLight, "NO THANKS");

        // Scaled by its clip, so the card below it keeps its own size.
        var screen = SceneKit.Node("DiscountScreen", discount, new Vector3(0f, Lower, 0f));
        Clip(screen, CollectionScene.PopClip("CompletionBonusBGDAnimation"));
        PopupKit.Veil("DiscountVeil", screen.transform, new Vector3(0f, 0f, 0.4f));
        SceneKit.Quad("DiscountCard", screen.transform, new Vector3(0f, 0f, 0f), CardSize, UiLook.Mark("UI/Panel", UiLook.Panel(UiLook.Blush)));
        SceneKit.Quad("DiscountCoins", screen.transform, new Vector3(0f, 4.1f, -0.1f), new Vector2(2.2f, 2.2f), UiLook.Mark("UI/IconCoins", UiLook.Disc(UiLook.Gold)));

        var title = SceneKit.Text("DiscountText", discount.transform, new Vector3(0f, Lower + 3.0f, -0.3f), "Buy all - save 10%!", 0.7f, UiLook.Ink);
        Clip(title.gameObject, CollectionScene.PopClip("CompletionBonusTextAnimation"));
    }

    static void Answer(string name, Transform parent, Vector3 at, string face, Color fallback, string label)
    {
        var button = PopupKit.Answer(name, parent, at, ButtonSize, face, fallback, label, 0.45f);
        button.GetComponent<Renderer>()!.enabled = false;
        button.SetActive(false);
    }

    static void Clip(GameObject go, AnimationClip clip)
    {
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.clip = clip;
    }
}
