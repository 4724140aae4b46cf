/*
 * Checks what the game does with and without a connection: the probe that leads to the daily
 * reward, the no-internet notice, and the rating panel that opens the store page. A ServiceStage
 * runs the wardrobe against a test server whose reply per path is set by Answer and whose requests
 * are counted by Hits. Replies have to be set before the probe or tap that needs them. Opened
 * pages are read from the headless platform, and the rating mark from the saved preferences.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Outfit;
using Game.Tests.Shop;

namespace Game.Tests;

public class ConnectivityTests
{
    /// <summary>
    /// The line break is part of the text and is compared as such.
    /// </summary>
    const string NoInternet = "Please check your\ninternet connection!";

    [Fact]
    public void A_probe_that_gets_through_starts_the_daily_reward_and_leaves_the_notice()
    {
        using var stage = new ServiceStage();
        stage.W.Frames(2);
        stage.Server.Answer(ServiceStage.DayPath, "145");
        var s = stage.S;
        // The notice is switched on by hand first, so the test can tell that a successful probe
        // neither hides nor moves it.
        s.noInternetConnection.SetActive(true);
        var noticeAt = s.noInternetConnection.transform.position;

        stage.Probe();

        Assert.Equal(1, stage.Server.Hits(ServiceStage.ProbePath));
        Assert.True(s.dailyRewards.activeSelf);
        Assert.True(s.noInternetConnection.activeSelf);
        Assert.Equal(noticeAt, s.noInternetConnection.transform.position);
    }

    [Fact]
    public void A_locked_item_tap_probes_and_the_probe_brings_the_daily_panel()
    {
        using var stage = new ServiceStage();
        stage.W.Frames(2);
        stage.Server.Answer(ServiceStage.DayPath, "145");
        var s = stage.S;

        // No probe is called directly here; the hit counted below has to come from the tap itself.
        stage.TapLockedTop();

        Assert.True(s.dailyRewards.activeSelf);
        Assert.Equal(1, stage.Server.Hits(ServiceStage.ProbePath));
    }

    [Fact]
    public void A_failed_probe_shows_the_notice_above_the_camera_once_a_run()
    {
        using var stage = new ServiceStage();
        stage.W.Frames(2);
        stage.Server.Answer(ServiceStage.ProbePath, "", 503);
        var s = stage.S;
        // The camera is moved off its usual place, which shows that the notice follows it: from Y
        // 4 the notice lands at 5 and the panel at 6, while both keep their own Z.
        s.transform.position = new Vector3(15f, 4f, -10f);
        // Switched on beforehand, so that the failed probe can be seen to switch it off.
        s.button_Store_3.gameObject.SetActive(true);
        float noticeZ = s.noInternetConnection.transform.position.Z, panelZ = stage.NoticePanel.transform.position.Z;

        stage.Probe();

        Assert.True(s.proverioDaNemaNet);
        Assert.True(s.noInternetConnection.activeSelf);
        Assert.Equal(new Vector3(15f, 5f, noticeZ), s.noInternetConnection.transform.position);
        var panel = stage.NoticePanel;
        Assert.Equal(new Vector3(15f, 6f, panelZ), panel.transform.position);
        Assert.True(panel.GetComponent<Renderer>()!.enabled && panel.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(NoInternet, panel.transform.GetChild(0).GetComponent<TextMesh>()!.text);
        Assert.False(s.button_Store_3.gameObject.activeSelf);
        // The day is asked for after a successful probe, so a failed one sends nothing to that
        // path.
        Assert.Equal(0, stage.Server.Hits(ServiceStage.DayPath));

        // A drag that starts on the notice and ends elsewhere takes it away.
        stage.W.Drag("NoInternetConnection", 150f, 150f, 0.2f);
        Assert.False(s.noInternetConnection.activeSelf);
        // Dismissing parks the panel at (25, 25) with its renderer and collider off, besides
        // hiding the notice.
        Assert.Equal(new Vector3(25f, 25f, panelZ), panel.transform.position);
        Assert.False(panel.GetComponent<Renderer>()!.enabled || panel.GetComponent<BoxCollider>()!.enabled);
        Assert.False(panel.transform.GetChild(0).gameObject.activeSelf);

        s.button_Store_3.gameObject.SetActive(true);
        // The hit count of 2 proves that the second probe really ran and failed, yet it leaves the
        // notice hidden and button_Store_3 on.
        stage.Probe();
        Assert.False(s.noInternetConnection.activeSelf);
        Assert.True(s.button_Store_3.gameObject.activeSelf);
        Assert.Equal(2, stage.Server.Hits(ServiceStage.ProbePath));
    }

    [Fact]
    public void Rate_asks_first_then_opens_the_store_page_with_a_connection()
    {
        using var stage = new ServiceStage();
        stage.W.Frames(2);
        var s = stage.S;
        var platform = (HeadlessPlatform)stage.W.Runtime.Platform;
        // The question is the panel's fourth child, found by index, so reordering the children
        // would break this lookup.
        var text = s.rateHolder.transform.GetChild(3).GetComponent<TextMesh>()!;
        ShowRatePanel(s);

        stage.W.Tap("Button_Rate");
        // The first tap swaps the question for a longer text in a smaller size, 0.115 instead of
        // 0.175, and leaves the panel open. The second tap closes it and goes for the page.
        Assert.True(s.aplikacijaSeDopada);
        Assert.Equal("Rate this app and help us\ncontinue developing\ngreat apps for you!", text.text);
        Assert.Equal(0.115f, text.characterSize);
        Assert.True(s.rateHolder.activeSelf);

        stage.W.Tap("Button_Rate");
        Assert.False(s.rateHolder.activeSelf);
        // The page opens once the server has answered, which takes frames, so the test waits for
        // the recorded URL instead of expecting it straight after the tap.
        stage.FramesUntil(() => platform.OpenedUrls.Count > 0, "the store page");

        Assert.Equal([stage.Server.Url(ServiceStage.StorePath)], platform.OpenedUrls);
        Assert.Equal(1, stage.W.Prefs.GetInt("AlreadyRated"));
        Assert.True(s.button_Back_1.GetChild(0).GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void Without_a_connection_every_rating_attempt_shows_the_notice_where_it_stands()
    {
        using var stage = new ServiceStage();
        stage.W.Frames(2);
        stage.Server.Answer(ServiceStage.ProbePath, "", 503);
        var s = stage.S;
        var platform = (HeadlessPlatform)stage.W.Runtime.Platform;
        var noticeAt = s.noInternetConnection.transform.position;

        for (int attempt = 0; attempt < 2; attempt++)
        {
            // The coroutine is started directly, without the panel, and run to its end twice.
            // Unlike the probe's notice, this one appears at each failure, stays where it stands
            // and leaves the panel behind it hidden.
            var rating = s.StartCoroutine(s.openingPage(stage.Server.Url(ServiceStage.StorePath)))!;
            stage.FramesUntil(() => rating.IsFinished, "the rating attempt");
            Assert.True(s.noInternetConnection.activeSelf);
            Assert.Equal(noticeAt, s.noInternetConnection.transform.position);
            Assert.False(stage.NoticePanel.GetComponent<Renderer>()!.enabled);
            // Hidden again, so that the next attempt has to show it anew.
            s.noInternetConnection.SetActive(false);
        }
        Assert.Empty(platform.OpenedUrls);
        // A failed attempt must not mark the app as rated.
        Assert.False(stage.W.Prefs.HasKey("AlreadyRated"));
    }

    [Fact]
    public void Later_puts_the_question_back()
    {
        using var stage = new ServiceStage();
        stage.W.Frames(2);
        var s = stage.S;
        ShowRatePanel(s);
        stage.W.Tap("Button_Rate");

        // Declining at the second question clears aplikacijaSeDopada and restores the first text
        // with its size, so the next opening starts from the beginning.
        stage.W.Tap("Button_Norate");

        var text = s.rateHolder.transform.GetChild(3).GetComponent<TextMesh>()!;
        Assert.False(s.rateHolder.activeSelf);
        Assert.False(s.aplikacijaSeDopada);
        Assert.Equal("Having fun\nusing our app?", text.text);
        Assert.Equal(0.175f, text.characterSize);
    }

    /// <summary>As the photo button shows it, in front of the camera wherever that stands.</summary>
    static void ShowRatePanel(Scrolling s)
    {
        var rate = s.rateHolder.transform;
        // X and Y come from the camera while Z stays as it was, so the panel keeps its depth.
        rate.position = rate.position with { X = s.transform.position.X, Y = s.transform.position.Y };
        s.rateHolder.SetActive(true);
    }

    /// <summary>
    /// The first digit found anywhere in the text counts, so "iPhone OS 7.1.2" gives 7. Text with
    /// no digit, the empty one included, gives -1.
    /// </summary>
    [Theory]
    [InlineData("iPhone OS 7.1.2", 7f)]
    [InlineData("iPhone OS Beta", -1f)]
    [InlineData("", -1f)]
    public void The_ios_version_is_its_first_digit(string system, float version) =>
        Assert.Equal(version, Scrolling.OsVersionDigit(system));
}
