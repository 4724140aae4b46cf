using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A tap on a top, dress, trousers or shoes: an owned garment is worn and opens its colour picker, a
/// locked one is tried on and waits for a coin buy, and an item of the open collection card is tried on.
/// </summary>
public sealed partial class Scrolling
{
    // A second tap on the same garment made while its list still glides keeps the picker open.
    const float ForceThatKeepsPicker = 0.05f;
    const float FirstSwatchPosition = -6.8f;
    const int ZoomedOutPreset = 7;
    const int ZoomedOutPickerPreset = 13;
    const int PaletteSpacerEntry = 11;
    const string TextureSpacerIndex = "99";
    const string CatalogueTextureWord = "Tekstura";

    static readonly Vector3 SelectorOnSwatchScale = new(1.1f, 1.1f, 1.1f);
    static readonly Vector3 ClosedPickBox = new(6.5f, 19f, 3.5f);
    static readonly Vector3 ClosedPickBoxCenter = new(-1f, 0f, 0f);
    static readonly Vector3 ZoomedOutPickBox = new(7.5f, 19f, 7.5f);
    static readonly Color DisabledBuyButton = new(0.6f, 0.6f, 0.6f, 0.6f);

    // Tried-on shoes are shown in dark grey, whatever colour the pair wore.
    static readonly Color TriedShoeColor = Color.FromBytes(36, 36, 36);

    /// <summary>
    /// The list-tap handler of a garment thumbnail or collection-card item named <c>clickedItem</c>;
    /// the chain lets only a release on the pressed object through.
    /// </summary>
    public void PutOnGarment(GarmentKind kind)
    {
        click.Play();
        if (DollPart(clickedItem) is not { } mesh) return;
        if (hairScrollerHolder.activeSelf) selectedItem = hairScrollerHolder.transform.Find(clickedItem)?.gameObject;
        if (CollectionViewOpen) TryOnCardGarment(kind, mesh);
        else PutOnFromList(kind, mesh);
    }

    /// <summary>The buy-all button stands in the bottom bar only while a collection card is open.</summary>
    bool CollectionViewOpen => button_Next_4.GetChild(4).gameObject.activeSelf;

    void TryOnCardGarment(GarmentKind kind, GameObject mesh)
    {
        selectedItem = collectionLastClicked?.transform.Find(clickedItem)?.gameObject;
        if (selectedItem == null) return;
        var owned = OwnedMarkShown(selectedItem);
        if (ConditionOf(selectedItem) != "")
        {
            // The bonus item is not tried on until the collection is complete.
            if (!owned) ShowDisabledBuyPanel();
            SettleThumbnailSelector(kind);
            return;
        }

        SaveClothes();
        restorePreviousObj();
        if (kind == GarmentKind.Dress) trebaDaSeObuce = true;
        else backupObj = kind.Slot.Get(this);

        Wear(kind.Slot, mesh);
        if (kind == GarmentKind.Top || kind == GarmentKind.Trousers) trebaDaSeObuce = trebaDaObuceHaljinu = false;
        else if (kind == GarmentKind.Dress) trebaDaObuceHaljinu = true;

        if (owned)
        {
            KeepInSnapshot(kind, mesh);
            SetBuyButton(enabled: false);
        }
        else SetBuyButton(enabled: true);

        if (kind == GarmentKind.Shoes) PaintShoes(mesh, TriedShoeColor);
        AwaitCoinBuy(clickedItem);
        StartCoroutine(SparkleAndChange(kind.CardSparkle));
        SettleThumbnailSelector(kind);
    }

    // An owned card item stays on when the view is left, and a top or trousers keep the snapshot's dress off.
    void KeepInSnapshot(GarmentKind kind, GameObject mesh)
    {
        if (kind == GarmentKind.Top)
        {
            purchasedTop = true;
            backupTop = mesh;
        }
        else if (kind == GarmentKind.Dress)
        {
            backupDress = mesh;
            purchasedTop = purchasedPants = false;
        }
        else if (kind == GarmentKind.Trousers)
        {
            purchasedPants = true;
            backupPants = mesh;
        }
        else backupShoes = mesh;
    }

