using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Collections: opening a card in the collection view with its price tags, wearing a collection's five
/// items as the outfit to leave in, and dressing the doll in a card's accessories.
/// </summary>
public sealed partial class Scrolling
{
    // The accessory slots' counterparts of firstHair and the rest: a collection's accessory clears them.
    public bool firstNaocare = true, firstNarukvica = true, firstOgrlica = true, firstTasna = true;

    const string CardPrefix = "Collection";
    const int BonusItem = 4;
    const int LastPricedItem = 3;
    const int SecondFrame = 6;
    const float CardViewHeight = -24.5f;
    const float CardViewShift = -30f;

    // Buying all of a card is offered only while it still saves something worth a discount screen.
    const int MostOwnedForBuyAll = 2;

    static readonly Vector3 OpenCardPickBox = new(23f, 19f, 23f);
    static readonly Vector3 PriceTagScale = new(-2f, 2f, -2f);

    /// <summary>
    /// Brings card "Collection" + <paramref name="number"/> into the collection view with price tags on what
    /// is not yet owned. With <paramref name="state"/> the doll is put in the base outfit first; the locked-item
    /// tap has done that already.
    /// </summary>
    public void selectCollection(string number, bool state)
    {
        if (curDress != null && curDress.activeSelf) trebaDaObuceHaljinu = true;
        kliknutaCarapa = false;
        button_BuyItem.SetActive(false);
        button_MoreGames_2.GetChild(3).gameObject.SetActive(false);
        button_MoreGames_2.GetChild(4).gameObject.SetActive(false);
        dollCollider.size = OpenCardPickBox;
        regulatePrices.SetActive(true);
        if (state) ResetOutfit();

        collectionAlreadySelected = true;
        var card = GameObject.Find(CardPrefix + number)!;
        collectionLastClicked = card;
        var cardPlace = card.transform;
        collectionOriginalPos = cardPlace.position;
        cardPlace.position = new Vector3(collectionOriginalPos.X + CardViewShift, CardViewHeight, collectionOriginalPos.Z);
        cardPlace.GetChild(SecondFrame).GetComponent<Renderer>()!.enabled = false;
        card.GetComponent<BoxCollider>()!.enabled = false;

        SetBuyAllButton(OwnedPricedItems(card));

        var tags = regulatePrices.transform;
        for (int i = 0; i <= cardPlace.childCount - 4; i++)
        {
            var item = cardPlace.GetChild(i);
            var tag = tags.GetChild(i);
            tag.localScale = PriceTagScale;
            tag.GetComponent<Renderer>()!.material.color = Color.white;
            var price = tag.Find("Cena")!;
            price.GetComponent<Renderer>()!.material.color = Color.white;
            tag.Find("LockedThumbGlitter")!.gameObject.SetActive(true);
            tag.position = item.position - Vector3.UnitZ;
            price.GetComponent<TextMesh>()!.text = Numbers.IntText(item.GetComponent<ItemProperties>()!.cena);
            tag.gameObject.SetActive(!OwnedMarkShown(item.gameObject));
        }
        var bonus = cardPlace.GetChild(BonusItem);
        var bonusTag = tags.GetChild(BonusItem);
        bonusTag.gameObject.SetActive(!OwnedMarkShown(bonus.gameObject));
        cardPlace.position = cardPlace.position with { Y = tags.GetChild(0).position.Y };
        bonusTag.position = new Vector3(bonus.position.X, tags.GetChild(LastPricedItem).Find("Cena")!.position.Y, bonus.position.Z - 1f);
    }

    /// <summary>
    /// The buy-all button greyed and untappable once more than two priced items are owned, and lit again
    /// below that.
    /// </summary>
    public void SetBuyAllButton(int owned)
    {
        var buyAll = button_Next_4.GetChild(4);
        var look = buyAll.GetComponent<Renderer>()!.material;
        if (owned > MostOwnedForBuyAll)
        {
            look.color = DisabledBuyButton;
            buyAll.GetChild(0).gameObject.SetActive(false);
            buyAll.GetComponent<BoxCollider>()!.enabled = false;
        }
        else if (look.color != Color.white)
        {
            look.color = Color.white;
            buyAll.GetChild(0).gameObject.SetActive(true);
            buyAll.GetComponent<BoxCollider>()!.enabled = true;
        }
    }

    /// <summary>How many of the card's four priced items show their owned mark.</summary>
    public static int OwnedPricedItems(GameObject card)
    {
        int owned = 0;
        for (int i = 0; i <= LastPricedItem; i++)
            if (OwnedMarkShown(card.transform.GetChild(i).gameObject)) owned++;
        return owned;
    }

    /// <summary>
    /// Makes the open card's five items the snapshot outfit, so that leaving the view dresses the doll in them.
    /// Nothing changes on the doll yet, but for the collection shoes' dark grey.
    /// </summary>
    public void obuciKolekciju()
    {
        var card = collectionLastClicked!.transform;
        for (int i = 0; i <= BonusItem; i++)
        {
            var name = card.GetChild(i).name;
            CollectionWear.For(name)?.Record(this, name, i);
        }
    }

