using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The collection view's pieces (it lies at (-15, -20) from the wardrobe): price tags, the buy
/// button and buy panel, and the completion bonus. The popups' clips open to rest at 0.5 s and
/// close from there to 1 s.
/// </summary>
public static class CollectionScene
{
    static readonly Vector3 View = new(-15f, -20f, 0f);

    public static void Build(Scrolling s)
    {
        PriceTags();

        var buy = SceneKit.Button("Button_BuyItem", null, View + new Vector3(0f, -7.5f, 1f), new Vector2(4.4f, 1.6f),
            UiLook.Mark("UI/ButtonPink", UiLook.Panel(UiLook.Rose)));
        SceneKit.Text("BuyItemLabel", buy.transform, new Vector3(0f, 0f, -0.1f), "BUY", 0.6f, Color.white).transform.localScale = new Vector3(1f / 4.4f, 1f / 1.6f, 1f);
        var owned = SceneKit.Text("OwnedLabel", buy.transform, new Vector3(0f, 0f, -0.1f), "OWNED", 0.5f, UiLook.Ink);
        owned.transform.localScale = new Vector3(1f / 4.4f, 1f / 1.6f, 1f);
        owned.gameObject.SetActive(false);
        var bonus = SceneKit.Text("BonusLabel", buy.transform, new Vector3(0f, 0f, -0.1f), "FREE WITH ALL FOUR", 0.4f, UiLook.Ink);
        bonus.transform.localScale = new Vector3(1f / 4.4f, 1f / 1.6f, 1f);
        bonus.gameObject.SetActive(false);
        buy.AddComponent<FinishBuyAnim>();

        var buyPlane = SceneKit.Quad("BuuyItemPlane", null, View + new Vector3(0f, -1.2f, 0.5f), new Vector2(11f, 2.4f), UiLook.Panel(UiLook.Plum.WithAlpha(0.9f)));
        SceneKit.Text("BuyItemText", buyPlane.transform, new Vector3(0f, 0.1f, -0.1f), "Collect all four to get this one free!", 0.45f, Color.white)
            .transform.localScale = new Vector3(1f / 11f, 1f / 2.4f, 1f);

        CompletionBonus();
    }

    /// <summary>
    /// Tag i belongs to card item i: a price band across the item's foot and a glitter over it. Tags
    /// are turned half about y by their scale (-2, 2, -2), so their band is made to be seen from behind.
    /// </summary>
    static void PriceTags()
    {
        var prices = SceneKit.Root("RegulatePrices", View + new Vector3(0f, 0f, 2f));
        var band = SceneKit.TurnedAbout(new Mesh
        {
            name = "PriceBand",
            vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, -0.2f, 0f), new(0.5f, -0.2f, 0f), new(0.5f, -0.5f, 0f)],
            uv = Primitives.Quad.uv,
            normals = Primitives.Quad.normals,
            triangles = Primitives.Quad.triangles,
        }, "PriceBand", null);
        for (int i = 0; i < 5; i++)
        {
            var tag = SceneKit.Quad("PriceTag" + i, prices.transform, new Vector3(-4f + 2f * i, -3f, 0f), Vector2.One,
                UiLook.Mark("UI/ButtonGold", UiLook.Panel(UiLook.Gold)), band);
            tag.transform.localScale = new Vector3(-2f, 2f, -2f);
            var price = SceneKit.Text("Cena", tag.transform, new Vector3(0f, -0.35f, 0.08f), i == 4 ? "FREE" : "0", 0.2f, UiLook.Ink);
            // The tag's turned z puts what has a larger local z nearer the camera: the price before the band and glitter.
            price.transform.localScale = new Vector3(-1f, 1f, 1f);
            SceneKit.Quad("LockedThumbGlitter", tag.transform, new Vector3(0f, 0.1f, 0.05f), new Vector2(0.6f, 0.6f),
                UiLook.Mark("UI/Glitter", UiLook.Disc(UiLook.Gold.WithAlpha(0.35f))), SceneKit.TwoSidedQuad);
            var anim = tag.AddComponent<Animation>();
            anim.playAutomatically = false;
            // A bought item's tag shrinks into its item and fades.
            anim.clip = new ClipBuilder("Disappear", 0.45f)
                .Scale("", (0f, new Vector3(-2f, 2f, -2f)), (0.12f, new Vector3(-2.3f, 2.3f, -2f)), (0.45f, new Vector3(-0.1f, 0.1f, -2f)))
                .Alpha("", (0f, 1f), (0.45f, 0f)).Build();
        }
    }

    /// <summary>The completion bonus: the view dims, a card pops up with the bonus item's picture and a sparkle.</summary>
    static void CompletionBonus()
    {
        var panel = SceneKit.Root("CompletionBonusPanel", View + new Vector3(0f, 0f, -1f));
        var dim = SceneKit.Quad("collectionBonusBlackBGD", panel.transform, Vector3.Zero, new Vector2(40f, 40f), UiLook.Panel(UiLook.Shade));
        Clip(dim, new ClipBuilder("CompletionBonusBGDAnimation", 1f).Alpha("", (0f, 0f), (0.5f, UiLook.Shade.a), (1f, 0f)).Build());

        var text = SceneKit.Text("collectionBonusText", panel.transform, new Vector3(0f, 1.5f, -0.3f), "Collection complete!\nYour bonus item:", 0.7f, UiLook.Ink);
        Clip(text.gameObject, PopClip("CompletionBonusTextAnimation", Vector3.One));
        // The card pops with its text.
        SceneKit.Quad("CompletionBonusCard", text.transform, new Vector3(0f, -2.3f, 0.2f), new Vector2(10f, 9f),
            UiLook.Mark("UI/Panel", UiLook.Panel(UiLook.Blush)));

        var model = SceneKit.Quad("collectionBonusModelThumb", panel.transform, new Vector3(0f, -1.8f, -0.4f), new Vector2(4f, 4f), UiLook.Panel(Color.white));
        Clip(model, PopClip("CompletionBonusModelAnimation", new Vector3(4f, 4f, 1f)));

        var sparkle = SceneKit.Node("collectionBonusSparkleParticleSystem", panel, new Vector3(0f, -1.8f, -0.5f));
        var burst = sparkle.AddComponent<ParticleSystem>();
        burst.count = 50;
        burst.duration = 0.6f;
        burst.lifetime = 1f;
        burst.startSize = 0.3f;
        burst.startColor = UiLook.Gold;
        burst.speed = 2.5f;
        burst.radius = 2f;
        burst.texture = Resources.Load<Texture2D>("UI/Sparkle") ?? UiLook.Disc(Color.white).mainTexture;
    }

    static void Clip(GameObject go, AnimationClip clip)
    {
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.clip = clip;
    }

    /// <summary>The popups' clip: grows in to rest at 0.5 s, shrinks away to 1 s.</summary>
    public static AnimationClip PopClip(string name) => PopClip(name, Vector3.One);

    /// <summary>The popups' clip for an object whose resting scale is <paramref name="size"/>.</summary>
    public static AnimationClip PopClip(string name, Vector3 size) =>
        new ClipBuilder(name, 1f).Scale("", (0f, size * 0.01f), (0.35f, size * 1.06f), (0.5f, size), (0.65f, size * 1.06f), (1f, size * 0.01f)).Build();
}
