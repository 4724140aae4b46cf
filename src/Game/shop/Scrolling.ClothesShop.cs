using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The clothes shop, a row of collection cards made once and then shown and hidden, and the view a
/// tap on a locked item opens: its collection's card over the base outfit, ready to try on and buy.
/// </summary>
public sealed partial class Scrolling
{
    const float ShopPanelY = -14f, ShopPanelDepth = 5f;
    // Made from the locked-item view, the shop stands where the shop view will find it.
    const float ShopFromCollectionView = 30f;
    const int CardFrame = 5;
    const int CollectionNumberAt = 6;

    static readonly Vector3 ShopBackgroundPlace = new(-54f, -4f, 38f);
    static readonly Vector3 WardrobeToCollectionView = new(-15f, -20f, 0f);
    static readonly Vector3 DollCameraDrop = new(0f, 2.5f, 6f);
    static readonly Color CardFrameTint = new(247f / 255f, 212f / 255f, 139f / 255f, 0.75f);
    static readonly Color GreyedTab = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>
    /// Starts the connectivity probe (checkInternet), which runs the daily reward once it gets
    /// through; it comes with the native services.
    /// </summary>
    partial void StartConnectivityCheck();

    /// <summary>A tap on a locked item: the wardrobe gives way to that item's collection card, over the base outfit.</summary>
    partial void LockedItemClicked()
    {
        if (curDress != null && curDress.activeSelf) trebaDaObuceHaljinu = true;
        StopCoroutine("moveCamera");
        ResetOutfit();
        var number = ConditionOf(selectedItem!).Substring(CollectionNumberAt, 2);

        SetShopBackground();
        foreach (var holder in new[] { hairScrollerHolder, accScrollerHolder }.Concat(SwatchHolders)) holder.SetActive(false);
        allCategoriesHolder.SetActive(false);
        colorPickerBound.gameObject.SetActive(false);

        transform.Translate(WardrobeToCollectionView, Space.World);
        PlaceStoreButton();
        bottomHolder.transform.Translate(WardrobeToCollectionView, Space.World);
        girlCamera.transform.position = camPositions[CategoryMenus.OverviewPreset] - DollCameraDrop;

        button_Back_1.GetChild(0).gameObject.SetActive(false);
        button_Back_1.GetChild(1).gameObject.SetActive(true);
        for (int i = 0; i < 4; i++) button_Next_4.GetChild(i).gameObject.SetActive(false);
        button_Next_4.GetChild(4).gameObject.SetActive(true);
        for (int i = 0; i < 3; i++) button_MoreGames_2.GetChild(i).gameObject.SetActive(false);

        if (shopping == null) MakeClothesShop(transform.position.X + ShopFromCollectionView);
        prodavnicaOdece = 0;
        shopping!.SetActive(true);
        if (textureShop != null) textureShop.SetActive(false);
        if (!alreadyShowedDaily) StartConnectivityCheck();

        selectCollection(number, false);
        button_BuyItem.SetActive(true);
        ShowBuyLabel(BuyButtonLabel.Buy);
    }

    /// <summary>The clothes tab: the clothes shop in front, the other two shops away, its own tab greyed.</summary>
    public void OpenShop()
    {
        if (shopping == null) MakeClothesShop(transform.position.X);
        if (textureShop != null && textureShop.activeSelf) textureShop.SetActive(false);
        if (headShop != null && headShop.activeSelf) headShop.SetActive(false);
        shopping!.SetActive(true);
        SetTab(button_Next_4.GetChild(5), true);
        SetTab(button_MoreGames_2.GetChild(3), true);
        SetTab(button_MoreGames_2.GetChild(4), false);
    }

    /// <summary>Makes the shop once, with every card showing what the saved purchases own.</summary>
    void MakeClothesShop(float x)
    {
        shopping = Instantiate(shoppingPrefab, new Vector3(x, ShopPanelY, bottomMenu.position.Z + ShopPanelDepth), Quaternion.Identity);
        FitShop(shopping, shoppingPrefab);
        foreach (var card in shopping.transform.Children.Where(c => c.name.StartsWith(CardPrefix, StringComparison.Ordinal)))
        {
            for (int i = 0; i <= BonusItem; i++)
            {
                var item = card.GetChild(i);
                if (!SaveKeys.IsUnlocked(Prefs, item.name)) continue;
                if (i == BonusItem)
                {
                    item.GetChild(1).gameObject.SetActive(false);
                    item.GetComponent<ItemProperties>()!.condition = "";
                }
                item.GetChild(0).gameObject.SetActive(true);
            }
            var frame = card.GetChild(CardFrame).GetComponent<Renderer>()!.material;
            frame.color = CardFrameTint;
            card.GetChild(SecondFrame).GetComponent<Renderer>()!.material.color = frame.color;
        }
    }

    void SetShopBackground()
    {
        background.GetComponent<Renderer>()!.sharedMaterial = Resources.Load<Material>(BackgroundArt.Shop);
        background.position = ShopBackgroundPlace;
    }

    /// <summary>The bar's shop button, beside the bar's middle, as the shop and collection views have it.</summary>
    void PlaceStoreButton()
    {
        float x = bottomMenuDimension.X * 0.45f + (bottomMenu.position.X - 0.25f * button_MoreGames_2.GetChild(0).localScale.X)
            + MathF.Abs(button_Back_1.position.X - button_Next_4.position.X) * 0.5f;
        getJar.position = new Vector3(x, button_Back_1.position.Y, button_MoreGames_2.position.Z);
    }

    static void SetTab(Transform tab, bool tappable)
    {
        tab.GetComponent<Renderer>()!.material.color = tappable ? Color.white : GreyedTab;
        tab.GetComponent<BoxCollider>()!.enabled = tappable;
    }
}
