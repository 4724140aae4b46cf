/*
 * Plays a script in the real window that picks another top, then compares the shot taken before
 * the pick with the one the run saves at its end. The saved state must list the new top as worn
 * and the base top as gone, and enough pixels inside the base top's box on screen must have
 * changed. That box comes from DollOnScreen, so it fits both shots as long as the camera frames
 * the doll alike in them.
 */
using System.Numerics;
using Engine;
using Game;

namespace Desktop.Tests;

public class OutfitWindowTests
{
    /// <summary>Where the doll camera, at the upper-body preset, shows the base top, in screen pixels.</summary>
    static (Vector2 min, Vector2 max) BaseTopOnScreen() => DollOnScreen.MeshBox(BaseOutfit.Top, 1);

    [WindowFact]
    public void TappingATopsThumbnailChangesTheTopOnTheDoll()
    {
        // The second tap on the top closes its picker, so the camera frames the doll as before.
        var run = WindowRun.Start(["--frames", "200"], script: """
            frames 5
            tap 3Kat__Top
            wait 2
            shot $DIR/before.png
            tap majica05_fin_sk
            wait 2
            tap majica05_fin_sk
            wait 2
            state $DIR/state.json
            """, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var after = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        var before = new Texture2D(1, 1);
        Assert.True(before.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, "before.png"))), "the first shot");

        var worn = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(run.Folder, "state.json")))!["worn"]!
            .AsArray().Select(n => (string)n!).ToArray();
        Assert.Contains("majica05_fin_sk", worn);
        Assert.DoesNotContain(BaseOutfit.Top, worn);

        var (min, max) = BaseTopOnScreen();
        int changed = 0, all = 0;
        for (int y = (int)min.Y; y < (int)max.Y; y++)
            for (int x = (int)min.X; x < (int)max.X; x++)
            {
                all++;
                if (!Pictures.Near(before.GetPixel(x, y), after.GetPixel(x, y), 12)) changed++;
            }
        // In a box of 4 pixels all / 5 is 0 and one changed pixel would pass, so a tiny box fails
        // here first.
        Assert.True(all > 400, $"the top's box {min}..{max} is too small to judge");
        Assert.True(changed > all / 5, $"{changed} of {all} pixels of the top changed");
    }
}
