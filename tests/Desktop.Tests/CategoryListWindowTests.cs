/*
 * Checks that tapping the tops button in the real window draws the item thumbnails and a lock
 * mark. The window run saves one shot before the tap and one at its end, while Boxes opens the
 * same list in a headless runtime to learn where the items stand. Pixels then cuts those boxes out
 * of the shots, and the test judges them by change, shades, difference from one another and gold.
 */
using System.Numerics;
using Engine;
using Game;

namespace Desktop.Tests;

public class CategoryListWindowTests
{
    static readonly string[] Thumbnails = ["majica01_fin_sk", "majica05_fin_sk", "majica12_fin_sk"];
    const string Locked = "majica12_fin_sk";

    /// <summary>Screen boxes of the tops' first thumbnails and of a lock mark, with the list open, worked out headless.</summary>
    static Dictionary<string, (Vector2 min, Vector2 max)> Boxes()
    {
        // The boxes index straight into the window's shots, so this size must equal the window's.
        using var rt = new Runtime { ScreenWidth = 540, ScreenHeight = 960 };
        GameScenes.Open(rt, WardrobeScene.BuildIndex);
        rt.RunFrames(2);
        new ScriptRunner(rt).Tap("3Kat__Top");
        // The bounds are read where the list stands after these frames, so it must have come to
        // the same place as in the window after its wait.
        rt.RunFrames(45);
        var menu = Camera.main!;
        var boxes = new Dictionary<string, (Vector2, Vector2)>();
        void Add(string key, Renderer r)
        {
            // A little inside the edges, where the rounded corners and the filtering leave the picture itself.
            var lo = menu.WorldToScreenPoint(r.bounds.min);
            var hi = menu.WorldToScreenPoint(r.bounds.max);
            var min = new Vector2(MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y));
            var max = new Vector2(MathF.Max(lo.X, hi.X), MathF.Max(lo.Y, hi.Y));
            // Takes 15% off each side, so a box 100 pixels wide keeps its middle 70.
            var inset = (max - min) * 0.15f;
            boxes[key] = (min + inset, max - inset);
        }
        var list = GameObject.Find("Main Camera")!.GetComponent<Scrolling>()!.hairScrollerHolder.transform;
        foreach (var name in Thumbnails) Add(name, list.Find(name)!.GetComponent<Renderer>()!);
        Add("lock", list.Find(Locked)!.Children.First(c => c.name.StartsWith("LockedItem", StringComparison.Ordinal)).GetComponent<Renderer>()!);
        return boxes;
    }

    /// <summary>
    /// Reads row by row from the bottom, leaving out the max edge. The same box on two shots of one
    /// size gives the same order, so zipping the results compares pixel with pixel.
    /// </summary>
    static Color[] Pixels(Texture2D shot, (Vector2 min, Vector2 max) box)
    {
        var pixels = new List<Color>();
        for (int y = (int)box.min.Y; y < (int)box.max.Y; y++)
            for (int x = (int)box.min.X; x < (int)box.max.X; x++)
                pixels.Add(shot.GetPixel(x, y));
        return pixels.ToArray();
    }

    [WindowFact]
    public void TappingTheTopsButtonDrawsTheTopsThumbnailsAndTheirLocks()
    {
        // The first shot is taken with the list still closed, so a difference inside a box comes
        // from opening it.
        var run = WindowRun.Start(["--frames", "90"], script: """
            frames 5
            shot $DIR/before.png
            tap 3Kat__Top
            wait 1.5
            """, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var after = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        var before = new Texture2D(1, 1);
        Assert.True(before.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, "before.png"))), "the first shot");
        var boxes = Boxes();

        var pictures = new List<Color[]>();
        foreach (var name in Thumbnails)
        {
            var now = Pixels(after, boxes[name]);
            var was = Pixels(before, boxes[name]);
            Assert.True(now.Length > 300, $"{name}'s box {boxes[name]} is too small to judge");
            int changed = now.Zip(was).Count(p => !Pictures.Near(p.First, p.Second, 12));
            Assert.True(changed > now.Length / 2, $"{name}: {changed} of {now.Length} pixels changed");
            // A picture of the item, not a flat tile.
            int shades = now.Select(c => ((int)(c.r * 16), (int)(c.g * 16), (int)(c.b * 16))).Distinct().Count();
            // Channels are cut to sixteenths before counting, so 0.50 and 0.55 both give 8 and
            // slight noise adds few shades.
            Assert.True(shades >= 8, $"{name} shows only {shades} shades");
            pictures.Add(now);
        }
        // Each thumbnail shows its own item.
        for (int i = 1; i < pictures.Count; i++)
        {
            // Boxes may round to different sizes, so pixels are paired by index up to the shorter
            // list's end.
            int n = Math.Min(pictures[0].Length, pictures[i].Length);
            int differ = Enumerable.Range(0, n).Count(k => !Pictures.Near(pictures[0][k], pictures[i][k], 12));
            Assert.True(differ > n / 10, $"{Thumbnails[i]} looks like {Thumbnails[0]}: {differ} of {n} pixels differ");
        }

        // The locked top carries its gold lock.
        var lockPixels = Pixels(after, boxes["lock"]);
        int gold = lockPixels.Count(c => Pictures.Near(c, UiLook.Gold, 70));
        Assert.True(gold > lockPixels.Length / 10, $"the lock: {gold} of {lockPixels.Length} pixels gold");
    }
}
