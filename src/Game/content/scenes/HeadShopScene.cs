using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The head shop's template: its three rows one under another (hair styles, hair colours, make-ups) on
/// one card, each row's entries showing what they sell, and the buy button. The heights the shop is
/// moved to for a locked hair style (-10), hair colour (4) or make-up (12) each bring one row into view.
/// Rows 0 and 1 end with their heading and their card; row 2 holds its entries only.
/// </summary>
public static class HeadShopScene
{
    public const string BuyButton = "zzBuyItem2";
    // Hair styles in four columns of large pictures; the hair colours in two rows of ten, which the panel
    // shows whole at its resting height and the height 4 of a locked colour brings in below the coin
    // counter; the make-ups under them, in view at height 12.
    const int HairColumns = 4, ColorColumns = 10, MakeupColumns = 3;
    const float HairTop = -1.8f, HairStep = 3.1f, HairSize = 2.85f;
    const float ColorTop = -14.6f, ColorStep = 1.2f, ColorSize = 1.08f;
    const float MakeupTop = -24.5f, MakeupStep = 2.9f, MakeupSize = 2.45f;

    public static void Build(Scrolling s)
    {
        var shop = s.headShopPrefab.transform;
        var title = shop.GetChild(0);
        var hair = SceneKit.Node("HairStyles", shop, Vector3.Zero);
        var names = HeadShopRows.HairStyles.EntryNames;
        for (int i = 0; i < names.Length; i++)
            ShopPanelKit.Entry(names[i], hair.transform, ShopPanelKit.Cell(i, HairColumns, HairStep, HairTop), HairSize,
                UiLook.Picture(MaterialSetArt.ItemThumbPrefix + names[i][HeadShopRows.Prefix.Length..], UiLook.Blush));
        ShopPanelKit.Heading("HairStylesHeading", hair.transform, 0.1f, "HAIR STYLES");
        PopupKit.Card("HairStylesCard", hair.transform, new Vector3(0f, -6.35f, 1.2f), new Vector2(12.4f, 12.1f), Color.white.WithAlpha(0.6f));

        var colors = SceneKit.Node("HairColors", shop, Vector3.Zero);
        int k = 0;
        foreach (var row in HeadShopRows.LockedHairColors)
        {
            // The shop gives each colour its look when it is first opened.
            ShopPanelKit.Entry(HeadShopRows.HairColorPrefix + row.Index, colors.transform, ShopPanelKit.Cell(k++, ColorColumns, ColorStep, ColorTop),
                ColorSize, UiLook.HairColorSwatch());
        }
        ShopPanelKit.Heading("HairColorsHeading", colors.transform, -13.1f, "HAIR COLOURS");
        PopupKit.Card("HairColorsCard", colors.transform, new Vector3(0f, -15.25f, 1.2f), new Vector2(12.4f, 3.3f), Color.white.WithAlpha(0.6f));

        var makeups = SceneKit.Node("Makeups", shop, Vector3.Zero);
        names = HeadShopRows.Makeups.EntryNames;
        for (int i = 0; i < names.Length; i++)
            ShopPanelKit.Entry(names[i], makeups.transform, ShopPanelKit.Cell(i, MakeupColumns, MakeupStep, MakeupTop), MakeupSize,
                UiLook.Picture(MaterialSetArt.ItemThumbPrefix + names[i][HeadShopRows.Prefix.Length..], UiLook.Blush));
        ShopPanelKit.Heading("MakeupsHeading", shop, -22.9f, "MAKE-UP");

        ShopPanelKit.Backdrop("HeadShopCard", shop, ShopPanelKit.BackdropTop, -31.8f);
        // The rows head the panel's children; the template's own title gives way to the rows' headings.
        title.gameObject.SetActive(false);
        title.SetAsLastSibling();
        ShopPanelKit.End(BuyButton, shop);
    }
}
