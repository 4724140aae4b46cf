using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The parts the head shop and the texture and colour shop are made of: a soft card behind the rows, row
/// headings, entries laid out in a grid with their owned mark, and the shop's one buy button. Entries are
/// mirrored in depth, so that what stands at their local forward (the buy button) comes in front of them.
/// </summary>
public static class ShopPanelKit
{
    public const string BuyButtonClip = "EasyFadeInZoomIn";
    public const float BuyButtonClipLength = 0.25f;
    const string OwnedClip = "OwnedMarkPop";
    const float OwnedMarkSize = 0.38f;

    /// <summary>The panel's card: a wide rounded panel behind everything, from <paramref name="top"/> down to <paramref name="bottom"/>.</summary>
    public static void Backdrop(string name, Transform parent, float top, float bottom)
    {
        float height = top - bottom;
        SceneKit.Quad(name, parent, new Vector3(0f, bottom + height / 2f, 1.5f), new Vector2(12.8f, height), UiLook.Panel(UiLook.Blush.WithAlpha(0.92f)));
    }

    /// <summary>A row's heading: a ribbon with its title.</summary>
    public static void Heading(string name, Transform parent, float y, string title)
    {
        var ribbon = SceneKit.Quad(name, parent, new Vector3(0f, y, 1f), new Vector2(8f, 1.1f), UiLook.Panel(UiLook.Plum));
        var text = SceneKit.Text(name + "Text", ribbon.transform, new Vector3(0f, 0f, -0.1f), title, 0.55f, Color.white);
        text.transform.localScale = new Vector3(1f / 8f, 1f / 1.1f, 1f);
    }

    /// <summary>Where entry <paramref name="i"/> of a grid stands: rows of <paramref name="columns"/> from <paramref name="top"/> down.</summary>
    public static Vector3 Cell(int i, int columns, float step, float top) =>
        new(((i % columns) - (columns - 1) / 2f) * step, top - (i / columns) * step, 0f);

    /// <summary>A tappable entry wearing its own material, with its owned mark (child 0) hidden.</summary>
    public static GameObject Entry(string name, Transform row, Vector3 at, float size, Material look)
    {
        var entry = SceneKit.Button(name, row, at, new Vector2(size, size), look);
        entry.transform.localScale = new Vector3(size, size, -1f);
        var mark = SceneKit.Quad("Owned", entry.transform, new Vector3(0.32f, 0.32f, 0.1f), new Vector2(OwnedMarkSize, OwnedMarkSize),
            UiLook.Mark("UI/IconCheck", UiLook.Disc(UiLook.Mint)));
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
    public static GameObject BuyButton(string name, Transform panel)
    {
        var button = SceneKit.Node(name, panel, new Vector3(0f, -30f, 0f));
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
        return button;
    }
}
