using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The way back: one step down the photo track (preview, photo studio, wardrobe, then the quit
/// dialog), out of the collection and shop views to the wardrobe, and the back key's closing of
/// the topmost popup. The bar buttons carry one face per screen, so going back swaps faces.
/// </summary>
public sealed partial class Scrolling
{
    const int WardrobeLevel = 2, PhotoStudioLevel = 3, PreviewLevel = 4;

    static readonly Vector3 WardrobeBackground = new(-51.4f, 1.85f, 38f);
    static readonly Vector3 WardrobePickBoxCentre = new(-3.5f, 0f, 0f);
    static readonly Vector2 QuitDialogShown = new(0f, 2f);
    // Out of view above the wardrobe; the dialog keeps its own depth, in front of the bar, for the next opening.
    static readonly Vector2 QuitDialogParked = new(0f, 25f);
    static readonly Vector3 CollectionViewToWardrobe = new(15f, 20f, 0f);
    static readonly Vector3 ShopViewToWardrobe = new(-15f, 20f, 0f);

    // The photo studio adds its steps back from the preview and from the studio itself when those
    // screens are built.
    partial void LeavePreview();
    partial void LeavePhotoStudio();

    /// <summary>
    /// One level back by <see cref="skinIsSelected"/>; from the wardrobe the quit dialog opens. With
    /// <paramref name="choice"/> false (the bar's button) the step needs press and release on one object,
    /// but the posing stops and the notice goes in any case.
    /// </summary>
    partial void goBack(bool choice)
    {
        if (noInternetConnection.activeSelf) noInternetConnection.SetActive(false);
        Resources.UnloadUnusedAssets();
        doll.SendMessage("PlayOrStop", false);
        doll.SendMessage("PlayOrStopt", false);
        if (!choice && clickedItem != releasedItem) return;

        button_Store_3.gameObject.SetActive(false);
        click.Play();
        noRotate = false;
        stanjeZaSlikanje--;
        switch (skinIsSelected)
        {
            case PreviewLevel: LeavePreview(); break;
            case PhotoStudioLevel: LeavePhotoStudio(); break;
            case WardrobeLevel:
                OpenQuitDialog();
                // The wardrobe stays the wardrobe.
                skinIsSelected++;
                break;
        }
        skinIsSelected--;
    }

    void OpenQuitDialog()
    {
        dollCollider.enabled = false;
        var at = quitHolder.transform.position;
        quitHolder.transform.position = new Vector3(QuitDialogShown.X, QuitDialogShown.Y, at.Z);
        quitHolder.SetActive(true);
    }

    /// <summary>
    /// Leaves the collection or the shop view for the wardrobe and puts the outfit from before the view
    /// back on. With <paramref name="choice"/> false it needs press and release on one object.
    /// </summary>
    partial void goBack2(bool choice)
    {
        if (!choice && clickedItem != releasedItem) return;
        ShowAdCMS("Back");
        click.Play();
        // The coin offers a short buy brought up take no back key of their own: they go with the view.
        if (buyMoney.activeSelf) StartCoroutine(nameof(GoAwayGetJar));

        applyFrizura = applySminka = applyTekstura = applyBoja = applyBojaKose = jedinstvenSlucaj = false;
        // The shop's buy faces.
        button_MoreGames_2.GetChild(3).gameObject.SetActive(false);
        button_MoreGames_2.GetChild(4).gameObject.SetActive(false);
        background.position = WardrobeBackground;

        OriginalOutfit();
        purchasedTop = purchasedPants = trebaDaObuceHaljinu = false;
        backupObj = null;

        if (button_Next_4.GetChild(4).gameObject.activeSelf) LeaveCollectionView();
        else if (button_Next_4.GetChild(ShopSwitchButton).gameObject.activeSelf) LeaveShopView();

        collectionAlreadySelected = false;
        CloseOpenCategory();
    }

    /// <summary>
    /// The wardrobe comes back with no category open, from a view or the photo studio: the list, its
    /// pickers and its column go, and the bar's mark with them. The screens hid the list's entries but
    /// left its column, which stood empty beside the bar with its button still marked.
    /// </summary>
    void CloseOpenCategory()
    {
        previousClicked = "";
        inventoryBound.gameObject.SetActive(false);
        colorPickerBound.gameObject.SetActive(false);
        foreach (var holder in ListHolders.Concat(SwatchHolders)) holder.SetActive(false);
        selector.position = selectorNeutralPosition;
        // The item marks sit on the list's entries: taken off before the entries go.
        resetSelectors();
        EmptyItemList();
    }

    void LeaveCollectionView()
    {
        if (collectionAlreadySelected && collectionLastClicked != null)
        {
            var card = collectionLastClicked.transform;
            card.position = collectionOriginalPos;
            card.GetChild(SecondFrame).GetComponent<Renderer>()!.enabled = true;
            collectionLastClicked.GetComponent<BoxCollider>()!.enabled = true;
        }
        button_Back_1.GetChild(1).gameObject.SetActive(false);
        girlCamera.transform.position = camGirl.cameraStartPos;
        allCategoriesHolder.SetActive(true);

        transform.Translate(CollectionViewToWardrobe, Space.World);
        bottomHolder.transform.Translate(CollectionViewToWardrobe, Space.World);
        WardrobeBarLayout();
        button_Next_4.GetChild(4).gameObject.SetActive(false);
        button_Next_4.GetChild(0).gameObject.SetActive(true);
        button_MoreGames_2.GetChild(0).gameObject.SetActive(true);

        if (Resources.Load<Material>(BackgroundArt.WardrobeLook) is { } look) background.GetComponent<Renderer>()!.sharedMaterial = look;
        background.position = WardrobeBackground;
        dollCollider.size = colliderAspectSize;
        dollCollider.center = WardrobePickBoxCentre;
    }

    /// <summary>
    /// From the shop view back to the wardrobe. The view can be entered from the photo studio, so the doll
    /// and its camera are put back as the wardrobe has them too.
    /// </summary>
    void LeaveShopView()
    {
        ResetPhotoStage();
        if (KameraTex is { isPlaying: true }) StopDeviceCamera();
        doll.GetComponent<Animation>()?.Play(curTasna != null ? DollClips.IdleTasna : DollClips.Idle);
        allCategoriesHolder.SetActive(true);
        button_Back_1.GetChild(1).gameObject.SetActive(false);

        transform.Translate(ShopViewToWardrobe, Space.World);
        bottomHolder.transform.Translate(ShopViewToWardrobe, Space.World);
        WardrobeBarLayout();
        var next = button_Next_4.GetChild(0);
        next.gameObject.SetActive(true);
        next.GetComponent<Renderer>()!.enabled = true;
        next.GetComponent<BoxCollider>()!.enabled = true;
        foreach (int i in new[] { 2, 3, ShopSwitchButton }) button_Next_4.GetChild(i).gameObject.SetActive(false);
        getJar.gameObject.SetActive(true);
        button_MoreGames_2.GetChild(0).gameObject.SetActive(true);
        button_MoreGames_2.GetChild(2).gameObject.SetActive(false);

        dollCollider.enabled = true;
        dollCollider.size = colliderAspectSize;
        dollCollider.center = WardrobePickBoxCentre;
        if (Resources.Load<Material>(BackgroundArt.WardrobeLook) is { } look) background.GetComponent<Renderer>()!.sharedMaterial = look;
    }

    /// <summary>The bottom bar as the wardrobe has it: no back face, more games where back was, the shop button beside it.</summary>
    void WardrobeBarLayout()
    {
        var back = button_Back_1.GetChild(0);
        back.gameObject.SetActive(false);
        var more = button_MoreGames_2.GetChild(0);
        more.position = back.position;
        float x = bottomMenuDimension.X * 0.45f + bottomMenu.position.X - 0.25f * more.localScale.X
            + 0.5f * MathF.Abs(button_Back_1.position.X - button_Next_4.position.X);
        getJar.position = new Vector3(x, button_Back_1.position.Y, button_MoreGames_2.position.Z);
    }

    /// <summary>The back key while a popup is open: the topmost one closes.</summary>
    partial void proveraZaEscape()
    {
        if (quitHolder.activeSelf)
        {
            quitHolder.SetActive(false);
            // The dialog took the doll's pick box away; staying gives it back, as the stay button does.
            dollCollider.enabled = true;
        }
        else if (buyMoney.activeSelf) StartCoroutine("GoAwayGetJar");
        else if (discount.activeSelf) StartCoroutine("GoAwayAnimation");
        else if (GameObject.Find(WearAllScene.Name) is { } wearAll && wearAll.transform.position.Y < WearAllScene.Parked.Y)
        {
            // Declining the offer, as its no button does. The key leaves the view whatever was tapped
            // last: otherwise the offer would go while the view stays, with nothing left to close.
            ParkWearAllPanel(wearAll);
            kupioKolekciju = false;
            ponistiPopup = false;
            goBack2(true);
        }
    }

    void ParkWearAllPanel(GameObject wearAll) =>
        wearAll.transform.position = WearAllScene.Parked with { Z = quitHolder.transform.position.Z };

    /// <summary>The wear-all offer comes before the camera, in front of the view.</summary>
    void BringWearAllOffer() =>
        GameObject.Find(WearAllScene.Name)!.transform.position = new Vector3(transform.position.X, transform.position.Y, quitHolder.transform.position.Z);

    // --- the bar's back buttons and the quit dialog's answers ---

    /// <summary>"Button_Back": one step back; the studio's picture controls come back first.</summary>
    public void BackButtonTap()
    {
        if (GameObject.Find("/IconHolder") is not null && GameObject.Find("/Canvas") is { } canvas)
            canvas.transform.GetChild(0).gameObject.SetActive(true);
        goBack(false);
        ShowAdCMS("Back");
    }

    /// <summary>"Button_Back2": out of the collection or shop view, unless a completed collection is first offered to wear.</summary>
    public void Back2Tap()
    {
        if (kupioKolekciju)
        {
            BringWearAllOffer();
            ponistiPopup = true;
        }
        else goBack2(false);
    }

    /// <summary>"Button_Quit": the coins and purchases are written before the window closes.</summary>
    public void QuitTap()
    {
        Prefs.Save();
        Application.Quit();
    }

    /// <summary>"Button_Noquit": the dialog goes out of view and the doll can be turned again.</summary>
    public void StayTap()
    {
        quitHolder.SetActive(false);
        var at = quitHolder.transform.position;
        quitHolder.transform.position = new Vector3(QuitDialogParked.X, QuitDialogParked.Y, at.Z);
        dollCollider.enabled = true;
    }
}