    void PutOnFromList(GarmentKind kind, GameObject mesh)
    {
        category = clickedItem;
        var thumbnail = hairScrollerHolder.transform.Find(clickedItem);
        var selector = kind.ThumbnailSelector(this);
        selector.SetParent(thumbnail, true);
        selector.localPosition = OnThumbnail;
        if (kind == GarmentKind.Top) OpenPickerFrame();

        if (selectedItem == null) return;
        var condition = ConditionOf(selectedItem);
        if (LockCondition.IsLocked(condition)) TryOnLocked(kind, mesh, condition);
        else PutOnOwned(kind, mesh);
    }

    void TryOnLocked(GarmentKind kind, GameObject mesh, string condition)
    {
        SaveClothes();
        LockedItemClicked();
        if (condition.Contains("bonus", StringComparison.Ordinal))
        {
            ShowDisabledBuyPanel();
            SettleThumbnailSelector(kind);
            return;
        }

        if (kind != GarmentKind.Dress) backupObj = kind.Slot.Get(this);
        restorePreviousObj();
        if (kind == GarmentKind.Dress) trebaDaSeObuce = true;

        Wear(kind.Slot, mesh);
        if (kind == GarmentKind.Shoes) PaintShoes(mesh, TriedShoeColor);
        AwaitCoinBuy(clickedItem);
        StartCoroutine(SparkleAndChange(kind.LockedSparkle));
        if (!button_BuyItem.GetComponent<BoxCollider>()!.enabled) SetBuyButton(enabled: true);
        SettleThumbnailSelector(kind);
    }

    /// <summary>Opens the shop on the tapped locked item's collection, over the base outfit.</summary>
    partial void LockedItemClicked();

    void PutOnOwned(GarmentKind kind, GameObject mesh)
    {
        Wear(kind.Slot, mesh);
        ClearFirstPutOn(kind);
        if (kind.TwoMaterials) PrepareTwoMaterials(kind, mesh);
        WearOtherHalf(kind);

        if (zoomedOutOnClick) SetPickBox(kind.PickBoxZoomedOut, Vector3.Zero);
        else
        {
            SetPickBox(kind.PickBox, Vector3.Zero);
            lastColliderSize2 = kind.PickBox;
            lastColliderCenter2 = Vector3.Zero;
        }
        if (kind != GarmentKind.Top) OpenPickerFrame();

        foreach (var holder in SwatchHolders) holder.SetActive(false);
        var list = kind.SwatchList(this);
        var block = kind.Swatches.Find(clickedItem);
        BuildSwatches(kind, block, list, mesh);
        MarkWornLook(kind, block, list, mesh);
        list.SetActive(true);
        camMove = zoomedOutOnClick ? ZoomedOutPickerPreset : kind.PickerPreset;

        if (colorPickerBound.gameObject.activeSelf && selectedItemName == previousItemName)
        {
            if (force > ForceThatKeepsPicker) previousItemName = "";
            else ClosePicker(kind, list);
        }
        else
        {
            previousItemName = selectedItemName;
            StartCoroutine(SparkleAndChange(kind.OwnedSparkle));
        }

        lastPosition = list.activeSelf ? kind.PickerPreset : kind.ClosedPreset;
        SettleThumbnailSelector(kind);
    }

    void OpenPickerFrame()
    {
        colorPickerBound.gameObject.SetActive(true);
        selectedItemName = clickedItem;
    }

    void ClearFirstPutOn(GarmentKind kind)
    {
        if (kind == GarmentKind.Top) firstTop = false;
        else if (kind == GarmentKind.Dress) firstDress = false;
        else if (kind == GarmentKind.Trousers) firstPants = false;
        else firstShoes = false;
    }

    // Trousers and shoes that once took a colour of their own show it on the second material over a
    // black first one; every two-material garment gets the standard rim.
    void PrepareTwoMaterials(GarmentKind kind, GameObject mesh)
    {
        var committed = kind == GarmentKind.Trousers ? curColorPants : curColorShoes;
        var blackFirst = kind != GarmentKind.Dress && committed is not { r: 0, g: 0, b: 0, a: 0 };
        GameObject?[] parts = kind == GarmentKind.Shoes ? [mesh, LeftOf(WornSlot.Shoes, mesh)] : [mesh];
        foreach (var part in parts)
        {
            if (part == null) continue;
            var materials = part.GetComponent<Renderer>()!.materials;
            if (materials.Length != 2) continue;
            if (blackFirst) materials[0].color = Color.black;
            SetRim(materials[1]);
        }
    }

