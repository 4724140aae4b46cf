using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The shop view: the bar's shop button brings it up from the wardrobe, the collection view or the photo
/// studio with the shop chosen last; the tabs switch between the clothes, head and texture and colour
/// shops; a tap on an entry of the head or texture shop puts that shop's buy button on it.
/// </summary>
public sealed partial class Scrolling
{
    const int ClothesShopOpen = 0;
    const int BuyAllButton = 4;
    const int HeadShopTab = 3, ClothesShopTab = 4;
    static readonly Vector3 CollectionViewToShopView = new(30f, 0f, 0f);
    static readonly Vector3 PhotoStudioToShopView = new(0f, -20f, 0f);

    /// <summary>The doll's pick box before the shop view took it away (the record lacked these).</summary>
    public Vector3 rememberColSize, rememberColCenter;

    /// <summary>"Button_StoreGetJar": the shop view, from wherever the bar is.</summary>
    public void ShopButtonTap()
    {
        click.Play();
        button_BuyItem.SetActive(false);
        prepareForBuy = "";
        if (collectionAlreadySelected && collectionLastClicked != null)
        {
            var card = collectionLastClicked.transform;
            card.position = collectionOriginalPos;
            card.GetChild(SecondFrame).GetComponent<Renderer>()!.enabled = true;
            collectionLastClicked.GetComponent<BoxCollider>()!.enabled = true;
        }

        if (button_Next_4.GetChild(BuyAllButton).gameObject.activeSelf) LeaveCollectionViewForShops();
        else if (button_Next_4.GetChild(0).gameObject.activeSelf)
        {
            ShopViewBar(ShopViewOffset);
            SaveClothes();
        }
        else LeavePhotoStudioForShops();

        button_MoreGames_2.GetChild(HeadShopTab).gameObject.SetActive(true);
        button_MoreGames_2.GetChild(ClothesShopTab).gameObject.SetActive(true);
        foreach (var holder in new[] { hairScrollerHolder, accScrollerHolder }.Concat(SwatchHolders)) holder.SetActive(false);
        allCategoriesHolder.SetActive(false);
        colorPickerBound.gameObject.SetActive(false);

        if (curDress != null && curDress.activeSelf) trebaDaObuceHaljinu = true;
        rememberColSize = dollCollider.size;
        rememberColCenter = dollCollider.center;
        OpenChosenShop();
        dollCollider.enabled = false;
    }

    void LeaveCollectionViewForShops()
    {
        transform.Translate(CollectionViewToShopView, Space.World);
        bottomHolder.transform.Translate(CollectionViewToShopView, Space.World);
        button_Next_4.GetChild(BuyAllButton).gameObject.SetActive(false);
        button_Next_4.GetChild(ShopSwitchButton).gameObject.SetActive(true);
        getJar.gameObject.SetActive(false);
        kupioKolekciju = false;
    }

    /// <summary>The bar as the shop view has it, moved there with the camera by <paramref name="move"/>.</summary>
    void ShopViewBar(Vector3 move)
    {
        button_Back_1.GetChild(0).gameObject.SetActive(false);
        button_Back_1.GetChild(1).gameObject.SetActive(true);
        transform.Translate(move, Space.World);
        bottomHolder.transform.Translate(move, Space.World);
        foreach (int i in WardrobeNextButtons) button_Next_4.GetChild(i).gameObject.SetActive(false);
        button_Next_4.GetChild(ShopSwitchButton).gameObject.SetActive(true);
        getJar.gameObject.SetActive(false);
        foreach (int i in WardrobeMoreGamesButtons) button_MoreGames_2.GetChild(i).gameObject.SetActive(false);
    }

    void LeavePhotoStudioForShops()
    {
        ResetPhotoStage();
        Input.multiTouchEnabled = false;
        doll.SendMessage("PlayOrStop", false);
        doll.SendMessage("PlayOrStopt", false);
        if (back1Mesh is not null) button_Back_1.GetChild(0).GetComponent<MeshFilter>()!.sharedMesh = back1Mesh;
        // The studio lies beside the wardrobe, so the shop view is straight below it.
        ShopViewBar(PhotoStudioToShopView);
        skinIsSelected = WardrobeLevel;
        doll.GetComponent<Animation>()?.Play(curTasna != null ? DollClips.IdleTasna : DollClips.Idle);
        // The studio moved the backdrop's camera to its own pictures; the shop view and the wardrobe after
        // it show the wardrobe's backdrop, whether a device camera played or not.
        if (KameraTex is { isPlaying: true }) StopDeviceCamera();
        WardrobeBackdrop();
        SaveClothes();
    }

    /// <summary>The doll and its camera as the wardrobe has them: turned back, pinch and pan off, the studio's controls gone.</summary>
    void ResetPhotoStage()
    {
        dollHolder.transform.position = camGirl.startPos;
        camGirl.thisCamera.transform.eulerAngles = WardrobePitch;
        camGirl.thisCamera.transform.position = camGirl.cameraStartPos;
        camGirl.PinchMove = false;
        iconHolder.SetActive(false);
        CoinPill.gameObject.SetActive(true);
        girlCamera.fieldOfView = startFOV;
    }

    void OpenChosenShop()
    {
        switch (prodavnicaOdece)
        {
            case ClothesShopOpen: OpenShop(); break;
            case HeadShopOpen: OpenHeadShop(); break;
            case TextureShopOpen: OpenTextureShop(); break;
        }
    }

    /// <summary>"Button_ZSwitch": the texture and colour shop.</summary>
    public void TextureShopTabTap() => ShopTabTap(TextureShopOpen);

    /// <summary>"Button_ZHeadShop": the head shop.</summary>
    public void HeadShopTabTap() => ShopTabTap(HeadShopOpen);

    /// <summary>"Button_ZShop": the clothes shop.</summary>
    public void ClothesShopTabTap() => ShopTabTap(ClothesShopOpen);

    void ShopTabTap(int shop)
    {
        click.Play();
        prodavnicaOdece = shop;
        OpenChosenShop();
    }

    /// <summary>A special colour or a garment fabric of the texture shop's first row; what was tried on stays as it is.</summary>
    public void FirstRowEntryTap()
    {
        ClearShopApplyFlags();
        DugmeZaKupovinuUnikatneTeksture(clickedItem);
    }

    /// <summary>A shared pattern of the texture shop; what was tried on stays as it is.</summary>
    public void SharedTextureEntryTap()
    {
        ClearShopApplyFlags();
        DugmeZaKupovinuTeksture(clickedItem);
    }

    /// <summary>
    /// A standard colour: the garment whose locked colour opened the shop still takes the colour bought
    /// here, so its kind and colour flag stay.
    /// </summary>
    public void StandardColorEntryTap()
    {
        applyTekstura = false;
        DugmeZaKupovinuTeksture(clickedItem);
    }

    /// <summary>A hair style, hair colour or make-up of the head shop.</summary>
    public void HeadShopEntryTap() => DugmeZaKupovinuGlave(clickedItem);

    void ClearShopApplyFlags()
    {
        applyFrizura = applySminka = applyTekstura = applyBoja = applyBojaKose = jedinstvenSlucaj = false;
        texcat = "";
    }
}
