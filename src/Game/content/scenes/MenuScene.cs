using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The menus on the right: side bar, category bar, item-list frame, colour picker, the list and
/// swatch holders, the selectors, the press marker and the templates everything is copied from.
/// Positions and sizes that depend on the window's shape are set by the start-up's layout.
/// </summary>
public static class MenuScene
{
    // Lists are drawn in front of the side bar, behind the bottom bar (z 4). Swatches are made
    // 5 in front of the picker's frame, so the frame stands far enough back for them to stay
    // behind the bar.
    const float SideZ = 8f, FrameZ = 7f, ListZ = 6f, SwatchZ = 5.5f, PickerZ = 9.5f, TemplateZ = -30f;
    static readonly Vector3 Parked = new(0f, 100f, 20f);
    public const string PickerCap = "ColorPickerTopCap";
    public const string PickerTabs = "SwatchTabs";

    /// <summary>The height the swatch lists stand at with their first entry in view, as the layout places them.</summary>
    public const float SwatchListRest = 9.3f;

    public static void Build(Scrolling s)
    {
        Templates(s);
        s.sideMenu = SceneKit.Quad("SideMenu", null, new Vector3(5.5f, 0f, SideZ), new Vector2(-2.4f, 29f), UiLook.Panel(UiLook.Veil)).transform;
        s.allCategoriesHolder = SceneKit.Root("AllCategoriesHolder", new Vector3(5.5f, 8f, ListZ));

        var inventory = SceneKit.Root("InventoryPanel", new Vector3(3.3f, 8f, FrameZ));
        var bound = SceneKit.Node("InventoryBound", inventory, Vector3.Zero);
        var cap = SceneKit.Quad("InventoryTopCap", bound.transform, new Vector3(0f, 1.4f, -0.2f), new Vector2(2.3f, 0.5f), UiLook.Panel(UiLook.Rose));
        // A thin light rim, as the side bar's own edge: a dark one read as a heavy outline.
        SceneKit.Quad("InventoryRim", bound.transform, new Vector3(0f, 1.4f, -0.1f), new Vector2(2.42f, 0.62f), UiLook.Panel(Color.white.WithAlpha(0.9f)));
        SceneKit.Quad("InventoryArrowUp", bound.transform, new Vector3(0f, 1.4f, -0.3f), new Vector2(0.5f, 0.16f), UiLook.Panel(Color.white));
        SceneKit.Quad("InventoryShineLeft", bound.transform, new Vector3(-1.05f, -8f, -0.1f), new Vector2(0.08f, 18f), UiLook.Panel(UiLook.Blush));
        SceneKit.Quad("InventoryShineRight", bound.transform, new Vector3(1.05f, -8f, -0.1f), new Vector2(0.08f, 18f), UiLook.Panel(UiLook.Blush));
        SceneKit.Node("InventoryFooter", bound, new Vector3(0f, -20f, 0f));
        // Child 6: the list's backing, sized like the side bar by the layout; it hangs from the
        // top of the screen as the side bar does.
        SceneKit.Quad("InventoryBackground", bound.transform, new Vector3(0f, -10.7f, 0.2f), new Vector2(-2.4f, 29f), UiLook.Panel(UiLook.Veil));
        s.inventoryBound = bound.transform;

        var picker = SceneKit.Root("ColorPickerBound", new Vector3(1f, -0.7f, PickerZ));
        SceneKit.Quad("ColorPickerBackground", picker.transform, new Vector3(0f, 0f, 0f), new Vector2(-2.4f, 29f), UiLook.Panel(UiLook.Veil));
        // The picker's column ends under a cap of its own, level with the item list's; the layout puts
        // it there. Swatches scrolled up go under it.
        var pickerCap = SceneKit.Quad(PickerCap, picker.transform, new Vector3(0f, 0f, -4.6f), new Vector2(2f, 0.5f), UiLook.Panel(UiLook.Rose));
        var tabs = SwatchTabs(picker.transform);
        s.colorPickerBound = picker.transform;

        s.hairScrollerHolder = SceneKit.Root("HairScrollerHolder", new Vector3(5.5f, 8f, ListZ));
        // Until the first list is built, five anchors hold the places the hair and eye selectors wait at.
        for (int i = 0; i < 5; i++) SceneKit.Node("ListAnchor" + i, s.hairScrollerHolder, new Vector3(0f, -1.78f * i, 0f));
        s.topScrollerHolder = ListHolder("TopScrollerHolder", "TopSelectors");
        s.pantsScrollerHolder = ListHolder("PantsScrollerHolder", "PantsSelectors");
        s.shoesScrollerHolder = ListHolder("ShoesScrollerHolder", "ShoesSelectors");
        s.dressScrollerHolder = ListHolder("DressScrollerHolder", "DressSelectors");
        s.accScrollerHolder = ListHolder("AccScrollerHolder", "AccSelectors");

        s.colorHolder = SceneKit.Root("ColorHolder", new Vector3(0f, SwatchListRest, SwatchZ));
        // The texture shop reads the garment kind of a tapped swatch from its list's name, "Color" + kind + "_Holder".
        s.colorHolderTop = SceneKit.Root("ColorTop_Holder", new Vector3(0f, SwatchListRest, SwatchZ));
        s.colorHolderDress = SceneKit.Root("ColorDress_Holder", new Vector3(0f, SwatchListRest, SwatchZ));
        s.colorHolderPants = SceneKit.Root("ColorPants_Holder", new Vector3(0f, SwatchListRest, SwatchZ));
        s.colorHolderShoes = SceneKit.Root("ColorShoes_Holder", new Vector3(0f, SwatchListRest, SwatchZ));
        s.colorHolderAcc = SceneKit.Root("ColorHolderAcc", new Vector3(0f, SwatchListRest, SwatchZ));

        // The lists scroll under the caps and do not show above them; the swatches also go under the picker's tabs.
        s.hairScrollerHolder.AddComponent<ListClip>().edge = cap.transform;
        var swatchLists = new[] { s.colorHolder, s.colorHolderTop, s.colorHolderDress, s.colorHolderPants, s.colorHolderShoes, s.colorHolderAcc };
        foreach (var list in swatchLists)
        {
            var clip = list.AddComponent<ListClip>();
            clip.edge = cap.transform;
            clip.under = tabs.transform.GetChild(0);
        }
        var frame = picker.AddComponent<PickerFrame>();
        frame.lists = swatchLists;
        frame.column = [picker.transform.GetChild(0).GetComponent<Renderer>()!, pickerCap.GetComponent<Renderer>()!];
        frame.tabs = tabs;
        frame.fabricsFace = tabs.transform.Find(PickerFrame.FabricsTab)!.GetComponent<Renderer>();
        frame.coloursFace = tabs.transform.Find(PickerFrame.ColoursTab)!.GetComponent<Renderer>();
        (frame.lit, frame.unlit) = (TabFace(UiLook.Rose), TabFace(UiLook.PlumLight));
        frame.restHeight = SwatchListRest;

        Selectors(s);
        PressMarker(s);
        LegacyMenuButtons(s);
    }