    // Separates come back together: a top after a dress brings the base trousers, and the other way round.
    void WearOtherHalf(GarmentKind kind)
    {
        if (kind == GarmentKind.Dress)
        {
            trebaDaSeObuce = true;
            return;
        }
        if (!trebaDaSeObuce || (kind != GarmentKind.Top && kind != GarmentKind.Trousers)) return;
        trebaDaSeObuce = false;
        if (kind == GarmentKind.Top)
        {
            curPants = DollPart(BaseOutfit.Trousers)!;
            var look = Look(curPants);
            look.mainTexture = null;
            look.color = Color.white;
            DeselectOthers(curPants, SlotCode.Trousers);
        }
        else
        {
            curTop = DollPart(BaseOutfit.Top)!;
            Look(curTop).color = Color.white;
            DeselectOthers(curTop, SlotCode.Top);
        }
    }

    void SetPickBox(Vector3 size, Vector3 center)
    {
        dollCollider.size = size;
        dollCollider.center = center;
    }

    void ClosePicker(GarmentKind kind, GameObject list)
    {
        colorPickerBound.gameObject.SetActive(false);
        DeleteChilds2(list);
        list.SetActive(false);
        if (zoomedOutOnClick)
        {
            camMove = ZoomedOutPreset;
            SetPickBox(ZoomedOutPickBox, Vector3.Zero);
        }
        else
        {
            camMove = kind.ClosedPreset;
            SetPickBox(ClosedPickBox, ClosedPickBoxCenter);
        }
        previousItemName = "";
    }

    /// <summary>Rebuilds the garment model's texture and colour swatches into its picker list.</summary>
    void BuildSwatches(GarmentKind kind, SwatchBlock block, GameObject list, GameObject worn)
    {
        // A model with the standard colours clears what a model with the special ones set, or its locked
        // colours would be looked for among the special colours of the shop.
        jedinstvenSlucaj = block.SpecialColors;
        if (kind != GarmentKind.Top && !(kind == GarmentKind.Shoes && block.Key is null) && TextureMaterial(worn).mainTexture != null)
            lastWasTexture = true;
        DeleteChilds2(list);
        lastWasTexture = WearsCatalogueTexture(worn);

        if (list.transform.childCount == 0)
        {
            pomPos = FirstSwatchPosition;
            rBr = 1;
            if (block.FirstRow is { } first) BuildColorSwatch(first, list);
        }
        foreach (var row in block.Textures)
        {
            if (row.Builder == TextureBuilder.Universal)
                LoadUniversalTextures(clickedItem, textureThumb, list, row.Index, row.DefaultLock, row.Tint, block.Decal, block.DecalColor);
            else
                LoadTextures(clickedItem, colorClothes, list, row.Index, row.DefaultLock, row.Tint, block.Decal, block.DecalColor);
        }
        foreach (var row in block.Colors) BuildColorSwatch(row, list);

        if (block.EndsWithTextureSpacer)
            LoadUniversalTextures(BuiltInCatalogue.SpacerWord, lastChild, list, TextureSpacerIndex, pomPos, Color.white, "", Color.white);
        else
            LoadColors(rBr++, lastChild, list, colors[PaletteSpacerEntry], PaletteSpacerEntry, 0f, LockCondition.Unlocked);
    }

    void BuildColorSwatch(ColorSwatchRow row, GameObject list) =>
        LoadColors(rBr++, colorClothes, list, row.Color.Resolve(colorsC), row.PaletteIndex, 0f, row.Condition);

    /// <summary>Puts the colour selector on the swatch of what the garment wears now.</summary>
    void MarkWornLook(GarmentKind kind, SwatchBlock block, GameObject list, GameObject worn)
    {
        var selector = kind.ColorSelector(this);
        if (block.Marking.HasFlag(WornLookMarking.ColorMatch))
        {
            if (WearsCatalogueTexture(worn)) lastWasTexture = true;
            else MarkWornColor(kind, block, list, worn, selector);
        }
        if (block.Marking.HasFlag(WornLookMarking.Thumbnails)) TextureSelectorAndThumbs(list, selector, worn);
        if (block.Marking.HasFlag(WornLookMarking.Scale)) selector.localScale = SelectorOnSwatchScale;
    }

