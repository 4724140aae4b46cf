using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Shop;

/// <summary>What the shop panels show in the view: clear of the coin counter above and the bar below.</summary>
public class ShopLayoutTests
{
    /// <summary>The screen rows an object's quad spans, bottom and top, as the menu camera shows it.</summary>
    static (float Bottom, float Top) Rows(Wardrobe w, Transform t)
    {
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
        var frame = first.GetChild(5);
        Assert.True(Rows(w, frame).Top < CoinsBottom(w), $"the card's top at {Rows(w, frame).Top}, the counter's bottom at {CoinsBottom(w)}");
        // Behind the see-through card frames one opaque card hides the doll.
        var backdrop = w.Controller.shopping.transform.Find("ShopBackdrop")!.GetComponent<Renderer>()!.sharedMaterial!;
        Assert.Equal(1f, backdrop.color.a);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_head_shop_shows_all_twenty_hair_colours_at_rest_and_at_a_locked_colours_height(bool lockedColourHeight)
    {
        using var w = ShopViewTests.Start();
        ShopViewTests.TapAndWait(w, "Button_StoreGetJar");
        ShopViewTests.TapAndWait(w, "Button_ZHeadShop");
        var shop = w.Controller.headShop!.transform;
        if (lockedColourHeight) shop.position = shop.position with { Y = 4f };
        w.Frames(1);

        var colours = shop.GetChild(1);
        float coins = CoinsBottom(w), bar = BarTop(w);
        for (int i = 0; i < 20; i++)
        {
            var (bottom, top) = Rows(w, colours.GetChild(i));
            Assert.True(bottom > bar && top < coins, $"hair colour {i} spans rows {bottom} to {top}; the bar ends at {bar}, the counter at {coins}");
        }
    }

    /// <summary>The screen box an object's quad covers, as the menu camera shows it.</summary>
    static (Vector2 Min, Vector2 Max) Box(Wardrobe w, Transform t)
    {
        var half = new Vector3(MathF.Abs(t.lossyScale.X), MathF.Abs(t.lossyScale.Y), 0f) / 2f;
        var camera = w.Controller.thisCamera;
        var a = camera.WorldToScreenPoint(t.position - half);
        var b = camera.WorldToScreenPoint(t.position + half);
        return (new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    // Every height a locked entry brings a shop to.
    [Theory]
    [InlineData("Button_ZHeadShop", -10f)]
    [InlineData("Button_ZHeadShop", 4f)]
    [InlineData("Button_ZHeadShop", 12f)]
    [InlineData("Button_ZSwitch", -11f)]
    [InlineData("Button_ZSwitch", 4f)]
    [InlineData("Button_ZSwitch", 12f)]
    [InlineData("Button_ZSwitch", 24f)]
    [InlineData("Button_ZSwitch", 40f)]
    [InlineData("Button_ZSwitch", 50f)]
    public void At_a_locked_entrys_height_no_heading_lies_under_the_coin_counter_and_no_entry_is_cut_by_the_bar(string tab, float height)
    {
        using var w = ShopViewTests.Start();
        ShopViewTests.TapAndWait(w, "Button_StoreGetJar");
        ShopViewTests.TapAndWait(w, tab);
        var shop = (tab == "Button_ZSwitch" ? w.Controller.textureShop : w.Controller.headShop)!.transform;
        shop.position = shop.position with { Y = height };
        w.Frames(1);

        var coins = Box(w, w.Object("CoinPanel").transform);
        foreach (var heading in shop.GetComponentsInChildren<Transform>().Where(t => t.name.EndsWith("Heading", StringComparison.Ordinal)))
        {
            var ribbon = Box(w, heading);
            bool under = ribbon.Min.X < coins.Max.X && coins.Min.X < ribbon.Max.X && ribbon.Min.Y < coins.Max.Y && coins.Min.Y < ribbon.Max.Y;
            Assert.False(under, $"{heading.name} at {ribbon} lies under the coin counter at {coins}");
        }
        float bar = BarTop(w);
        foreach (var entry in shop.GetComponentsInChildren<Transform>().Where(t => t.name.StartsWith("Kupi", StringComparison.Ordinal)))
        {
            var (bottom, top) = Rows(w, entry);
            Assert.False(bottom < bar && top > bar, $"{entry.name} spans rows {bottom} to {top}, across the bar's top at {bar}");
        }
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
        Assert.All(looks, m => Assert.Equal(Color.black, m.color));
        Assert.All(looks, m => Assert.NotNull(m.GetTexture("_DecalTex")));
        Assert.Equal(3, looks.Select(m => m.GetColor("_DecalColor")).Distinct().Count());
    }
}
