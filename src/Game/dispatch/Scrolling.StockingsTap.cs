using Engine;

namespace Game;

/// <summary>
/// A tap on a pair of stockings, which the body skin wears as its decal: owned ones are put on and
/// open the picker, locked ones are tried on and open the clothes shop on their collection, and ones
/// on the open collection card are tried on for a coin buy.
/// </summary>
public sealed partial class Scrolling
{
    // The first entry is bare legs: it has no texture.
    const string BareLegs = "Carapa01";
    const int LegsPreset = 3, LegsBesidePickerPreset = 11;
    const int LegsSparkle = 4;

    /// <summary>The list-tap handler of a stockings thumbnail or collection-card item named <c>clickedItem</c>.</summary>
    public void StockingsTap()
    {
        click.Play();
        if (hairScrollerHolder.activeSelf) selectedItem = hairScrollerHolder.transform.Find(clickedItem)?.gameObject;
        if (CollectionViewOpen) TryOnCardStockings();
        else PutOnStockings();
    }

    void WearStockings()
    {
        tempCarapa = clickedItem == BareLegs ? null : Resources.Load<Texture2D>(releasedItem);
        BodyMaterial.SetTexture(StockingsProperty, tempCarapa);
    }

    void TryOnCardStockings()
    {
        selectedItem = collectionLastClicked?.transform.Find(clickedItem)?.gameObject;
        if (selectedItem == null) return;
        if (ConditionOf(selectedItem) != "")
        {
            if (!OwnedMarkShown(selectedItem)) ShowDisabledBuyPanel();
            return;
        }

        SaveClothes();
        WearStockings();
        // A pair tried on just before is replaced, not taken off by the undo.
        if (!kliknutaCarapa) restorePreviousObj();
        kliknutaCarapa = true;
        if (OwnedMarkShown(selectedItem))
        {
            backupCarapa = tempCarapa;
            SetBuyButton(enabled: false);
        }
        else SetBuyButton(enabled: true);
        AwaitCoinBuy(clickedItem);
        StartCoroutine(SparkleAndChange(LegsSparkle));
    }

    void PutOnStockings()
    {
        category = clickedItem;
        PlaceOnThumbnail(selectorCarapa, hairScrollerHolder.transform.Find(clickedItem));
        var condition = selectedItem != null ? ConditionOf(selectedItem) : "";
        if (LockCondition.IsLocked(condition))
        {
            TryOnLockedStockings(condition);
            return;
        }

        firstCarapa = false;
        if (selectedItem != null)
        {
            WearStockings();
            SetPickBoxBesidePicker();
        }
        colorPickerBound.gameObject.SetActive(true);
        selectedItemName = clickedItem;
        foreach (var holder in SwatchHolders) holder.SetActive(false);
        // The stockings have no swatches: the picker opens over the shoes' list, which the stockings menu emptied.
        colorHolderShoes.SetActive(true);
        camMove = zoomedOutOnClick ? ZoomedOutPreset : LegsPreset;

        TogglePicker(LegsSparkle, () =>
        {
            DeleteChilds2(colorHolderShoes);
            colorHolderShoes.SetActive(false);
            ClosePickerTo(LegsPreset, CategoryMenus.LegsBox, CategoryMenus.LegsCentre);
        });
        lastPosition = colorHolderShoes.activeSelf ? LegsBesidePickerPreset : LegsPreset;
    }

    void TryOnLockedStockings(string condition)
    {
        SaveClothes();
        LockedItemClicked();
        if (LockCondition.IsBonus(condition))
        {
            ShowDisabledBuyPanel();
            return;
        }

        // The undo goes first: it takes off a pair that was only tried on, and this pair is one.
        restorePreviousObj();
        WearStockings();
        kliknutaCarapa = true;
        AwaitCoinBuy(clickedItem);
        StartCoroutine(SparkleAndChange(LegsSparkle));
        if (!button_BuyItem.GetComponent<BoxCollider>()!.enabled) SetBuyButton(enabled: true);
    }
}
