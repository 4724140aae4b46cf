/*
 * Checks how messages posted to the game by its host become log lines, status text, coins and
 * input state, and how a category tap calls out to the host. A test opens a fresh wardrobe, posts
 * through w.Runtime.Host, steps a frame, then reads the Debug log, the bridge's statusText or the
 * controller. The log is static and compared as a whole in several tests, so it must be cleared
 * after start-up and before the messages under test. Bridge messages go to the object named
 * TarnwickCMS.ObjectName; reward credits and the spinner end at the main camera's controller.
 */
using Engine;
using Game;

namespace Game.Tests;

public class HostBridgeTests
{
    /// <summary>
    /// Throws on every call, standing for a host that lacks the method, so the outgoing startAction
    /// fails inside the tap's own handling.
    /// </summary>
    sealed class BrokenHost : IHostActivity
    {
        public void Call(string method, params string[] args) => throw new MissingMethodException(method);
    }

    /// <summary>
    /// Start-up gets two frames before the log is cleared; otherwise its lines would break the
    /// tests that compare the whole log. The caller disposes the wardrobe.
    /// </summary>
    static Wardrobe Open()
    {
        var w = new Wardrobe();
        w.Frames(2);
        Debug.ClearRecent();
        return w;
    }

    /// <summary>
    /// Posting alone is not enough: the frame gives the message its turn, so callers can assert
    /// right after this returns. A null arg posts a message without an argument.
    /// </summary>
    static void Host(Wardrobe w, string method, string? arg = null)
    {
        w.Runtime.Host.Post(TarnwickCMS.ObjectName, method, arg);
        w.Frames(1);
    }

    static TarnwickCMS Bridge(Wardrobe w) => w.Object(TarnwickCMS.ObjectName).GetComponent<TarnwickCMS>()!;

    [Fact]
    public void A_category_tap_starts_one_click_action_and_logs_it_first()
    {
        using var w = Open();
        var host = (HeadlessHostActivity)w.Runtime.HostActivity;

        w.TapCategory("3Kat__Top");

        // Single also fails on a second call, so one tap must start exactly one action.
        var call = Assert.Single(host.Calls);
        Assert.Equal("startAction", call.method);
        Assert.Equal(["Click"], call.args);
        Assert.Contains("Kliknut je StartCMSAction za Click", Debug.RecentLines());
        Assert.Equal("Kliknut je StartCMSAction za Click", Bridge(w).statusText);
    }

    [Fact]
    public void A_host_that_fails_is_logged_and_the_category_still_opens()
    {
        using var w = Open();
        w.Runtime.HostActivity = new BrokenHost();

        w.TapCategory("3Kat__Top");

        var lines = Debug.RecentLines().ToList();
        // IndexOf gives -1 for a missing line, so the check for >= 0 must come before clicked + 1
        // is used to find the error directly after it.
        int clicked = lines.IndexOf("Kliknut je StartCMSAction za Click");
        Assert.True(clicked >= 0);
        Assert.Equal("Error Contacting Android!", lines[clicked + 1]);
        // More than one child in the scroller shows that the category was filled after the host
        // threw. The status below still holds the click text: the error is logged but does not
        // replace it.
        Assert.True(w.Controller.hairScrollerHolder.transform.childCount > 1);
        Assert.Equal("Kliknut je StartCMSAction za Click", Bridge(w).statusText);
    }

    // Message, its argument, the lines it logs.
    public static readonly TheoryData<string, string?, string[]> Logged = new()
    {
        { "RewardFinished", "75", ["V4VC SUCCESS amount = 75", "Reward finnished Nagrade : 75"] },
        { "RewardFinished", "", ["Reward finnished "] },
        { "VideoADAlert", "Ended", ["VIDEO AD ENDED"] },
        { "onCMSReady", "true", ["CMS je inicijalizovan :)"] },
        { "ValueFromServer", "5#dailyReward#100", ["Procitana vrednost za option:5 i field:dailyReward sa servera je: 100"] },
        { "isActionLoadedResult", "Ready#gift", ["Action sa imenom: gift je dostupan"] },
        { "InterstitialStatus", "NotReady#3", ["Interstitial sa ID-jem: 3 nije dostupan"] },
        { "CurrentTime", "05.03.2017 14:07:09", ["Trenutno vreme na serveru je: 03/05/2017 14:07:09"] },
        { "TurnOffUserInteraction", null, ["TurnOffUserInteraction"] },
        { "ReturnedValueFromServer", "7#10#83", [] },
        { "ImageSaved", "ok", [] },
    };

    [Theory]
    [MemberData(nameof(Logged))]
    public void Host_messages_log_their_status(string message, string? arg, string[] lines)
    {
        using var w = Open();
        Host(w, message, arg);
        // Order and count matter here, so a row with an empty array demands silence: "7#10#83" is
        // accepted without logging a line.
        Assert.Equal(lines, Debug.RecentLines());
        // The switch is static and outlives this wardrobe. The TurnOffUserInteraction row leaves
        // it off, and without this call the taps of later tests would be ignored.
        global::Game.Input.TurnOnUserInteraction();
    }

