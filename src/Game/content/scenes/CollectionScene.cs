using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The collection view's pieces (it lies at (-15, -20) from the wardrobe): price tags, the buy
/// button and buy panel, the completion bonus and the buy-all discount screen.
/// </summary>
public static class CollectionScene
{
    static readonly Vector3 View = new(-15f, -20f, 0f);

    public static void Build(Scrolling s)
    {
        var prices = SceneKit.Root("RegulatePrices", View + new Vector3(0f, 0f, 2f));
        for (int i = 0; i < 5; i++)
        {
            var tag = SceneKit.Quad("PriceTag" + i, prices.transform, new Vector3(-4f + 2f * i, -3f, 0f), new Vector2(-2f, 2f), UiLook.Panel(UiLook.Gold));
            tag.transform.localScale = new Vector3(-2f, 2f, -2f);
            var price = SceneKit.Text("Cena", tag.transform, new Vector3(0f, -0.3f, -0.05f), "0", 0.22f, UiLook.Ink);
            price.transform.localScale = new Vector3(-1f, 1f, 1f);
            SceneKit.Quad("LockedThumbGlitter", tag.transform, new Vector3(0f, 0.1f, 0.05f), new Vector2(0.6f, 0.6f), UiLook.Disc(UiLook.Gold.WithAlpha(0.35f)));
        }

        var buy = SceneKit.Button("Button_BuyItem", null, View + new Vector3(0f, -7.5f, 1f), new Vector2(4.4f, 1.6f), UiLook.Panel(UiLook.Rose));
        SceneKit.Text("BuyItemLabel", buy.transform, new Vector3(0f, 0f, -0.1f), "BUY", 0.6f, Color.white).transform.localScale = new Vector3(1f / 4.4f, 1f / 1.6f, 1f);

        var buyPlane = SceneKit.Quad("BuuyItemPlane", null, View + new Vector3(0f, -5.5f, 1.5f), new Vector2(11f, 3.2f), UiLook.Panel(UiLook.Plum.WithAlpha(0.9f)));
        SceneKit.Text("BuyItemText", buyPlane.transform, new Vector3(0f, 0.1f, -0.1f), "Collect all four to get this one free!", 0.45f, Color.white)
            .transform.localScale = new Vector3(1f / 11f, 1f / 3.2f, 1f);

        var bonusPanel = SceneKit.Root("CompletionBonusPanel", View + new Vector3(0f, 0f, -1f));
        SceneKit.Quad("collectionBonusBlackBGD", bonusPanel.transform, Vector3.Zero, new Vector2(40f, 40f), UiLook.Panel(UiLook.Shade));
        SceneKit.Quad("CompletionBonusCard", bonusPanel.transform, new Vector3(0f, 0f, -0.1f), new Vector2(10f, 9f), UiLook.Panel(UiLook.Blush));
        SceneKit.Text("collectionBonusText", bonusPanel.transform, new Vector3(0f, 3f, -0.3f), "Collection complete!\nYour bonus item:", 0.7f, UiLook.Ink);
        SceneKit.Quad("collectionBonusModelThumb", bonusPanel.transform, new Vector3(0f, -0.8f, -0.3f), new Vector2(4f, 4f), UiLook.Panel(Color.white));

        Discount();
    }

    /// <summary>Children: 0 the discounted total, 1 the full total with its crossing line, 2 yes, 3 no.</summary>
    static void Discount()
    {
        var discount = SceneKit.Root("Discount", new Vector3(-15f, -18f, -1.5f));
        var back = SceneKit.Quad("DiscountBackground", null, Vector3.Zero, new Vector2(10f, 8f), UiLook.Panel(UiLook.Blush));
        var total = SceneKit.Node("DiscountedTotal", discount, new Vector3(0f, 0.6f, -0.2f));
        var totalText = SceneKit.Text("DiscountText", total.transform, Vector3.Zero, "0", 1.1f, UiLook.RoseDeep);
        var full = SceneKit.Text("FullTotal", discount.transform, new Vector3(0f, 2.2f, -0.2f), "0", 0.7f, UiLook.Ink);
        SceneKit.Quad("CrossedLine", full.transform, new Vector3(0f, 0f, -0.05f), new Vector2(2.2f, 0.12f), UiLook.Panel(UiLook.RoseDeep));
        var yes = SceneKit.Button("Button_DYes", discount.transform, new Vector3(-2.2f, -2.3f, -0.2f), new Vector2(3.6f, 1.4f), UiLook.Panel(UiLook.Rose));
        SceneKit.Text("DYesLabel", yes.transform, new Vector3(0f, 0f, -0.1f), "BUY ALL", 0.5f, Color.white).transform.localScale = new Vector3(1f / 3.6f, 1f / 1.4f, 1f);
        var no = SceneKit.Button("Button_DNo", discount.transform, new Vector3(2.2f, -2.3f, -0.2f), new Vector2(3.6f, 1.4f), UiLook.Panel(UiLook.PlumLight));
        SceneKit.Text("DNoLabel", no.transform, new Vector3(0f, 0f, -0.1f), "NO THANKS", 0.5f, Color.white).transform.localScale = new Vector3(1f / 3.6f, 1f / 1.4f, 1f);
        back.transform.SetParent(discount.transform, false);

        PopupKit.Clip(discount, "DiscountScreen");
        PopupKit.Clip(totalText.gameObject, "DiscountText");
    }

    /// <summary>The popups' clip: grows in to rest at 0.5 s, shrinks away to 1 s.</summary>
    public static AnimationClip PopClip(string name) =>
        new ClipBuilder(name, 1f).Scale("", (0f, Vector3.One * 0.01f), (0.35f, Vector3.One * 1.06f), (0.5f, Vector3.One), (0.65f, Vector3.One * 1.06f), (1f, Vector3.One * 0.01f)).Build();
}
