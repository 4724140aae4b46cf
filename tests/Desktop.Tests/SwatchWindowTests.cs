/*
 * Plays short scripts in the real window that open the tops, tap one of them and leave a shot,
 * then judges the colours in it. DollOnScreen works out which part of the shot to read, so the
 * tests hold no fixed pixel positions. The recolouring test compares two shots of one run, before
 * and after the swatch is tapped, while the rim test compares places within a single shot.
 */
using System.Numerics;
using Engine;
using Game;

namespace Desktop.Tests;

public class SwatchWindowTests
{
    const string Top = "majica02_skracena_fin_sk";
    /// <summary>
    /// Contains the name in Top, so the two change together.
    /// </summary>
    const string RedSwatch = "3 Colormajica02_skracena_fin_sk -> 2";

    /// <summary>Where the doll camera, beside the open colour picker, shows a top, in screen pixels; worked out headless.</summary>
    static (Vector2 min, Vector2 max) TopBesideThePicker(string top) => DollOnScreen.MeshBox(top, 9);

    /// <summary>
    /// Green and blue must both stay under 60% of red: (0.8, 0.3, 0.3) passes with a limit of 0.48,
    /// while the pink (0.9, 0.6, 0.7) fails with 0.54.
    /// </summary>
    static bool Red(Color c) => c.r > 0.35f && c.g < 0.6f * c.r && c.b < 0.6f * c.r;

    [WindowFact]
    public void ABoughtColourSwatchRecoloursTheWornTop()
    {
        var run = WindowRun.Start(["--frames", "200"], script: $"""
            frames 5
            tap 3Kat__Top
            wait 2
            tap {Top}
            wait 2
            shot $DIR/before.png
            tap {RedSwatch}
            frames 5
            state $DIR/state.json
            """, demo: false, seed: p =>
        {
            p.SetInt(Top, 1);
            // Saved before the game starts. The 2 is also the number RedSwatch ends in; keep them
            // in step.
            p.SetString("BojeZaOdecu", "2#");
        });
        Assert.True(run.ExitCode == 0, run.Describe());
        var after = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        var before = new Texture2D(1, 1);
        Assert.True(before.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, "before.png"))), "the first shot");
        var state = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(run.Folder, "state.json")))!;
        // Makes sure the top is on the doll, so that the pixels counted below can be the top's.
        Assert.Contains(Top, state["worn"]!.AsArray().Select(n => (string)n!));

        var (min, max) = TopBesideThePicker(Top);
        int redBefore = 0, redAfter = 0, all = 0;
        for (int y = (int)min.Y; y < (int)max.Y; y++)
            for (int x = (int)min.X; x < (int)max.X; x++)
            {
                all++;
                if (Red(before.GetPixel(x, y))) redBefore++;
                if (Red(after.GetPixel(x, y))) redAfter++;
            }
        // In a tiny box a handful of pixels would decide the result.
        Assert.True(all > 400, $"the top's box {min}..{max} is too small to judge");
        // Counts the gain, so red that was there before does not help: of 1000 pixels, more than
        // 200 must have turned red.
        Assert.True(redAfter - redBefore > all / 5, $"red pixels in the top's box {min}..{max}: {redBefore} before, {redAfter} after, of {all}");
    }

    static float Brightness(Color c) => (c.r + c.g + c.b) / 3f * 255f;

    [WindowFact]
    public void A_white_swatch_has_a_rim_that_sets_it_off_the_light_column()
    {
        const string Fabrics = "majica05_fin_sk", White = "1 Colormajica05_fin_sk -> 0";
        var run = WindowRun.Start(["--frames", "200"], script: $"""
            frames 5
            tap 3Kat__Top
            wait 2
            tap {Fabrics}
            wait 2
            """, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var shot = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        var (min, max) = DollOnScreen.SwatchBox(White, "3Kat__Top", Fabrics);

        // Along the row through the swatch's middle: its face, the darkest of its edge, and the column beside it.
        int row = (int)((min.Y + max.Y) / 2f), middle = (int)((min.X + max.X) / 2f), width = (int)(max.X - min.X);
        float face = Brightness(shot.GetPixel(middle, row));
        float column = Brightness(shot.GetPixel((int)min.X - width / 4, row));
        // The darkest pixel in the left fifth of the box finds the rim without knowing its exact
        // column. For a swatch 50 wide that is 10 pixels from its left edge, with the column read
        // 12 pixels outside it.
        float rim = Enumerable.Range((int)min.X, width / 5).Select(x => Brightness(shot.GetPixel(x, row))).Min();
        Assert.True(face > 235f, $"the white swatch's face reads {face}");
        // The rim must be darker than both its neighbours: with a face of 250 and a column of 240
        // it has to read below 220.
        Assert.True(rim < face - 25f && rim < column - 20f, $"the swatch's edge reads {rim}, its face {face}, the column {column}");
    }
}