    /// <summary>
    /// Under the picker's cap: a strip with two tabs, fabrics and plain colours, each with its icon.
    /// Child 0 is the strip, whose bottom edge the swatches scroll under; the layout places it.
    /// </summary>
    static GameObject SwatchTabs(Transform picker)
    {
        var tabs = SceneKit.Node(PickerTabs, picker, new Vector3(0f, 0f, -5.2f));
        PopupKit.Rounded(SceneKit.Quad("SwatchTabStrip", tabs.transform, new Vector3(0f, 0f, 0.1f), new Vector2(2.2f, 1.05f), UiLook.Disc(UiLook.Plum)), 0.5f);
        var tabSize = new Vector2(1f, 0.85f);
        const float IconSize = 0.62f;
        foreach (var (name, x, icon) in new[] { (PickerFrame.FabricsTab, -0.52f, UiLook.FabricIcon()), (PickerFrame.ColoursTab, 0.52f, UiLook.ColoursIcon()) })
        {
            var tab = PopupKit.Rounded(SceneKit.Button(name, tabs.transform, new Vector3(x, 0f, 0f), tabSize, TabFace(UiLook.PlumLight)), 0.4f);
            // Square on the screen, whatever the tab's shape.
            SceneKit.Quad(name + "Icon", tab.transform, new Vector3(0f, 0f, -0.05f), new Vector2(IconSize / tabSize.X, IconSize / tabSize.Y), icon);
        }
        return tabs;
    }

