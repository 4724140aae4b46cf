using Engine;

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

    [WindowFact]
    public void TheStudioShowsNoWardrobeTilesAtAnyWindowShape()
    {
        const string script = """
            frames 10
            tap Button__Next
            wait 1.5
            """;
        // 10:16 is laid out as it is; 3:4 and 16:10 show a 10:16 view in the middle.
        foreach (var (window, view) in new[] { ("600x960", (600, 960)), ("600x800", (500, 800)), ("960x600", (375, 600)) })
        {
            var run = WindowRun.Start(new[] { "--frames", "70", "--window", window }, script, demo: false);
            Assert.True(run.ExitCode == 0, run.Describe());
            var shot = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
            Assert.Equal(view, (shot.width, shot.height));
            Assert.Equal(0, TilePixelsAtTheLeft(shot));
        }
    }
}
