using System.Numerics;
using Engine;
using Game;

namespace Desktop.Tests;

public class ShapeWindowTests
{
    // Category tiles are blue, mint and teal; the studio's picture, the doll and its controls are pink, plum and gold.
    static bool TileColoured(Color c) => c.b - c.r > 0.2f || c.g - c.r > 0.12f;

    /// <summary>Tile-coloured pixels along the view's left side, between the coin pill and the bar, where the category bar stood.</summary>
    static int TilePixelsAtTheLeft(Texture2D shot)
    {
        int n = 0;
        for (int y = (int)(0.15f * shot.height); y < (int)(0.9f * shot.height); y++)
            for (int x = 0; x < (int)(0.22f * shot.width); x++)
                if (TileColoured(shot.GetPixel(x, y))) n++;
        return n;
    }

    // The studio's arrows are plum, darker than anything along the wardrobe's right side.
    static bool ArrowColoured(Color c) => c.r < 0.6f && c.g < 0.4f && c.b > c.r;

    /// <summary>Arrow-coloured pixels along the view's right edge, around the height the studio's arrows stand at.</summary>
    static int ArrowPixelsAtTheRight(Texture2D shot)
    {
        int n = 0;
        for (int y = (int)(0.3f * shot.height); y < (int)(0.7f * shot.height); y++)
            for (int x = (int)(0.97f * shot.width); x < shot.width; x++)
                if (ArrowColoured(shot.GetPixel(x, y))) n++;
        return n;
    }

    [WindowFact]
    public void NeitherTheStudioNorTheWardrobeShowsTheOthersControlsAtAnyWindowShape()
    {
        const string script = """
            frames 10
            tap Button__Next
            wait 1.5
            shot $DIR/studio.png
            tap Button_Back
            wait 1.5
            """;
        // 3:5 is laid out as it is; 10:16, 3:4 and 16:10 show a 3:5 view in the middle.
        foreach (var (window, view) in new[] { ("576x960", (576, 960)), ("600x960", (576, 960)), ("600x800", (480, 800)), ("960x600", (360, 600)) })
        {
            var run = WindowRun.Start(new[] { "--frames", "120", "--window", window }, script, demo: false);
            Assert.True(run.ExitCode == 0, run.Describe());
            var wardrobe = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
            var studio = new Texture2D(1, 1);
            Assert.True(studio.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, "studio.png"))), run.Describe());
            Assert.Equal(view, (studio.width, studio.height));
            Assert.Equal(0, TilePixelsAtTheLeft(studio));
            Assert.Equal(0, ArrowPixelsAtTheRight(wardrobe));
        }
    }

    [WindowFact]
    public void APhotoInALandscapeWindowIsAsWideAsTheViewAndStopsAboveTheBar()
    {
        var run = WindowRun.Start(new[] { "--frames", "90", "--window", "960x540" }, PhotoWindowTests.TakeAndSaveAShot, demo: false, home: "home");
        Assert.True(run.ExitCode == 0, run.Describe());
        var screen = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        var photo = new Texture2D(1, 1);
        Assert.True(photo.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, "data", "cache", "Screenshot1.png"))), run.Describe());
        Assert.Equal(324, screen.width);
        Assert.Equal(screen.width, photo.width);
        Assert.InRange(screen.height - photo.height, 50, 110);
        Assert.Equal(0, TilePixelsAtTheLeft(photo));
    }

    /// <summary>Where the menu camera shows a named object of the wardrobe, in pixels from the bottom left, worked out headless.</summary>
    static (Vector2 min, Vector2 max) ScreenBox(string name, int width, int height)
    {
        using var rt = new Runtime { ScreenWidth = width, ScreenHeight = height };
        GameScenes.Open(rt, WardrobeScene.BuildIndex);
        rt.RunFrames(2);
        var b = GameObject.Find(name)!.GetComponent<Renderer>()!.bounds;
        var lo = Camera.main!.WorldToScreenPoint(b.min);
        var hi = Camera.main!.WorldToScreenPoint(b.max);
        return (Vector2.Min(new(lo.X, lo.Y), new(hi.X, hi.Y)), Vector2.Max(new(lo.X, lo.Y), new(hi.X, hi.Y)));
    }

    /// <summary>Steps of more than a quarter of the grey scale between pixels side by side: what a blurred picture has few of.</summary>
    static int HardSteps(Texture2D shot, (Vector2 min, Vector2 max) box)
    {
        static float Grey(Color c) => 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
        int steps = 0;
        for (int y = (int)box.min.Y; y < (int)box.max.Y; y++)
            for (int x = (int)box.min.X + 1; x < (int)box.max.X; x++)
                if (MathF.Abs(Grey(shot.GetPixel(x, y)) - Grey(shot.GetPixel(x - 1, y))) > 60f / 255f) steps++;
        return steps;
    }

    [WindowFact]
    public void CategoryTilesAreSharpInATallWindow()
    {
        var run = WindowRun.Start(new[] { "--frames", "20", "--window", "1080x1920" }, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var shot = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        // A tile is some 145 pixels across here. Enlarged from 96-pixel cells its rim, icon and
        // label come out soft, with a few dozen such steps at most; drawn at its size, some 400.
        int steps = HardSteps(shot, ScreenBox("3Kat__Top", 1080, 1920));
        Assert.True(steps > 250, $"{steps} hard steps across the tops tile");
    }
}
