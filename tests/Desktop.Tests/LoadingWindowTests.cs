/*
 * Runs the real program from the loading scene into the wardrobe and judges it by what it leaves
 * behind. The script saves a picture and the state during loading, then the state again 80 frames
 * later, while the program writes a line of timing for each frame. The test then compares scene
 * numbers, the log, the timing lines and sampled pixels with what each scene should show.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using Game;

namespace Desktop.Tests;

public class LoadingWindowTests
{
    static JsonNode State(WindowRun run, string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(run.Folder, file)))!;

    [WindowFact]
    public void TheGameOpensOnTheLoadingTipsThenTheWardrobeTakesOver()
    {
        var frameTimes = Path.Combine(TestFolders.Make("frames-"), "frames.txt");
        // The script's waits add up to 100 frames, so a run of 110 leaves some to spare for the
        // last state and the closing shot.
        var run = WindowRun.Start(["--frames", "110", "--frame-times", frameTimes], script: """
            frames 20
            shot $DIR/loading.png
            state $DIR/loading.json
            frames 80
            state $DIR/wardrobe.json
            """, demo: false, scene: LoadingScene.BuildIndex);
        Assert.True(run.ExitCode == 0, run.Describe());

        var loadingState = State(run, "loading.json");
        Assert.Equal(LoadingScene.BuildIndex, (int)loadingState["scene"]!);
        Assert.Contains("Manje od 16:10", loadingState["log"]!.AsArray().Select(l => (string)l!));
        Assert.Equal(WardrobeScene.BuildIndex, (int)State(run, "wardrobe.json")["scene"]!);

        // Each frame's time is written with its number and its scene: the loading scene, then the wardrobe.
        var frames = File.ReadAllLines(frameTimes).Select(l => l.Split(' ')).ToArray();
        // Frames count from 0 with none missing or repeated, so the last of the 110 is 109.
        Assert.Equal(Enumerable.Range(0, 110).Select(n => n.ToString()), frames.Select(f => f[0]));
        // Distinct keeps the order of first appearance, so scene 0 must have been timed before
        // scene 1.
        Assert.Equal(["0", "1"], frames.Select(f => f[1]).Distinct());
        Assert.All(frames, f => Assert.True(double.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture) > 0, string.Join(' ', f)));

        // At 9:16 the loading picture fills the window pixel for pixel.
        var loading = new Texture2D(1, 1);
        Assert.True(loading.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, "loading.png"))));
        var painted = LoadingPicture.Paint();
        foreach (var p in new[] { new Vector2(270, 480), new Vector2(90, 150), new Vector2(460, 700), new Vector2(30, 880) })
            Assert.True(Pictures.Near(Pictures.At(loading, p), Pictures.At(painted, p), 10),
                $"the loading picture at {p}: {Pictures.Text(Pictures.At(loading, p))}, painted {Pictures.Text(Pictures.At(painted, p))}");

        // The first tip in dark ink on the ribbon along the top edge.
        int ink = 0;
        // GetPixel counts rows from the bottom, so 915 to 954 lie just under the top of a
        // 960-pixel picture. The strip holds 40 x 500 = 20,000 pixels, of which over 300 must be
        // ink.
        for (int y = 915; y < 955; y++)
            for (int x = 20; x < 520; x++)
                if (loading.GetPixel(x, y) is var c && c.r < 0.65f && c.g < 0.45f) ink++;
        Assert.True(ink > 300, $"{ink} ink pixels of the tip line");

        // Then the wardrobe: its plum bar along the bottom where the picture was pale.
        var wardrobe = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        int bar = 0;
        // Row 10 is near the bottom edge; over 200 of these 340 columns must be plum, which leaves
        // room for whatever is drawn on the bar.
        for (int x = 100; x < 440; x++)
            if (Pictures.Near(wardrobe.GetPixel(x, 10), UiLook.Plum, 40)) bar++;
        Assert.True(bar > 200, $"{bar} bar pixels along the bottom of the wardrobe");
    }
}
