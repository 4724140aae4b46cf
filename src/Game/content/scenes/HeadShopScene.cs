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
    const int Columns = 5;
    const float HairTop = -1.6f, HairStep = 2.7f, HairSize = 2.45f;
    const float ColorTop = -17.2f, ColorStep = 2.3f, ColorSize = 1.9f;
    const float MakeupTop = -30.4f, MakeupStep = 2.9f, MakeupSize = 2.45f;

    public static void Build(Scrolling s)
    {
        var shop = s.headShopPrefab.transform;
        var title = shop.GetChild(0);
        var hair = SceneKit.Node("HairStyles", shop, Vector3.Zero);
        var names = HeadShopRows.HairStyles.EntryNames;
        for (int i = 0; i < names.Length; i++)
            ShopPanelKit.Entry(names[i], hair.transform, ShopPanelKit.Cell(i, Columns, HairStep, HairTop), HairSize,
                UiLook.Picture(MaterialSetArt.ItemThumbPrefix + names[i][HeadShopRows.Prefix.Length..], UiLook.Blush));
        ShopPanelKit.Heading("HairStylesHeading", hair.transform, 0.1f, "HAIR STYLES");
        SceneKit.Quad("HairStylesCard", hair.transform, new Vector3(0f, -4.3f, 1.2f), new Vector2(12.4f, 8.9f), UiLook.Panel(Color.white.WithAlpha(0.6f)));

        var colors = SceneKit.Node("HairColors", shop, Vector3.Zero);
        int k = 0;
        foreach (var row in HeadShopRows.LockedHairColors)
        {
            // The shop gives each colour its look when it is first opened.
            ShopPanelKit.Entry(HeadShopRows.HairColorPrefix + row.Index, colors.transform, ShopPanelKit.Cell(k++, Columns, ColorStep, ColorTop),
                ColorSize, UiLook.Disc(Color.white));
        }
        ShopPanelKit.Heading("HairColorsHeading", colors.transform, -15.5f, "HAIR COLOURS");
        SceneKit.Quad("HairColorsCard", colors.transform, new Vector3(0f, -20.6f, 1.2f), new Vector2(12.4f, 9.5f), UiLook.Panel(Color.white.WithAlpha(0.6f)));

        var makeups = SceneKit.Node("Makeups", shop, Vector3.Zero);
        names = HeadShopRows.Makeups.EntryNames;
        for (int i = 0; i < names.Length; i++)
            ShopPanelKit.Entry(names[i], makeups.transform, ShopPanelKit.Cell(i, 3, MakeupStep, MakeupTop), MakeupSize,
                UiLook.Picture(MaterialSetArt.ItemThumbPrefix + names[i][HeadShopRows.Prefix.Length..], UiLook.Blush));
        ShopPanelKit.Heading("MakeupsHeading", shop, -28.5f, "MAKE-UP");

        ShopPanelKit.Backdrop("HeadShopCard", shop, 2.3f, -35.2f);
        // The rows head the panel's children; the template's own title gives way to the rows' headings.
        title.gameObject.SetActive(false);
        title.SetAsLastSibling();
        ShopPanelKit.End(BuyButton, shop);
    }
}
