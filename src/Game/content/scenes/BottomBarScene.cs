using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The bottom bar and the coin balance. Every bar button holds one face per screen; the
/// start-up places the buttons for the window and the screens show and hide the faces.
/// Faces are mirrored in x (the layout reads their scale that way), so their labels are
/// mirrored back.
/// </summary>
public static class BottomBarScene
{
    // The bar stands in front of everything the menus draw (lists at 6, swatches at 4.5 and their
    // lock marks and glitter up to 2.1 in front of them), so whatever scrolls down passes behind it.
    // The faces stand more than 1 in front of the bar: the press glow lands 1 behind what it marks.
    const float BarZ = 1.5f, ButtonZ = 0.2f;
    const float Face = 2f;
    // The layout sets the buttons a little below the bar's centre; the faces stand higher in
    // their buttons so that they sit in the middle of the bar.
    const float FaceLift = 0.7f;
    static readonly Vector2 CoinPill = new(4.8f, 1.5f);
    const float CoinMargin = 0.45f, CoinPillY = 10.7f;

    /// <summary>A photo holds the screen from above the bar upwards: its lower edge stands over the bar's centre by the bar's height over this.</summary>
    public const float PhotoEdge = 1.9f;

    public static void Build(Scrolling s)
    {
        var holder = SceneKit.Root("BottomHolder", Vector3.Zero);
        s.bottomHolder = holder;

        var bar = SceneKit.Quad("BottomMenu", holder.transform, new Vector3(0f, -10.3f, BarZ), new Vector2(40f, 3.4f), UiLook.Panel(UiLook.Plum));
        Decor(bar, "BarRim", new Vector3(0f, 0.47f, -0.05f), new Vector2(1f, 0.05f), UiLook.PlumLight);
        Decor(bar, "BarSheen", new Vector3(0f, 0.3f, -0.04f), new Vector2(1f, 0.28f), UiLook.PlumLight.WithAlpha(0.35f));
        // The shadow over the bar's upper edge fills the lower 60 % of the strip below the photo's lower
        // edge (about two pixels to spare in a window 960 high), so a saved photo holds none of it.
        const float shadowTop = 0.5f + 0.6f * (1f / PhotoEdge - 0.5f);
        Decor(bar, "BarShadow", new Vector3(0f, (0.5f + shadowTop) / 2f, 0.05f), new Vector2(1f, shadowTop - 0.5f), UiLook.Shade.WithAlpha(0.3f));
        Decor(bar, "BarLeftGlow", new Vector3(-0.2f, 0f, -0.03f), new Vector2(0.05f, 0.6f), UiLook.PlumLight.WithAlpha(0.2f));
        Decor(bar, "BarRightGlow", new Vector3(0.2f, 0f, -0.03f), new Vector2(0.05f, 0.6f), UiLook.PlumLight.WithAlpha(0.2f));
        // Child 5 sits under the category bar: a tab joining the side bar to the bottom bar.
        // As wide as the side bar and of its colour, so the side bar seems to run into the rim.
        Decor(bar, "CategoryTab", new Vector3(0.14f, 0.47f, -0.06f), new Vector2(0.059f, 0.05f), UiLook.Blush.WithAlpha(0.7f));
        s.bottomMenu = bar.transform;
        // The bar is solid: a click between its buttons stops on it and reaches no list entry or shop
        // card that runs on under it.
        bar.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.2f);

