/*
 * Checks the wardrobe's coin panel, which opens from BottomMenu1 and closes by its background,
 * close mark or video tile, and the More games button. Tests start from Open, tap objects by name
 * and then advance frames or seconds, because the panel and its tile change over time. Requests to
 * the device are read from the headless host activity, which records calls and messages.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests;

public class CoinOfferTests
{
    /// <summary>
    /// Two frames let the game start, and only then is the log cleared, so tests that compare log
    /// lines exactly see nothing from start-up. The caller disposes the wardrobe.
    /// </summary>
    static Wardrobe Open()
    {
        var w = new Wardrobe();
        w.Frames(2);
        Debug.ClearRecent();
        return w;
    }

    static Transform VideoTile(Scrolling s) => s.buyMoney.transform.Find("Paket_AdColony")!;

    [Fact]
    public void The_coin_button_opens_the_panel_over_the_camera_and_the_video_tile_follows()
    {
        using var w = Open();
        var s = w.Controller;
        // The depth is noted before the tap, since opening moves the panel in X and Y but has to
        // keep its Z.
        float z = s.buyMoney.transform.position.Z;

        w.Tap("BottomMenu1");
        Assert.True(s.ponistiPopup);
        Assert.True(s.button_Store_3.gameObject.activeSelf);
        Assert.Equal([new string('=', 69), "4. button_Store_3.gameObject.SetActive(true)"], Debug.RecentLines());

        // The tap itself shows button_Store_3; a frame later the panel is up and that button is
        // gone again.
        w.Frames(1);
        var camera = s.transform.position;
        Assert.True(s.buyMoney.activeSelf);
        Assert.Equal(new Vector3(camera.X, camera.Y + 0.3f, z), s.buyMoney.transform.position);
        Assert.False(s.button_Store_3.gameObject.activeSelf);
        Assert.False(VideoTile(s).gameObject.activeSelf);
        // The video tile is still hidden in the panel's first frame and has to be there within
        // 0.55 seconds.
        w.Player.Wait(0.55f);
        Assert.True(VideoTile(s).gameObject.activeSelf);
    }

    [Fact]
    public void The_background_closes_the_panel_at_every_opening()
    {
        using var w = Open();
        var s = w.Controller;
        for (int opening = 0; opening < 2; opening++)
        {
            w.Tap("BottomMenu1");
            w.Player.Wait(0.6f);

            // The background's lower edge below the tiles, then the close mark in its corner.
            var at = opening == 0
                ? w.Object("zBackground2").transform.position + new Vector3(0f, -5.5f, 0f)
                : w.Object("zCloseMark").transform.position;
            var edge = s.thisCamera.WorldToScreenPoint(at);
            w.Player.TapAt(edge.X, edge.Y);
            Assert.Contains("Pozvano zBackground2", Debug.RecentLines());
            // The popup flag clears with the tap, but the panel itself may take up to 0.45 seconds
            // to go.
            Assert.False(s.ponistiPopup);
            w.Player.Wait(0.45f);
            Assert.False(s.buyMoney.activeSelf);
        }
    }

    [Fact]
    public void The_video_tile_asks_the_host_for_a_video_and_closes_the_panel()
    {
        using var w = Open();
        var s = w.Controller;
        var host = (HeadlessHostActivity)w.Runtime.HostActivity;
        w.Tap("BottomMenu1");
        w.Player.Wait(0.6f);

        w.Tap("Paket_AdColony");

        // The whole list of calls is compared, so a second request would fail the test too.
        Assert.Equal([("startAction", "Reward")], host.Calls.Select(c => (c.method, string.Join(",", c.args))));
        w.Player.Wait(0.45f);
        Assert.False(s.buyMoney.activeSelf);
    }

    [Fact]
    public void More_games_asks_the_host_for_its_gift_action_and_tells_it_more_games()
    {
        using var w = Open();
        var host = (HeadlessHostActivity)w.Runtime.HostActivity;

        w.Tap("Button__MoreGames");

        Assert.Equal([("startAction", "Gift")], host.Calls.Select(c => (c.method, string.Join(",", c.args))));
        Assert.Equal("Kliknut je StartCMSAction za Gift", Assert.Single(Debug.RecentLines()));
        Assert.Equal(["MoreGames"], host.Messages);
    }
}
