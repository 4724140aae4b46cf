/*
 * Checks how the wardrobe looks in the real window by counting pixels in a saved screenshot. The
 * test launches the program for 20 frames, then opens the same scene headless in this process to
 * learn where named objects fall on a 540x960 screen. Those boxes say which pixels to read, so
 * they only fit a shot of that same size. Each check asks for a share or a minimum number of
 * matching pixels, which leaves room for icons, text and soft edges.
 */
using System.Numerics;
using Engine;
using Game;

namespace Desktop.Tests;

public class WardrobeWindowTests
{
    /// <summary>Screen boxes (pixels, origin bottom left) of named objects of the wardrobe, worked out headless.</summary>
    static Dictionary<string, (Vector2 min, Vector2 max)> Boxes(params string[] names)
    {
        // The boxes are plain numbers, so they stay usable after this runtime is disposed on
        // return.
        using var rt = new Runtime { ScreenWidth = 540, ScreenHeight = 960 };
        GameScenes.Open(rt, WardrobeScene.BuildIndex);
        rt.RunFrames(2);
        var menu = Camera.main!;
        var boxes = new Dictionary<string, (Vector2, Vector2)>();
        foreach (var name in names)
        {
            var b = GameObject.Find(name)!.GetComponent<Renderer>()!.bounds;
            var lo = menu.WorldToScreenPoint(b.min);
            var hi = menu.WorldToScreenPoint(b.max);
            // Sorted per axis, because a corner that is lowest in the world need not be lowest on
            // the screen.
            boxes[name] = (new Vector2(MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y)), new Vector2(MathF.Max(lo.X, hi.X), MathF.Max(lo.Y, hi.Y)));
        }
        var doll = GameObject.Find("Doll_Holder")!.transform.position;
        var dollCamera = GameObject.Find("DollCamera")!.GetComponent<Camera>()!;
        // The doll has a camera of its own, so its place is projected through that one, from a
        // point one unit above the holder. The box around it is about 20 by 120 pixels.
        var waist = dollCamera.WorldToScreenPoint(doll + new Vector3(0f, 1f, 0f));
        boxes["doll"] = (new Vector2(waist.X - 10, waist.Y - 60), new Vector2(waist.X + 10, waist.Y + 60));
        return boxes;
    }

    static int Count(Texture2D shot, (Vector2 min, Vector2 max) box, Func<Color, bool> test)
    {
        int n = 0;
        // The upper edges are left out, so boxes that share an edge do not count it twice.
        for (int y = (int)box.min.Y; y < (int)box.max.Y; y++)
            for (int x = (int)box.min.X; x < (int)box.max.X; x++)
                if (test(shot.GetPixel(x, y))) n++;
        return n;
    }

    static int Area((Vector2 min, Vector2 max) box) => (int)(box.max.X - box.min.X) * (int)(box.max.Y - box.min.Y);

    [WindowFact]
    public void TheWindowOpensOnTheWardrobeWithDollBarButtonsAndCoins()
    {
        var run = WindowRun.Start(new[] { "--frames", "20" }, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var shot = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        Assert.DoesNotContain("Scene check", run.Output);
        var boxes = Boxes("BottomMenu", "Button__Next", "Button__MoreGames", "StoreFace", "Money", "3Kat__Top");

        // The bar across the bottom, in its plum.
        var bar = boxes["BottomMenu"];
        // Stays clear of the bar's ends and its top 20 pixels, so only its middle is judged.
        var strip = (new Vector2(100, 4), new Vector2(440, bar.max.Y - 20));
        Assert.True(Count(shot, strip, c => Pictures.Near(c, UiLook.Plum, 40)) > Area(strip) / 3, "the bottom bar");

        // Each wardrobe button shows its face colour over most of its square.
        foreach (var (face, colour) in new[] { ("Button__Next", UiLook.Rose), ("Button__MoreGames", UiLook.Mint), ("StoreFace", UiLook.Gold) })
        {
            var box = boxes[face];
            Assert.True(Count(shot, box, c => Pictures.Near(c, colour, 40)) > Area(box) / 3, face);
        }

        // "800" in white on the coin pill.
        Assert.True(Count(shot, boxes["Money"], c => c.r > 0.9f && c.g > 0.9f && c.b > 0.9f) > 60, "the coin balance");

        // The category bar is complete; its tiles are not the side bar's veil.
        var top = boxes["3Kat__Top"];
        Assert.True(Count(shot, top, c => !Pictures.Near(c, Color.white, 20)) > Area(top) / 2, "the tops button");

        // The doll stands in front of the background.
        Assert.True(Count(shot, boxes["doll"], c => !Pictures.Near(c, UiLook.Blush, 12)) > Area(boxes["doll"]) * 3 / 4, "the doll");
    }
}
