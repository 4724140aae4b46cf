/*
 * Exercises the desktop's URL opener and host activity without opening a window or starting a
 * process. The opener is given a list's Add in place of a launcher, so a test reads what would
 * have been started. The host activity works on a Runtime: calls go in through Call or Message,
 * Tick moves its clock on, and Step runs the engine before the messages heard by a game object are
 * checked. Refusals and ad actions are read back from the recent log lines.
 */
using System.Diagnostics;
using Engine;
using Debug = Engine.Debug;

namespace Desktop.Tests;

/// <summary>The desktop's stand-ins for the phone host: they need no window.</summary>
public class HostStandInTests
{
    [Theory]
    [InlineData("https://example.com/app?id=7")]
    [InlineData("http://127.0.0.1:8080/store")]
    [InlineData("mailto:studio@example.com?subject=Hello")]
    public void Web_and_mail_addresses_go_to_the_opener_as_one_argument(string url)
    {
        var started = new List<ProcessStartInfo>();
        new DesktopUrlOpener(started.Add).OpenUrl(url);

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        // The whole address must be one list entry with no shell in between, so characters such as
        // ? and = reach the opener as they are.
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://example.com/\n--flag")]
    [InlineData("https:///nohost")]
    [InlineData("")]
    public void Other_addresses_are_refused_with_a_line(string url)
    {
        var started = new List<ProcessStartInfo>();
        // The recent lines are shared static state, so what earlier tests logged must go before
        // Assert.Single can count only this refusal.
        Debug.ClearRecent();
        new DesktopUrlOpener(started.Add).OpenUrl(url);

        Assert.Empty(started);
        Assert.EndsWith("is no http, https or mailto address", Assert.Single(Debug.RecentLines()));
    }

    /// <summary>
    /// Stands in for the game's receiver and records messages in order, so a test can check their
    /// sequence as well as their arrival.
    /// </summary>
    sealed class Bridge : Behaviour
    {
        public readonly List<string> heard = new();
        [Message] void TurnOffUserInteraction() => heard.Add("off");
        [Message] void TurnOnUserInteraction() => heard.Add("on");
        [Message] void VideoADAlert(string value) => heard.Add(value);
    }

    [Fact]
    public void A_rewarded_video_counts_down_and_then_the_host_sends_the_reward()
    {
        using var runtime = new Runtime();
        var bridge = new GameObject("TarnwickCMS").AddComponent<Bridge>();
        var host = new DesktopHostActivity(runtime.Host);

        host.Call("startAction", "Reward");
        // Asking again while the video plays must change nothing: "off" and "Started" are each
        // heard just once below.
        host.Call("startAction", "Reward");
        runtime.Step();
        Assert.True(host.VideoPlaying);
        Assert.Equal(["off", "Started"], bridge.heard);

        // Stops 0.1 s short of the end, where nothing new may be heard; the next tick of 0.2 s
        // passes it by 0.1 s.
        host.Tick(DesktopHostActivity.VideoSeconds - 0.1f);
        runtime.Step();
        Assert.Equal(2, bridge.heard.Count);

        host.Tick(0.2f);
        runtime.Step();
        Assert.False(host.VideoPlaying);
        // The reward comes after "Ended", and the player's input is given back last.
        Assert.Equal(["off", "Started", "Ended", "Reward", "on"], bridge.heard);
    }

    [Fact]
    public void Ad_actions_are_logged_and_a_method_the_host_lacks_fails_as_on_the_phone()
    {
        using var runtime = new Runtime();
        var host = new DesktopHostActivity(runtime.Host);
        Debug.ClearRecent();

        host.Call("startAction", "Click");

        Assert.Equal(["Host action startAction(Click)"], Debug.RecentLines());
        Assert.False(host.VideoPlaying);
        Assert.Throws<MissingMethodException>(() => host.Call("launchRockets"));
    }

    [Fact]
    public void The_games_alerts_and_more_games_show_a_notice_for_a_moment_and_a_failed_save_says_so()
    {
        using var runtime = new Runtime();
        var host = new DesktopHostActivity(runtime.Host);

        host.Message("ShowAlert###Image already saved!!!");
        Assert.Equal("Image already saved!!!", host.Notice.Showing);
        host.Tick(Toast.Seconds - 0.1f);
        Assert.True(host.DrawsOverlay);
        host.Message("MoreGames");
        Assert.Equal(DesktopHostActivity.MoreGamesNotice, host.Notice.Showing);
        // One tick of exactly Toast.Seconds is enough to end a notice, since the limit itself
        // counts as over.
        host.Tick(Toast.Seconds);
        Assert.Null(host.Notice.Showing);
        Assert.False(host.DrawsOverlay);

        // The failure still goes back to the game, which keeps the shot unsaved.
        Assert.Throws<ArgumentException>(() => host.Call("SaveToSD", "/nowhere/Screenshot1.png", ".."));
        Assert.Equal(DesktopHostActivity.NotSaved, host.Notice.Showing);
    }
}
