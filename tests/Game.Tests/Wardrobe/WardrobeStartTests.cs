/*
 * Checks what a wardrobe looks like after its first frame or two: the coins, the menus' layout,
 * the category bar, the outfit and the skins. Saved values go in through seed and assets through
 * resources before the wardrobe starts; the test then runs the frames and reads the controller and
 * the scene. The number of frames matters, since the category bar is still empty after the first
 * and filled in the second.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests;

public class WardrobeStartTests
{
    /// <summary>
    /// Both 802.5 and 803.5 are exact in a float, so they are true ties and go to the even
    /// neighbour: 802 and 804. Only the text is rounded; the balance keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData(null, 800f, "800")]
    [InlineData(802.5f, 802.5f, "802")]
    [InlineData(803.5f, 803.5f, "804")]
    // A balance saved as another type is lost to the player unless it reads as the starting coins.
    [InlineData("lots", 800f, "800")]
    // Edited files: whole coins, never an exponent; a negative balance is shown as it stands.
    [InlineData(1e11f, 1e11f, "100000000000")]
    [InlineData(-500f, -500f, "-500")]
    public void BalanceShowsTheSavedCoinsRoundedHalfToEven(object? saved, float money, string shown)
    {
        using var w = new Wardrobe(seed: p =>
        {
            // A null writes neither kind, so the key is missing and the starting 800 coins must
            // appear. A string is stored under the same key, to be met by a read that expects a
            // float.
            if (saved is float coins) p.SetFloat("money", coins);
            else if (saved is string text) p.SetString("money", text);
        });
        w.Frames(2);
        Assert.Equal(money, w.Controller.money);
        Assert.Equal(shown, w.Controller.money_text.text);
        Assert.Equal(shown, w.Object("Money").GetComponent<TextMesh>()!.text);
        // However long, the balance stands between the coin and the plus of its pill.
        float Edge(string name, bool right) =>
            right ? w.Object(name).GetComponent<Renderer>()!.bounds.max.X : w.Object(name).GetComponent<Renderer>()!.bounds.min.X;
        Assert.InRange(Edge("Money", false), Edge("CoinIcon", true), Edge("CoinPlus", false));
        Assert.InRange(Edge("Money", true), Edge("CoinIcon", true), Edge("CoinPlus", false));
    }

    /// <summary>
    /// The box's width grows in step with the aspect: 12 / 0.5625 and 16 / 0.75 both give 21.33.
    /// Its height of 19 and depth of 1 stay the same.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 12f)]
    [InlineData(720, 960, 16f)]
    public void DollPickBoxFollowsTheScreenAspect(int width, int height, float boxWidth)
    {
        using var w = new Wardrobe(width, height);
        w.Frames(1);
        var box = w.Controller.dollCollider;
        Assert.Same(w.Object("Doll_Holder").GetComponent<BoxCollider>(), box);
        Assert.Equal(boxWidth, box.size.X, 4);
        Assert.Equal(new Vector3(boxWidth, 19f, 1f).Y, box.size.Y);
        Assert.Equal(1f, box.size.Z);
        Assert.Equal(box.size, w.Controller.colliderAspectSize);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    [InlineData(600, 1200)]
    public void MenusAreLaidOutForTheWindow(int width, int height)
    {
        using var w = new Wardrobe(width, height);
        w.Frames(1);
        var s = w.Controller;
        // Half the view's width in world units, its half height being 12: 540x960 gives 6.75,
        // 720x960 gives 9 and 600x1200 gives 6.
        float halfWidth = 12f * width / height;

        // The wardrobe's three bar buttons: more games at the left, the shop in the middle, next at the right, all on screen.
        var left = s.button_MoreGames_2.GetChild(0).position;
        var middle = s.getJar.position;
        var right = s.button_Next_4.GetChild(0).position;
        // Back and more games share one spot, so moving either means moving the other.
        Assert.Equal(s.button_Back_1.GetChild(0).position, left);
        Assert.Equal(0f, middle.X, 3);
        Assert.Equal(-left.X, right.X, 3);
        // The button must reach one unit past its middle and still be inside the view.
        Assert.InRange(right.X + 1f, 0f, halfWidth);
        Assert.Equal(left.Y, right.Y, 4);

        // The side bar hugs the right edge from the top down; the category bar stands in it.
        var side = s.sideMenu;
        // Taking away half the X scale gives the right edge only where that scale is negative, as
        // on a mirrored bar; with a positive scale this would be the left edge.
        Assert.Equal(halfWidth, side.position.X - side.localScale.X / 2f, 3);
        Assert.Equal(12f, side.position.Y + side.localScale.Y / 2f, 3);
        var categories = s.allCategoriesHolder.transform.position;
        // The distance from the view's edge is fixed at about 1.18 units, so at 540x960 the bar's
        // X is about 5.57.
        Assert.Equal(halfWidth - 2f / 1.7f, categories.X, 3);
        Assert.Equal(s.inventoryBound.GetChild(6).localScale, side.localScale);

        // Selectors wait where the lists will put them.
        Assert.Same(s.hairScrollerHolder.transform.GetChild(4), s.selectorHair.parent);
        Assert.Same(s.hairScrollerHolder.transform.GetChild(0), s.selectorOko.parent);
        Assert.Same(s.shoesScrollerHolder.transform.GetChild(0), s.selectorCarapa.parent);
        Assert.Same(s.accScrollerHolder.transform.GetChild(0), s.selectorTasna.parent);
        Assert.True(Vector3.Distance(new Vector3(0f, 100f, 20f), s.selectorDress.position) < 1e-4f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LikeTileIsDimmedAndUntappableOnceTheLikeWasRewarded(bool liked)
    {
        // A stored 0 marks the like as rewarded and a missing key means it is still to come, so 0
        // must not be written to mean no.
        using var w = new Wardrobe(seed: p => { if (liked) p.SetInt("Liked", 0); });
        w.Frames(1);
        var tile = w.Controller.buyMoney.transform.Find("Paket_FacebookLike")!;
        var colour = tile.GetComponent<Renderer>()!.sharedMaterial!.color;
        Assert.Equal(liked, colour == new Color(0.6f, 0.6f, 0.6f, 0.6f));
        Assert.Equal(!liked, tile.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void CategoryBarIsEmptyOnTheFirstFrameAndCompleteOnTheSecond()
    {
        using var w = new Wardrobe();
        var bar = w.Object("AllCategoriesHolder").transform;
        w.Frames(1);
        // The object is there from the start, but its buttons are not; code that looks for a
        // category button has to wait for the second frame.
        Assert.Equal(0, bar.childCount);

        w.Frames(1);
        string[] expected =
        {
            "1Kat__Koza", "2Kat__Hair", "3Kat__Top", "4Kat__Pants", "5Kat__Dress", "6Kat__Shoes", "7Kat__Carape",
            "8Kat__Naocare", "9Kat__Ogrlice", "10Kat__Narukvice", "11Kat__Tasne", "12Kat__Oci", "13Kat__Makeup", "99",
        };
        Assert.Equal(expected, bar.Children.Select(c => c.name));
        // One material is shared by the category buttons and the hair and make-up button, so
        // changing its colour or texture changes them all.
        var look = w.Controller.button_HairAndMakeup.GetChild(0).GetComponent<Renderer>()!.sharedMaterial;
        for (int i = 0; i < expected.Length; i++)
        {
            var button = bar.GetChild(i);
            Assert.Equal(-1.28f * i, button.localPosition.Y, 4);
            Assert.Equal(new Vector3(-1f, 1f, -1f), button.localScale);
            // The last entry, 99, only closes the bar: it has no material, and its box is 0.2 deep
            // where the others have 1.1.
            bool spacer = i == expected.Length - 1;
            Assert.Equal(spacer ? null : look, button.GetComponent<Renderer>()!.sharedMaterial);
            Assert.Equal(spacer ? new Vector3(1f, 1f, 0.2f) : new Vector3(1.1f, 1.1f, 1.1f), button.GetComponent<BoxCollider>()!.size);
        }
        // One step past the last entry: 14 entries of 1.28 make 17.92, while the last one stands
        // at -16.64.
        Assert.Equal(-17.92f, w.Controller.pomPos, 4);
    }

    [Fact]
    public void StartLeavesTheWardrobeInItsFirstState()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        Assert.Equal(-1, s.camMove);
        Assert.Equal(2, s.skinIsSelected);
        Assert.Equal(30, Application.targetFrameRate);
        Assert.Equal(new Vector3(-54f, 3.5f, 9.6f), s.curCamPos);
        Assert.Equal(new[] { "frizura01_fin_sk", "majica01_fin_sk", "pantalone03_mini_fin_sk", "obuca13_R_fin_sk" },
            new[] { s.curHair, s.curTop, s.curPants, s.curShoes }.Select(m => m!.name));
        // The outfit starts as a separate top and trousers, so the dress slot is null and code
        // reading it must allow for that.
        Assert.Null(s.curDress);
        Assert.Equal(new Vector3(0f, 100f, 20f), s.selector.position);
        foreach (var popup in new[] { s.buyMoney, s.dailyRewards, s.quitHolder, s.discount, s.lumoraAd, s.regulatePrices, s.rateHolder, s.noInternetConnection, s.watermark })
            Assert.False(popup.activeSelf, popup.name);
        Assert.False(s.button_Store_3.gameObject.activeSelf);
        Assert.False(s.ButtonPressed.gameObject.activeSelf);
        Assert.False(s.CompletionBonus.parent!.gameObject.activeSelf);
        Assert.False(global::Game.Input.multiTouchEnabled);
        // The bar's tab stands under the category bar whatever the window's width.
        Assert.Equal(s.allCategoriesHolder.transform.position.X, s.bottomMenu.GetChild(5).position.X, 4);
        // The second stored place of the bar lies one bar height above where its holder stands
        // now.
        Assert.Equal(s.bottomHolder.transform.position + new Vector3(0f, s.bottomMenu.lossyScale.Y, 0f), s.bottomMenuPos[1]);
    }

    [Fact]
    public void StateSnapshotShowsCoinsOutfitScreenAndNoOpenPanel()
    {
        using var w = new Wardrobe(seed: p => p.SetFloat("money", 750.5f));
        w.Frames(2);
        var state = w.State();
        Assert.Equal(750.5f, (float)state["money"]!);
        // 750.5 is a tie and goes to the even 750, while the money entry above keeps the half.
        Assert.Equal("750", (string)state["moneyText"]!);
        Assert.Equal(2, (int)state["screen"]!);
        Assert.Empty(state["shown"]!.AsArray());
        var worn = state["worn"]!.AsArray().Select(n => (string)n!).ToArray();
        // The shoes are worn as two meshes, L and R, though curShoes holds only the R one.
        foreach (var mesh in new[] { "frizura01_fin_sk", "majica01_fin_sk", "obuca13_L_fin_sk", "obuca13_R_fin_sk", "pantalone03_mini_fin_sk" })
            Assert.Contains(mesh, worn);
        // The snapshot lists names in ordinal order, which depends on neither the scene's order
        // nor the machine's culture.
        Assert.Equal(worn.Order(StringComparer.Ordinal), worn);
    }

    [Fact]
    public void SkinsStartWithTheFirstMakeUpAndNoStockings()
    {
        // The wardrobe and the test ask the same provider, so the test gets the very objects the
        // wardrobe changed and can compare them by identity.
        var art = new FakeArt();
        using var w = new Wardrobe(resources: art);
        w.Frames(1);
        var makeUp = art.Texture("sminka01");
        Assert.Same(makeUp, w.Controller.tempSminka);
        Assert.Same(art.Texture("_oko01"), w.Controller.tempOko);
        for (int i = 1; i <= 4; i++)
        {
            Assert.Same(makeUp, art.Material($"HeadSkin0{i}").GetTexture("_DecalTex"));
            Assert.Null(art.Material($"BodySkin0{i}").GetTexture("_DecalTex"));
        }
    }

    /// <summary>Skin materials and textures by name, each made once.</summary>
    sealed class FakeArt : IResourceProvider
    {
        /// <summary>
        /// Keeps each asset under its name. Without it every request would make a new object, and
        /// the Same checks and the textures set on the skins would be lost.
        /// </summary>
        readonly Dictionary<string, object> made = new();

        /// <summary>
        /// The result is non-null only for names Load can make, so a name without Skin in it gives
        /// null here despite the mark.
        /// </summary>
        public Material Material(string name) => (Material)Load(name, typeof(Material))!;
        public Texture2D Texture(string name) => (Texture2D)Load(name, typeof(Texture2D))!;

        public object? Load(string path, Type type)
        {
            // A name already made as another type gives null instead of a second asset: once
            // sminka01 is a texture, asking for it as a material finds nothing.
            if (made.TryGetValue(path, out var done)) return type.IsInstanceOfType(done) ? done : null;
            // Materials are made for names containing Skin, and textures for just the two names
            // the test looks at. The rest is null, so the wardrobe has to start without it.
            object? asset = type == typeof(Material) && path.Contains("Skin") ? new Material { name = path }
                : type == typeof(Texture2D) && (path == "sminka01" || path == "_oko01") ? new Texture2D(2, 2) { name = path }
                : null;
            // A miss is not stored, so a name asked for first as the wrong type can still be made
            // later as the right one.
            if (asset is not null) made[path] = asset;
            return asset;
        }
    }
}
