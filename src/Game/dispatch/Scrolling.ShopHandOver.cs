using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The hand-over from the wardrobe to the head shop or to the texture and colour shop, for a locked
/// entry: the camera and the bottom bar move to the shop view, the bar shows the shop's buttons, the
/// lists and the picker go, and the shop panel comes up at the height that shows the entry's row.
/// The caller then puts the shop's buy button on the entry.
/// </summary>
public sealed partial class Scrolling
{
    // What prodavnicaOdece holds while a shop is open.
    const int HeadShopOpen = 1, TextureShopOpen = 2;

    /// <summary>Where the shop view lies from the wardrobe, for the main camera and the bottom bar alike.</summary>
    static readonly Vector3 ShopViewOffset = new(15f, -20f, 0f);

    // The bottom bar's wardrobe buttons that the shop view hides.
    static readonly int[] WardrobeNextButtons = [0, 2, 3];
    static readonly int[] WardrobeMoreGamesButtons = [0, 2];
    const int ShopSwitchButton = 5;

    /// <summary>Moves the wardrobe aside for shop <paramref name="shop"/>, opened on the locked <paramref name="entry"/>.</summary>
    void HandOverToShop(int shop, GameObject entry, float height)
    {
        ShopViewBar(ShopViewOffset);
        prodavnicaOdece = shop;
        if (shop == HeadShopOpen) OpenHeadShop();
        else OpenTextureShop();

        entry.transform.parent?.gameObject.SetActive(false);
        colorPickerBound.gameObject.SetActive(false);
        previousItemName = "";
        hairScrollerHolder.SetActive(false);

        if ((shop == HeadShopOpen ? headShop : textureShop) is { } panel)
            PlaceShopAt(panel.transform, height);
    }

    /// <summary>Creates the head shop on first use and shows it in place of the other two shops.</summary>
    partial void OpenHeadShop();

    /// <summary>Creates the texture and colour shop on first use and shows it in place of the other two shops.</summary>
    partial void OpenTextureShop();

    /// <summary>Puts the head shop's buy button on the entry <paramref name="imeObjekta"/>, unless that entry is already bought.</summary>
    partial void DugmeZaKupovinuGlave(string imeObjekta);
}
