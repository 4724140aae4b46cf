using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The collection view's taps: buying the item being tried on, buying all that is left at a
/// discount, opening a card from the shop, the wear-all offer's answers and the daily reward's
/// collect button. A buy writes its purchases before the balance, and the flush after the
/// balance takes them all to storage together, so no coins are spent on a purchase that is lost.
/// </summary>
public sealed partial class Scrolling
{
    const float BuyAllShare = 0.9f;
    const int PricedItems = 4;
    const int ShortOfCoinsOnBuy = 2, ShortOfCoinsOnBuyAll = 3;
    const int CollectionNumberInCard = 10;
    const float DiscountedTotalSize = 0.25f;
    const float CrossingSpeed = 2f;

    // Above the middle of the collection view; the screen keeps the depth it was built at, in front of the bar.
    static readonly Vector2 DiscountPlace = new(-15f, -18f);
    static readonly Vector3 ShopToCollectionView = new(-30f, 0f, 0f);

    /// <summary>
    /// Opens the buy-coins panel (showBuyMoneyPlane), which then hides the spinner; it comes with the coin
    /// offers.
    /// </summary>
    partial void ShowBuyCoinsPanel();

    /// <summary>Closes the daily-reward panel (GoAwayDaily); it comes with the daily reward.</summary>
    partial void CloseDailyPanel();

    /// <summary>Stores the daily reward's record of the day now paid; it comes with the daily reward.</summary>
    partial void StoreDailyRecord();

    /// <summary>"Button_BuyItem": buys the card item being tried on, if the coins reach.</summary>
    public void BuyItemTap()
    {
        click.Play();
        if (prepareForBuy == "" || collectionLastClicked == null) return;
        var card = collectionLastClicked.transform;
        if (prepareForBuyIndex < 0 || prepareForBuyIndex >= card.childCount) return;
        var item = card.GetChild(prepareForBuyIndex);
        int price = item.GetComponent<ItemProperties>()!.cena;
        if (money - price < 0f)
        {
            ShortOfCoins(ShortOfCoinsOnBuy);
            return;
        }
        if (OwnedMarkShown(item.gameObject)) return;

        BoughtInSnapshot.For(item.name)?.Record(this, item.name);
        selectedItem = null;
        prepareForBuy = "";
        buy.Play();

        money -= price;
        ShowBalance();
        ShowSpent(Numbers.IntText(price));
        SetBuyButton(enabled: false);
        dontchangeIndex = prepareForBuyIndex;
        StartCoroutine(buyItemAnim());
        item.GetChild(0).gameObject.SetActive(true);
        SaveKeys.Unlock(Prefs, item.name);

        if (OwnedPricedItems(collectionLastClicked) == PricedItems) GrantBonus(fromOneBuy: true);
        SetBuyAllButton(OwnedPricedItems(collectionLastClicked));
        SaveBalance();
    }

    /// <summary>"BuyNo" and "BuyYes": the buy panel goes.</summary>
    public void BuyPanelTap()
    {
        click.Play();
        buyItemPlane.gameObject.SetActive(false);
    }

    /// <summary>"Button_ZbuyAll": the discount screen offers what is left of the card at 90 % of its price.</summary>
    public void BuyAllOfferTap()
    {
        click.Play();
        ponistiPopup = true;
        float full = 0f, discounted = 0f;
        foreach (var item in UnownedPricedItems())
        {
            int price = item.GetComponent<ItemProperties>()!.cena;
            full += price;
            discounted += price * BuyAllShare;
        }
        var screen = discount.transform;
        DiscountedTotal.text = Numbers.FloatText(discounted);
        screen.GetChild(1).GetComponent<TextMesh>()!.text = Numbers.FloatText(full);
        screen.position = new Vector3(DiscountPlace.X, DiscountPlace.Y, screen.position.Z);
        discount.SetActive(true);
        CrossingLine.GetComponent<Animation>()!["CrossedAnimation"].normalizedSpeed = CrossingSpeed;
        StartCoroutine(delayCrossedAnimation());
    }

    /// <summary>"Button_DNo": the discount screen closes.</summary>
    public void BuyAllNoTap()
    {
        click.Play();
        StartCoroutine(GoAwayAnimation());
    }

