/*
 * Launches the program on its demo scene and checks what the window drew, which taps it took and
 * what it logged. Each test goes through WindowRun.Start and checks the exit code before it trusts
 * the shot, the log or the files a script wrote. Expected places are worked out for the same
 * window size as the run, so the two sizes must change together. Two tests share one lazily made
 * copy of the program that lacks its shader files.
 */
using System.Numerics;
using Engine;

namespace Desktop.Tests;

public class WindowTests
{
    /// <summary>
    /// Read from a fresh TapToggle, so the expected colours follow the component's defaults.
    /// </summary>
    static readonly Color Red = new TapToggle().offColor, Green = new TapToggle().onColor;

    [WindowFact]
    public void DemoFrameShowsEachKnownObjectInItsColourAtItsPlace()
    {
        var run = WindowRun.Start(new[] { "--frames", "30" });
        Assert.True(run.ExitCode == 0, run.Describe());
        var shot = run.Shot ?? throw new Xunit.Sdk.XunitException("no shot was saved\n" + run.Describe());
        Assert.Equal((540, 960), (shot.width, shot.height));

        // Not blank: a good part of the picture is more than the background.
        int drawn = Pictures.Drawn(shot, DemoScene.Background);
        // Of 518400 pixels, between 51840 and 466560 must differ from the background; the upper
        // bound catches a picture that is filled all over.
        Assert.InRange(drawn, shot.width * shot.height / 10, shot.width * shot.height * 9 / 10);

        foreach (var (name, colour) in new[] { ("TapBox", Red), ("MirrorQuad", DemoScene.MirrorColor) })
        {
            var at = Pictures.ScreenPoint(name, 540, 960);
            var seen = Pictures.At(shot, at);
            Assert.True(Pictures.Near(seen, colour), $"{name} at {at}: {Pictures.Text(seen)}, expected {Pictures.Text(colour)}");
        }

        // The lit cube shades its faces: many different colours where it stands.
        var cube = Pictures.ScreenPoint("Spinner", 540, 960);
        // Colours are kept as whole steps of 0 to 255, so tiny float differences do not count as
        // new shades. The grid below takes 41 by 41 samples, 1681 in all.
        var shades = new HashSet<(int, int, int)>();
        for (int dy = -80; dy <= 80; dy += 4)
            for (int dx = -80; dx <= 80; dx += 4)
            {
                var c = Pictures.At(shot, cube + new Vector2(dx, dy));
                shades.Add(((int)(c.r * 255), (int)(c.g * 255), (int)(c.b * 255)));
            }
        Assert.True(shades.Count > 40, $"only {shades.Count} colours on the cube");

        // The caption's letters are light on the dark background above the cube.
        var caption = Pictures.ScreenPoint("Caption", 540, 960);
        int light = 0;
        // Reads a band of about 120 rows by 460 columns around the caption; the red channel alone
        // decides whether a pixel is light.
        for (int y = (int)caption.Y - 60; y < caption.Y + 60; y++)
            for (int x = 40; x < 500; x++)
                if (shot.GetPixel(x, y).r > 0.8f) light++;
        Assert.True(light > 2000, $"{light} light pixels in the caption");
    }

