/*
 * Runs the offer wall against a local ledger: points are put on the ledger, the wardrobe fetches
 * and spends them, and the spent points arrive as coins. Opened places the keys in the static
 * settings before the first frame, because that is when the wall connects; Dispose restores them.
 * A new wardrobe has 800 coins and each point is worth one, so every expected sum is 800 plus the
 * points earned. The last two tests cover the keys themselves, in the log and in the settings
 * file.
 */
using Engine;
using Game;

namespace Game.Tests.Social;

/// <summary>The offer wall's credit cycle against the local ledger of points, with the test keys in the settings.</summary>
public sealed class OfferWallTests : IDisposable
{
    /// <summary>
    /// Both must have a form that ServiceSettings.Load accepts, since the settings file test writes
    /// them out and expects them back.
    /// </summary>
    const string AppId = "0f8fad5b-d9cb-469f-a165-70867728950e", SecretKey = "Q7u6Cn1De5Wn3Df9Cf1P";

    public void Dispose() => ServiceSettings.Current = ServiceSettings.Defaults;

    /// <summary>The wardrobe before its first frame, when the offer wall connects with the settings' keys.</summary>
    static Wardrobe Opened(bool withKeys = true)
    {
        var w = new Wardrobe();
        if (withKeys) ServiceSettings.Current = Wardrobe.Offline with { OfferWallAndroid = new OfferWallKeys(AppId, SecretKey) };
        return w;
    }

    static OfferWallLedger Ledger(Wardrobe w) => (OfferWallLedger)w.Runtime.OfferWall;

    [Fact]
    public void Points_on_the_wall_are_spent_once_and_become_coins()
    {
        using var w = Opened();
        Ledger(w).Earn(120);
        // Long enough for connecting, fetching, spending and crediting to follow one another: 800
        // + 120 = 920.
        w.Player.Wait(1.5f);

        Assert.Equal(920f, w.Controller.money);
        Assert.Equal(0, Ledger(w).LastKnownPoints);
        Assert.Equal(0, w.Object("TapjoySample").GetComponent<TapjoySample>()!.coinsToTake);
        var log = Debug.RecentLines();
        Assert.Contains("Ima novciju: 120", log);
        Assert.Contains("koji kakav problem", log);
        Assert.Contains("OfferWall: HandleTapjoyConnectSuccess", log);

        // Coming back to the app fetches again: nothing is left, so nothing more is credited.
        w.Runtime.Pause(true);
        w.Runtime.Pause(false);
        w.Player.Wait(1.5f);
        Assert.Equal(920f, w.Controller.money);
        Assert.Contains("OfferWall: Application Pause: True expected transition: False", Debug.RecentLines());
        Assert.Contains("OfferWall: HandleSpendTapPointsSucceeded: 0", Debug.RecentLines());
    }

    [Fact]
    public void Points_earned_while_a_spend_is_on_its_way_are_spent_and_credited_after_it()
    {
        using var w = Opened();
        Ledger(w).Earn(120);
        // Just one frame, so that the first fetch is under way with 120 when the next points
        // arrive.
        w.Frames(1);
        // The wall answers the first fetch with 120; these 30 arrive before the spend is answered.
        Ledger(w).Earn(30);
        w.Player.Wait(1.5f);

        // 800 + 120 + 30. The log must show 120 and 30 apart, which means that the late points
        // went through a second round and were not lost or counted twice.
        Assert.Equal(950f, w.Controller.money);
        Assert.Equal(0, Ledger(w).LastKnownPoints);
        var log = Debug.RecentLines();
        Assert.Contains("Udji opet ovde", log);
        Assert.Contains("Ima novciju: 120", log);
        Assert.Contains("Ima novciju: 30", log);
    }