        s.button_Back_1 = Holder("Button_Back_1", holder,
            FaceButton("Button_Back", "BACK", UiLook.PlumLight, "UI/IconBack", active: false),
            FaceButton("Button_Back2", "BACK", UiLook.PlumLight, "UI/IconBack", active: false));
        // The head tab is put where the shop button's node stands, below the faces' height, so it
        // carries its lift inside.
        s.button_MoreGames_2 = Holder("Button_MoreGames_2", holder,
            FaceButton("Button__MoreGames", "MORE", UiLook.Mint, "UI/IconGift"),
            Badge("MoreGamesBadge"),
            FaceButton("Button_Download", "SAVE", UiLook.Mint, "UI/IconPictures", active: false),
            LiftedInside(FaceButton("Button_ZHeadShop", "HAIR", UiLook.Rose, "UI/Category/Hair", active: false)),
            FaceButton("Button_ZShop", "CLOTHES", UiLook.Rose, "UI/IconHanger", active: false));
        // The shop button is placed itself, so its face and collider stand lifted inside it.
        var store = SceneKit.Node("Button_StoreGetJar", holder, new Vector3(0f, -11f, ButtonZ));
        store.AddComponent<BoxCollider>().size = new Vector3(Face, Face, 0.2f);
        store.GetComponent<BoxCollider>()!.center = new Vector3(0f, FaceLift, 0f);
        var storeFace = FaceButton("StoreFace", "SHOP", UiLook.Gold, "UI/IconShop", tappable: false);
        storeFace.transform.SetParent(store.transform, false);
        storeFace.transform.localPosition = new Vector3(0f, FaceLift, 0f);
        s.getJar = store.transform;
        var buyAll = FaceButton("Button_ZbuyAll", "BUY ALL", UiLook.Gold, "UI/IconCoins", active: false);
        s.button_Next_4 = Holder("Button_Next_4", holder,
            FaceButton("Button__Next", "PHOTO", UiLook.Rose, "UI/IconCamera"),
            Badge("NextBadge"),
            FaceButton("Button_Camera_On", "SNAP", UiLook.Rose, "UI/IconCamera", active: false),
            FaceButton("Button_Share", "SHARE", UiLook.Rose, "UI/IconShare", active: false),
            buyAll,
            FaceButton("Button_ZSwitch", "COLOURS", UiLook.Rose, "UI/IconPalette", active: false));

        var spinner = SceneKit.Node("BusySpinner", holder, new Vector3(0f, -5f, ButtonZ - 0.5f));
        var wheel = SceneKit.Quad("SpinnerWheel", spinner.transform, Vector3.Zero, new Vector2(-1.5f, 1.5f), UiLook.Ring(UiLook.Gold));
        SceneKit.Quad("SpinnerDot", wheel.transform, new Vector3(0f, 0.42f, -0.1f), new Vector2(0.2f, 0.2f), UiLook.Disc(Color.white));
        s.button_Store_3 = spinner.transform;

