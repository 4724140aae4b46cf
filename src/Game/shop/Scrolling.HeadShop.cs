using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The head shop: made once, on first opening, with the entries the saved lists own marked and the hair
/// colours painted; after that only shown in place of the other shops. Choosing an entry puts the shop's
/// buy button on it, unless it is owned already.
/// </summary>
public sealed partial class Scrolling
{
    const float HeadShopMadeAt = -12f;
    const int TextureShopTab = 5;
    // A hair-colour entry shows the hair's shine as its decal colour, at this alpha.
    const float HairShineAlpha = 77f / 255f;

    partial void OpenHeadShop()
    {
        if (headShop == null) MakeHeadShop();
        if (shopping != null && shopping.activeSelf) shopping.SetActive(false);
        if (textureShop != null && textureShop.activeSelf) textureShop.SetActive(false);
        headShop!.SetActive(true);
        SetTab(button_Next_4.GetChild(TextureShopTab), true);
        SetTab(button_MoreGames_2.GetChild(HeadShopTab), false);
        SetTab(button_MoreGames_2.GetChild(ClothesShopTab), true);
    }

    void MakeHeadShop()
    {
        headShop = Instantiate(headShopPrefab, new Vector3(transform.position.X, HeadShopMadeAt, bottomMenu.position.Z + ShopPanelDepth), Quaternion.Identity);
        FitShop(headShop, headShopPrefab);
        var panel = headShop.transform;
        zzbuyItem2 = panel.Find(HeadShopScene.BuyButton);
        foreach (var row in HeadShopRows.All)
        {
            var codes = SavedCodes(row.ListKey);
            var entries = panel.GetChild(row.Child);
            for (int i = 0; i < entries.childCount - row.TrailingChildren; i++)
                if (codes.Contains(CodeIn(entries.GetChild(i).name, row.CodeAt, HeadShopRow.CodeLength))) ShowOwnedMark(entries.GetChild(i));
        }

        var colors = panel.GetChild(HeadShopRows.HairColors.Child);
        int k = 0;
        foreach (var row in HeadShopRows.LockedHairColors)
        {
            var look = colors.GetChild(k++).GetComponent<Renderer>()!.material;
            look.color = row.Color.WithAlpha(1f);
            look.SetColor("_DecalColor", row.Specular.WithAlpha(HairShineAlpha));
        }
    }

    partial void DugmeZaKupovinuGlave(string imeObjekta)
    {
        ShowShopTabs();
        int row = kategorijaGlava;
        if (imeObjekta.Contains("frizura", StringComparison.Ordinal)) row = HeadShopRows.HairStyles.Child;
        if (imeObjekta.Contains("Color", StringComparison.Ordinal)) row = HeadShopRows.HairColors.Child;
        if (imeObjekta.Contains("sminka", StringComparison.Ordinal)) row = HeadShopRows.Makeups.Child;
        if (row < 0 || headShop == null || headShop.transform.GetChild(row).Find(imeObjekta) is not { } entry) return;
        if (entry.GetChild(0).gameObject.activeSelf) return;
        kategorijaGlava = row;
        PutBuyButtonOn(zzbuyItem2!, entry);
    }

    /// <summary>The head-shop and clothes-shop tabs come back while an entry is chosen, and the doll stops taking taps.</summary>
    void ShowShopTabs()
    {
        button_MoreGames_2.GetChild(HeadShopTab).gameObject.SetActive(true);
        button_MoreGames_2.GetChild(ClothesShopTab).gameObject.SetActive(true);
        dollCollider.enabled = false;
    }

    /// <summary>The buy button stands in front of the entry it buys, and grows in.</summary>
    static void PutBuyButtonOn(Transform button, Transform entry)
    {
        button.SetParent(entry, true);
        button.localPosition = new Vector3(0f, 0f, 1f);
        button.gameObject.SetActive(true);
        var anim = button.GetComponent<Animation>()!;
        var state = anim[ShopPanelKit.BuyButtonClip];
        state.time = 0f;
        state.speed = 1f;
        anim.Play();
    }

    static void ShowOwnedMark(Transform entry) => entry.GetChild(0).gameObject.SetActive(true);

    /// <summary>
    /// The code an entry's name holds at a fixed place: <paramref name="length"/> characters from
    /// <paramref name="at"/>, or the rest of the name when no length is given; a name too short holds "".
    /// </summary>
    static string CodeIn(string name, int at, int length = int.MaxValue) =>
        at >= name.Length ? "" : name.Substring(at, Math.Min(length, name.Length - at));
}
