/*
 * Binds the controller to its scene and brings the wardrobe to its opening state. FindSceneObjects
 * has to run before StartWardrobe, which uses the doll and the money text it binds. StartWardrobe
 * then sets fields, finds the notices, lays the menus out, hides what is not shown at first and
 * starts one coroutine per category button. The order matters throughout: objects are looked up
 * while still active, and the layout runs once the objects and the neutral marker position it
 * reads are set. The lookup helpers at the end throw on a missing name, so a scene mismatch stops
 * the start at once.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The controller's creation and start: binding the scene and the wardrobe as first seen.</summary>
public sealed partial class Scrolling
{
    /// <summary>
    /// Entry k is paired with child k of kategorije, so the order here must follow the order of
    /// those children; it is also the order of the buttons down the bar.
    /// </summary>
    static readonly string[] CategoryNames =
    {
        "Kat__Koza", "Kat__Hair", "Kat__Top", "Kat__Pants", "Kat__Dress", "Kat__Shoes", "Kat__Carape",
        "Kat__Naocare", "Kat__Ogrlice", "Kat__Narukvice", "Kat__Tasne", "Kat__Oci", "Kat__Makeup",
    };

    static readonly string[] Backgrounds = { "Bg00-1", "Bg1-1", "Bg02", "Bg2-1", "Bg3-1", "Bg03_", "Bg04", "Bg04_", "Bg05", "Bg05__" };

    // The four skins share the make-up and stockings textures as decals.
    static readonly string[] HeadSkins = { "HeadSkin01", "HeadSkin02", "HeadSkin03", "HeadSkin04" };
    static readonly string[] BodySkins = { "BodySkin01", "BodySkin02", "BodySkin03", "BodySkin04" };

    /// <summary>Binds the panels, marker and sounds found by name, and hides the popups.</summary>
    public void FindSceneObjects()
    {
        doll = GameObject.FindWithTag("Lutka")!;
        RotationAxis = Found("RotationAxis").transform;
        CompletionBonus = Found("collectionBonusBlackBGD").transform;
        // Lookups by name see active objects alone, so anything needed below this parent must be
        // found before it is switched off.
        CompletionBonus.parent!.gameObject.SetActive(false);
        ButtonPressed = Found("zButtonPressed").transform;
        ButtonPressed.gameObject.SetActive(false);
        lockedItem = Found("LockedItem");
        lockedGlitter = Found("LockedThumbGlitter");
        buyItemPlane = Found("BuuyItemPlane").transform;
        buyItemPlane.gameObject.SetActive(false);
        button_BuyItem = Found("Button_BuyItem");
        money_text = Found("Money").GetComponent<TextMesh>()!;
        regulatePrices = Hidden("RegulatePrices");
        buyMoney = Hidden("BuyMoney");
        dailyRewards = Hidden("DailyRewards");
        quitHolder = Hidden("QuitHolder");
        discount = Hidden("Discount");
        buy = Sound("buy");
        buyAll = Sound("buy all popup");
        completionBonus = Sound("completion bonus popup");
        facebookPopout = Sound("facebook popout");
        facebookPopup = Sound("facebook popup");
        starsLong = Sound("stars long");
        starsMedium = Sound("stars medium");
        starsShort = Sound("stars short");
        poeni = Sound("poeni");
        // The day of the month alone, 1 to 31, without month or year.
        thisDate = DateTime.Now.Day;
        lumoraAd = Hidden("LumoraAd");
    }

    /// <summary>The wardrobe as the player first sees it: base outfit, palettes, layout, coins, category bar.</summary>
    public void StartWardrobe()
    {
        Application.targetFrameRate = 30;
        dollHolder = Found("Doll_Holder");
        lastWasTexture = false;
        skinIsSelected = 2;
        screenshotTaken = 0;
        countScreenshot = 1;
        red_brojKamere = 0;
        stanjeZaSlikanje = 0;
        noRotate = false;
        startFOV = girlCamera.fieldOfView;
        devices = WebCamTexture.devices ?? Array.Empty<string>();
        dollCollider = dollHolder.GetComponent<BoxCollider>()!;
        zoomedOutOnClick = false;
        camMove = -1;
        rBr = 1;
        // Has to be set before LayOutMenus, whose ParkSelectors sends markers here; Y 100 is far
        // above the lists, which stand at Y 8.
        selectorNeutralPosition = new Vector3(0f, 100f, 20f);
        bottomMenuPos = new Vector3[2];

        curHair = DollPart("frizura01_fin_sk");
        curTop = DollPart("majica01_fin_sk");
        curPants = DollPart("pantalone03_mini_fin_sk");
        curShoes = DollPart("obuca13_R_fin_sk");
        curDress = curNaocare = curNarukvica = curOgrlica = curTasna = null;
        tempOko = Resources.Load<Texture2D>("_oko01");

        // ToArray makes copies, so replacing an entry in the wardrobe's arrays leaves Palettes as
        // it was. colors needs at least two entries for the starting colour.
        colors = Palettes.Colors.ToArray();
        curColor = colors[1];
        colorsC = Palettes.ClothesColors.ToArray();
        camPositions = Palettes.CameraPresets.ToArray();

        tempMats = DollPart("Telo")?.GetComponent<Renderer>()?.sharedMaterials ?? Array.Empty<Material>();
        tempSminka = Resources.Load<Texture2D>("sminka01");
        tempCarapa = null;
        foreach (var skin in HeadSkins) Resources.Load<Material>(skin)?.SetTexture("_DecalTex", tempSminka);
        // tempCarapa is null at this point, so this clears the stockings decal that an earlier
        // look may have left on the body materials, while the heads get the starting make-up.
        foreach (var skin in BodySkins) Resources.Load<Material>(skin)?.SetTexture("_DecalTex", tempCarapa);

        watermark = Found("Watermark");
        rateHolder = Found("RateHolder");
        noInternetConnection = Found(NoticesScene.NoInternetName);
        noInternetConnection.SetActive(false);
        rateHolder.SetActive(false);

        sideMenuButtonIndex = 0;
        camGirl.rotateDoll = false;
        previousItemName = "";
        Input.multiTouchEnabled = false;
        pozadine = Backgrounds.ToArray();

        // RelayOut compares the collider's size with this remembered value to tell whether the
        // overview box is in use, so both must start equal. An aspect of 0.5 gives a width of 0.5
        // * 12 / 0.5625, about 10.67.
        colliderAspectSize = OverviewPickBox();
        dollCollider.size = colliderAspectSize;

        if (Prefs.HasKey(LikedKey)) DimLikeTile();

        // Reads the watermark, the notice, rateHolder and selectorNeutralPosition, so it has to
        // follow their assignments above.
        LayOutMenus();

        // Without a saved amount, the field's present value stands as the default.
        money = Prefs.GetFloat("money", money);
        money_text.text = MoneyText(money);

        foreach (var holder in ListHolders) holder.SetActive(false);
        inventoryBound.gameObject.SetActive(false);
        colorPickerBound.gameObject.SetActive(false);

        curCamPos = camGirl.transform.position;

        iconHolder.SetActive(false);
        watermark.SetActive(false);
        foreach (var s in new[] { selectorHair, selectorTop, selectorDress, selectorPants, selectorShoes, selectorSminka })
            s.gameObject.SetActive(false);
        kategorije.SetActive(false);

        // Shifted after the layout recorded its place. RelayOut adds only the change between
        // layouts, so this offset of 15 survives a change of the view's shape.
        noInternetConnection.transform.Translate(new Vector3(15f, 0f, 0f), Space.World);
        rateHolder.transform.Translate(new Vector3(15f, 0f, 0f), Space.World);

        bottomMenuPos[0] = bottomHolder.transform.position;
        // The second position is the first one raised by the bar's world height: a bar 3 high
        // gives Y + 3.
        bottomMenuPos[1] = bottomMenuPos[0] + new Vector3(0f, bottomMenu.lossyScale.Y, 0f);
        button_Store_3.gameObject.SetActive(false);

        // The coroutines share this offset and each lowers it by 1.28 when it resumes a frame
        // later, so starting order becomes stacking order. The first button stands at 0, the
        // thirteenth at -15.36 and the closing "99" at -16.64.
        pomPos = 0f;
        var buttonMaterial = button_HairAndMakeup.GetChild(0).GetComponent<Renderer>()!.sharedMaterial;
        for (int k = 0; k < CategoryNames.Length; k++)
            StartCoroutine(LoadKategorije(kategorije.transform.GetChild(k).gameObject, Numbers.IntText(k + 1), CategoryNames[k], buttonMaterial));
        // The empty index leaves the name exactly "99", which LoadKategorije checks in order to
        // leave this item's collider size alone.
        StartCoroutine(LoadKategorije(lastChild, "99", "", null));

        AlignBarArrow();
    }

    /// <summary>
    /// Puts the bar's arrow under the category bar, so it must run after each layout has moved that
    /// bar. ViewPlaced leaves the arrow out, hence its own Remember call, without which RelayOut
    /// would not carry it along.
    /// </summary>
    void AlignBarArrow()
    {
        var arrow = bottomMenu.GetChild(5);
        arrow.position = arrow.position with { X = allCategoriesHolder.transform.position.X };
        Remember(new[] { arrow });
    }

    /// <summary>
    /// Built anew on each read. The order differs from SwatchHolders (index 2 is pants here and
    /// dress there), so the two must not be paired by index.
    /// </summary>
    GameObject[] ListHolders => new[] { hairScrollerHolder, topScrollerHolder, pantsScrollerHolder, shoesScrollerHolder, dressScrollerHolder, accScrollerHolder };
    GameObject[] SwatchHolders => new[] { colorHolder, colorHolderTop, colorHolderDress, colorHolderPants, colorHolderShoes, colorHolderAcc };

    /// <summary>A garment or body mesh of the doll, worn or not.</summary>
    GameObject? DollPart(string meshName) => FindBelow(doll.transform, meshName)?.gameObject;

    /// <summary>
    /// Searches depth first and returns the first match, going through a child's whole branch
    /// before its next sibling. The starting transform itself is not tested, and null means no
    /// descendant has the name.
    /// </summary>
    static Transform? FindBelow(Transform t, string name)
    {
        foreach (var child in t.Children)
        {
            if (child.name == name) return child;
            var found = FindBelow(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject Found(string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"the wardrobe scene has no active object named '{name}'");

    /// <summary>
    /// The object is off afterwards and a lookup by name no longer finds it, so a second call with
    /// the same name throws unless it was switched on again.
    /// </summary>
    static GameObject Hidden(string name)
    {
        var go = Found(name);
        go.SetActive(false);
        return go;
    }

    static AudioSource Sound(string name) => Found(name).GetComponent<AudioSource>()!;
}