    [Fact]
    public void Closing_the_wall_opened_from_the_offer_tile_credits_what_was_earned_there()
    {
        using var w = Opened();
        // The fetch made at the start finishes here with nothing to credit, so the 40 coins can
        // only come from the later visit to the wall.
        w.Player.Wait(1f);
        w.Tap("BottomMenu1");
        w.Player.Wait(1f);
        Ledger(w).Earn(40);
        w.Frames(2);
        w.Tap("Paket_TapJoy");
        w.Player.Wait(1.5f);

        Assert.Equal(840f, w.Controller.money);
        var log = Debug.RecentLines();
        Assert.Contains("OfferWall: HandleViewOpened", log);
        Assert.Contains("OfferWall: HandleViewClosed", log);
        Assert.False(w.Object("TapjoySample").GetComponent<TapjoySample>()!.viewIsShowing);
    }

    [Fact]
    public void Without_keys_in_the_settings_the_wall_is_not_connected_and_pays_nothing()
    {
        using var w = Opened(withKeys: false);
        Ledger(w).Earn(120);
        w.Player.Wait(1.5f);

        Assert.Equal(800f, w.Controller.money);
        // The points stay on the ledger: a wall that never connected must not use them up.
        Assert.Equal(120, Ledger(w).LastKnownPoints);
        Assert.Contains("OfferWall: HandleGetTapPointsFailed", Debug.RecentLines());

        // The offers tile cannot open a wall that is not there, and says so.
        var host = (HeadlessHostActivity)w.Runtime.HostActivity;
        w.Tap("BottomMenu1");
        w.Player.Wait(1f);
        w.Tap("Paket_TapJoy");
        w.Player.Wait(1f);
        Assert.Contains("OfferWall: HandleShowOffersFailed", Debug.RecentLines());
        Assert.Equal(["ShowAlert###" + TapjoySample.NoOffers], host.Messages);
        Assert.Equal(800f, w.Controller.money);
    }

    [Fact]
    public void The_keys_never_reach_the_log()
    {
        using var log = new StringWriter();
        // The sink is added before the wardrobe is made, so lines written while connecting are
        // caught as well.
        using (Debug.AddSink(log.WriteLine))
        using (var w = Opened())
        {
            Ledger(w).Earn(5);
            w.Player.Wait(1.5f);
            // Logging the whole settings object is the most direct way for the keys to leak. The
            // check for "OfferWallAndroid" proves that this line was written, and the 805 coins
            // that the keys were in use.
            Debug.Log(ServiceSettings.Current);
            Assert.Equal(805f, w.Controller.money);
        }
        string all = log.ToString();
        Assert.Contains("OfferWallAndroid", all);
        Assert.DoesNotContain(SecretKey, all);
        Assert.DoesNotContain(AppId, all);
    }

    [Fact]
    public void The_settings_file_gives_the_keys_and_keeps_out_keys_of_the_wrong_form()
    {
        // A name of its own: another test run on the machine may be writing the same file at the same moment.
        string path = Path.Combine(Path.GetTempPath(), $"wardrobe-offerwall-settings-{Guid.NewGuid():N}.json");
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        File.WriteAllText(path, $$"""
            {
              "offerWallAndroid": { "appId": "{{AppId}}", "secretKey": "{{SecretKey}}" },
              "offerWallIos": { "appId": "not-a-guid", "secretKey": "short" }
            }
            """);
        using var log = new StringWriter();
        ServiceSettings settings;
        using (Debug.AddSink(log.WriteLine)) settings = ServiceSettings.Load(path);
        // Deleted before the checks, so a failing one does not leave the file behind.
        File.Delete(path);

        Assert.Equal(new OfferWallKeys(AppId, SecretKey), settings.OfferWallAndroid);
        // A malformed entry becomes null without spoiling the valid one beside it. The log names
        // the setting but must not repeat the refused value.
        Assert.Null(settings.OfferWallIos);
        Assert.Contains("offerWallIos", log.ToString());
        Assert.DoesNotContain("short", log.ToString());
    }
}
