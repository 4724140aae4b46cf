/*
 * Follows coins from the host's AnimInApp message, or from the daily reward's collect, into the
 * balance, the store and the texts. A credit is added and saved between 0.7 and 0.8 s after its
 * call, and the balance text follows half a second later, so money and money_text are checked at
 * different moments. Collect skips the first delay, and quitting adds whatever is still waiting. A
 * wardrobe without a seed starts with 800 coins, the base of the expected sums.
 */
using Engine;
using Game;

namespace Game.Tests.Shop;

public class CoinCreditTests
{
    // Each case: the credit text the host sends and the coins it adds.
    public static TheoryData<string, int> Credits => new()
    {
        { "75", 75 },
        { " 50 ", 50 },
        { "-20", -20 },
        { "12.5", 0 },
        { "", 0 },
        { "abc", 0 },
        { "1,000", 0 },
        { "2147483648", 0 },
    };

    [Theory, MemberData(nameof(Credits))]
    public void AnimInApp_adds_a_whole_number_of_coins_after_its_delay_and_then_shows_the_balance(string credit, int coins)
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var gain = w.Object("Money+1000").GetComponent<TextMesh>()!;

        w.Player.Host("Main Camera", "AnimInApp", credit);
        w.Player.Wait(0.7f);
        Assert.Equal(800f, s.money);

        w.Player.Wait(0.1f);
        Assert.Equal(800f + coins, s.money);
        if (coins == 0)
        {
            // A credit that comes to nothing must not write the balance; the key is absent because
            // this store was never seeded. "2147483648" lands here, being one more than an int can
            // hold.
            Assert.False(w.Prefs.HasKey("money"));
            Assert.Equal("+0", gain.text);
            return;
        }
        // The text repeats the credit as sent, not the parsed number: " 50 " shows with its spaces
        // and "-20" as "+-20".
        Assert.Equal("+" + credit, gain.text);
        Assert.Equal(800f + coins, w.Prefs.GetFloat("money"));
        Assert.False(w.Prefs.IsDirty);
        Assert.True(w.Object("Money+1000").GetComponent<Animation>()!.isPlaying);
        // The balance's text follows half a second later, with the glow.
        Assert.Equal("800", s.money_text.text);
        w.Player.Wait(0.55f);
        Assert.Equal(Numbers.IntText(800 + coins), s.money_text.text);
        Assert.True(w.Object("MoneyGlow").GetComponent<Renderer>()!.enabled);
    }

    [Fact]
    public void Credits_close_together_each_add_and_the_text_ends_at_the_balance_rounded_to_even()
    {
        using var w = new Wardrobe(seed: p => p.SetFloat("money", 750.5f));
        w.Frames(2);
        var s = w.Controller;

        s.AnimInApp("1");
        w.Player.Wait(0.1f);
        s.AnimInApp("500");
        w.Player.Wait(2f);

        Assert.Equal(1251.5f, s.money);
        // 750.5 + 1 + 500 is 1251.5, and the half goes to the even neighbour, 1252. The gain text
        // holds just the later credit.
        Assert.Equal("1252", s.money_text.text);
        Assert.Equal("+500", w.Object("Money+1000").GetComponent<TextMesh>()!.text);
        Assert.Equal(1251.5f, w.Prefs.GetFloat("money"));
    }

    [Fact]
    public void Credits_still_on_their_way_when_the_game_quits_are_added_before_the_last_save()
    {
        var folder = Directory.CreateTempSubdirectory("credits-").FullName;
        try
        {
            using (var w = new Wardrobe(dataDir: folder))
            {
                w.Frames(2);
                w.Controller.AnimInApp("25");
                w.Player.Wait(0.8f);
                // The 25 has landed by now, giving 825. These two and the 500 below are still
                // inside their delay when the inner using ends and the game quits.
                w.Controller.AnimInApp("75");
                w.Controller.AnimInApp("abc");
                w.Player.Wait(0.3f);
                w.Controller.AnimInApp("500");
                w.Frames(1);
                Assert.Equal(825f, w.Controller.money);
            }
            // Reads the folder through a fresh store, so only what reached the disk counts: 825 +
            // 75 + 0 + 500 = 1400, of which 575 was added at quit.
            Assert.Equal(1400f, PrefStore.InFolder(folder).GetFloat("money"));
            Assert.Contains("Coin credits on their way at quit added: 575", Debug.RecentLines());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_daily_rewards_collect_adds_the_days_coins_at_once_and_saves_them()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        // Sets the day's amount by hand, so the collect can be tested without a reward having been
        // shown.
        s.svotaZaDodavanje = 150;

        s.DailyCollectTap();

        Assert.Equal(950f, s.money);
        Assert.Equal(950f, w.Prefs.GetFloat("money"));
        Assert.False(w.Prefs.IsDirty);
        Assert.Equal("+150", w.Object("Money+1000").GetComponent<TextMesh>()!.text);
        // The balance is already 950 and saved, but its text still lags behind by the usual half
        // second.
        Assert.Equal("800", s.money_text.text);
        w.Player.Wait(0.55f);
        Assert.Equal("950", s.money_text.text);
    }
}