    [Fact]
    public void An_unlisted_value_logs_the_last_status_again_and_an_unknown_pair_keeps_it()
    {
        using var w = Open();
        Host(w, "BannerAlert", "Ready");
        Host(w, "BannerAlert", "Unavailable");
        // "Paused" is not a value the bridge knows, so the previous status is logged a second
        // time. The pair 10 and 84 after it logs nothing and leaves the status alone.
        Host(w, "VideoADAlert", "Paused");
        Host(w, "ReturnedValueFromServer", "7#10#84");
        Assert.Equal(["Banner ready!", "Banner unavailable!", "Banner unavailable!"], Debug.RecentLines());
        // The later "Unavailable" message changed the status but did not reset the flag that
        // "Ready" had set.
        Assert.True(TarnwickCMS.bannerReady);
        Assert.Equal("Banner unavailable!", Bridge(w).statusText);

        Host(w, "ReturnedValueFromServer", "7#10#83");
        Assert.Equal("Procitana vrednost 1 sa servera je: 7 , za optionID: 10 , za fieldID: 83", Bridge(w).statusText);
    }

    [Theory]
    [InlineData("ValueFromServer", "5#dailyReward")]
    [InlineData("isActionLoadedResult", "Ready")]
    [InlineData("ReturnedValueFromServer", "")]
    [InlineData("CurrentTime", "2017-03-05 14:07")]
    public void A_malformed_message_changes_nothing_and_says_so(string message, string arg)
    {
        using var w = Open();
        // Sets a known status first, so that an unchanged text can be proved; the clear after it
        // leaves only the complaint for Single to find.
        Host(w, "BannerAlert", "Unavailable");
        Debug.ClearRecent();

        Host(w, message, arg);

        var line = Assert.Single(Debug.RecentLines());
        Assert.Equal($"TarnwickCMS: {message} ignored, its argument '{arg}' is not in the host's form", line);
        Assert.Equal("Banner unavailable!", Bridge(w).statusText);
    }

    [Theory]
    [InlineData("RewardFinished", "75", 75f)]
    [InlineData("VideoADAlert", "Reward", 50f)]
    [InlineData("VideoADAlert", "Ended", 0f)]
    [InlineData("RewardFinished", "", 0f)]
    [InlineData("RewardFinished", "lots", 0f)]
    public void Reward_messages_credit_coins_through_the_main_camera(string message, string arg, float coins)
    {
        using var w = Open();
        float before = w.Controller.money;

        Host(w, message, arg);
        // A credit reaches the balance after a delay of under a second, so reading money straight
        // after the post would still show the old amount.
        w.Player.Wait(1.5f);

        Assert.Equal(before + coins, w.Controller.money);
        // "lots" earns a complaint, while the empty amount also credits nothing but passes without
        // one, as its row in Logged shows.
        if (arg == "lots") Assert.Contains("RewardFinished: the amount 'lots' is not a whole number; no coins credited", Debug.RecentLines());
    }

    [Fact]
    public void The_host_switches_the_players_input_off_and_on()
    {
        using var w = Open();
        Host(w, "TurnOffUserInteraction");
        w.Tap("BottomMenu1");
        w.Frames(2);
        Assert.False(w.Controller.buyMoney.activeSelf);

        // The same tap now opens the panel, which proves that the switch stopped the first one and
        // not a wrong button name. It also leaves the static switch on for later tests.
        Host(w, "TurnOnUserInteraction");
        w.Tap("BottomMenu1");
        w.Frames(2);
        Assert.True(w.Controller.buyMoney.activeSelf);
        Assert.Contains("TurnOnUserInteraction", Debug.RecentLines());
    }

    [Fact]
    public void The_spinner_messages_show_it_and_end_the_post_wait()
    {
        using var w = Open();
        var s = w.Controller;
        // Starts above zero so that the reset by "Poruka" can be seen.
        s.sharingTime = 3f;
        w.Runtime.Host.Post("Main Camera", "PokreniZvezdice");
        w.Frames(1);
        Assert.True(s.button_Store_3.gameObject.activeSelf);
        Assert.Equal([new string('=', 69), "7. button_Store_3.gameObject.SetActive(true)"], Debug.RecentLines());

        w.Runtime.Host.Post("Main Camera", "Poruka");
        w.Frames(1);
        Assert.False(s.button_Store_3.gameObject.activeSelf);
        Assert.Equal(0f, s.sharingTime);
    }

    [Fact]
    public void A_bridge_named_otherwise_answers_to_its_type_name_and_is_found_by_type()
    {
        using var w = Open();
        var other = new GameObject("NativeBridge");
        var bridge = other.AddComponent<TarnwickCMS>();
        // The rename happens within AddComponent, with no frame in between. The wardrobe's own
        // bridge remains the Instance, so a second one does not take its place.
        Assert.Equal(TarnwickCMS.ObjectName, other.name);
        Assert.NotNull(TarnwickCMS.Instance);
        Assert.NotSame(bridge, TarnwickCMS.Instance);
    }
}