        var pill = Coins(holder, s.thisCamera);
        // The category bar scrolls up under the pill: a button that rises past the pill's lower edge goes.
        s.allCategoriesHolder.AddComponent<ListClip>().edge = pill;
    }

    static Transform Holder(string name, GameObject bar, params GameObject[] faces)
    {
        var holder = SceneKit.Node(name, bar, new Vector3(0f, -11f, ButtonZ));
        foreach (var face in faces)
        {
            face.transform.SetParent(holder.transform, false);
            face.transform.localPosition += new Vector3(0f, FaceLift, 0f);
        }
        return holder.transform;
    }

    /// <summary>A rounded face with its icon from the art above a small label, or the label alone while the art has no such icon.</summary>
    static GameObject FaceButton(string name, string label, Color colour, string icon, bool active = true, bool tappable = true)
    {
        var size = new Vector2(-Face, Face);
        // The colour lives in the picture: the shops light a tab with a white material colour and grey it with grey.
        var look = UiLook.PaintedPanel(colour);
        var face = tappable ? SceneKit.Button(name, null, Vector3.Zero, size, look) : SceneKit.Quad(name, null, Vector3.Zero, size, look);
        SceneKit.Quad(name + "Shine", face.transform, new Vector3(0f, 0.22f, -0.05f), new Vector2(0.82f, 0.4f), UiLook.Panel(Color.white.WithAlpha(0.28f)));
        var picture = UiLook.Icon(icon);
        if (picture is not null)
            SceneKit.Quad(name + "Icon", face.transform, new Vector3(0f, 0.1f, -0.08f), new Vector2(-0.58f, 0.58f), picture);
        var text = SceneKit.Text(name + "Label", face.transform, new Vector3(0f, picture is null ? 0f : -0.32f, -0.1f), label,
            picture is null ? 0.32f : 0.2f, Color.white);
        text.transform.localScale = new Vector3(-1f, 1f, 1f);
        if (!active) face.SetActive(false);
        return face;
    }

    static GameObject LiftedInside(GameObject face)
    {
        var lift = new Vector3(0f, FaceLift / Face, 0f);
        face.GetComponent<MeshFilter>()!.sharedMesh = LiftedQuad;
        face.GetComponent<BoxCollider>()!.center = lift;
        foreach (var child in face.transform.Children) child.localPosition += lift;
        face.transform.localPosition -= new Vector3(0f, FaceLift, 0f);
        return face;
    }

    static Mesh? liftedQuad;

    static Mesh LiftedQuad
    {
        get
        {
            if (liftedQuad is not null) return liftedQuad;
            var quad = Primitives.Quad;
            liftedQuad = new Mesh
            {
                name = "LiftedQuad",
                vertices = quad.vertices.Select(v => v + new Vector3(0f, FaceLift / Face, 0f)).ToArray(),
                normals = quad.normals,
                uv = quad.uv,
            };
            liftedQuad.triangles = quad.triangles;
            return liftedQuad;
        }
    }

    static GameObject Badge(string name)
    {
        var badge = SceneKit.Quad(name, null, new Vector3(0.75f, 0.75f, -0.2f), new Vector2(0.42f, 0.42f), UiLook.Disc(UiLook.Gold));
        badge.SetActive(false);
        return badge;
    }

    static void Decor(GameObject bar, string name, Vector3 at, Vector2 size, Color colour) =>
        SceneKit.Quad(name, bar.transform, at, size, UiLook.Panel(colour));

    public const string CoinPillName = "BottomMenu1";

    /// <summary>
    /// Where the coin pill's centre stands for a view whose right edge is at <paramref name="viewRight"/>:
    /// a small margin in from that edge, above the category bar. At the left it covered the doll's face
    /// in the close views and the first collection in the shop.
    /// </summary>
    public static float CoinPillX(float viewRight) => viewRight - CoinMargin - 0.5f * CoinPill.X;

    /// <summary>
    /// The room the window's short notices stand in, in pixels of a view <paramref name="width"/> by
    /// <paramref name="height"/> from its top left: level with the coin pill, from a margin in from the
    /// view's left edge to a margin short of the pill. No screen has a button or a price there: the shop
    /// headings, the lists' caps and the studio's hints all start below the pill. While the no-internet
    /// notice, which takes a tap, holds that place, the room is the same band just below it.
    /// </summary>
    public static System.Drawing.RectangleF NoticeRoom(int width, int height)
    {
        float unit = height / (2f * ScreenShape.MenuHalfHeight);
        float top = (ScreenShape.MenuHalfHeight - CoinPillY - 0.5f * CoinPill.Y) * unit;
        if (Runtime.HasCurrent && GameObject.Find(NoticesScene.NoInternetName) is not null) top += (CoinPill.Y + CoinMargin) * unit;
        float left = CoinMargin * unit, right = width - (2f * CoinMargin + CoinPill.X) * unit;
        return new(left, top, MathF.Max(0f, right - left), CoinPill.Y * unit);
    }

    /// <summary>The coin balance at the top right; a tap on it opens the coin offers.</summary>
    /// <returns>The pill's panel.</returns>
    static Transform Coins(GameObject holder, Camera menu)
    {
        var pill = SceneKit.Node(CoinPillName, holder, new Vector3(CoinPillX(menu.orthographicSize * menu.aspect), CoinPillY, ButtonZ));
        pill.AddComponent<BoxCollider>().size = new Vector3(CoinPill.X, CoinPill.Y, 0.2f);
        var panel = SceneKit.Quad("CoinPanel", pill.transform, Vector3.Zero, CoinPill, UiLook.Panel(UiLook.Plum.WithAlpha(0.88f)));
        var coin = SceneKit.Quad("CoinIcon", pill.transform, new Vector3(-1.7f, 0f, -0.1f), new Vector2(1.2f, 1.2f), UiLook.Disc(UiLook.Gold));
        SceneKit.Text("CoinMark", pill.transform, new Vector3(-1.7f, 0.02f, -0.2f), "$", 0.8f, UiLook.RoseDeep);
        // The balance keeps between the coin and the plus, however many digits an edited save gives it.
        SceneKit.Text("Money", pill.transform, new Vector3(0.15f, 0f, -0.2f), "800", 0.9f, Color.white)
            .gameObject.AddComponent<TextFit>().room = 2.3f;
        SceneKit.Quad("CoinPlus", pill.transform, new Vector3(1.8f, 0f, -0.1f), new Vector2(0.8f, 0.8f), UiLook.Disc(UiLook.Rose));
        SceneKit.Text("CoinPlusMark", pill.transform, new Vector3(1.8f, 0.03f, -0.2f), "+", 0.7f, Color.white);
        return panel.transform;
    }
}