    void MarkWornColor(GarmentKind kind, SwatchBlock block, GameObject list, GameObject worn, Transform selector)
    {
        var materials = worn.GetComponent<Renderer>()!.materials;
        var wornColor = kind == GarmentKind.Shoes && block.Key is not null && materials.Length == 2 ? materials[1].color : materials[0].color;
        // "majica09" wears the colours of the default top list at seven tenths.
        var dimmed = kind == GarmentKind.Top && block.Key is null && worn.name.StartsWith("majica09", StringComparison.Ordinal);
        foreach (var swatch in list.transform.Children)
        {
            if (swatch.GetComponent<Renderer>()?.sharedMaterial is not { } look) continue;
            if ((dimmed ? look.color * 0.7f : look.color) != wornColor) continue;
            // The last match keeps the selector.
            selector.SetParent(swatch, true);
            selector.localPosition = OnThumbnail;
            selector.localScale = SelectorOnSwatchScale;
        }
    }

    static bool WearsCatalogueTexture(GameObject worn) =>
        Look(worn).mainTexture is { } texture && texture.name.Contains(CatalogueTextureWord, StringComparison.Ordinal);

    /// <summary>The material that carries a garment's texture: the second of two, else the only one.</summary>
    static Material TextureMaterial(GameObject garment)
    {
        var materials = garment.GetComponent<Renderer>()!.materials;
        return materials.Length == 2 ? materials[1] : materials[0];
    }

    void PaintShoes(GameObject right, Color color)
    {
        Look(right).color = color;
        if (LeftOf(WornSlot.Shoes, right) is { } left) Look(left).color = color;
    }

    /// <summary>Remembers the item a coin buy would buy, and its place on the open collection card.</summary>
    void AwaitCoinBuy(string itemName)
    {
        prepareForBuy = itemName;
        if (collectionLastClicked == null) return;
        var card = collectionLastClicked.transform;
        for (int i = 0; i < card.childCount - 2; i++)
            if (card.GetChild(i).name.StartsWith(prepareForBuy, StringComparison.Ordinal)) prepareForBuyIndex = i;
    }

    /// <summary>A collection's bonus item: the buy button greyed, saying how the item is had, and the notice that says it in full.</summary>
    void ShowDisabledBuyPanel()
    {
        SetBuyButton(enabled: false);
        ShowBuyLabel(BuyButtonLabel.Bonus);
    }

    /// <summary>The buy button for an item on sale, or greyed for one already owned.</summary>
    void SetBuyButton(bool enabled)
    {
        Look(button_BuyItem).color = enabled ? Color.white : DisabledBuyButton;
        button_BuyItem.GetComponent<BoxCollider>()!.enabled = enabled;
        ShowBuyLabel(enabled ? BuyButtonLabel.Buy : BuyButtonLabel.Owned);
    }

    /// <summary>
    /// One label of the buy button. The notice over the card belongs to the bonus label: shown with it,
    /// it goes with it, or it would go on saying an item is free with the others while one of those is on sale.
    /// </summary>
    void ShowBuyLabel(BuyButtonLabel label)
    {
        var labels = button_BuyItem.transform;
        foreach (var each in Enum.GetValues<BuyButtonLabel>()) labels.GetChild((int)each).gameObject.SetActive(each == label);
        buyItemPlane.gameObject.SetActive(label == BuyButtonLabel.Bonus);
    }

    /// <summary>The thumbnail selector goes back onto its thumbnail's face (not for shoes).</summary>
    void SettleThumbnailSelector(GarmentKind kind)
    {
        if (kind != GarmentKind.Shoes) kind.ThumbnailSelector(this).localPosition = OnThumbnail;
    }

    static string ConditionOf(GameObject item) => item.GetComponent<ItemProperties>()?.condition ?? "";

    /// <summary>Child 0 of a collection-card item shows once the item is owned.</summary>
    static bool OwnedMarkShown(GameObject item) => item.transform.childCount > 0 && item.transform.GetChild(0).gameObject.activeSelf;
}
