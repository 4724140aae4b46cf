using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The texture and colour shop's template, on one long card: the shared patterns first (direct children
/// of the panel, where the heights -11, 4 and 12 show their upper, middle and lower rows), then the second
/// row of standard colours (height 24), then the first row with the garment fabrics (height 40) above the
/// special colours (height 50). The first row holds the special colours first, then the fabrics; both
/// rows end with what is not an entry. The entries show their pictures; the shop colours the colour entries.
/// </summary>
public static class TextureShopScene
{
    public const string BuyButton = "zzBuyItem";
    const int Columns = 5;
    const float TextureStep = 2.45f, TextureSize = 2.15f;
    // The shared patterns' rows in three bands, each (first row, height of its top): the shop shows the band
    // a pattern's height falls in, so no row may straddle two.
    static readonly (int Row, float Top)[] SharedBands = [(0, -0.6f), (5, -16.3f), (9, -25.4f)];
    const float StandardTop = -39.5f, GarmentTop = -54f, SpecialTop = -67.6f;
    const int ColorColumns = 6;
    const float ColorStep = 2.05f, ColorSize = 1.7f;

    public static void Build(Scrolling s)
    {
        var shop = s.TextureShopPrefab.transform;
        var title = shop.GetChild(0);
        var first = SceneKit.Node("SpecialColorsAndFabrics", shop, Vector3.Zero);
        var second = SceneKit.Node("Colors", shop, Vector3.Zero);

        var shared = TextureShopEntries.SharedTextureKeys;
        for (int i = 0; i < shared.Length; i++)
            ShopPanelKit.Entry(TextureShopEntries.Prefix + shared[i], shop, SharedCell(i), TextureSize,
                UiLook.Picture("GenTextures/" + SwatchNames.TextureBase(shared[i]), UiLook.Blush));
        ShopPanelKit.Backdrop("TextureShopCard", shop, ShopPanelKit.BackdropTop, -86f);
        ShopPanelKit.Heading("PatternsHeading", shop, 1.2f, "PATTERNS");

        var standard = TextureShopEntries.StandardColors;
        for (int i = 0; i < standard.Length; i++)
            ShopPanelKit.Entry(TextureShopEntries.StandardColorName(standard[i]), second.transform,
                ShopPanelKit.Cell(i, ColorColumns, ColorStep, StandardTop), ColorSize, UiLook.Disc(Color.white));
        ShopPanelKit.Heading("ColorsHeading", second.transform, -37.6f, "COLOURS");
        PopupKit.Card("ColorsCard", second.transform, new Vector3(0f, -42.6f, 1.2f), new Vector2(12.4f, 8.2f), Color.white.WithAlpha(0.6f));

        var special = TextureShopEntries.SpecialColors;
        for (int i = 0; i < special.Length; i++)
            ShopPanelKit.Entry(TextureShopEntries.SpecialColorName(special[i]), first.transform,
                ShopPanelKit.Cell(i, ColorColumns, ColorStep, SpecialTop), ColorSize, UiLook.Disc(special[i].Color.Resolve(Palettes.ClothesColors)));
        var garment = TextureShopEntries.GarmentTextureKeys;
        for (int i = 0; i < garment.Length; i++)
            ShopPanelKit.Entry(TextureShopEntries.Prefix + garment[i], first.transform, ShopPanelKit.Cell(i, Columns, TextureStep, GarmentTop),
                TextureSize, GarmentPicture(garment[i]));
        ShopPanelKit.Heading("FabricsHeading", first.transform, -52.1f, "FABRICS");
        ShopPanelKit.Heading("ShadesHeading", first.transform, -65.7f, "SHADES");

        // The rows head the panel's children; the template's own title gives way to the rows' headings.
        title.gameObject.SetActive(false);
        title.SetAsLastSibling();
        ShopPanelKit.End(BuyButton, shop);
    }

    static Vector3 SharedCell(int i)
    {
        var band = SharedBands.Last(b => b.Row <= i / Columns);
        return ShopPanelKit.Cell(i - band.Row * Columns, Columns, TextureStep, band.Top);
    }

    /// <summary>A garment fabric's picture in its tint: "thumb" and "Tekstura" and the index.</summary>
    static Material GarmentPicture(string key)
    {
        var look = UiLook.Picture(FabricArt.ThumbPrefix + SwatchNames.TextureBase(key), UiLook.Blush);
        int tint = key.IndexOf(',');
        if (tint > 0 && look.mainTexture is not null)
        {
            var c = key[(tint + 1)..].Split(',').Select(p => Numbers.TryParseFloat(p, out var v) ? v / 255f : 1f).ToArray();
            look.color = new Color(c[0], c[1], c[2], c[3]);
        }
        return look;
    }
}
