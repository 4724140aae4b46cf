using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The parts the head shop and the texture and colour shop are made of: a soft card behind the rows, row
/// headings, entries laid out in a grid with their owned mark, and the shop's one buy button. Entries are
/// turned to face the camera with their back, so that what stands at their local forward (the buy button)
/// comes in front of them.
/// </summary>
public static class ShopPanelKit
{
    public const string BuyButtonClip = "EasyFadeInZoomIn";
    public const float BuyButtonClipLength = 0.25f;
    const string OwnedClip = "OwnedMarkPop";
    const float OwnedMarkSize = 0.38f;

    /// <summary>
    /// How high the panels' card reaches: up past the top of the view at the panels' resting heights, so
    /// the doll's head does not show above the first heading.
    /// </summary>
    public const float BackdropTop = 9f;

    /// <summary>Where the buy button waits under its panel after a buy.</summary>
    public static readonly Vector3 BuyButtonParked = new(0f, -30f, 0f);

    /// <summary>
    /// How wide the panels' card is: past both edges of the widest view a window shows (3:5, 14.4 wide),
    /// so no shelf of the wardrobe peeks beside it; narrower views shrink the shops with it.
    /// </summary>
    public const float CardWidth = 14.6f;
    const float PressWidth = 13.4f;

    /// <summary>The name of a panel's scroll end mark, which is kept its last child.</summary>
    public const string ScrollEnd = "ScrollEnd";

    // The soft card behind a section's rows, as wide in every section.
    const float SectionCardWidth = 12.9f, SectionCardMargin = 0.2f;
    static readonly Color SectionCardTint = Color.white.WithAlpha(0.6f);
    // Between a heading's ribbon and the first row under it.
    const float HeadingGap = 0.35f;

    /// <summary>
    /// A grid of entries: <paramref name="Columns"/> across, centres <paramref name="Across"/> apart in a
    /// row and rows <paramref name="Down"/> apart, each entry <paramref name="Size"/> wide and high, the
    /// first row's top edge at <paramref name="Top"/>.
    /// </summary>
    public readonly record struct Grid(int Columns, float Across, float Down, float Size, float Top)
    {
        /// <summary>Where entry <paramref name="i"/> stands: rows filled from the left, centred.</summary>
        public Vector3 Cell(int i) => new(((i % Columns) - (Columns - 1) / 2f) * Across, Top - Size / 2f - (i / Columns) * Down, 0f);

        /// <summary>The bottom edge of the last row of <paramref name="count"/> entries.</summary>
        public float Bottom(int count) => Top - (count - 1) / Columns * Down - Size;

        /// <summary>The height of the heading's ribbon above the first row.</summary>
        public float HeadingY => Top + HeadingGap + RibbonSize.Y / 2f;
    }

    /// <summary>A section of a panel: its heading over the grid, and a soft card behind the grid's <paramref name="count"/> entries.</summary>
    public static void Section(string name, Transform parent, string title, Grid grid, int count)
    {
        Heading(name + "Heading", parent, grid.HeadingY, title);
        float top = grid.Top + SectionCardMargin, bottom = grid.Bottom(count) - SectionCardMargin;
        PopupKit.Card(name + "Card", parent, new Vector3(0f, (top + bottom) / 2f, 1.2f), new Vector2(SectionCardWidth, top - bottom), SectionCardTint);
    }

    /// <summary>
    /// The panel's card: a wide rounded panel behind everything, from <paramref name="top"/> down to
    /// <paramref name="bottom"/>. The panel itself takes a press on the card, so that a drag there scrolls it.
    /// </summary>
    public static void Backdrop(string name, Transform panel, float top, float bottom)
    {
        float height = top - bottom;
        var centre = new Vector3(0f, bottom + height / 2f, 1.5f);
        // Opaque, with corners of one radius: the doll behind the shop stays out of sight.
        PopupKit.Card(name, panel, centre, new Vector2(CardWidth, height), UiLook.Blush);
        // The press area stays inside the narrowest view the shops are built for.
        var box = panel.gameObject.AddComponent<BoxCollider>();
        box.center = centre + new Vector3(0f, 0f, 0.1f);
        box.size = new Vector3(PressWidth, height, 0.2f);
    }

