/*
 * Buys entries by tapping through the running game and checks the balance, the saved values and
 * the look of the doll afterwards. DirectBuys starts from the shop's own tabs, while TriedOnBuys
 * starts from a locked thing in the wardrobe, which Tap reaches, and ends back there to see it
 * unlocked. The remaining tests cover a save that fails, a balance with a fraction and a colour
 * code that two kinds of entry could claim. Each case starts its own Wardrobe, so no purchase
 * carries over to the next.
 */
using Engine;
using Game;
using Game.Tests.Head;
using Game.Tests.Outfit;
using static Game.Tests.Shop.ShopViewTests;

namespace Game.Tests.Shop;

/// <summary>The 30-coin buys of the head shop and the texture and colour shop, tapped as a player taps them.</summary>
public class ShopBuyTests
{
    /// <summary>
    /// Gives six rows, two entries at three balances: 800 is plenty, 30 is exactly the price and
    /// must still buy, and 29 is one coin short.
    /// </summary>
    public static TheoryData<string, string, string, string, string?, float> DirectBuys()
    {
        var data = new TheoryData<string, string, string, string, string?, float>();
        foreach (float balance in new[] { 800f, 30f, 29f })
        {
            // tab, entry, its shop's buy button, the saved key, the saved list's text (null: an unlock flag), the balance
            data.Add("Button_ZHeadShop", "Kupifrizura11_fin_sk", "zzBuyItem2", "frizure", "11#", balance);
            data.Add("Button_ZSwitch", "KupiTeksturaA05", "zzBuyItem", "TeksturaA05", null, balance);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DirectBuys))]
    public void An_entry_chosen_in_the_shop_is_bought_for_30_coins_when_they_reach(
        string tab, string entry, string button, string key, string? list, float balance)
    {
        using var w = Start(p => p.SetFloat("money", balance));
        var s = w.Controller;
        // Kept from before the shop opens, to show at the end that the purchase did not change
        // what the doll wears.
        var top = s.curTop!.GetComponent<Renderer>()!.material.mainTexture;
        TapAndWait(w, "Button_StoreGetJar");
        TapAndWait(w, tab);
        TapAndWait(w, entry);
        // The shop marks the chosen entry by making the buy button its child, so the button's
        // parent tells what would be bought.
        Assert.Equal(entry, w.Object(button).transform.parent!.name);

        TapAndWait(w, button);

        var owned = w.Object(entry).transform.GetChild(0).gameObject;
        // At 29 coins nothing may change: the balance stays, no key is saved, the owned mark stays
        // off and the button stays on its entry. The expected log line begins with 5 for the
        // texture shop and 6 for the head shop. A balance of exactly 30 does not come in here.
        if (balance < Scrolling.ShopPrice)
        {
            Assert.Equal(balance, s.money);
            Assert.False(w.Prefs.HasKey(key));
            Assert.False(owned.activeSelf);
            Assert.Equal(entry, w.Object(button).transform.parent!.name);
            Assert.Contains((tab == "Button_ZSwitch" ? "5" : "6") + ". button_Store_3.gameObject.SetActive(true)", Debug.RecentLines());
            return;
        }
        // 800 leaves 770 and 30 leaves 0. The field, the saved value and the text on screen must
        // then agree on it.
        float left = balance - Scrolling.ShopPrice;
        Assert.Equal(left, s.money);
        Assert.Equal(left, w.Prefs.GetFloat("money"));
        Assert.Equal(Numbers.FloatText(left), s.money_text.text);
        if (list is null) Assert.Equal(1, w.Prefs.GetInt(key));
        else Assert.Equal(list, w.Prefs.GetString(key));
        Assert.True(owned.activeSelf);
        Assert.Contains("KOLICINA NOVACA: " + Numbers.FloatText(left), Debug.RecentLines());
        // Chosen in the shop, not tried on: the doll wears what she wore.
        Assert.Same(top, s.curTop!.GetComponent<Renderer>()!.material.mainTexture);
        // The button waits below the shop, and an owned entry no longer takes it.
        Assert.False(s.zzbuyItem?.gameObject.activeSelf ?? false);
        Assert.False(s.zzbuyItem2?.gameObject.activeSelf ?? false);
        TapAndWait(w, entry);
        Assert.NotEqual(entry, (button == "zzBuyItem" ? s.zzbuyItem : s.zzbuyItem2)!.parent!.name);
    }

    [Fact]
    public void A_buy_whose_save_fails_goes_on_in_the_game_and_is_saved_at_quit()
    {
        var folder = Directory.CreateTempSubdirectory("failing-save-").FullName;
        var file = Path.Combine(folder, PrefStore.FileName);
        try
        {
            // The inner block ends the game before the folder is read again below, because the
            // save at quit happens when the wardrobe is disposed.
            using (var w = new Wardrobe(resources: new HeadArt(), dataDir: folder))
            {
                w.Frames(2);
                // Something takes the saved file's place: no save can replace it.
                Directory.CreateDirectory(Path.Combine(file, "in the way"));
                TapAndWait(w, "Button_StoreGetJar");
                TapAndWait(w, "Button_ZSwitch");
                TapAndWait(w, "KupiTeksturaA05");
                TapAndWait(w, "zzBuyItem");

                // No balance was seeded: the game starts with 800, and the purchase goes through
                // in memory although its save failed.
                Assert.Equal(770f, w.Controller.money);
                Assert.True(w.Object("KupiTeksturaA05").transform.GetChild(0).gameObject.activeSelf);
                // The store has to remember that it holds unsaved changes, or the save at quit
                // would have nothing to write.
                Assert.True(w.Prefs.IsDirty);
                Assert.Contains(Debug.RecentLines(), l => l.StartsWith("Saving preferences to " + file + " failed", StringComparison.Ordinal));
                // Clears the way while the wardrobe is still alive, so that the save on leaving
                // this block can succeed.
                Directory.Delete(file, recursive: true);
            }
            // A new store reads the values back from the folder, which proves they reached the
            // disk and not just the old store's memory.
            var saved = PrefStore.InFolder(folder);
            Assert.Equal((770f, 1), (saved.GetFloat("money"), saved.GetInt("TeksturaA05")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void After_a_buy_all_the_shop_buy_shows_the_balance_with_its_fraction()
    {
        // 200.9 less 30 is 170.9; a text cut to whole coins would read 170.
        using var w = Start(p => p.SetFloat("money", 200.9f));
        TapAndWait(w, "Button_StoreGetJar");
        TapAndWait(w, "Button_ZSwitch");
        TapAndWait(w, "KupiTeksturaA05");
        TapAndWait(w, "zzBuyItem");
        Assert.Equal("170.9", w.Controller.money_text.text);
    }

    /// <summary>A locked thing in the wardrobe, the shop it opens, and what buying it there saves and puts on.</summary>
    public sealed record TriedOn(
        string Name, Action<PrefStore>? Seed, string[] Taps, string Entry, string Button, float ShopHeight,
        string Key, string? Saved, Action<Wardrobe> PutOn, string[] Reopen, string Unlocked)
    {
        /// <summary>
        /// Makes the test's name show the short label instead of a printout of the record's arrays
        /// and delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    static Material Look(GameObject? g) => g!.GetComponent<Renderer>()!.material;

    /// <summary>
    /// Where a garment is itself locked, Seed saves it as owned so that its colour or pattern can
    /// be tried on. Saved holds the text expected under Key, such as "11#" for one bought style;
    /// null means that a 1 is stored there instead. ShopHeight is the Y at which the tap must leave
    /// the shop.
    /// </summary>
    public static TheoryData<TriedOn> TriedOnBuys => new()
    {
        new("hair style", null, ["2Kat__Hair", "frizura11_fin_sk"], "Kupifrizura11_fin_sk", "zzBuyItem2", -10f, "frizure", "11#",
            w => Assert.Equal("frizura11_fin_sk", w.Controller.curHair!.name),
            ["2Kat__Hair"], "frizura11_fin_sk"),
        new("make-up", null, ["13Kat__Makeup", "sminka02"], "Kupisminka02", "zzBuyItem2", 12f, "sminke", "02#",
            w => Assert.Equal("sminka02", w.Controller.tempMats[1].GetTexture("_DecalTex")?.name),
            ["13Kat__Makeup"], "sminka02"),
        new("hair colour", null, ["2Kat__Hair", "frizura07_fin_sk", "4 Colorfrizura07_fin_sk -> 22"], "KupiHairColor22", "zzBuyItem2", 4f,
            "bojakose", "22#",
            w => Assert.Equal((Color.FromBytes(58, 25, 6), Color.FromBytes(206, 206, 206, 77)),
                (Look(w.Controller.curHair).color, Look(w.Controller.curHair).GetColor("_SpecColor"))),
            ["2Kat__Hair", "frizura07_fin_sk"], "4 Colorfrizura07_fin_sk -> 22"),
        new("top colour", p => p.SetInt("majica02_skracena_fin_sk", 1),
            ["3Kat__Top", "majica02_skracena_fin_sk", "3 Colormajica02_skracena_fin_sk -> 2"], "KupiColor2", "zzBuyItem", 24f,
            "BojeZaOdecu", "2#",
            w => Assert.Equal(w.Controller.colorsC[2], Look(w.Controller.curTop).color),
            ["3Kat__Top", "majica02_skracena_fin_sk"], "3 Colormajica02_skracena_fin_sk -> 2"),
        new("top fabric", null, ["3Kat__Top", "majica01_fin_sk", "Tekstura01majica01_fin_sk"], "KupiTekstura01", "zzBuyItem", 40f,
            "Tekstura01", null,
            w => Assert.Equal(("Tekstura01majica01", Color.white), (Look(w.Controller.curTop).mainTexture?.name, Look(w.Controller.curTop).color)),
            ["3Kat__Top", "majica01_fin_sk"], "Tekstura01majica01_fin_sk"),
        new("top pattern", null, ["3Kat__Top", "majica01_fin_sk", "TeksturaA10majica01_fin_sk"], "KupiTeksturaA10", "zzBuyItem", -11f,
            "TeksturaA10", null,
            w => Assert.Equal("GenTextures/TeksturaA10", Look(w.Controller.curTop).mainTexture?.name),
            ["3Kat__Top", "majica01_fin_sk"], "TeksturaA10majica01_fin_sk"),
        new("shoe pattern", p => p.SetInt("obuca03_R_fin_sk", 1), ["6Kat__Shoes", "obuca03_R_fin_sk", "TeksturaA03obuca03_R_fin_sk"],
            "KupiTeksturaA03", "zzBuyItem", -11f, "TeksturaA03", null,
            w => Assert.All(new[] { "obuca03_R_fin_sk", "obuca03_L_fin_sk" },
                shoe => Assert.Equal("GenTextures/TeksturaA03", Look(w.DollMesh(shoe)).mainTexture?.name)),
            ["6Kat__Shoes", "obuca03_R_fin_sk"], "TeksturaA03obuca03_R_fin_sk"),
    };

    [Theory]
    [MemberData(nameof(TriedOnBuys))]
    public void A_locked_thing_opens_its_shop_on_its_entry_and_once_bought_stays_on_and_is_unlocked_in_the_wardrobe(TriedOn c)
    {
        using var w = Start(c.Seed);
        var s = w.Controller;
        // Every tap but the last leads to the locked thing; the last one tries it on and brings up
        // the shop.
        foreach (var tap in c.Taps) Tap(w, tap);

        var panel = c.Button == "zzBuyItem" ? s.textureShop : s.headShop;
        Assert.True(panel!.activeSelf);
        Assert.Equal(c.ShopHeight, panel.transform.position.Y);
        Assert.Equal(c.Entry, w.Object(c.Button).transform.parent!.name);
        // Cutting the first four letters, "Kupi", leaves the texture's own name: KupiTeksturaA10
        // gives TeksturaA10.
        if (c.Entry.StartsWith("KupiTeksturaA", StringComparison.Ordinal)) Assert.Contains("Ime teksture:" + c.Entry[4..], Debug.RecentLines());

        TapAndWait(w, c.Button);

        Assert.Equal(770f, s.money);
        if (c.Saved is null) Assert.Equal(1, w.Prefs.GetInt(c.Key));
        else Assert.Equal(c.Saved, w.Prefs.GetString(c.Key));
        // Looks through inactive children too, so the entry is found even if part of the shop is
        // switched off after the purchase.
        Assert.True(panel.GetComponentsInChildren<Transform>(includeInactive: true).First(t => t.name == c.Entry).GetChild(0).gameObject.activeSelf);

        // The shop is left before the doll is checked, since leaving is the moment an unpaid item
        // would come off. PutOn puts nothing on; it asserts that the bought thing is still worn.
        TapAndWait(w, "Button_Back2");
        c.PutOn(w);
        // The list is opened anew before the condition is read, so the check sees how the wardrobe
        // presents the thing after the purchase.
        foreach (var tap in c.Reopen) Tap(w, tap);
        Assert.Equal("unlocked", w.Object(c.Unlocked).GetComponent<ItemProperties>()!.condition);
    }

    /// <summary>A tap as a player makes it on a category button, a list thumbnail or a picker swatch, each list scrolled to it first.</summary>
    internal static void Tap(Wardrobe w, string name)
    {
        // The name alone decides the kind of tap: "2Kat__Hair" is a category, "4
        // Colorfrizura07_fin_sk -> 22" and "Tekstura01majica01_fin_sk" are swatches, and
        // "sminka02" falls through to a list entry. Shop entries start with "Kupi" and would fall
        // through as well, so they are tapped with TapAndWait instead.
        if (name.Contains("Kat__", StringComparison.Ordinal)) w.TapCategory(name);
        else if (name.Contains(" Color", StringComparison.Ordinal) || name.StartsWith("Tekstura", StringComparison.Ordinal)) w.TapSwatch(name);
        else w.TapEntry(name);
        w.Frames(30);
    }

    [Fact]
    public void A_locked_standard_colour_after_a_model_with_special_colours_opens_on_its_standard_entry()
    {
        // Saved as owned so that the tap on it wears it and does not open a shop.
        using var w = Start(p => p.SetInt("obuca15_R_fin_sk", 1));
        var s = w.Controller;
        // The first pair has special colours and the second standard ones. Colour 2 of the second
        // must lead to KupiColor2, which fails if the special set is still remembered from the
        // first.
        foreach (var tap in new[] { "6Kat__Shoes", "obuca15_R_fin_sk", "obuca13_R_fin_sk", "3 Colorobuca13_R_fin_sk -> 2" }) Tap(w, tap);

        Assert.Equal(24f, s.textureShop!.transform.position.Y);
        Assert.Equal("KupiColor2", s.zzbuyItem!.parent!.name);
        Assert.Equal(("Shoes", true), (s.texcat, s.applyBoja));
    }
}
