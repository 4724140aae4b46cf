using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Taps on accessory thumbnails, on their take-off entries, and on the accessories of the open collection
/// card: what the doll wears, what awaits a coin buy, and how the buy button stands.
/// </summary>
public sealed partial class Scrolling
{
    static readonly Vector3 AccessorySelectorScale = new(1.5f, 1.5f, 1.5f);

    /// <summary>
    /// The tapped take-off entry <see cref="clickedItem"/> takes its kind's accessory off. The none entry
    /// is marked instead of the thumbnail of what came off: one entry of a list stands marked.
    /// </summary>
    public void TakeOffAccessory()
    {
        click.Play();
        var kind = AccessoryKind.All.FirstOrDefault(k => clickedItem.StartsWith(k.NoneEntry, StringComparison.Ordinal));
        if (kind is null) return;

        var slots = AccessorySlots.Of(kind);
        TakeOff(slots.Worn);
        Park(slots.Selector(this));
        var list = hairScrollerHolder.transform;
        // The take-off entry is always built first.
        if (list.childCount > 0) MarkEntry(selectorAcc, list.GetChild(0), -1f);
        accScrollerHolder.SetActive(false);
        previousItemName = "";
        StartCoroutine(SparkleAndChange(kind.SparklePreset));
    }

    /// <summary>
    /// The tapped thumbnail <see cref="clickedItem"/> puts its accessory on. A locked one is worn for trying
    /// over the base outfit while the shop shows its collection; a locked bonus one only opens the shop.
    /// In the collection view the tap is on the open card instead.
    /// </summary>
    public void PutOnAccessory(AccessoryKind kind)
    {
        click.Play();
        var slots = AccessorySlots.Of(kind);
        if (kind == AccessoryKind.Bags && DollAnimation is { } anim && anim.IsPlaying("Idle")) anim.Play("IdleTasna");
        if (hairScrollerHolder.activeSelf) selectedItem = hairScrollerHolder.transform.Find(clickedItem)?.gameObject;
        if (CollectionViewOpen)
        {
            TryOnCardAccessory(kind);
            return;
        }
        // The press mark may still name an entry of a list that has since been emptied.
        if (selectedItem == null || selectedItem.GetComponent<ItemProperties>() is not { } item) return;

        var condition = item.condition;
        bool bonus = LockCondition.IsBonus(condition);
        if (LockCondition.IsLocked(condition))
        {
            SaveClothes();
            LockedItemClicked();
            slots.SetTriedOn(this, true);
            if (bonus)
            {
                ShowDisabledBuyPanel();
                if (kind == AccessoryKind.Bags) PlayDoll("Idle");
                return;
            }
            AwaitCoinBuy(kind.KindWord + item.AccNumber);
            if (!button_BuyItem.GetComponent<BoxCollider>()!.enabled) SetBuyButton(enabled: true);
        }
        if (bonus) return;

        if (DollPart(clickedItem[..Math.Min(kind.MeshNameLength, clickedItem.Length)]) is not { } mesh) return;
        var left = WearAccessory(slots, mesh);
        ApplyAccessoryLook(mesh, left, clickedItem);
        if (hairScrollerHolder.transform.Find(clickedItem) is { } entry)
        {
            MarkEntry(slots.Selector(this), entry, 1f);
            Park(selectorAcc);
        }
        StartCoroutine(SparkleAndChange(kind.SparklePreset));
    }

    /// <summary>
    /// The tapped accessory <see cref="clickedItem"/> of the open collection card is worn for trying, its look
    /// found in the kind's rows; an owned one stays on when the view is left.
    /// </summary>
    public void TryOnCardAccessory(AccessoryKind kind)
    {
        if (collectionLastClicked == null || collectionLastClicked.transform.Find(clickedItem)?.gameObject is not { } cardItem) return;
        selectedItem = cardItem;
        bool owned = OwnedMarkShown(cardItem);
        if (cardItem.GetComponent<ItemProperties>()?.condition is { Length: > 0 })
        {
            if (!owned) ShowDisabledBuyPanel();
            return;
        }

        var slots = AccessorySlots.Of(kind);
        if (LookUpAccessoryRow(kind, clickedItem) is { } row)
        {
            SaveClothes();
            // A second bag tried from the card replaces the first under the slot rule instead.
            if (kind != AccessoryKind.Bags || !slots.TriedOn(this)) restorePreviousObj();
            slots.SetTriedOn(this, true);
            backupObj = slots.Worn.Get(this);
            var props = row.GetComponent<ItemProperties>()!;
            if (DollPart(clickedItem[..^2] + props.AccIndex) is { } mesh)
            {
                var left = WearAccessory(slots, mesh);
                if (owned) slots.SetSnapshot(this, mesh);
                SetBuyButton(enabled: !owned);
                ApplyAccessoryLook(mesh, left, row.name);
            }
        }
        AwaitCoinBuy(clickedItem);
        StartCoroutine(SparkleAndChange(kind.SparklePreset));
    }

    /// <summary>
    /// Makes <paramref name="mesh"/> the kind's worn accessory under the slot rule, both wrists for a
    /// bracelet; returns the other wrist's mesh, or null.
    /// </summary>
    GameObject? WearAccessory(AccessorySlots slots, GameObject mesh)
    {
        slots.Worn.Set(this, mesh);
        DeselectOthers(mesh, slots.Kind.SlotCode);
        if (!slots.Paired) return null;
        var left = LeftOf(slots.Worn, mesh);
        left?.SetActive(true);
        return left;
    }

    Animation? DollAnimation => doll.GetComponent<Animation>();

    static void MarkEntry(Transform selector, Transform entry, float z)
    {
        selector.SetParent(entry, true);
        selector.localPosition = new Vector3(0f, 0f, z);
        selector.localScale = AccessorySelectorScale;
    }
}
