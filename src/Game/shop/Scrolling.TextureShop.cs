using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The texture and colour shop: made once, on first opening, with what the saved keys and colours own
/// marked and the colour entries painted; after that only shown in place of the other shops. A locked
/// garment colour opens it on that colour, and choosing an entry puts the buy button on it unless owned.
/// </summary>
public sealed partial class Scrolling
{
    const float TextureShopMadeAt = -14f;
    const float SpecialColorsHeight = 50f, StandardColorsHeight = 24f;
    const int TrailingStandardChildren = 2;
    const string BoughtColorsKey = "BojeZaOdecu";

    /// <summary>A locked garment colour: the shop view with the texture shop, its buy button on that colour.</summary>
    public void ZakljucanaBoja()
    {
        var list = selectedItem!.transform.parent!.gameObject;
        texcat = CodeIn(list.name, 5).Replace("_Holder", "");
        applyBoja = true;
        ShopViewBar(ShopViewOffset);
        prodavnicaOdece = TextureShopOpen;
        OpenTextureShop();
        list.SetActive(false);
        colorPickerBound.gameObject.SetActive(false);
        previousItemName = "";
        hairScrollerHolder.SetActive(false);

        var code = SwatchNames.ColorIndex(clickedItem);
        var panel = textureShop!.transform;
        if (jedinstvenSlucaj)
        {
            PlaceShopAt(panel, SpecialColorsHeight);
            DugmeZaKupovinuUnikatneTeksture(TextureShopEntries.SpecialColor + code);
        }
        else
        {
            PlaceShopAt(panel, StandardColorsHeight);
            DugmeZaKupovinuTeksture(TextureShopEntries.StandardColor + code);
        }
    }

    partial void OpenTextureShop()
    {
        if (textureShop == null) MakeTextureShop();
        if (shopping != null && shopping.activeSelf) shopping.SetActive(false);
        if (headShop != null && headShop.activeSelf) headShop.SetActive(false);
        textureShop!.SetActive(true);
        SetTab(button_Next_4.GetChild(TextureShopTab), false);
        SetTab(button_MoreGames_2.GetChild(HeadShopTab), true);
        SetTab(button_MoreGames_2.GetChild(ClothesShopTab), true);
    }

    void MakeTextureShop()
    {
        textureShop = Instantiate(TextureShopPrefab, new Vector3(transform.position.X, TextureShopMadeAt, bottomMenu.position.Z + ShopPanelDepth), Quaternion.Identity);
        FitShop(textureShop, TextureShopPrefab);
        var panel = textureShop.transform;
        zzbuyItem = panel.Find(TextureShopScene.BuyButton);
        var first = panel.GetChild(TextureShopEntries.FirstRow);
        var second = panel.GetChild(TextureShopEntries.SecondRow);

        foreach (var entry in first.Children) MarkIfKeyBought(entry);
        var colors = SavedCodes(BoughtColorsKey);
        for (int i = 0; i < Math.Min(TextureShopEntries.SpecialColorsScanned, first.childCount); i++)
            if (colors.Contains(CodeIn(first.GetChild(i).name, TextureShopEntries.SpecialCodeAt))) ShowOwnedMark(first.GetChild(i));
        for (int i = 0; i < second.childCount - TrailingStandardChildren; i++)
            if (colors.Contains(CodeIn(second.GetChild(i).name, TextureShopEntries.StandardCodeAt))) ShowOwnedMark(second.GetChild(i));
        for (int i = TextureShopEntries.FirstSharedChild; i < panel.childCount; i++) MarkIfKeyBought(panel.GetChild(i));

        for (int i = 0; i < TextureShopEntries.StandardColors.Length; i++) Paint(second.GetChild(i), TextureShopEntries.StandardColors[i]);
        for (int i = 0; i < TextureShopEntries.SpecialColors.Length; i++) Paint(first.GetChild(i), TextureShopEntries.SpecialColors[i]);
    }

    void MarkIfKeyBought(Transform entry)
    {
        if (SaveKeys.IsUnlocked(Prefs, CodeIn(entry.name, TextureShopEntries.KeyAt))) ShowOwnedMark(entry);
    }

    void Paint(Transform entry, ColorSwatchRow row) =>
        entry.GetComponent<Renderer>()!.material.color = row.Color.Resolve(colorsC).WithAlpha(1f);

    /// <summary>Puts the buy button on a special colour or a garment fabric of the first row, unless it is owned.</summary>
    void DugmeZaKupovinuUnikatneTeksture(string imeTeksture)
    {
        ShowShopTabs();
        PlaceTextureBuyButton(textureShop?.transform.GetChild(TextureShopEntries.FirstRow).Find(imeTeksture));
    }

    /// <summary>Puts the buy button on a standard colour or a shared pattern, unless it is owned.</summary>
    void DugmeZaKupovinuTeksture(string imeTeksture)
    {
        ShowShopTabs();
        var panel = textureShop?.transform;
        PlaceTextureBuyButton(imeTeksture.Contains("Color", StringComparison.Ordinal) ? panel?.GetChild(TextureShopEntries.SecondRow).Find(imeTeksture) : panel?.Find(imeTeksture));
    }

    void PlaceTextureBuyButton(Transform? entry)
    {
        if (entry is null || entry.GetChild(0).gameObject.activeSelf) return;
        PutBuyButtonOn(zzbuyItem!, entry);
    }
}