    /// <summary>Item <paramref name="colind"/> of the open card, a pair of glasses, becomes the snapshot's glasses with its look.</summary>
    public void PrimeniNaocare(int colind) => ApplyCardAccessory(AccessoryKind.Glasses, colind);

    public void PrimeniNarukvice(int colind) => ApplyCardAccessory(AccessoryKind.Bracelets, colind);

    public void PrimeniOgrlicu(int colind) => ApplyCardAccessory(AccessoryKind.Necklaces, colind);

    public void PrimeniTasnu(int colind) => ApplyCardAccessory(AccessoryKind.Bags, colind);

    /// <summary>
    /// Finds the card accessory's look among the kind's rows, rebuilt hidden into the item list, and dresses
    /// the doll's mesh for it as the snapshot's accessory; it is shown when the snapshot is put back.
    /// </summary>
    void ApplyCardAccessory(AccessoryKind kind, int colind)
    {
        var name = collectionLastClicked!.transform.GetChild(colind).name;
        if (LookUpAccessoryRow(kind, name) is not { } row) return;
        var slots = AccessorySlots.Of(kind);
        if (DollPart(name[..^2] + row.GetComponent<ItemProperties>()!.AccIndex) is not { } mesh) return;
        slots.SetSnapshot(this, mesh);
        ApplyAccessoryLook(mesh, slots.Paired ? LeftOf(slots.Worn, mesh) : null, row.name);
    }

    /// <summary>
    /// Rebuilds the item list with the kind's rows, left hidden as a look-up, and returns the last entry
    /// whose accessory number is the last two characters of <paramref name="cardItemName"/>, or null.
    /// </summary>
    GameObject? LookUpAccessoryRow(AccessoryKind kind, string cardItemName)
    {
        resetSelectors();
        EmptyItemList();
        BuildAccessoryRows(kind);
        inventoryBound.gameObject.SetActive(true);
        hairScrollerHolder.SetActive(false);

        var number = cardItemName.Length >= 2 ? cardItemName[^2..] : cardItemName;
        GameObject? match = null;
        foreach (var entry in hairScrollerHolder.transform.Children)
            if (entry.GetComponent<ItemProperties>()?.AccNumber == number) match = entry.gameObject;
        return match;
    }

    /// <summary>
    /// What wearing a collection records in the snapshot outfit for one card item, told by the first kind word
    /// its name contains. A later item of the same kind overwrites an earlier one.
    /// </summary>
    /// <param name="Record">The controller, the card item's name and its position on the card.</param>
    sealed record CollectionWear(string Word, Action<Scrolling, string, int> Record)
    {
        // Collection shoes come in one dark grey, given the moment they are recorded.
        static readonly Color ShoeGrey = new(36f / 255f, 36f / 255f, 36f / 255f, 1f);

        public static readonly CollectionWear[] InOrder =
        [
            new("frizura", (s, _, _) =>
            {
                s.backupHair = s.curHair;
                s.firstHair = false;
            }),
            new("majica", (s, name, _) =>
            {
                s.backupTop = s.DollPart(name);
                s.purchasedTop = true;
                s.firstTop = false;
                s.trebaDaObuceHaljinu = false;
            }),
            new("pantalone", (s, name, _) =>
            {
                s.backupPants = s.DollPart(name);
                s.purchasedPants = true;
                s.firstPants = false;
                s.trebaDaObuceHaljinu = false;
            }),
            new("haljina", (s, name, _) =>
            {
                s.purchasedTop = s.purchasedPants = false;
                s.backupDress = s.DollPart(name);
                s.firstDress = false;
                s.trebaDaSeObuce = s.trebaDaObuceHaljinu = true;
            }),
            new("obuca", (s, name, _) =>
            {
                s.backupShoes = s.DollPart(name);
                if (s.backupShoes?.GetComponent<Renderer>() is { } shoe) shoe.material.color = ShoeGrey;
                s.firstShoes = false;
            }),
            new("Carapa", (s, name, _) =>
            {
                s.backupCarapa = Resources.Load<Texture>(name);
                s.kliknutaCarapa = true;
                s.firstCarapa = false;
            }),
            new("Naocare", (s, _, i) =>
            {
                s.PrimeniNaocare(i);
                s.firstNaocare = false;
            }),
            new("Narukvica", (s, _, i) =>
            {
                s.PrimeniNarukvice(i);
                s.firstNarukvica = false;
            }),
            new("Ogrlica", (s, _, i) =>
            {
                s.PrimeniOgrlicu(i);
                s.firstOgrlica = false;
            }),
            new("Torbica", (s, _, i) =>
            {
                s.PrimeniTasnu(i);
                s.firstTasna = false;
            }),
        ];

        /// <summary>The first entry whose word the card item's name contains, or null.</summary>
        public static CollectionWear? For(string cardItemName) =>
            InOrder.FirstOrDefault(w => cardItemName.Contains(w.Word, StringComparison.Ordinal));
    }
}
