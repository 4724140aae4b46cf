using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The head shop's template: its three rows one under another (hair styles, hair colours, make-ups) on
/// one card, each with its heading, each row's entries showing what they sell, and the buy button. The
/// heights the shop is given fix the rows' places: where it is made (-12) and for a locked hair style
/// (-10) the hair styles stand under their heading at the top, for a hair colour (4) the hair colours,
/// for a make-up (12) the make-ups under the last hair colours; none of these heights cuts an entry under
/// the bar. Rows 0 and 1 end with their heading and their card; row 2 holds its entries only.
/// </summary>
public static class HeadShopScene
{
    public const string BuyButton = "zzBuyItem2";
    // A row's first entries stand below the coin counter at the height that opens the shop on it. The hair
    // colours' first row shows whole where the shop is made, the second whole at a locked hair style's
    // height; the make-ups' second row waits under the bar at a locked colour's.
    static readonly ShopPanelKit.Grid HairStyles = new(4, 3f, 3f, 2.65f, -0.1f);
    static readonly ShopPanelKit.Grid HairColours = new(4, 3.2f, 2.55f, 1.9f, -14.1f);
    static readonly ShopPanelKit.Grid Makeups = new(3, 4.3f, 4.3f, 3.9f, -28.55f);

    // The deepest the shop goes (a locked make-up's height), where its scrolling stops; the card reaches
    // the bottom of the view there (the shop view's camera at -20 shows 12 below it).
    const float DeepestHeight = 12f, ShopViewBottom = -32f;

    // The shop's title, beside the coin counter where the shop is made.
    const float TitleY = 2.6f;

    public static void Build(Scrolling s)
    {
        var shop = s.headShopPrefab.transform;
        var title = shop.GetChild(0);
        var hair = SceneKit.Node("HairStyles", shop, Vector3.Zero);
        var names = HeadShopRows.HairStyles.EntryNames;
        for (int i = 0; i < names.Length; i++)
            ShopPanelKit.Entry(names[i], hair.transform, HairStyles.Cell(i), HairStyles.Size, ItemPicture(names[i]));
        ShopPanelKit.Section("HairStyles", hair.transform, "HAIR STYLES", HairStyles, names.Length);

        var colors = SceneKit.Node("HairColors", shop, Vector3.Zero);
        var locked = HeadShopRows.LockedHairColors.ToArray();
        // The shop gives each colour its look when it is first opened.
        for (int i = 0; i < locked.Length; i++)
            ShopPanelKit.Entry(HeadShopRows.HairColorPrefix + locked[i].Index, colors.transform, HairColours.Cell(i), HairColours.Size, UiLook.HairColorSwatch());
        ShopPanelKit.Section("HairColors", colors.transform, "HAIR COLOURS", HairColours, locked.Length);

        var makeups = SceneKit.Node("Makeups", shop, Vector3.Zero);
        names = HeadShopRows.Makeups.EntryNames;
        for (int i = 0; i < names.Length; i++)
            ShopPanelKit.Entry(names[i], makeups.transform, Makeups.Cell(i), Makeups.Size, ItemPicture(names[i]));
        ShopPanelKit.Section("Makeups", shop, "MAKE-UP", Makeups, names.Length);

        ShopPanelKit.Backdrop("HeadShopCard", shop, ShopPanelKit.BackdropTop, ShopViewBottom - DeepestHeight - 1f);
        ShopPanelKit.Title(title, TitleY);
        ShopPanelKit.End(BuyButton, shop, -ScrollLists.For(DragTargets.HeadShop)!.Bottom - DeepestHeight);
    }

    /// <summary>An entry's picture: the thumbnail of the hair style or make-up it sells.</summary>
    static Material ItemPicture(string entry) => UiLook.CardPicture(MaterialSetArt.ItemThumbPrefix + entry[HeadShopRows.Prefix.Length..]);
}
