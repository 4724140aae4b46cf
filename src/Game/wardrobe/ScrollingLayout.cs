/*
 * Works out where the wardrobe's menus stand from the menu camera's size and aspect, and puts the
 * selection markers in their starting places. LayOutMenus runs both halves at start-up, while
 * RelayOut later runs LayOutForView by itself, so markers already on chosen items stay there.
 * LayOutForView goes in dependency order, with later steps reading positions and sizes set by
 * earlier ones. It ends by recording the result through Remember, and RelayOut moves things by the
 * difference between two such records. An object newly positioned here therefore needs an entry in
 * ViewPlaced too.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Lays the menus out for the window's shape, from the menu camera's orthographic size and
/// aspect, so that every aspect gets the same bar, side bar and category bar.
/// </summary>
public sealed partial class Scrolling
{
    void LayOutMenus()
    {
        LayOutForView();
        // Comes after the lists are placed: selectorDress gets a world position under its list,
        // and would be carried off if that list moved later.
        ParkSelectors();
    }

    /// <summary>What the view's shape decides: the bars, the category bar, the list and picker frames, the studio's icons and notices.</summary>
    void LayOutForView()
    {
        // s is half the view's height in world units and a is width over height, so s = 10 and a =
        // 0.5625 give a view 20 high and 11.25 wide.
        float s = thisCamera.orthographicSize, a = thisCamera.aspect;
        var main = Camera.main!;
        var B = bottomMenu.position;

        // X holds the view's width as a negative number (-11.25 in that example), and the formulas
        // below count on the sign. Y is the world height of a point 28% up the view, not a length.
        bottomMenuDimension = new Vector3(-2f * s * a, V(0f, 0.28f).Y, bottomMenu.localScale.Z);
        var D = bottomMenuDimension;

        // The width is 17.5% of the view's, negative again; the height is the whole view plus 1.25
        // bar heights.
        var L = new Vector3(-0.35f * s * a, 2f * s + 1.25f * bottomMenu.localScale.Y, sideMenu.localScale.Z);
        sideMenu.localScale = L;
        Place(sideMenu, V(1f, 0f).X + 0.5f * L.X, V(0f, 1f).Y - 0.5f * L.Y);

        float kBack = FaceScale(button_Back_1), kNext = FaceScale(button_Next_4);
        float kMore = FaceScale(button_MoreGames_2), kStore = FaceScale(button_Store_3);
        Place(button_Back_1, 0.45f * D.X + B.X - 0.25f * kBack, 1.09f * B.Y);
        // Reduces to B.X - 0.45 * D.X + 0.25 * kNext, the mirror image of the back button about
        // the bar's middle.
        Place(button_Next_4, 0.55f * D.X + B.X + 0.25f * kNext - D.X, 1.09f * B.Y);
        float gap = MathF.Abs(button_Back_1.position.X - button_Next_4.position.X);
        float moreX = 0.45f * D.X + B.X - 0.25f * kMore;
        Place(button_MoreGames_2, moreX + gap / 3f, 1.09f * B.Y);
        // A passing position two thirds along the gap: child 3 of button_MoreGames_2 copies it
        // below, and then getJar moves to its final place halfway. Both children get world
        // positions, so their parent has to be placed before them.
        getJar.position = new Vector3(moreX + gap * 2f / 3f, 1.09f * B.Y, button_MoreGames_2.position.Z);
        Place(button_Store_3, 0.5f * D.X + B.X + 0.5f * kStore + 0.5f * gap, 1.05f * B.Y - D.Y);
        button_MoreGames_2.GetChild(3).position = getJar.position;
        button_MoreGames_2.GetChild(0).position = button_Back_1.GetChild(0).position;
        getJar.position = new Vector3(moreX + 0.5f * gap, button_Back_1.position.Y, button_MoreGames_2.position.Z);

        var categories = allCategoriesHolder.transform;
        // Set before lossyScale is read, because the offsets from the view's edges are fractions
        // of the resulting world size.
        categories.localScale = new Vector3(2f, 2f, 2f);
        var lossy = categories.lossyScale;
        var C = new Vector3(
            main.ViewportToWorldPoint(new Vector3(1f, 1f, 1f)).X - lossy.X / 1.7f,
            main.ViewportToWorldPoint(new Vector3(0f, 0.9f, 0f)).Y - lossy.Y / 1.6f,
            categories.position.Z);
        categories.position = C;

        inventoryBound.GetChild(6).localScale = L;
        var panel = inventoryBound.parent!;
        var P = new Vector3(C.X - 1.1f * categories.localScale.X, C.Y, inventoryBound.position.Z);
        // Moving the parent carries inventoryBound and its child 0, whose height the picker's cap
        // copies below, so the panel has to move first.
        panel.position = P;
        colorPickerBound.GetChild(0).localScale = L;
        Place(colorPickerBound, P.X - 1.175f * categories.localScale.X, 0.3f * sideMenu.position.Y);
        var pickerCap = colorPickerBound.Find(MenuScene.PickerCap)!;
        pickerCap.position = pickerCap.position with { Y = inventoryBound.GetChild(0).position.Y };
        var tabs = colorPickerBound.Find(MenuScene.PickerTabs)!;
        // Half the cap's world height leads from its middle to its bottom edge: a cap 1 high at Y
        // 5 puts the tabs at 5 - 0.5 - 0.65 = 3.85.
        tabs.position = tabs.position with { Y = pickerCap.position.Y - 0.5f * pickerCap.lossyScale.Y - PickerTabsBelowCap };

        var k = button_HairAndMakeup.GetChild(0).localScale;
        var H = 0.95f * new Vector3(-k.X, -k.Y, k.Z);
        foreach (var holder in ListHolders) holder.transform.localScale = H;
        Place(hairScrollerHolder.transform, C.X, 8f);
        // The lists all stand on the hair list's spot, Z included, so they overlap whenever more
        // than one is active.
        foreach (var holder in ListHolders) holder.transform.position = hairScrollerHolder.transform.position;
        foreach (var holder in SwatchHolders) holder.transform.localScale = H;
        Place(colorHolder.transform, 0f, MenuScene.SwatchListRest);
        foreach (var holder in SwatchHolders) holder.transform.position = colorHolder.transform.position;

        kategorije.transform.localScale = 0.95f * new Vector3(k.X, -k.Y, -k.Z);
        Place(kategorije.transform, 1.2f * L.X - sideMenu.position.X, 8f);
        // H already contains the 0.95, so the templates end up at 1.4 × 0.95 = 1.33 times k, with
        // Y and Z negated.
        var swatchScale = 1.4f * new Vector3(-H.X, H.Y, -H.Z);
        colorCube.transform.localScale = swatchScale;
        colorClothes.transform.localScale = swatchScale;
        textureThumb.transform.localScale = swatchScale;

        var icons = iconHolder.transform;
        var i = icons.GetChild(0).lossyScale;
        Place(icons, V(0f, 0f).X + 15f - 0.5f * i.X, V(0f, 1f).Y - 2f * i.Y);
        var w = watermark.transform.lossyScale;
        watermark.transform.position = new Vector3(V(1f, 0f).X + 15f + w.X / 1.8f, V(0f, 1f).Y + w.Y / 3f, icons.position.Z);
        var corner = main.ViewportToWorldPoint(new Vector3(1f, 1f, 1f));
        Place(noInternetConnection.transform, 0.5f * corner.X + noInternetConnection.transform.localScale.X, 0.5f * corner.Y - 6f);
        var coins = CoinPill;
        Place(coins, BottomBarScene.CoinPillX(V(1f, 0f).X), coins.position.Y);
        FitPopupsToView();
        Remember(ViewPlaced);
    }

    // From the cap's bottom edge to the middle of the picker's tabs.
    const float PickerTabsBelowCap = 0.65f;

    /// <summary>
    /// Needs selectorNeutralPosition to be set already. selectorHair is attached first because most
    /// of the other markers copy its local position and scale.
    /// </summary>
    void ParkSelectors()
    {
        var k = button_HairAndMakeup.GetChild(0).localScale;
        selector.position = selectorNeutralPosition;
        selector.localScale = 2.1f * k;
        Attach(selectorHair, hairScrollerHolder.transform.GetChild(4), new Vector3(0f, 0f, -1f), Vector3.One * 1.5f);
        Attach(selectorOko, hairScrollerHolder.transform.GetChild(0), selectorHair.localPosition, selectorHair.localScale);
        selectorSminka.localPosition = new Vector3(0f, 0f, -1f);
        Attach(selectorTop, topScrollerHolder.transform.GetChild(0), selectorHair.localPosition, selectorHair.localScale);
        selectorDress.SetParent(dressScrollerHolder.transform.GetChild(0), true);
        selectorDress.position = selectorNeutralPosition;
        selectorDress.localScale = selectorHair.localScale;
        Attach(selectorPants, pantsScrollerHolder.transform.GetChild(0), selectorHair.localPosition, selectorHair.localScale);
        Attach(selectorShoes, shoesScrollerHolder.transform.GetChild(0), selectorHair.localPosition, selectorHair.localScale);
        Attach(selectorCarapa, shoesScrollerHolder.transform.GetChild(0), selectorHair.localPosition, selectorHair.localScale);
        var accSelectors = accScrollerHolder.transform.GetChild(0);
        // These four share one parent and sit at local Z +1, where the hair marker sits at -1.
        foreach (var s2 in new[] { selectorTasna, selectorOgrlica, selectorNarukvica, selectorNaocare })
            Attach(s2, accSelectors, new Vector3(0f, 0f, 1f), selectorHair.localScale);
    }

    /// <summary>The world point of the menu camera's viewport point, on the camera's own plane.</summary>
    Vector3 V(float x, float y) => thisCamera.ViewportToWorldPoint(new Vector3(x, y, 0f));

    /// <summary>
    /// Reads the size from the button's first child, so a button passed here must have one.
    /// </summary>
    static float FaceScale(Transform button) => button.GetChild(0).localScale.X;

    /// <summary>
    /// Keeps the object's own Z, so placing never changes its depth.
    /// </summary>
    static void Place(Transform t, float x, float y) => t.position = new Vector3(x, y, t.position.Z);

    /// <summary>
    /// Position and scale are written after the change of parent because they are relative to the
    /// new one.
    /// </summary>
    static void Attach(Transform selector, Transform parent, Vector3 localPosition, Vector3 localScale)
    {
        selector.SetParent(parent, true);
        selector.localPosition = localPosition;
        selector.localScale = localScale;
    }
}
