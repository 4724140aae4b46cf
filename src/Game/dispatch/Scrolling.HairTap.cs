using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A tap on a hair style: an owned one is worn and opens the hair-colour picker, a locked one goes to
/// the head shop, and one on the open collection card is tried on for a coin buy.
/// </summary>
public sealed partial class Scrolling
{
    const int HeadPreset = 0, HeadBesidePickerPreset = 8;
    const int HairListSpacerIndex = 99;

    // The head shop stands at this height to show its row of hair styles.
    const float HairShopHeight = -10f;

    /// <summary>The list-tap handler of a hair thumbnail or collection-card item named <c>clickedItem</c>.</summary>
    public void HairTap()
    {
        click.Play();
        var thumbnail = hairScrollerHolder.transform.Find(clickedItem);
        Debug.Log("&*&*& " + clickedItem + " --- " + (thumbnail?.gameObject.ToString() ?? ""));
        if (hairScrollerHolder.activeSelf) selectedItem = thumbnail?.gameObject;
        if (CollectionViewOpen) TryOnCardHair();
        else PutOnHair(thumbnail);
    }

    void TryOnCardHair()
    {
        selectedItem = collectionLastClicked?.transform.Find(clickedItem)?.gameObject;
        if (selectedItem == null) return;
        if (ConditionOf(selectedItem) != "")
        {
            // The bonus item is not tried on until the collection is complete.
            if (!OwnedMarkShown(selectedItem)) ShowDisabledBuyPanel();
            return;
        }
        if (DollPart(clickedItem) is not { } mesh) return;

        SaveClothes();
        restorePreviousObj();
        backupObj = curHair;
        curHair = mesh;
        DeselectOthers(mesh, SlotCode.Hair);
        if (OwnedMarkShown(selectedItem))
        {
            backupHair = curHair;
            SetBuyButton(enabled: false);
        }
        else SetBuyButton(enabled: true);
        AwaitCoinBuy(clickedItem);
        StartCoroutine(SparkleAndChange(HeadSparkle));
    }

    void PutOnHair(Transform? thumbnail)
    {
        PlaceOnThumbnail(selectorHair, thumbnail);
        category = clickedItem;
        if (selectedItem != null && LockCondition.IsLocked(ConditionOf(selectedItem)))
        {
            if (curDress != null && curDress.activeSelf) trebaDaObuceHaljinu = true;
            SaveClothes();
            applyFrizura = true;
            colorHolder.SetActive(false);
            HandOverToShop(HeadShopOpen, selectedItem, HairShopHeight);
            DugmeZaKupovinuGlave("Kupi" + selectedItem.name);
            return;
        }

        if (selectedItem == null || DollPart(clickedItem) is not { } mesh) return;
        curHair = mesh;
        DeselectOthers(mesh, SlotCode.Hair);
        firstHair = false;
        SetPickBoxBesidePicker();

        colorPickerBound.gameObject.SetActive(true);
        selectedItemName = clickedItem;
        colorHolder.SetActive(false);
        DeleteChilds2(colorHolder);
        if (colorHolder.transform.childCount == 0) BuildHairColors();
        colorHolder.SetActive(true);
        camMove = zoomedOutOnClick ? ZoomedOutPickerPreset : HeadBesidePickerPreset;

        TogglePicker(HeadSparkle, () =>
        {
            colorHolder.SetActive(false);
            ClosePickerTo(HeadPreset, ClosedPickBox, ClosedPickBoxCenter);
        });
        lastPosition = colorHolder.activeSelf ? HeadBesidePickerPreset : HeadPreset;
    }

    /// <summary>The hair-colour swatches, numbered from 1, then the list's spacer; the colour selector marks the first.</summary>
    void BuildHairColors()
    {
        pomPos = FirstSwatchPosition;
        rBr = 2;
        var rows = HairColorRows.Rows;
        for (int i = 0; i < rows.Length; i++)
            LoadColorsZaFrizure(i == 0 ? 1 : rBr++, colorCube, colorHolder, rows[i].Color, rows[i].Index,
                HairColorRows.SpecularValue, rows[i].Specular, HairColorRows.Decal, HairColorRows.DecalColor, rows[i].Condition);
        LoadColors(rBr++, lastChild, colorHolder, colors[PaletteSpacerEntry], HairListSpacerIndex, 0f, LockCondition.Unlocked);

        selectorColorHair.SetParent(colorHolder.transform.GetChild(0), true);
        selectorColorHair.localPosition = OnThumbnail;
        selectorColorHair.localScale = Vector3.One;
        selectorColorHair.gameObject.SetActive(true);
    }
}