    /// <summary>"Button_DYes": buys what is left of the card at the discount, if the coins reach.</summary>
    public void BuyAllYesTap()
    {
        discount.SetActive(false);
        CrossingLine.GetComponent<Renderer>()!.material.mainTextureScale = Vector2.Zero;
        DiscountedTotal.characterSize = 0f;

        var items = UnownedPricedItems().ToList();
        float remaining = money, deduction = 0f;
        foreach (var item in items)
        {
            int price = item.GetComponent<ItemProperties>()!.cena;
            remaining += price * -BuyAllShare;
            deduction += price * BuyAllShare;
        }
        if (remaining < 0f)
        {
            ShortOfCoins(ShortOfCoinsOnBuyAll);
            return;
        }

        foreach (var item in items)
        {
            item.GetChild(0).gameObject.SetActive(true);
            regulatePrices.transform.GetChild(item.GetSiblingIndex()).gameObject.SetActive(false);
            SaveKeys.Unlock(Prefs, item.name);
        }
        money = remaining;
        ShowSpent(Numbers.FloatText(deduction));
        ShowBalance();
        ponistiPopup = false;
        if (OwnedPricedItems(collectionLastClicked!) == PricedItems)
        {
            GrantBonus(fromOneBuy: false);
            SetBuyAllButton(PricedItems);
        }
        SaveBalance();
    }

    /// <summary>A still tap on a card of the clothes shop opens it in the collection view, over the base outfit.</summary>
    public void CollectionCardTap()
    {
        SetShopBackground();
        if (!alreadyShowedDaily) StartConnectivityCheck();
        selectCollection(clickedItem[CollectionNumberInCard..], true);
        click.Play();
        transform.Translate(ShopToCollectionView, Space.World);
        bottomHolder.transform.Translate(ShopToCollectionView, Space.World);
        button_Next_4.GetChild(4).gameObject.SetActive(true);
        button_Next_4.GetChild(5).gameObject.SetActive(false);
        getJar.gameObject.SetActive(true);
        PlaceStoreButton();
        girlCamera.transform.position = camPositions[CategoryMenus.OverviewPreset] - DollCameraDrop;
        dollCollider.enabled = true;
    }

    /// <summary>"Button_Wear": the completed collection's five items are what the doll leaves in.</summary>
    public void WearAllTap()
    {
        click.Play();
        obuciKolekciju();
        CloseWearAllOffer();
    }

    /// <summary>"Button_Nowear": the doll leaves in what it wore before.</summary>
    public void NoWearTap()
    {
        click.Play();
        CloseWearAllOffer();
    }

    void CloseWearAllOffer()
    {
        ParkWearAllPanel(GameObject.Find(WearAllScene.Name)!);
        kupioKolekciju = false;
        ponistiPopup = false;
        goBack2(false);
    }

    /// <summary>"z_OK": the day's coins are added, on any release; the day's record goes to storage with them.</summary>
    public void DailyCollectTap()
    {
        click.Play();
        money += svotaZaDodavanje;
        StoreDailyRecord();
        moneyAnim = GameObject.Find(GainText);
        moneyAnim!.GetComponent<TextMesh>()!.text = "+" + Numbers.IntText(svotaZaDodavanje);
        SaveBalance();
        StartCoroutine(animatePrilivNovca());
        CloseDailyPanel();
    }

    /// <summary>The last priced item is bought: the bonus item is free, saved, and celebrated.</summary>
    void GrantBonus(bool fromOneBuy)
    {
        var bonus = collectionLastClicked!.transform.GetChild(BonusItem);
        bonus.GetChild(0).gameObject.SetActive(true);
        bonus.GetChild(1).gameObject.SetActive(false);
        regulatePrices.transform.GetChild(BonusItem).gameObject.SetActive(false);
        if (fromOneBuy) proveriStaJeBonus();
        else bonus.GetComponent<ItemProperties>()!.condition = "";
        CompletionBonus.parent!.gameObject.SetActive(true);
        SaveKeys.Unlock(Prefs, bonus.name);
        StartCoroutine(CompletionBonusAnim());
    }

    /// <summary>Not enough coins: nothing is bought, and the coin offers open.</summary>
    void ShortOfCoins(int buy)
    {
        ShowBusySpinner(buy);
        ShowBuyCoinsPanel();
    }

    IEnumerable<Transform> UnownedPricedItems()
    {
        var card = collectionLastClicked!.transform;
        for (int i = 0; i < PricedItems; i++)
            if (!OwnedMarkShown(card.GetChild(i).gameObject)) yield return card.GetChild(i);
    }

    TextMesh DiscountedTotal => discount.transform.GetChild(0).GetChild(0).GetComponent<TextMesh>()!;
    Transform CrossingLine => discount.transform.GetChild(1).GetChild(0);
}