    /// <summary>
    /// The panel's last children: the buy button, waiting where it is parked, then the scroll end mark at
    /// <paramref name="scrollEnd"/>. The scrolling stops when the last child rises too high, so the mark
    /// sets how far the panel scrolls: to where the last section's rows fill the view, and no further.
    /// </summary>
    public static void End(string buyButton, Transform panel, float scrollEnd)
    {
        BuyButton(buyButton, panel);
        SceneKit.Node(ScrollEnd, panel, new Vector3(0f, scrollEnd, 0f));
    }

    // A heading's ribbon stands at the cards' left edge, clear of the coin counter at the top right,
    // which the shop's heights for a locked entry bring level with the first heading.
    static readonly Vector2 RibbonSize = new(5.6f, 1.1f);
    const float RibbonLeft = -6f;

    /// <summary>
    /// The template's own title, at <paramref name="y"/> at the card's left, level with the coin counter
    /// where the shop is made; it stands after the rows, which head the panel's children.
    /// </summary>
    public static void Title(Transform title, float y)
    {
        var text = title.GetComponent<TextMesh>()!;
        text.anchor = TextAnchor.MiddleLeft;
        text.alignment = TextAlignment.Left;
        title.localPosition = new Vector3(RibbonLeft + 0.3f, y, 1f);
        title.SetAsLastSibling();
    }

    /// <summary>A row's heading: a ribbon with its title, at the left.</summary>
    public static void Heading(string name, Transform parent, float y, string title)
    {
        var ribbon = SceneKit.Quad(name, parent, new Vector3(RibbonLeft + 0.5f * RibbonSize.X, y, 1f), RibbonSize, UiLook.Panel(UiLook.Plum));
        var text = SceneKit.Text(name + "Text", ribbon.transform, new Vector3(0f, 0f, -0.1f), title, 0.55f, Color.white);
        text.transform.localScale = new Vector3(1f / RibbonSize.X, 1f / RibbonSize.Y, 1f);
    }

    /// <summary>A tappable entry wearing its own material, with its owned mark (child 0) hidden.</summary>
    public static GameObject Entry(string name, Transform row, Vector3 at, float size, Material look)
    {
        var entry = SceneKit.Button(name, row, at, new Vector2(size, size), look, SceneKit.BackQuad);
        entry.transform.localScale = new Vector3(-size, size, -1f);
        // Turned about y, the entry's left is the screen's right.
        var mark = SceneKit.Quad("Owned", entry.transform, new Vector3(-0.32f, 0.32f, 0.1f), new Vector2(OwnedMarkSize, OwnedMarkSize),
            UiLook.Mark("UI/IconCheck", UiLook.Disc(UiLook.Mint)), SceneKit.BackQuad);
        var scale = mark.transform.localScale;
        var pop = mark.AddComponent<Animation>();
        pop.playAutomatically = false;
        pop.AddClip(new ClipBuilder(OwnedClip, 0.3f).Scale("", (0f, scale * 0.01f), (0.2f, scale * 1.2f), (0.3f, scale)).Build());
        pop.clip = pop.GetClip(OwnedClip);
        mark.SetActive(false);
        return entry;
    }

    /// <summary>
    /// The shop's buy button: a gold price pill over the lower part of the entry it is put on. Its face grows
    /// in when it is put on an entry and shrinks away after a buy; it waits hidden below the panel.
    /// </summary>
    static void BuyButton(string name, Transform panel)
    {
        var button = SceneKit.Node(name, panel, BuyButtonParked);
        var box = button.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, -0.55f, 0f);
        box.size = new Vector3(1.9f, 0.85f, 0.2f);
        var face = SceneKit.Node("BuyFace", button, new Vector3(0f, -0.55f, 0f));
        SceneKit.Quad("BuyPill", face.transform, Vector3.Zero, new Vector2(1.9f, 0.85f), UiLook.Panel(UiLook.Gold));
        SceneKit.Quad("BuyCoin", face.transform, new Vector3(-0.5f, 0f, -0.05f), new Vector2(0.6f, 0.6f), UiLook.Mark("UI/Coin", UiLook.Disc(UiLook.Gold)));
        SceneKit.Text("BuyPrice", face.transform, new Vector3(0.25f, 0f, -0.1f), "30", 0.5f, UiLook.Ink);
        var anim = button.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(new ClipBuilder(BuyButtonClip, BuyButtonClipLength)
            .Scale("BuyFace", (0f, Vector3.One * 0.01f), (0.18f, Vector3.One * 1.12f), (BuyButtonClipLength, Vector3.One)).Build());
        anim.clip = anim.GetClip(BuyButtonClip);
        button.SetActive(false);
    }
}
