using System.Numerics;
using Engine;
using Game;

namespace Desktop.Tests;

public class HeadWindowTests
{
    const string BaseHair = "frizura01_fin_sk";

    /// <summary>Where the doll camera, at the head preset, shows the base hair, in screen pixels.</summary>
    static (Vector2 min, Vector2 max) BaseHairOnScreen() => DollOnScreen.MeshBox(BaseHair, 0);

    [WindowFact]
    public void TappingAHairStyleChangesTheHairOnTheDoll()
    {
        // The second tap on a hair closes its colours, so the camera frames the head as before. The
        // worn hair is tapped first the same way, which shows what changes with the hair kept.
        var run = WindowRun.Start(["--frames", "400"], script: """
            frames 5
            tap 2Kat__Hair
            wait 2
            shot $DIR/first.png
            tap frizura01_fin_sk
            wait 2
            tap frizura01_fin_sk
            wait 2
            shot $DIR/before.png
            tap frizura07_fin_sk
            wait 2
            tap frizura07_fin_sk
            wait 2
            state $DIR/state.json
            """, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var after = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        var first = new Texture2D(1, 1);
        Assert.True(first.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, "first.png"))), "the first shot");
        var before = new Texture2D(1, 1);
        Assert.True(before.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, "before.png"))), "the shot before the new hair");

        var worn = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(run.Folder, "state.json")))!["worn"]!
            .AsArray().Select(n => (string)n!).ToArray();
        Assert.Contains("frizura07_fin_sk", worn);
        Assert.DoesNotContain(BaseHair, worn);

        var (min, max) = BaseHairOnScreen();
        int all = (int)(max.X - min.X) * (int)(max.Y - min.Y);
        int kept = Changed(first, before, min, max), changed = Changed(before, after, min, max);
        Assert.True(all > 400, $"the hair's box {min}..{max} is too small to judge");
        Assert.True(changed > all / 20 && changed > 10 * kept,
            $"{changed} of {all} pixels of the hair changed with the new hair, {kept} with the hair kept");
    }

    [WindowFact]
    public void TheFirstFrameDrawsTheFaceInItsSkinUnderTheMakeUp()
    {
        // The frame the wardrobe is built in is the one that first uploads the make-up.
        var run = WindowRun.Start(["--frames", "1"], demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var shot = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());

        // The cheeks and nose: below the eyes, as wide as both, twice as deep as an eye.
        var (right, left) = (DollOnScreen.MeshBox("okoD", null), DollOnScreen.MeshBox("okoL", null));
        var eyes = (min: Vector2.Min(right.min, left.min), max: Vector2.Max(right.max, left.max));
        float depth = 2 * (eyes.max.Y - eyes.min.Y);
        int all = 0, dark = 0;
        for (int y = (int)(eyes.min.Y - depth); y < (int)eyes.min.Y; y++)
            for (int x = (int)eyes.min.X; x < (int)eyes.max.X; x++, all++)
                if (shot.GetPixel(x, y) is { r: < 0.2f, g: < 0.2f, b: < 0.2f }) dark++;
        Assert.True(all > 50, $"the face's box below {eyes.min}..{eyes.max} is too small to judge");
        Assert.True(dark < all / 10, $"{dark} of {all} pixels of the face are black");
    }

    static int Changed(Texture2D a, Texture2D b, Vector2 min, Vector2 max)
    {
        int changed = 0;
        for (int y = (int)min.Y; y < (int)max.Y; y++)
            for (int x = (int)min.X; x < (int)max.X; x++)
                if (!Pictures.Near(a.GetPixel(x, y), b.GetPixel(x, y), 12)) changed++;
        return changed;
    }
}
