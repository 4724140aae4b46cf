using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The texture and colour shop's template, on one long card, in sections with a heading each: the shared
/// patterns (direct children of the panel) in two sections, then the second row's standard colours, then
/// the first row's garment fabrics and special colours. The heights the shop is given for a locked entry
/// fix the sections' places: each height shows a heading at the top of the view, and none cuts an entry
/// at the top or under the bar: -14 (where it is made) and -11 the patterns, 4 and 12 the patterns'
/// second section (for patterns standing below -12.5 and below -25), 24 the colours, 40 the fabrics,
/// 50 the special colours. The first row holds the special colours first, then the fabrics; both rows
/// end with what is not an entry. The entries show their pictures; the shop colours the colour entries.
/// </summary>
public static class TextureShopScene
{
    public const string BuyButton = "zzBuyItem";
    // How many patterns the first section holds: five rows. A section's first row stands below the coin
    // counter at the height that opens the shop on it.
    const int FirstPatterns = 25;
    static readonly ShopPanelKit.Grid Patterns = new(5, 2.55f, 2.8f, 2.25f, 0.9f);
    static readonly ShopPanelKit.Grid MorePatterns = Patterns with { Top = -14.9f };
    static readonly ShopPanelKit.Grid Colours = new(4, 3.2f, 3.5f, 2.5f, -34.15f);
    static readonly ShopPanelKit.Grid Fabrics = new(6, 2.12f, 2.5f, 1.85f, -50.4f);
    static readonly ShopPanelKit.Grid Shades = new(4, 3.2f, 2.85f, 2.5f, -60.15f);

    // The deepest the shop goes (the special colours' height), where its scrolling stops; the card
    // reaches the bottom of the view there (the shop view's camera at -20 shows 12 below it).
    const float DeepestHeight = 50f, ShopViewBottom = -32f;

    // The shop's title, beside the coin counter where the shop is made.
    const float TitleY = 4.6f;

    public static void Build(Scrolling s)
    {
        var shop = s.TextureShopPrefab.transform;
        var title = shop.GetChild(0);
        var first = SceneKit.Node("SpecialColorsAndFabrics", shop, Vector3.Zero);
        var second = SceneKit.Node("Colors", shop, Vector3.Zero);

        var shared = TextureShopEntries.SharedTextureKeys;
        for (int i = 0; i < shared.Length; i++)
        {
            var cell = i < FirstPatterns ? Patterns.Cell(i) : MorePatterns.Cell(i - FirstPatterns);
            ShopPanelKit.Entry(TextureShopEntries.Prefix + shared[i], shop, cell, Patterns.Size, TintedPicture("GenTextures/", shared[i]));
        }
        ShopPanelKit.Backdrop("TextureShopCard", shop, ShopPanelKit.BackdropTop, ShopViewBottom - DeepestHeight - 1f);
        ShopPanelKit.Section("Patterns", shop, "PATTERNS", Patterns, FirstPatterns);
        ShopPanelKit.Section("MorePatterns", shop, "MORE PATTERNS", MorePatterns, shared.Length - FirstPatterns);

        var standard = TextureShopEntries.StandardColors;
        for (int i = 0; i < standard.Length; i++)
            ShopPanelKit.Entry(TextureShopEntries.StandardColorName(standard[i]), second.transform, Colours.Cell(i), Colours.Size, UiLook.Disc(Color.white));
        ShopPanelKit.Section("Colors", second.transform, "COLOURS", Colours, standard.Length);

        var special = TextureShopEntries.SpecialColors;
        for (int i = 0; i < special.Length; i++)
            ShopPanelKit.Entry(TextureShopEntries.SpecialColorName(special[i]), first.transform, Shades.Cell(i), Shades.Size,
                UiLook.Disc(special[i].Color.Resolve(Palettes.ClothesColors)));
        var garment = TextureShopEntries.GarmentTextureKeys;
        for (int i = 0; i < garment.Length; i++)
            ShopPanelKit.Entry(TextureShopEntries.Prefix + garment[i], first.transform, Fabrics.Cell(i), Fabrics.Size,
                TintedPicture(FabricArt.ThumbPrefix, garment[i]));
        ShopPanelKit.Section("Fabrics", first.transform, "FABRICS", Fabrics, garment.Length);
        ShopPanelKit.Section("Shades", first.transform, "SHADES", Shades, special.Length);

        ShopPanelKit.Title(title, TitleY);
        ShopPanelKit.End(BuyButton, shop, -ScrollLists.For(DragTargets.TextureShop)!.Bottom - DeepestHeight);
    }

    /// <summary>
    /// An entry's picture in the tint its key carries, as the swatch it sells shows it: the picture is
    /// <paramref name="prefix"/> and the key's texture, "GenTextures/TeksturaA44" for a shared pattern,
    /// "thumbTekstura55" for a garment fabric.
    /// </summary>
    static Material TintedPicture(string prefix, string key)
    {
        var look = UiLook.Picture(prefix + SwatchNames.TextureBase(key), UiLook.Blush);
        if (look.mainTexture is not null && SwatchNames.TintOf(key) is { } tint) look.color = tint;
        return look;
    }
}