    [WindowFact]
    public void ScriptedTapsPickTheObjectThatIsThere()
    {
        // Worked out for 360x640 to match the --window argument below.
        var box = Pictures.ScreenPoint("TapBox", 360, 640);
        // The first tap is aimed at a corner away from the box. Were it to hit, the second tap
        // would switch the box off again and the colour check at the end would fail.
        var run = WindowRun.Start(new[] { "--frames", "40", "--window", "360x640" },
            script: $"frames 5\ntapat 20 620\nframes 2\ntapat {box.X} {box.Y}\nframes 3\nstate $DIR/state.json\nshot $DIR/tapped.png\n");
        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Single(run.Log.Split('\n'), l => l.StartsWith("Tapped TapBox: on"));
        var state = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(run.Folder, "state.json")))!;
        // In script order: 5 frames, 2 for the first tap, 2 frames, 2 for the second tap, 3
        // frames, so 14. The state is written there, well before the run's 40 frames are over.
        Assert.Equal(5 + 2 + 2 + 2 + 3, (int)state["frame"]!);
        Assert.Contains(state["log"]!.AsArray(), l => (string)l! == "Tapped TapBox: on");

        // The 1x1 size is only a start; loading the PNG gives the texture the picture's size, as
        // the next check relies on.
        var tapped = new Texture2D(1, 1);
        Assert.True(tapped.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, "tapped.png"))));
        Assert.Equal((360, 640), (tapped.width, tapped.height));
        var seen = Pictures.At(tapped, box);
        Assert.True(Pictures.Near(seen, Green), $"the tapped box shows {Pictures.Text(seen)}");
    }

    [WindowFact]
    public void TapByNameGoesThroughTheWindowToo()
    {
        // Three taps, an odd number, leave the box on, which is why the last frame must show
        // green.
        var run = WindowRun.Start(new[] { "--frames", "12" }, script: "frames 4\ntap TapBox\ntap TapBox\ntap TapBox\n");
        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Equal(new[] { "Tapped TapBox: on", "Tapped TapBox: off", "Tapped TapBox: on" },
            run.Log.Split('\n').Where(l => l.StartsWith("Tapped")).ToArray());
        var seen = Pictures.At(run.Shot!, Pictures.ScreenPoint("TapBox", 540, 960));
        Assert.True(Pictures.Near(seen, Green), $"the box shows {Pictures.Text(seen)}");
    }

    /// <summary>A copy of the program without its shader files, so it draws with the window library's built-in shader.</summary>
    static readonly Lazy<string> programWithoutShaders = new(() =>
    {
        var original = Path.GetDirectoryName(WindowRun.ProgramPath())!;
        var copy = TestFolders.Make("noshader-");
        foreach (var file in Directory.EnumerateFiles(original, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(original, file);
            // Relative paths are compared, so a folder named Shaders higher up in the build path
            // does not matter. Skipping here leaves the real build output untouched.
            if (relative.StartsWith("Shaders")) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(copy, relative))!);
            File.Copy(file, Path.Combine(copy, relative));
        }
        return Path.Combine(copy, "Desktop.dll");
    });

    [WindowFact]
    public void MissingShaderFallsBackToTheBuiltInOneWithALogLine()
    {
        // Nothing taps the box in this run, so it must still show its off colour.
        var run = WindowRun.Start(new[] { "--frames", "10" }, program: programWithoutShaders.Value);
        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains("Material shader not found", run.Output);
        var seen = Pictures.At(run.Shot!, Pictures.ScreenPoint("TapBox", 540, 960));
        Assert.True(Pictures.Near(seen, Red), $"the box shows {Pictures.Text(seen)} unlit");
    }

    /// <summary>
    /// A skinned mesh is bent before it is drawn, so the built-in shader that stands in when the
    /// game's is missing draws it bent too. Half a swing in, the ribbon leans furthest, and it
    /// covers the same pixels with either shader.
    /// </summary>
    [WindowFact]
    public void TheRibbonBendsAlikeWithEitherShader()
    {
        // Both runs and the headless box below must use the same frame count, because the ribbon
        // moves and its outline depends on it.
        const int frames = 15;
        var args = new[] { "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var shader = WindowRun.Start(args);
        var cpu = WindowRun.Start(args, program: programWithoutShaders.Value);
        Assert.True(shader.ExitCode == 0 && shader.Shot is not null, shader.Describe());
        Assert.True(cpu.ExitCode == 0 && cpu.Shot is not null, cpu.Describe());

        var (lo, hi) = RibbonOnScreen(frames, 540, 960);
        int covered = 0, differing = 0;
        for (int y = (int)lo.Y; y <= (int)hi.Y; y++)
            for (int x = (int)lo.X; x <= (int)hi.X; x++)
            {
                // Only whether something was drawn matters, not its shade, so lit and unlit
                // ribbons can be compared by outline. The tolerance is small so that dark parts of
                // the ribbon still count as drawn.
                bool a = !Pictures.Near(shader.Shot.GetPixel(x, y), DemoScene.Background, 2);
                bool b = !Pictures.Near(cpu.Shot.GetPixel(x, y), DemoScene.Background, 2);
                if (a) covered++;
                // Counts a pixel that either picture has and the other lacks, so a shifted ribbon
                // is noticed on both sides.
                if (a != b) differing++;
            }
        Assert.True(covered > 500, $"the ribbon covers only {covered} pixels between {lo} and {hi}");
        // Allows one differing pixel in fifty: 1000 covered pixels permit 20. The check above
        // makes sure that the ribbon was seen at all, since two blank areas would agree perfectly.
        Assert.True(differing <= covered / 50, $"{differing} of {covered} pixels differ between the game's shader's ribbon and the built-in one's");
    }

    /// <summary>The screen box (pixels, origin bottom left) around the demo's ribbon after some frames, from its bent vertices.</summary>
    static (Vector2 lo, Vector2 hi) RibbonOnScreen(int frames, int width, int height)
    {
        using var rt = new Runtime { ScreenWidth = width, ScreenHeight = height };
        DemoScene.Build();
        rt.RunFrames(frames);
        var box = GameObject.Find("Ribbon")!.GetComponent<SkinnedMeshRenderer>()!.bounds;
        // Starting from the opposite extremes lets the first projected corner replace both bounds.
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var corner in new[] { box.min, box.max, new Vector3(box.min.X, box.max.Y, box.min.Z), new Vector3(box.max.X, box.min.Y, box.max.Z) })
        {
            var p = Camera.main!.WorldToScreenPoint(corner);
            lo = Vector2.Min(lo, new Vector2(p.X, p.Y));
            hi = Vector2.Max(hi, new Vector2(p.X, p.Y));
        }
        // Widens the box by 4 pixels for edges and keeps it inside the picture. The upper limit is
        // 539 by 959 for a 540x960 shot, because the caller's loops include the last row and
        // column.
        return (Vector2.Max(lo - new Vector2(4), Vector2.Zero), Vector2.Min(hi + new Vector2(4), new Vector2(width - 1, height - 1)));
    }
}