    static Material TabFace(Color colour) => UiLook.Disc(colour);

    static GameObject ListHolder(string name, string selectorsName)
    {
        var holder = SceneKit.Root(name, new Vector3(5.5f, 8f, ListZ));
        SceneKit.Node(selectorsName, holder, Vector3.Zero);
        return holder;
    }

    /// <summary>
    /// The templates: 0 to 30 the category buttons and thumbnails (template n shows picture
    /// cell n), then the spacer, the lock marks and the swatches. Copies are mirrored in x and
    /// z, a half turn about y, so the templates are made to be seen from behind; that way a
    /// copy's own +z points at the camera, where its lock mark and glitter go.
    /// </summary>
    static void Templates(Scrolling s)
    {
        // The menus show the holder while a list is open; standing behind the menu camera, the
        // templates stay out of every view (the collection view's would take in their column),
        // and their copies are placed by the lists themselves.
        var holder = SceneKit.Root("Kategorije", new Vector3(-9f, 8f, TemplateZ));
        for (int n = 0; n < ThumbnailTemplates.Count; n++)
        {
            SceneKit.Button("Template" + n.ToString("00"), holder.transform, new Vector3(0f, -1.3f * n, 0f), Vector2.One,
                UiLook.Panel(Color.white), ThumbnailTemplates.CellQuad(n));
        }
        var spacer = SceneKit.Node("LastChild", holder, new Vector3(0f, -45f, 0f));
        spacer.AddComponent<MeshFilter>().sharedMesh = SceneKit.BackQuad;
        // Never drawn; the swatch lists' closing spacers still take a colour on their material.
        var spacerLook = spacer.AddComponent<MeshRenderer>();
        spacerLook.sharedMaterial = new Material { name = "Spacer" };
        spacerLook.enabled = false;
        spacer.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.2f);
        s.lastChild = spacer;

        SceneKit.Quad("LockedItem", holder.transform, new Vector3(0f, -47f, 0f), Vector2.One,
            UiLook.Mark("UI/IconLock", UiLook.Disc(UiLook.Gold)), LockCorner);
        SceneKit.Quad("LockedThumbGlitter", holder.transform, new Vector3(0f, -48f, 0f), new Vector2(0.9f, 0.9f), UiLook.Mark("UI/Glitter", UiLook.Disc(UiLook.Gold.WithAlpha(0.35f))), SceneKit.TwoSidedQuad);

