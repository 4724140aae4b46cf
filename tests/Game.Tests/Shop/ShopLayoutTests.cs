/*
 * Projects shop entries, headings and cards through the menu camera and compares them with the
 * coin counter and the bottom bar on the screen. Rows gives an object's vertical span and Box its
 * whole rectangle, while CoinsBottom and BarTop supply the limits. ShopAt sets a shop to a height
 * from ShopHeights by hand, whereas the LockedThings cases let a real tap choose the height.
 * Screen rows count upward, so lying below the counter means having the smaller number. The last
 * two tests look at materials instead of places.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Outfit;

namespace Game.Tests.Shop;

/// <summary>What the shop panels show in the view: clear of the coin counter above and the bar below.</summary>
public class ShopLayoutTests
{
    /// <summary>The screen rows an object's quad spans, bottom and top, as the menu camera shows it.</summary>
    static (float Bottom, float Top) Rows(Wardrobe w, Transform t)
    {
        // Takes the quad as one unit high before scaling, so half its scale reaches from the
        // middle to an edge. Abs keeps bottom and top in order for a mirrored quad: a scale of -3
        // still gives 1.5.
        var half = MathF.Abs(t.lossyScale.Y) / 2f;
        var camera = w.Controller.thisCamera;
        return (camera.WorldToScreenPoint(t.position - new Vector3(0f, half, 0f)).Y, camera.WorldToScreenPoint(t.position + new Vector3(0f, half, 0f)).Y);
    }

    static float CoinsBottom(Wardrobe w) => Rows(w, w.Object("CoinPanel").transform).Bottom;

    static float BarTop(Wardrobe w) => Rows(w, w.Controller.bottomMenu).Top;

    [Fact]
    public void The_clothes_shop_starts_with_its_first_collection_below_the_coin_counter()
    {
        using var w = ShopViewTests.Start();
        ShopViewTests.TapAndWait(w, "Button_StoreGetJar");

        var first = w.Controller.shopping!.transform.Find("Collection01")!;
        // The sixth child is the card's frame, and its upper edge is taken as the top of the card.
        var frame = first.GetChild(5);
        Assert.True(Rows(w, frame).Top < CoinsBottom(w), $"the card's top at {Rows(w, frame).Top}, the counter's bottom at {CoinsBottom(w)}");
        // Behind the see-through card frames one opaque card hides the doll.
        var backdrop = w.Controller.shopping.transform.Find("ShopBackdrop")!.GetComponent<Renderer>()!.sharedMaterial!;
        // Alpha must be exactly 1, as any less would let the doll show through.
        Assert.Equal(1f, backdrop.color.a);
    }

    [Fact]
    public void The_head_shop_shows_all_twenty_hair_colours_at_a_locked_colours_height_and_none_cut_at_rest()
    {
        using var w = ShopViewTests.Start();
        ShopViewTests.TapAndWait(w, "Button_StoreGetJar");
        ShopViewTests.TapAndWait(w, "Button_ZHeadShop");
        var shop = w.Controller.headShop!.transform;
        // The head shop's second child holds the hair colours, and its first twenty children are
        // the entries measured here.
        var colours = shop.GetChild(1);
        // Read once, before the shop is moved, and used as the limits for both halves of the test.
        float coins = CoinsBottom(w), bar = BarTop(w);

        // Where the shop is made, the first colours show whole under their heading and the rest wait under the bar.
        var shown = Enumerable.Range(0, 20).Select(i => Rows(w, colours.GetChild(i))).Where(r => r.Top > bar).ToArray();
        // Assert.All passes on an empty list, so this makes sure that some colour is in view at
        // all.
        Assert.NotEmpty(shown);
        // The list holds colours whose top is above the bar, so one whose bottom is not would be
        // cut by it. Colours wholly under the bar were left out.
        Assert.All(shown, r => Assert.True(r.Bottom > bar, $"a hair colour spans rows {r.Bottom} to {r.Top}, across the bar's top at {bar}"));

        // 4 is the height at which a locked hair colour opens this shop. The position is a struct,
        // so a changed copy is assigned back and X and Z stay as they were.
        shop.position = shop.position with { Y = 4f };
        w.Frames(1);
        for (int i = 0; i < 20; i++)
        {
            var (bottom, top) = Rows(w, colours.GetChild(i));
            Assert.True(bottom > bar && top < coins, $"hair colour {i} spans rows {bottom} to {top}; the bar ends at {bar}, the counter at {coins}");
        }
    }

    /// <summary>The screen box an object's quad covers, as the menu camera shows it.</summary>
    static (Vector2 Min, Vector2 Max) Box(Wardrobe w, Transform t)
    {
        // Works like Rows but in both directions; the projected corners are sorted afterwards, so
        // Min is the lower left whichever way the projection turns them.
        var half = new Vector3(MathF.Abs(t.lossyScale.X), MathF.Abs(t.lossyScale.Y), 0f) / 2f;
        var camera = w.Controller.thisCamera;
        var a = camera.WorldToScreenPoint(t.position - half);
        var b = camera.WorldToScreenPoint(t.position + half);
        return (new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>Every height a locked entry brings a shop to, and where each shop is made, with the tab of that shop.</summary>
    public static TheoryData<string, float> ShopHeights => new()
    {
        { "Button_ZHeadShop", -12f }, { "Button_ZHeadShop", -10f }, { "Button_ZHeadShop", 4f }, { "Button_ZHeadShop", 12f },
        { "Button_ZSwitch", -14f }, { "Button_ZSwitch", -11f }, { "Button_ZSwitch", 4f }, { "Button_ZSwitch", 12f },
        { "Button_ZSwitch", 24f }, { "Button_ZSwitch", 40f }, { "Button_ZSwitch", 50f },
    };

    /// <summary>The shop of <paramref name="tab"/>, opened from the bar and put at <paramref name="height"/>.</summary>
    static Transform ShopAt(Wardrobe w, string tab, float height)
    {
        ShopViewTests.TapAndWait(w, "Button_StoreGetJar");
        ShopViewTests.TapAndWait(w, tab);
        // Any tab other than Button_ZSwitch is taken to mean the head shop, so a third shop would
        // need its own case here.
        var shop = (tab == "Button_ZSwitch" ? w.Controller.textureShop : w.Controller.headShop)!.transform;
        shop.position = shop.position with { Y = height };
        // Runs one frame after the move, so the measurements are taken from a view the game has
        // had a chance to update.
        w.Frames(1);
        return shop;
    }

    [Theory]
    [MemberData(nameof(ShopHeights))]
    public void At_a_locked_entrys_height_no_heading_lies_under_the_coin_counter_and_no_entry_is_cut_by_the_bar(string tab, float height)
    {
        using var w = ShopViewTests.Start();
        var shop = ShopAt(w, tab, height);

        var coins = Box(w, w.Object("CoinPanel").transform);
        foreach (var heading in shop.GetComponentsInChildren<Transform>().Where(t => t.name.EndsWith("Heading", StringComparison.Ordinal)))
        {
            var ribbon = Box(w, heading);
            // Two boxes overlap when, on both axes, each begins before the other ends. A ribbon
            // over columns 100 to 200 and a counter over 150 to 300 overlap sideways, since 100 <
            // 300 and 150 < 200; touching edges do not count.
            bool under = ribbon.Min.X < coins.Max.X && coins.Min.X < ribbon.Max.X && ribbon.Min.Y < coins.Max.Y && coins.Min.Y < ribbon.Max.Y;
            Assert.False(under, $"{heading.name} at {ribbon} lies under the coin counter at {coins}");
        }
        float bar = BarTop(w);
        foreach (var entry in shop.GetComponentsInChildren<Transform>().Where(t => t.name.StartsWith("Kupi", StringComparison.Ordinal)))
        {
            var (bottom, top) = Rows(w, entry);
            // An entry may lie wholly above or wholly under the bar's top, but not across it. With
            // the bar at 100, rows 60 to 90 pass and rows 90 to 120 fail.
            Assert.False(bottom < bar && top > bar, $"{entry.name} spans rows {bottom} to {top}, across the bar's top at {bar}");
        }
    }

    // Each height shows a heading, the shop's card behind the whole view, and its sections one after
    // another with no blank band between them.
    [Theory]
    [MemberData(nameof(ShopHeights))]
    public void At_every_height_a_shop_is_given_its_card_fills_the_view_under_a_heading_with_no_blank_band(string tab, float height)
    {
        using var w = ShopViewTests.Start();
        var shop = ShopAt(w, tab, height);
        float bar = BarTop(w), top = Screen.height;

        // Single also fails the test if the shop has no card or more than one among its direct
        // children.
        var card = Box(w, shop.Children.Single(t => t.name.EndsWith("ShopCard", StringComparison.Ordinal)));
        Assert.True(card.Min.X <= 0f && card.Max.X >= Screen.width && card.Min.Y <= 0f && card.Max.Y >= top,
            $"the card covers {card.Min} to {card.Max} of a {Screen.width}x{Screen.height} view");

        // Keeps what shows at least partly between the bar and the top of the view. The check
        // after it is stricter and wants one heading that shows whole.
        var parts = shop.GetComponentsInChildren<Transform>()
            .Where(t => t.name.StartsWith("Kupi", StringComparison.Ordinal) || t.name.EndsWith("Heading", StringComparison.Ordinal)
                || t.name.EndsWith("Title", StringComparison.Ordinal))
            .Select(t => (t.name, Rows: Rows(w, t)))
            .Where(p => p.Rows.Top > bar && p.Rows.Bottom < top)
            .ToArray();
        Assert.Contains(parts, p => p.name.EndsWith("Heading", StringComparison.Ordinal) && p.Rows.Bottom > bar && p.Rows.Top < top);

        // From the top of the view down to the last thing shown, every band of the view holds an entry or a heading.
        float lowest = parts.Min(p => p.Rows.Bottom), reached = top, longest = 0f;
        // Sweeps downward with reached as the lowest row covered so far. In a view 960 high, a
        // heading over rows 900 to 940 leaves a gap of 20, and entries over 700 to 880 leave
        // another 20. A neighbour in the same row gives a negative gap, which Max drops.
        foreach (var (_, (bottom, upper)) in parts.OrderByDescending(p => p.Rows.Top))
        {
            longest = MathF.Max(longest, reached - upper);
            // Min keeps a short part from raising the line again after a taller one beside it has
            // reached further down.
            reached = MathF.Min(reached, bottom);
        }
        // In a view 960 rows high this allows a gap of 86.4 rows, enough for ordinary spacing
        // between sections.
        float allowed = 0.09f * Screen.height;
        Assert.True(longest <= allowed, $"a blank band of {longest} rows lies between the sections (at most {allowed})");
        Assert.True(lowest > bar || parts.Any(p => p.Rows.Bottom <= bar), "what is shown reaches the bar");
    }

    /// <summary>A locked thing in the wardrobe and the shop entry its tap opens the shop on.</summary>
    public sealed record LockedThing(string Name, string? Owned, string[] Taps, string Entry)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Completes the swatch name TeksturaA41majica03_fin_sk, because the swatches of this top carry
    /// decal data in their names and a tap needs the matching name.
    /// </summary>
    const string Majica03Decal = "#decmajica03Decal-2#$colRGBA(0.047, 0.047, 0.047, 1.000)$";

    /// <summary>
    /// Owned names a garment to save as bought first, for the rows whose garment is itself locked;
    /// null leaves the store as it starts. The three pattern rows reach different depths of the
    /// long texture shop, which opens at a different height for them.
    /// </summary>
    public static TheoryData<LockedThing> LockedThings => new()
    {
        new("hair style", null, ["2Kat__Hair", "frizura11_fin_sk"], "Kupifrizura11_fin_sk"),
        new("hair colour", null, ["2Kat__Hair", "frizura07_fin_sk", "4 Colorfrizura07_fin_sk -> 22"], "KupiHairColor22"),
        new("make-up", null, ["13Kat__Makeup", "sminka06"], "Kupisminka06"),
        new("dress colour", null, ["5Kat__Dress", "haljina10_fin_sk", "3 Colorhaljina10_fin_sk -> 2"], "KupiColor2"),
        new("top fabric", null, ["3Kat__Top", "majica01_fin_sk", "Tekstura01majica01_fin_sk"], "KupiTekstura01"),
        new("pattern of the first rows", null, ["3Kat__Top", "majica05_fin_sk", "TeksturaA12majica05_fin_sk"], "KupiTeksturaA12"),
        new("pattern of the middle rows", null, ["3Kat__Top", "majica05_fin_sk", "TeksturaA53majica05_fin_sk"], "KupiTeksturaA53"),
        new("pattern of the lowest rows", "majica03_fin_sk", ["3Kat__Top", "majica03_fin_sk", "TeksturaA41majica03_fin_sk" + Majica03Decal],
            "KupiTeksturaA41"),
        new("special shoe colour", "obuca15_R_fin_sk", ["6Kat__Shoes", "obuca15_R_fin_sk", "3 Colorobuca15_R_fin_sk -> 23"], "KupiColorUn23"),
    };

    [Theory]
    [MemberData(nameof(LockedThings))]
    public void A_locked_things_shop_opens_with_its_entry_whole_between_the_coin_counter_and_the_bar(LockedThing c)
    {
        using var w = ShopViewTests.Start(c.Owned is null ? null : p => p.SetInt(c.Owned, 1));
        foreach (var tap in c.Taps) ShopBuyTests.Tap(w, tap);

        var entry = w.Object(c.Entry).transform;
        // Either shop's button may hold the entry. A button that is null compares as not equal, so
        // the shop that was not opened does no harm.
        Assert.True(w.Controller.zzbuyItem?.parent == entry || w.Controller.zzbuyItem2?.parent == entry, $"the buy button is not on {c.Entry}");
        var box = Box(w, entry);
        var coins = Box(w, w.Object("CoinPanel").transform);
        // Stricter than a plain overlap: within the counter's columns, anything reaching above its
        // lower edge counts, even an entry that lies wholly above the counter.
        bool underCoins = box.Min.X < coins.Max.X && coins.Min.X < box.Max.X && box.Max.Y > coins.Min.Y;
        Assert.True(box.Min.Y > BarTop(w) && !underCoins, $"{c.Entry} covers {box.Min} to {box.Max}; the bar ends at {BarTop(w)}, the counter covers {coins.Min} to {coins.Max}");
    }

    [Fact]
    public void Each_tinted_pattern_of_the_texture_shop_shows_in_its_own_tint()
    {
        using var w = ShopViewTests.Start();
        ShopViewTests.TapAndWait(w, "Button_StoreGetJar");
        ShopViewTests.TapAndWait(w, "Button_ZSwitch");
        var shop = w.Controller.textureShop!.transform;

        // The prefix finds the plain pattern together with its tinted variants, whose names carry
        // the tint after a comma.
        var damasks = shop.Children.Where(t => t.name.StartsWith("KupiTeksturaA44", StringComparison.Ordinal))
            .Select(t => (t.name, Look: t.GetComponent<Renderer>()!.sharedMaterial!)).ToArray();
        Assert.Equal(6, damasks.Length);
        Assert.All(damasks, d => Assert.Equal("GenTextures/TeksturaA44", d.Look.mainTexture?.name));
        Assert.Equal(Color.white, damasks.Single(d => d.name == "KupiTeksturaA44").Look.color);
        // The numbers in the name are the red, green, blue and alpha bytes, so 21,160,108,255 must
        // appear as that same opaque colour.
        Assert.Contains(damasks, d => d.name == "KupiTeksturaA44,21,160,108,255" && d.Look.color == Color.FromBytes(21, 160, 108));
        // Six entries with six different colours, so no two variants share a tint and none has
        // fallen back to the plain white.
        Assert.Equal(6, damasks.Select(d => d.Look.color).Distinct().Count());
    }

    [Fact]
    public void Hair_colours_of_one_base_tell_apart_by_the_sheen_of_their_decal_colour()
    {
        using var w = ShopViewTests.Start();
        ShopViewTests.TapAndWait(w, "Button_StoreGetJar");
        ShopViewTests.TapAndWait(w, "Button_ZHeadShop");
        var colours = w.Controller.headShop!.transform.GetChild(1);

        // Codes 27 to 29 are all black; only their shine differs.
        var looks = Enumerable.Range(6, 3).Select(i => colours.GetChild(i).GetComponent<Renderer>()!.material).ToArray();
        // With the base colour equal, the decal colour is what is left to tell these entries
        // apart, and the check at the end wants three different ones.
        Assert.All(looks, m => Assert.Equal(Color.black, m.color));
        Assert.All(looks, m => Assert.NotNull(m.GetTexture("_DecalTex")));
        Assert.Equal(3, looks.Select(m => m.GetColor("_DecalColor")).Distinct().Count());
    }
}
