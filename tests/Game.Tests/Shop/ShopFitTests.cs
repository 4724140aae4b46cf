using System.Numerics;
using Engine;
using Game;
using Game.Tests.Head;
using Game.Tests.Outfit;

namespace Game.Tests.Shop;

/// <summary>The shops in views narrower than 9:16: every entry inside the view's width, before and after a resize.</summary>
public class ShopFitTests
{
    static readonly (string Tab, Func<Scrolling, GameObject?> Shop)[] Shops =
    [
        ("Button_ZShop", s => s.shopping),
        ("Button_ZHeadShop", s => s.headShop),
        ("Button_ZSwitch", s => s.textureShop),
    ];

    /// <summary>Shop <paramref name="shop"/>, its tab tapped unless it is the open one (whose tab is greyed).</summary>
    static GameObject Open(Wardrobe w, int shop)
    {
        if (w.Object(Shops[shop].Tab).GetComponent<BoxCollider>()!.enabled)
        {
            w.Tap(Shops[shop].Tab);
            w.Frames(15);
        }
        return Shops[shop].Shop(w.Controller)!;
    }

    static Wardrobe Start(int width, int height)
    {
        var w = new Wardrobe(width, height, resources: new HeadArt());
        w.Frames(2);
        return w;
    }

    static void Resize(Wardrobe w, int width, int height)
    {
        w.Runtime.ScreenWidth = width;
        w.Runtime.ScreenHeight = height;
        w.Frames(1);
    }

    /// <summary>The shop view, on the clothes shop, in a game started at this shape.</summary>
    static Wardrobe ShopView(int width, int height)
    {
        var w = Start(width, height);
        w.Tap("Button_StoreGetJar");
        w.Frames(15);
        return w;
    }

    /// <summary>The tappable entries of a shop, each with its world box.</summary>
    static (string Name, Bounds Box)[] Entries(GameObject shop) =>
        [.. shop.GetComponentsInChildren<BoxCollider>().Where(c => c.enabled).Select(c => (c.gameObject.name, c.bounds))];

    static void AllInsideTheViewsWidth(Wardrobe w, GameObject shop)
    {
        var camera = w.Controller.thisCamera;
        var entries = Entries(shop);
        Assert.NotEmpty(entries);
        foreach (var (name, box) in entries)
        {
            float left = camera.WorldToScreenPoint(box.min).X, right = camera.WorldToScreenPoint(box.max).X;
            Assert.True(left >= -0.5f && right <= Screen.width + 0.5f, $"{shop.name}/{name} spans columns {left} to {right} of {Screen.width}");
        }
    }

    [Theory]
    [InlineData(450, 960)]
    [InlineData(540, 1200)]
    public void Every_entry_of_every_shop_lies_inside_a_narrow_view(int width, int height)
    {
        using var w = ShopView(width, height);
        for (int i = 0; i < Shops.Length; i++) AllInsideTheViewsWidth(w, Open(w, i));
    }

    [Theory]
    [InlineData(450, 960)]
    [InlineData(540, 1200)]
    public void A_shop_follows_a_resize_to_a_narrow_view_and_back_to_where_it_stood(int width, int height)
    {
        using var w = ShopView(540, 960);
        var before = Enumerable.Range(0, Shops.Length).Select(i => Entries(Open(w, i))).ToArray();

        // The texture shop is open as the view changes; the other two are opened after.
        Resize(w, width, height);
        for (int i = Shops.Length - 1; i >= 0; i--) AllInsideTheViewsWidth(w, Open(w, i));

        // Back at 9:16, and wider still, every entry stands exactly where it stood.
        foreach (var (backWidth, backHeight) in new[] { (540, 960), (600, 960) })
        {
            Resize(w, backWidth, backHeight);
            for (int i = 0; i < Shops.Length; i++)
            {
                var now = Entries(Open(w, i));
                Assert.Equal(before[i].Length, now.Length);
                for (int j = 0; j < now.Length; j++)
                {
                    var (name, box) = now[j];
                    Assert.True(Vector3.Distance(box.center, before[i][j].Item2.center) < 1e-3f && Vector3.Distance(box.size, before[i][j].Item2.size) < 1e-3f,
                        $"at {backWidth}x{backHeight} {name} is at {box.center} size {box.size}, at the start {before[i][j].Item2.center} size {before[i][j].Item2.size}");
                }
            }
        }
    }

    [Fact]
    public void A_narrow_view_shows_the_part_of_a_shop_a_9_16_view_shows_only_smaller()
    {
        // Where the head shop's first heading shows, from the view's middle in view heights: after a
        // locked hair style brought the shop up, and at the highest and the lowest it scrolls to.
        static float[] Seen(int width, int height)
        {
            using var w = Start(width, height);
            var s = w.Controller;
            w.TapCategory("2Kat__Hair");
            w.Frames(30);
            w.TapEntry("frizura11_fin_sk");
            w.Frames(30);
            var shop = s.headShop!.transform;
            var heading = shop.GetComponentsInChildren<Transform>().First(t => t.name == "HairStylesHeading");
            float Seen() => s.thisCamera.WorldToScreenPoint(heading.position).Y / Screen.height - 0.5f;
            float jump = Seen();
            float Scrolled(float force, Func<float, float, float> furthest)
            {
                float most = Seen();
                s.sideMenuButtonIndex = DragTargets.HeadShop;
                for (int i = 0; i < 600; i++)
                {
                    s.force = force;
                    s.MoveScroll(shop.gameObject);
                    most = furthest(most, Seen());
                }
                return most;
            }
            return [jump, Scrolled(0.2f, MathF.Max), Scrolled(-0.2f, MathF.Min)];
        }

        var wide = Seen(540, 960);
        var narrow = Seen(450, 960);
        float fit = 450f / 960f / (9f / 16f);
        for (int i = 0; i < wide.Length; i++)
            Assert.True(MathF.Abs(narrow[i] - fit * wide[i]) < 0.01f, $"case {i}: {narrow[i]} in the narrow view, {wide[i]} at 9:16");
    }
}
