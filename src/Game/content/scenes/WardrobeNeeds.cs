/*
 * Builds one flat array of SceneNeed entries, each made of a root, a path below it and the
 * component types wanted there. A root is written in one of three ways: "field:" and a field's
 * name, "tag:" and a tag, or an object's bare name. Build yields the entries group by group from
 * the name arrays above it and ends with those of ShopNeeds and ShopViewNeeds. All runs Build
 * once, when the class is initialised, and keeps the result. Nothing here touches a scene, so
 * renaming an object or field, or reordering children, has to be carried over to these strings by
 * hand.
 */
using Engine;

namespace Game;

/// <summary>
/// Everything the wardrobe's code finds in its scene: the controller's scene fields, the objects
/// it binds by name or tag, the child indices the screens switch and the components it uses.
/// </summary>
public static class WardrobeNeeds
{
    static readonly Type[] None = Array.Empty<Type>();
    /// <summary>
    /// Passed whole as the params argument, so it counts as two component types, and each need made
    /// with it is given this same array instance: treat it as read-only.
    /// </summary>
    static readonly Type[] Tappable = { typeof(Renderer), typeof(BoxCollider) };

    /// <summary>
    /// Path steps are parted by "/": a number is a child's place, "0=Button_Back" pairs the place
    /// with a name. Since path comes before components, a need on the root itself has to pass ""
    /// first: Field("click", "", typeof(AudioSource)) gives the root "field:click" with an empty
    /// path.
    /// </summary>
    static SceneNeed Field(string field, string path = "", params Type[] components) => new("field:" + field, path, components);
    static SceneNeed Named(string name, string path = "", params Type[] components) => new(name, path, components);

    /// <summary>
    /// Each name becomes a need with no path and no components; what a field must carry or hold
    /// below it is added by further needs in Build. The names are plain text, so the compiler does
    /// not notice when a field is renamed.
    /// </summary>
    static readonly string[] SceneFields =
    {
        "thisCamera", "girlCamera", "bgCamera", "camGirl", "doll", "hairScrollerHolder", "topScrollerHolder",
        "pantsScrollerHolder", "shoesScrollerHolder", "dressScrollerHolder", "accScrollerHolder", "colorHolder",
        "colorHolderTop", "colorHolderDress", "colorHolderPants", "colorHolderShoes", "colorHolderAcc", "bottomHolder",
        "bottomMenu", "sideMenu", "background", "button_Back_1", "button_MoreGames_2", "button_Next_4", "button_Store_3",
        "getJar", "inventoryBound", "colorPickerBound", "button_HairAndMakeup", "button_Top", "button_Pants",
        "button_Accessories", "button_Shoes", "button_Dress", "colorCube", "colorClothes", "textureThumb", "kategorije",
        "lastChild", "selector", "selectorHair", "selectorTop", "selectorDress", "selectorPants", "selectorShoes",
        "selectorAcc", "selectorOko", "selectorCarapa", "selectorOgrlica", "selectorTasna", "selectorNarukvica",
        "selectorNaocare", "selectorSminka", "selectorColorHair", "selectorColorTop", "selectorColorDress",
        "selectorColorPants", "selectorColorShoes", "arrowRight", "arrowLeft", "Kamera1", "Kamera2", "Kamera3",
        "iconHolder", "okoD", "okoL", "click", "shutter", "shoppingPrefab", "TextureShopPrefab", "headShopPrefab",
        "postButtonPrefab",
    };

    static readonly string[] Sounds =
    {
        "buy", "buy all popup", "completion bonus popup", "facebook popout", "facebook popup",
        "stars long", "stars medium", "stars short", "poeni",
    };

    static readonly string[] DollMeshes = { "frizura01_fin_sk", "majica01_fin_sk", "pantalone03_mini_fin_sk", "obuca13_R_fin_sk", "obuca13_L_fin_sk" };

