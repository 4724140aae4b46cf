using System.Drawing;
using System.Numerics;
using Engine;
using Game.Tests.Outfit;

namespace Game.Tests;

/// <summary>The room the window's notices stand in holds no button on any screen, at any window shape.</summary>
public class NoticeRoomTests
{
    /// <summary>Each screen a notice can come up on, reached by the taps a player makes from the wardrobe.</summary>
    static readonly (string screen, string[] taps)[] Screens =
    [
        ("wardrobe with a list open", ["3Kat__Top"]),
        ("collection view", ["3Kat__Top", "majica02_skracena_fin_sk"]),
        ("clothes shop", ["Button_StoreGetJar"]),
        ("head shop", ["Button_StoreGetJar", "Button_ZHeadShop"]),
        ("texture shop", ["Button_StoreGetJar", "Button_ZSwitch"]),
        ("coin offers", ["BottomMenu1"]),
        ("studio", ["Button__Next"]),
        ("photo preview", ["Button__Next", "Button_Camera_On"]),
    ];

    public static TheoryData<int, int> Shapes => new() { { 540, 960 }, { 576, 960 }, { 400, 1200 }, { 180, 300 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheNoticeRoomStandsLeftOfTheCoinPillAndOverNoButton(int width, int height)
    {
        foreach (var (screen, taps) in Screens)
        {
            using var w = new Wardrobe(width, height);
            w.Frames(2);
            foreach (var tap in taps)
            {
                // A list entry is scrolled into view first, as a player would.
                if (tap.EndsWith("_fin_sk", StringComparison.Ordinal)) w.TapEntry(tap);
                else w.Tap(tap);
                w.Frames(45);
            }
            var room = BottomBarScene.NoticeRoom(width, height);
            if (screen == "collection view") Assert.True(w.Controller.regulatePrices.activeSelf, $"no collection view at {width}x{height}");
            Assert.True(room.Width > 0.2f * width, $"{screen} at {width}x{height}: the room is only {room.Width} wide");
            Assert.True(room.Left >= 0 && room.Top >= 0 && room.Right <= width, $"{screen} at {width}x{height}: {room} is not in the view");
            // The photo preview hides the pill, but not the room beside it.
            var pill = BoxOnScreen(w, w.Controller.bottomHolder.transform.Find(BottomBarScene.CoinPillName)!.gameObject);
            Assert.True(room.Right < pill.Left && room.Top >= pill.Top - 1 && room.Bottom <= pill.Bottom + 1,
                $"{screen} at {width}x{height}: the room {room} is not beside the coin pill {pill}");
            foreach (var (name, box) in Buttons(w))
                Assert.False(room.IntersectsWith(box), $"{screen} at {width}x{height}: the room {room} covers {name} at {box}");
        }
    }

    [Fact]
    public void WhileTheNoInternetNoticeIsUpTheRoomIsBelowIt()
    {
        using var stage = new ServiceStage();
        var w = stage.W;
        w.Frames(2);
        stage.Server.Answer(ServiceStage.ProbePath, "", 503);
        w.Tap("3Kat__Top");
        w.Frames(45);
        // The locked item's tap probes the connection, which fails.
        w.TapEntry("majica02_skracena_fin_sk");
        stage.FramesUntil(() => w.Controller.noInternetConnection.activeSelf, "the no-internet notice");
        w.Frames(15);

        var room = BottomBarScene.NoticeRoom(540, 960);
        var buttons = Buttons(w).ToList();
        Assert.Contains(buttons, b => b.name == NoticesScene.NoInternetName);
        foreach (var (name, box) in buttons)
            Assert.False(room.IntersectsWith(box), $"the room {room} covers {name} at {box}");
    }

    /// <summary>
    /// What takes a tap on the menus' layer, with where it stands on the screen. Boxes larger than a
    /// quarter of the view are the veils and backgrounds behind popups and shops, not buttons.
    /// </summary>
    static IEnumerable<(string name, RectangleF box)> Buttons(Wardrobe w)
    {
        float view = w.Runtime.ScreenWidth * w.Runtime.ScreenHeight;
        foreach (var go in w.Runtime.World.AllObjects())
        {
            if (!go.activeInHierarchy || go.layer != SceneKit.UiLayer || !go.GetComponents<BoxCollider>().Any(b => b.enabled)) continue;
            var box = BoxOnScreen(w, go);
            bool seen = box.IntersectsWith(new RectangleF(0, 0, w.Runtime.ScreenWidth, w.Runtime.ScreenHeight));
            if (seen && box.Width * box.Height < 0.25f * view) yield return (go.name, box);
        }
    }

    /// <summary>Where the menu camera shows an object's enabled box collider, in pixels from the view's top left.</summary>
    static RectangleF BoxOnScreen(Wardrobe w, GameObject go)
    {
        var collider = go.GetComponents<BoxCollider>().First(b => b.enabled || !go.activeInHierarchy);
        var camera = w.Controller.thisCamera;
        float height = w.Runtime.ScreenHeight;
        var corners = new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }.Select(c =>
        {
            var local = collider.center + 0.5f * new Vector3(c.Item1 * collider.size.X, c.Item2 * collider.size.Y, 0f);
            var at = camera.WorldToScreenPoint(collider.transform.TransformPoint(local));
            return new Vector2(at.X, height - at.Y);
        }).ToArray();
        float left = corners.Min(c => c.X), top = corners.Min(c => c.Y);
        return new RectangleF(left, top, corners.Max(c => c.X) - left, corners.Max(c => c.Y) - top);
    }
}
