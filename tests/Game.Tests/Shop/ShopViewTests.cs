/*
 * Drives the wardrobe's shop by taps and reads the outcome from the controller's scene objects:
 * which shop panel is active, which tab is greyed, which entries carry a bought mark and what the
 * menu camera still draws after leaving. Each test builds its own wardrobe through Start, which
 * can seed saved keys before the first frame, and disposes it at the end. TapAndWait joins a tap
 * to the frames the view needs to settle. Tests about leaving the shop capture positions first and
 * demand the same values afterwards, so they hold for any starting layout.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Head;
using Game.Tests.Outfit;

namespace Game.Tests.Shop;

/// <summary>The shop view and its tabs, opened from the bar as a player opens them.</summary>
public class ShopViewTests
{
    /// <summary>
    /// Added to positions captured before the tap, so the checks ask for a move of 15 across and 20
    /// down with the depth unchanged, wherever the camera and bar began.
    /// </summary>
    static readonly Vector3 ShopView = new(15f, -20f, 0f);
    /// <summary>
    /// The fourth part is alpha. The tab check compares whole colours, so a tab that is darkened
    /// but still opaque fails it.
    /// </summary>
    static readonly Color Greyed = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>
    /// The seed goes to the constructor, so saved keys are in place before the two frames run here.
    /// The caller owns the wardrobe and has to dispose it.
    /// </summary>
    internal static Wardrobe Start(Action<PrefStore>? seed = null)
    {
        var w = new Wardrobe(seed: seed, resources: new HeadArt());
        w.Frames(2);
        return w;
    }

    /// <summary>
    /// The 15 frames matter: a check placed straight after the tap would read the view before the
    /// change had run its course.
    /// </summary>
    internal static void TapAndWait(Wardrobe w, string name)
    {
        w.Tap(name);
        w.Frames(15);
    }

    /// <summary>
    /// Flags come back in the order of the child numbers asked for, so Shown(t, 0, 5) lines up with
    /// a two-item list. activeSelf is the child's own flag and says nothing about a hidden parent.
    /// </summary>
    static bool[] Shown(Transform t, params int[] children) => [.. children.Select(i => t.GetChild(i).gameObject.activeSelf)];

    [Fact]
    public void The_shop_button_opens_the_shop_view_and_back_leaves_it_for_the_wardrobe()
    {
        using var w = Start();
        var s = w.Controller;
        var camera = s.transform.position;
        var bar = s.bottomHolder.transform.position;

        TapAndWait(w, "Button_StoreGetJar");

        Assert.Equal(camera + ShopView, s.transform.position);
        Assert.Equal(bar + ShopView, s.bottomHolder.transform.position);
        Assert.Equal([false, true], Shown(s.button_Back_1, 0, 1));
        // Child 5 here is the Button_ZSwitch tab, and children 3 and 4 of the next holder are the
        // Button_ZHeadShop and Button_ZShop tabs. The tabs must appear while the wardrobe's own
        // buttons in the same holders go away.
        Assert.Equal([false, false, false, true], Shown(s.button_Next_4, 0, 2, 3, 5));
        Assert.Equal([false, false, true, true], Shown(s.button_MoreGames_2, 0, 2, 3, 4));
        Assert.False(s.getJar.gameObject.activeSelf);
        Assert.False(s.allCategoriesHolder.activeSelf);
        Assert.False(s.dollCollider.enabled);
        // The clothes shop comes first.
        Assert.True(s.shopping!.activeSelf);

        TapAndWait(w, "Button_Back2");

        // Compared with the captured values and not with an offset: the move out has to undo the
        // move in exactly, or the view would drift a little with each visit.
        Assert.Equal(camera, s.transform.position);
        Assert.Equal(bar, s.bottomHolder.transform.position);
        Assert.Equal([true, false], Shown(s.button_Next_4, 0, 5));
        Assert.True(s.button_MoreGames_2.GetChild(0).gameObject.activeSelf);
        Assert.Equal([false, false], Shown(s.button_MoreGames_2, 3, 4));
        Assert.False(s.button_Back_1.GetChild(1).gameObject.activeSelf);
        Assert.True(s.getJar.gameObject.activeSelf);
        Assert.True(s.allCategoriesHolder.activeSelf);
        Assert.True(s.dollCollider.enabled);
    }

    public static TheoryData<string, string, int> Tabs => new()
    {
        // tab, the shop it shows, that shop's number
        { "Button_ZHeadShop", "headShop", 1 },
        { "Button_ZSwitch", "textureShop", 2 },
        { "Button_ZShop", "shopping", 0 },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Each_tab_shows_its_shop_alone_and_greys_itself(string tab, string shop, int number)
    {
        using var w = Start();
        var s = w.Controller;
        TapAndWait(w, "Button_StoreGetJar");
        // The clothes tab is greyed while the clothes shop is open, so another shop goes first.
        if (tab == "Button_ZShop") TapAndWait(w, "Button_ZHeadShop");

        TapAndWait(w, tab);

        Assert.Equal(number, s.prodavnicaOdece);
        // A panel may still be null if its tab was never tapped, as with textureShop in the
        // Button_ZHeadShop row. The loop passes over those and checks the rest.
        var shops = new Dictionary<string, GameObject?> { ["shopping"] = s.shopping, ["headShop"] = s.headShop, ["textureShop"] = s.textureShop };
        foreach (var (name, panel) in shops)
            if (panel != null) Assert.Equal(name == shop, panel.activeSelf);
        var tabs = new Dictionary<string, Transform>
        {
            ["Button_ZHeadShop"] = s.button_MoreGames_2.GetChild(3),
            ["Button_ZShop"] = s.button_MoreGames_2.GetChild(4),
            ["Button_ZSwitch"] = s.button_Next_4.GetChild(5),
        };
        foreach (var (name, t) in tabs)
        {
            // Colour and collider must change together: the open shop's tab is grey and cannot be
            // tapped, and the other two are white and can. This also catches a tab left grey from
            // the shop shown before.
            Assert.Equal(name == tab ? Greyed : Color.white, t.GetComponent<Renderer>()!.material.color);
            Assert.Equal(name != tab, t.GetComponent<BoxCollider>()!.enabled);
        }
    }

    [Fact]
    public void The_shop_button_reopens_the_shop_chosen_last_where_it_was()
    {
        using var w = Start();
        var s = w.Controller;
        TapAndWait(w, "Button_StoreGetJar");
        TapAndWait(w, "Button_ZSwitch");
        var panel = s.textureShop!.transform.position;
        // The depth is measured from the bottom menu, 5 further along z. The same position is
        // expected after reopening, so a second entry must not add the view's offset again.
        Assert.Equal(new Vector3(15f, -14f, s.bottomMenu.position.Z + 5f), panel);
        TapAndWait(w, "Button_Back2");

        TapAndWait(w, "Button_StoreGetJar");

        Assert.True(s.textureShop.activeSelf);
        Assert.False(s.shopping!.activeSelf);
        Assert.Equal(panel, s.textureShop.transform.position);
    }

    [Fact]
    public void Bought_entries_are_marked_from_the_saved_keys_when_a_shop_is_first_made()
    {
        using var w = Start(p =>
        {
            // The first three keys hold lists of codes, each closed by a #, so "21#35#" marks two
            // hair colours. Textures have a number key each instead.
            p.SetString("frizure", "06#");
            p.SetString("bojakose", "21#35#");
            // One list serves two rows: 12 turns up in the first row as KupiColorUn12 and 7 in the
            // second as KupiColor7.
            p.SetString("BojeZaOdecu", "7#12#");
            p.SetInt("TeksturaA05", 1);
            // A key that is present but 0 has to count as not bought, so TeksturaA06 must be
            // missing from the marked textures.
            p.SetInt("TeksturaA06", 0);
        });
        var s = w.Controller;
        TapAndWait(w, "Button_StoreGetJar");
        TapAndWait(w, "Button_ZHeadShop");
        TapAndWait(w, "Button_ZSwitch");

        // An entry is marked when its first child is active. The name test comes first, so child 0
        // is asked for only on "Kupi" entries. Only direct children are looked at, so Marked(shop)
        // gives textures and not the colours inside its rows.
        static string[] Marked(Transform row) => [.. row.Children.Where(e => e.name.StartsWith("Kupi", StringComparison.Ordinal) && e.GetChild(0).gameObject.activeSelf).Select(e => e.name)];
        var head = s.headShop!.transform;
        Assert.Equal(["Kupifrizura06_fin_sk"], Marked(head.GetChild(0)));
        Assert.Equal(["KupiHairColor21", "KupiHairColor35"], Marked(head.GetChild(1)));
        Assert.Empty(Marked(head.GetChild(2)));
        var shop = s.textureShop!.transform;
        Assert.Equal(["KupiColorUn12"], Marked(shop.GetChild(0)));
        Assert.Equal(["KupiColor7"], Marked(shop.GetChild(1)));
        Assert.Equal(["KupiTeksturaA05"], Marked(shop));
        // The colour entries wear their colours: code 9 is the standard list's own teal, 23 the special grey.
        Assert.Equal(Color.FromBytes(36, 136, 150), shop.GetChild(1).Find("KupiColor9")!.GetComponent<Renderer>()!.material.color);
        Assert.Equal(Color.FromBytes(139, 139, 139), shop.GetChild(0).GetChild(7).GetComponent<Renderer>()!.material.color);
        // A hair colour sets two values on one material, the main colour and _DecalColor, and both
        // must match. The decal's last byte is its alpha: 77 of 255, about 0.3.
        var hairColor = head.GetChild(1).GetChild(14).GetComponent<Renderer>()!.material;
        Assert.Equal((Color.FromBytes(255, 212, 87), Color.FromBytes(240, 22, 236, 77)), (hairColor.color, hairColor.GetColor("_DecalColor")));
    }

    /// <summary>The names of what the menu camera draws over a screen point: its active, shown renderers there.</summary>
    static string[] MenuDrawnAt(Wardrobe w, Vector2 point)
    {
        var camera = w.Controller.thisCamera;
        return
        [
            .. Runtime.Current.World.AllObjects()
                .Where(o => o.activeInHierarchy && camera.SeesLayer(o.layer) && o.GetComponent<Renderer>() is { enabled: true })
                .Where(o =>
                {
                    // Projected corners can come out in either order, hence Min and Max: corners
                    // at x 300 and 100 still cover 200. Points on the edge count. Only the
                    // bounding box is tested, so something hidden behind another object or
                    // see-through at that point is reported too.
                    var bounds = o.GetComponent<Renderer>()!.bounds;
                    Vector3 a = camera.WorldToScreenPoint(bounds.min), b = camera.WorldToScreenPoint(bounds.max);
                    return MathF.Min(a.X, b.X) <= point.X && point.X <= MathF.Max(a.X, b.X) && MathF.Min(a.Y, b.Y) <= point.Y && point.Y <= MathF.Max(a.Y, b.Y);
                })
                .Select(o => o.name),
        ];
    }

    // A locked swatch or thumbnail opens a shop; the player buys there or not, then goes back.
    [Theory]
    [InlineData("colour, not bought", new[] { "5Kat__Dress", "haljina10_fin_sk", "3 Colorhaljina10_fin_sk -> 2" }, null)]
    [InlineData("colour, bought", new[] { "5Kat__Dress", "haljina10_fin_sk", "3 Colorhaljina10_fin_sk -> 2" }, "zzBuyItem")]
    [InlineData("fabric, bought", new[] { "3Kat__Top", "majica05_fin_sk", "TeksturaA08majica05_fin_sk" }, "zzBuyItem")]
    [InlineData("hair style, bought", new[] { "2Kat__Hair", "frizura11_fin_sk" }, "zzBuyItem2")]
    public void Back_from_a_shop_a_locked_thing_opened_leaves_nothing_of_it_over_the_doll(string name, string[] taps, string? buy)
    {
        using var w = Start();
        foreach (var tap in taps) ShopBuyTests.Tap(w, tap);
        if (buy is not null) TapAndWait(w, buy);
        TapAndWait(w, "Button_Back2");
        // Far longer than the usual 15 frames, so that whatever is still drawn is a leftover and
        // not something on its way out.
        w.Frames(150);

        var middle = new Vector2(Screen.width / 2f, Screen.height / 2f);
        // The message lists the objects found, so a failure names what was left behind.
        Assert.True(MenuDrawnAt(w, middle).Length == 0, $"{name}: over the doll's middle the menu camera draws {string.Join(", ", MenuDrawnAt(w, middle))}");
    }

    [Fact]
    public void From_the_studio_to_the_shop_and_back_the_wardrobe_shows_its_backdrop_and_no_press_mark()
    {
        using var w = Start();
        var s = w.Controller;
        // Taken before any tap. The studio and the shop are then visited in one trip, so a
        // backdrop put back by only one of them shows up as a difference.
        var backdrop = (s.background.position, s.bgCamera.transform.position, s.bgCamera.transform.eulerAngles);
        w.TapCategory("3Kat__Top");
        w.Frames(30);
        w.TapEntry("majica05_fin_sk");
        w.Frames(30);
        // The point is worked out while the thumbnail is still in view, because the press mark
        // would be left where the thumbnail was tapped.
        var thumbnail = w.ScreenPointOf("majica05_fin_sk");

        TapAndWait(w, "Button__Next");
        TapAndWait(w, "Button_StoreGetJar");
        TapAndWait(w, "Button_Back2");

        Assert.Equal(backdrop, (s.background.position, s.bgCamera.transform.position, s.bgCamera.transform.eulerAngles));
        Assert.DoesNotContain(s.ButtonPressed.name, MenuDrawnAt(w, new Vector2(thumbnail.X, thumbnail.Y)));
    }
}