        s.colorCube = Swatch("ColorCube", holder, -50f, UiLook.SwatchFace(disc: true));
        s.colorClothes = Swatch("ColorClothes", holder, -51f, UiLook.SwatchFace(disc: false));
        s.textureThumb = Swatch("TextureThumb", holder, -52f, UiLook.Panel(Color.white));
        s.kategorije = holder;
    }

    static Mesh? lockCorner;

    /// <summary>
    /// The lock sits small in the corner of the thumbnail it is put on, at the bottom right as the
    /// player sees it (the thumbnail's own x runs to the left), drawn from either side.
    /// </summary>
    static Mesh LockCorner
    {
        get
        {
            if (lockCorner is not null) return lockCorner;
            var quad = SceneKit.TwoSidedQuad;
            lockCorner = new Mesh
            {
                name = "LockCorner",
                vertices = quad.vertices.Select(v => v * 0.44f + new Vector3(-0.26f, -0.26f, 0f)).ToArray(),
                normals = quad.normals,
                uv = quad.uv.Select(p => new Vector2(1f - p.X, p.Y)).ToArray(),
            };
            lockCorner.triangles = quad.triangles;
            return lockCorner;
        }
    }

    static GameObject Swatch(string name, GameObject holder, float y, Material look) =>
        SceneKit.Button(name, holder.transform, new Vector3(0f, y, 0f), Vector2.One, look, SceneKit.BackQuad);

    static void Selectors(Scrolling s)
    {
        var ring = UiLook.Mark("UI/SelectorRing", UiLook.Ring(UiLook.Gold));
        var soft = UiLook.Ring(UiLook.Rose);
        Transform Selector(string name, Material look) =>
            SceneKit.Quad(name, null, Parked, Vector2.One, look, SceneKit.TwoSidedQuad).transform;

        s.selector = Selector("Selector", ring);
        s.selectorHair = Selector("SelectorHair", ring);
        s.selectorTop = Selector("SelectorTop", ring);
        s.selectorDress = Selector("SelectorDress", ring);
        s.selectorPants = Selector("SelectorPants", ring);
        s.selectorShoes = Selector("SelectorShoes", ring);
        s.selectorAcc = Selector("SelectorAcc", ring);
        s.selectorOko = Selector("SelectorOko", ring);
        s.selectorCarapa = Selector("SelectorCarapa", ring);
        s.selectorOgrlica = Selector("SelectorOgrlica", ring);
        s.selectorTasna = Selector("SelectorTasna", ring);
        s.selectorNarukvica = Selector("SelectorNarukvica", ring);
        s.selectorNaocare = Selector("SelectorNaocare", ring);
        // The make-up selector waits on the second anchor of the item list.
        var sminka = SceneKit.Quad("SelectorSminka", s.hairScrollerHolder.transform.GetChild(1), Vector3.Zero, Vector2.One * 1.5f, ring, SceneKit.TwoSidedQuad);
        s.selectorSminka = sminka.transform;
        s.selectorColorHair = Selector("SelectorColorHair", soft);
        s.selectorColorTop = Selector("SelectorColorTop", soft);
        s.selectorColorDress = Selector("SelectorColorDress", soft);
        s.selectorColorPants = Selector("SelectorColorPants", soft);
        s.selectorColorShoes = Selector("SelectorColorShoes", soft);
    }

    // A soft glow a little larger than what it marks; its mirrored scale turns it about, so it
    // is drawn from either side.
    static void PressMarker(Scrolling s)
    {
        // It lands in front of category tiles, so it stays a warm, light wash: a strong white one
        // bleached the tile's icon as if the tile were switched off.
        var glow = UiLook.Icon("UI/PressGlow");
        if (glow is not null) glow.color = new Color(1f, 0.88f, 0.55f);
        var marker = SceneKit.Quad("zButtonPressed", null, new Vector3(0f, 0f, 1f), Vector2.One * 1.25f,
            glow ?? UiLook.Disc(UiLook.Gold.WithAlpha(0.8f)), SceneKit.TwoSidedQuad);
        var anim = marker.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(new ClipBuilder("ButtonPress", 0.3f).Alpha("", (0f, 0.6f), (0.3f, 0.3f)).Build());
        anim.AddClip(new ClipBuilder("FadeOut", 0.3f).Alpha("", (0f, 0.3f), (0.3f, 0f)).Build());
        anim.clip = anim.GetClip("ButtonPress");
        s.ButtonPressed = marker.transform;
    }

    /// <summary>
    /// The old menu buttons the category bar grew out of: hidden, but the hair-and-make-up
    /// button's face still lends the category buttons their look and the lists their scale.
    /// </summary>
    static readonly AnimationClip ButtonTurn = new ClipBuilder("ButtonRotate", 1.2f).Loop()
        .Rotation("", (0f, Vector3.Zero), (0.4f, new Vector3(0f, 0f, 120f)), (0.8f, new Vector3(0f, 0f, 240f)), (1.2f, new Vector3(0f, 0f, 360f)))
        .Build();

    static void LegacyMenuButtons(Scrolling s)
    {
        var legacy = SceneKit.Root("MenuButtons", new Vector3(0f, -40f, 10f), active: false);
        var categoryLook = CategoryAtlas.Make();
        Transform Button(string name, float x)
        {
            var b = SceneKit.Node(name, legacy, new Vector3(x, 0f, 0f));
            var face = SceneKit.Quad(name + "Face", b.transform, Vector3.Zero, Vector2.One, categoryLook);
            // Mirrored in x and y: the lists hang upright under a scale made from it.
            face.transform.localScale = new Vector3(-1f, -1f, 1f);
            var turn = face.AddComponent<Animation>();
            turn.playAutomatically = false;
            turn.clip = ButtonTurn;
            return b.transform;
        }
        s.button_HairAndMakeup = Button("Button_HairAndMakeup", 0f);
        s.button_Top = Button("Button_Top", 2f);
        s.button_Pants = Button("Button_Pants", 4f);
        s.button_Accessories = Button("Button_Accessories", 6f);
        s.button_Shoes = Button("Button_Shoes", 8f);
        s.button_Dress = Button("Button_Dress", 10f);
    }
}