    /// <summary>
    /// Must stay below the arrays above: static fields are initialised in the order they are
    /// written, and ToArray runs the whole of Build here. An array declared further down would
    /// still be null, and looping over it would throw and leave the class unusable.
    /// </summary>
    public static readonly SceneNeed[] All = Build().ToArray();

    static IEnumerable<SceneNeed> Build()
    {
        yield return Named("Main Camera", "", typeof(Camera), typeof(Scrolling), typeof(Input));
        yield return new SceneNeed("tag:" + Camera.MainCameraTag, "", typeof(Camera));
        // Fields that also appear below are listed twice on purpose of detail: "thisCamera" gives
        // one bare need here and a second one that adds the Camera.
        foreach (var f in SceneFields) yield return Field(f);
        yield return Field("thisCamera", "", typeof(Camera));
        yield return Field("girlCamera", "", typeof(Camera), typeof(CamGirl));
        yield return Field("bgCamera", "", typeof(Camera));
        yield return Field("background", "", typeof(Renderer));
        yield return Field("click", "", typeof(AudioSource));
        yield return Field("shutter", "", typeof(AudioSource));
        foreach (var template in new[] { "colorCube", "colorClothes", "textureThumb", "lastChild" }) yield return Field(template, "", Tappable);

        // The bar buttons: one face per screen.
        yield return Field("button_Back_1", "0=Button_Back", Tappable);
        yield return Field("button_Back_1", "1=Button_Back2", Tappable);
        yield return Field("button_MoreGames_2", "0=Button__MoreGames", Tappable);
        yield return Field("button_MoreGames_2", "1");
        yield return Field("button_MoreGames_2", "2=Button_Download", Tappable);
        yield return Field("button_MoreGames_2", "3=Button_ZHeadShop", Tappable);
        yield return Field("button_MoreGames_2", "4=Button_ZShop", Tappable);
        yield return Field("button_Next_4", "0=Button__Next", Tappable);
        yield return Field("button_Next_4", "1");
        yield return Field("button_Next_4", "2=Button_Camera_On", Tappable);
        yield return Field("button_Next_4", "3=Button_Share", Tappable);
        // Two steps: the child at place 4, given with its name, then that child's own child 0,
        // with no component asked of it.
        yield return Field("button_Next_4", "4=Button_ZbuyAll/0");
        yield return Field("button_Next_4", "5=Button_ZSwitch", Tappable);
        yield return Field("button_Store_3", "0");
        yield return Named("Button_StoreGetJar", "", typeof(BoxCollider));
        yield return Named("BottomMenu1", "", typeof(BoxCollider));
        yield return Field("bottomMenu", "5");

        // The menus.
        yield return Field("inventoryBound", "^");
        yield return Field("inventoryBound", "6");
        yield return Field("colorPickerBound", "0");
        yield return Field("button_HairAndMakeup", "0", typeof(Renderer));
        yield return Field("hairScrollerHolder", "0");
        yield return Field("hairScrollerHolder", "4");
        foreach (var holder in new[] { "topScrollerHolder", "pantsScrollerHolder", "shoesScrollerHolder", "dressScrollerHolder", "accScrollerHolder" })
            yield return Field(holder, "0");
        // Count is 31, so this gives the paths "0" to "30", one for each thumbnail template;
        // changing Count changes the needs with it.
        for (int n = 0; n < ThumbnailTemplates.Count; n++) yield return Field("kategorije", n.ToString(), Tappable);
        yield return Field("iconHolder", "0");

        // The post panel: its text field, send button, description and close button.
        yield return Field("postButtonPrefab", "0=PostTextBg", Tappable);
        // Place 1 has no need of its own, yet it counts: taking that child out would shift the
        // places of the ones after it.
        yield return Field("postButtonPrefab", "2=PostButton", Tappable);
        yield return Field("postButtonPrefab", "3", typeof(TextMesh), typeof(Renderer));
        yield return Field("postButtonPrefab", "4=EditTextButton", Tappable);
        foreach (var control in new[] { "arrowLeft", "arrowRight", "Kamera1", "Kamera2", "Kamera3" }) yield return Field(control, "", Tappable);
        yield return Named("AllCategoriesHolder");

        // Bound by name when the controller is made.
        yield return new SceneNeed("tag:Lutka", "", typeof(Animation), typeof(PosingAnimacija));
        yield return Named("RotationAxis");
        yield return Named("collectionBonusBlackBGD", "^");
        yield return Named("zButtonPressed", "", typeof(Renderer), typeof(Animation));
        yield return Named("LockedItem", "", typeof(Renderer));
        yield return Named("LockedThumbGlitter", "", typeof(Renderer));
        yield return Named("BuuyItemPlane");
        // None asks for no component, the same as leaving the argument out; the next need asks for
        // the tappable pair on the button itself.
        yield return Named("Button_BuyItem", "0", None);
        yield return Named("Button_BuyItem", "", Tappable);
        yield return Named("Money", "", typeof(TextMesh));
        // Two needs for each of the rows 0 to 4, ten in all: the price text with its TextMesh, and
        // the glitter, which only has to be there.
        for (int i = 0; i < 5; i++)
        {
            yield return Named("RegulatePrices", $"{i}/Cena", typeof(TextMesh));
            yield return Named("RegulatePrices", $"{i}/LockedThumbGlitter");
        }
        foreach (var tile in new[] { "Paket_TapJoy", "Paket_AdColony", "Paket_FacebookLike" }) yield return Named("BuyMoney", tile, Tappable);
        yield return Named("BuyMoney", "zBuyMoneyPlane", typeof(BoxCollider));
        yield return Named("BuyMoney", "zBackground2", typeof(Animation), typeof(BoxCollider));
        yield return Named("BuyMoney", "zTitleText", typeof(Animation));
        // The upper bound is included, so this gives eleven needs, "0" to "10"; only 5 to 9 are
        // asked below for a TextMesh on their child 0.
        for (int i = 0; i <= 10; i++) yield return Named("DailyRewards", i.ToString());
        for (int i = 5; i <= 9; i++) yield return Named("DailyRewards", i + "/0", typeof(TextMesh));
        yield return Named("DailyRewards", "zBackgroundDaily", typeof(Animation));
        yield return Named("DailyRewards", "zDailyText", typeof(Animation));
        yield return Named("QuitHolder");
        yield return Named("Discount", "0/0", typeof(TextMesh), typeof(Animation));
        yield return Named("Discount", "1", typeof(TextMesh));
        yield return Named("Discount", "1/0", typeof(Renderer));
        yield return Named("Discount", "2=Button_DYes", Tappable);
        yield return Named("Discount", "3=Button_DNo", Tappable);
        foreach (var sound in Sounds) yield return Named(sound, "", typeof(AudioSource));
        yield return Named("LumoraAd", "0=Baner", Tappable);
        yield return Named("LumoraAd", "1");
        yield return Named("LumoraAd", "2=zBackground22", Tappable);
        yield return Named("LumoraAd", "3", typeof(Animation));

        // Found when the scene starts.
        yield return Named("Doll_Holder", "", typeof(BoxCollider));
        yield return Named("Doll_Holder", "~Telo", typeof(Renderer));
        // Rooted at the doll's tag and not at the mesh's bare name, because thumbnails share these
        // names and come earlier in the scene, so a find by name would reach a thumbnail first.
        foreach (var mesh in DollMeshes) yield return new SceneNeed("tag:Lutka", "~" + mesh, typeof(Renderer));
        yield return Named("Watermark");
        yield return Named("RateHolder", "3", typeof(TextMesh));
        yield return Named("NoInternetConnection", "", typeof(BoxCollider));
        yield return Named("NotificationBackground", "0", typeof(TextMesh));
        yield return Named("NotificationBackground", "", Tappable);

        // These calls run while All is still being filled, so neither may read All: on this thread
        // it would still be null.
        foreach (var need in ShopNeeds.All()) yield return need;
        foreach (var need in ShopViewNeeds.All()) yield return need;
    }
}
