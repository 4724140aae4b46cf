/*
 * Checks the daily reward: a probe fetches a day number from the time server, compares it with the
 * saved record and, if a day is due, opens a panel whose OK pays the coins. The record "daily"
 * holds the streak day and the day number, joined by "##", as in 3##145. Tests seed the
 * preferences, set the server's reply, call Probe and then inspect the panel, the notice and the
 * store. Until OK is tapped, the record and the coins stay as they were, and several tests depend
 * on that order.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests;

public class DailyRewardTests
{
    const string ServerProblems = "Connection problems,\nplease try again later.";

    // Saved record (null: none), the time server's reply, the record after, the streak day paid (0: no panel).
    public static readonly TheoryData<string?, string, string, int> Days = new()
    {
        { null, "145", "1##145", 1 },
        { "1##145", "146", "2##146", 2 },
        { "2##145", "146", "3##146", 3 },
        { "3##145", "146", "4##146", 4 },
        { "4##100", "99", "5##99", 5 },
        { "5##150", "151", "1##151", 1 },
        { "3##150", "150", "3##150", 0 },
        { "3##150", "153", "1##153", 1 },
        { "3##150", "147", "1##147", 1 },
        { "1##145", "146/11/2017", "2##146", 2 },
        // A damaged record starts the streak over instead of stopping the reward for good.
        { "x##abc", "200", "1##200", 1 },
        { "9##199", "200", "1##200", 1 },
    };

    /// <summary>
    /// Day 146 after 2##145 continues the streak and pays day 3; after day 5 it starts again at 1.
    /// The same day pays nothing, and a gap such as 150 to 153 restarts at 1. A lower number is not
    /// always a restart: 99 after 100 continues, while 147 after 150 does not. A streak day of 9
    /// counts as damaged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Days))]
    public void The_day_number_against_the_record_chooses_the_streak_day(string? record, string reply, string after, int paid)
    {
        // The record is written before the game starts. For null the key is left out altogether,
        // which is the state of a first run.
        using var stage = new ServiceStage(seed: prefs => { if (record is not null) prefs.SetString("daily", record); });
        stage.W.Frames(2);
        stage.Server.Answer(ServiceStage.DayPath, reply);
        var s = stage.S;

        stage.Probe();

        // The record waits for the OK, which stores it with the coins.
        Assert.Equal(record, stage.W.Prefs.HasKey("daily") ? stage.W.Prefs.GetString("daily") : null);
        Assert.Equal(paid > 0, s.dailyRewards.activeSelf);
        Assert.Equal(paid > 0, s.alreadyShowedDaily);
        Assert.Equal(paid > 0, s.ponistiPopup);
        Assert.False(s.noInternetConnection.activeSelf);
        // With nothing due there is no panel to inspect and no OK to tap.
        if (paid == 0) return;

        var panel = s.dailyRewards.transform;
        // The amounts are indexed from 0, so streak day 3 reads DailyAmounts[2].
        Assert.Equal(CoinPanelsScene.DailyAmounts[paid - 1], s.svotaZaDodavanje);
        Assert.Equal(paid, s.dayInRow);
        Assert.True(panel.GetChild(5).gameObject.activeSelf);
        // Children 1 to 4 show the days still to come, today included, and children 6 to 9 the
        // days already passed. For day 3, children 3, 4, 6 and 7 are on and 1, 2, 8 and 9 are off;
        // child 5 is on for any paid day.
        for (int j = 1; j <= 4; j++)
        {
            Assert.Equal(j >= paid, panel.GetChild(j).gameObject.activeSelf);
            Assert.Equal(j < paid, panel.GetChild(j + 5).gameObject.activeSelf);
        }
        Assert.Equal(s.transform.position.X, panel.position.X);
        Assert.Equal(s.transform.position.Y, panel.position.Y);
        // Unlike the record, these two dates are stored as soon as the panel is shown.
        Assert.Equal(s.thisDate, stage.W.Prefs.GetInt("thisDate"));
        Assert.Equal(s.thisDate, stage.W.Prefs.GetInt("thisDate2"));

        stage.W.Tap("z_OK");
        Assert.Equal(after, stage.W.Prefs.GetString("daily"));
        // A store that is not dirty has no unsaved changes, so the OK also wrote the record out.
        Assert.False(stage.W.Prefs.IsDirty);
    }

    [Fact]
    public void The_same_day_asks_the_server_again_on_the_next_probe()
    {
        using var stage = new ServiceStage(seed: prefs => prefs.SetString("daily", "3##150"));
        stage.W.Frames(2);
        stage.Server.Answer(ServiceStage.DayPath, "150");
        stage.Probe();
        // The first reply matched the saved day and paid nothing, which must not stop later probes
        // in the same run. Day 151 then extends the streak from 3 to 4.
        stage.Server.Answer(ServiceStage.DayPath, "151");
        stage.Probe();
        stage.W.Tap("z_OK");

        Assert.Equal(2, stage.Server.Hits(ServiceStage.DayPath));
        Assert.Equal("4##151", stage.W.Prefs.GetString("daily"));
    }

    /// <summary>
    /// The second case sends a readable day number with status 500; the status decides, so the
    /// number is not used.
    /// </summary>
    [Theory]
    [InlineData(503, "")]
    [InlineData(500, "146")]
    public void A_failed_request_shows_the_server_notice_once_a_run(int status, string reply)
    {
        using var stage = new ServiceStage(seed: prefs => prefs.SetString("daily", "2##145"));
        stage.W.Frames(2);
        stage.Server.Answer(ServiceStage.DayPath, reply, status);
        var s = stage.S;
        float money = s.money;

        stage.Probe();

        var camera = s.transform.position;
        var notice = s.noInternetConnection.transform.position;
        Assert.True(s.noInternetConnection.activeSelf);
        // Only X and Y are compared: the notice stands 1 unit above the camera and the panel 2.
        Assert.Equal(new Vector2(camera.X, camera.Y + 1f), new Vector2(notice.X, notice.Y));
        var panel = stage.NoticePanel;
        Assert.Equal(new Vector2(camera.X, camera.Y + 2f), new Vector2(panel.transform.position.X, panel.transform.position.Y));
        Assert.True(panel.GetComponent<Renderer>()!.enabled);
        Assert.True(panel.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(ServerProblems, panel.transform.GetChild(0).GetComponent<TextMesh>()!.text);
        Assert.True(panel.transform.GetChild(0).gameObject.activeSelf);
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("Daily reward: the time server", StringComparison.Ordinal));
        Assert.False(s.dailyRewards.activeSelf);
        Assert.False(s.alreadyShowedDaily);
        // A failure leaves the record and the coins untouched, so the streak is not lost through a
        // server error.
        Assert.Equal("2##145", stage.W.Prefs.GetString("daily"));
        Assert.Equal(money, s.money);

        stage.W.Tap("NotificationBackground");
        Assert.False(s.noInternetConnection.activeSelf);
        // The server still fails and is asked a second time, as the hit count shows, but the
        // notice stays away for the rest of the run.
        stage.Probe();
        Assert.False(s.noInternetConnection.activeSelf);
        Assert.False(panel.GetComponent<Renderer>()!.enabled);
        Assert.Equal(2, stage.Server.Hits(ServiceStage.DayPath));
    }

    [Theory]
    [InlineData("today")]
    [InlineData("")]
    [InlineData("<html>146</html>")]
    public void A_reply_that_is_no_day_number_ends_silently_and_keeps_the_notice_for_a_real_failure(string reply)
    {
        using var stage = new ServiceStage(seed: prefs => prefs.SetString("daily", "2##145"));
        stage.W.Frames(2);
        var s = stage.S;
        // Copied to an array before the probe, so the later comparison is with the state before it
        // and covers the whole store, not just the record.
        var saved = stage.W.Prefs.Entries().ToArray();
        stage.Server.Answer(ServiceStage.DayPath, reply);

        stage.Probe();

        Assert.False(s.noInternetConnection.activeSelf);
        Assert.False(stage.NoticePanel.GetComponent<Renderer>()!.enabled);
        Assert.False(s.dailyRewards.activeSelf);
        Assert.False(s.alreadyShowedDaily);
        // An unreadable reply must leave this flag unset, so that the 503 further down can still
        // bring up the notice.
        Assert.False(s.proverioDaNeRadiServer);
        Assert.Equal(saved, stage.W.Prefs.Entries());
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("Daily reward: the time server's reply is no day number", StringComparison.Ordinal));

        stage.Server.Answer(ServiceStage.DayPath, "", 503);
        stage.Probe();
        Assert.True(s.noInternetConnection.activeSelf);
        Assert.Equal(ServerProblems, stage.NoticePanel.transform.GetChild(0).GetComponent<TextMesh>()!.text);
    }

    [Fact]
    public void Ok_adds_the_days_coins_and_the_panel_goes_within_the_closing()
    {
        using var stage = new ServiceStage();
        stage.W.Frames(2);
        stage.Server.Answer(ServiceStage.DayPath, "145");
        var s = stage.S;
        float money = s.money;
        stage.Probe();
        // The amount is taken from the controller before the tap, while the panel is waiting.
        int amount = s.svotaZaDodavanje;

        stage.W.Tap("z_OK");

        Assert.Equal(money + amount, s.money);
        Assert.Equal("+" + Numbers.IntText(amount), stage.W.Object("Money+1000").GetComponent<TextMesh>()!.text);
        Assert.False(s.ponistiPopup);
        // The coins are added at once, but the panel is still active just after the tap and goes
        // within 0.45 seconds.
        Assert.True(s.dailyRewards.activeSelf);
        stage.W.Player.Wait(0.45f);
        Assert.False(s.dailyRewards.activeSelf);
    }

    [Fact]
    public void The_panel_holds_the_view_behind_it_until_its_OK()
    {
        using var stage = new ServiceStage();
        stage.W.Frames(2);
        stage.Server.Answer(ServiceStage.DayPath, "145");
        var s = stage.S;
        stage.TapLockedTop();
        // The second child of button_Back_1 is active while the collection is in view, so it tells
        // whether a tap has left that view.
        bool InCollectionView() => s.button_Back_1.GetChild(1).gameObject.activeSelf;
        Assert.True(InCollectionView());
        float money = s.money;

        // The bar's buttons lie under the veil, and the back key waits for the OK too.
        foreach (var button in new[] { "Button_Back2", "Button_StoreGetJar", "Button_ZbuyAll", "BottomMenu1" })
        {
            stage.W.Tap(button);
            stage.W.Pause();
        }
        stage.W.Key(27);
        stage.W.Pause();
        // The view, the panels and the money are checked together after the whole run of taps, so
        // an effect of any of these buttons or of the back key would show here.
        Assert.True(InCollectionView());
        Assert.True(s.dailyRewards.activeSelf);
        Assert.False(s.discount.activeSelf || s.buyMoney.activeSelf || s.quitHolder.activeSelf);
        Assert.Equal(money, s.money);
        // Nor can the dimmed doll be turned.
        Assert.False(s.dollCollider.enabled);

        stage.W.Tap("z_OK");
        stage.W.Pause();
        Assert.False(s.dailyRewards.activeSelf);
        Assert.True(s.dollCollider.enabled);
        Assert.Equal(money + CoinPanelsScene.DailyAmounts[0], s.money);
        // The same button that did nothing under the veil now leaves the collection, so it was the
        // panel that held it back.
        stage.W.Tap("Button_Back2");
        Assert.False(InCollectionView());
    }

    [Fact]
    public void A_game_closed_while_the_panel_waits_offers_the_days_coins_again()
    {
        // Both stages share this folder, so the second starts from what the first one saved.
        var folder = Directory.CreateTempSubdirectory("daily-").FullName;
        try
        {
            // The block ends the first game without an OK before the store is read from disk and
            // before the second game opens the same folder.
            using (var first = new ServiceStage(dataDir: folder))
            {
                first.W.Frames(2);
                first.Server.Answer(ServiceStage.DayPath, "145");
                first.Probe();
                Assert.True(first.S.dailyRewards.activeSelf);
            }
            var saved = PrefStore.InFolder(folder);
            Assert.False(saved.HasKey("daily"));
            Assert.Equal(800f, saved.GetFloat("money"));

            using (var next = new ServiceStage(dataDir: folder))
            {
                next.W.Frames(2);
                // The same day number is offered again. It still pays, because no record of day
                // 145 was saved.
                next.Server.Answer(ServiceStage.DayPath, "145");
                next.Probe();
                next.W.Tap("z_OK");
                Assert.Equal(850f, next.S.money);
            }
            // Read from disk anew, as the earlier copy was loaded before the second game. The
            // record and the 50 coins, 800 to 850, must both have arrived.
            saved = PrefStore.InFolder(folder);
            Assert.Equal("1##145", saved.GetString("daily"));
            Assert.Equal(850f, saved.GetFloat("money"));
        }
        finally
        {
            // Runs even when a check above fails, so no folder is left behind.
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The field ends at the first slash and may have spaces around it, so "146/11/2017" gives 146
    /// and " 12 " gives 12. An empty field, as in "/146", or one that is no whole number, as in
    /// "1.5/2", is refused.
    /// </summary>
    [Theory]
    [InlineData("146", true, 146)]
    [InlineData("146/11/2017", true, 146)]
    [InlineData(" 12 ", true, 12)]
    [InlineData("/146", false, 0)]
    [InlineData("1.5/2", false, 0)]
    [InlineData("<html>", false, 0)]
    public void The_day_is_the_replys_first_field(string reply, bool read, int day)
    {
        Assert.Equal(read, Scrolling.TryReadDay(reply, out int got));
        // The number is compared only when the reading succeeded.
        if (read) Assert.Equal(day, got);
    }
}
