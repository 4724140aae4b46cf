/*
 * Runs the real program through WindowRun and judges it by its exit code, its log and console
 * output, and the files left in the run's folder. The example theory takes its cases from the
 * repository's examples folder, so a text file added there is tested without a change here. The
 * other window tests carry their scripts or options inline, and pictures a script saved come back
 * through Load to be compared by pixels. The README test starts no window and compares text alone.
 */
using System.Text.Json.Nodes;
using Engine;

namespace Desktop.Tests;

/// <summary>Scripts in the real window: the examples a user starts from, the commands that need the window, and the console.</summary>
public class ScriptWindowTests
{
    /// <summary>
    /// Climbs five folders from the one that holds the program: R/a/b/c/d/e/program gives R. If the
    /// build output moves to another depth, the tests that read the examples or the README lose
    /// their files.
    /// </summary>
    static string Repository => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(WindowRun.ProgramPath())!, "..", "..", "..", "..", ".."));

    /// <summary>
    /// Sorted because the file system promises no order, and cut to bare names so that the theory's
    /// cases read the same on any machine.
    /// </summary>
    static string[] ExampleNames => Directory.GetFiles(Path.Combine(Repository, "examples"), "*.txt").Select(f => Path.GetFileName(f)).Order().ToArray();

    public static TheoryData<string> Examples => new(ExampleNames);

    /// <summary>Each example plays from the loading screen to its own <c>quit</c>, writing what it writes into the run's folder.</summary>
    [WindowTheory, MemberData(nameof(Examples))]
    public void EveryExamplePlaysToItsEnd(string example)
    {
        var script = File.ReadAllText(Path.Combine(Repository, "examples", example));
        var run = WindowRun.Start([], script, shot: false, demo: false, scene: 0, home: "home");
        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains("script.txt finished at frame", run.Log);
        // Whatever the example draws, the loading scene has drawn its kind once already.
        var unwarmed = run.Log.Split('\n').Where(l => l.Contains(ShaderWarmUp.Unwarmed)).ToList();
        Assert.True(unwarmed.Count == 0, string.Join('\n', unwarmed));
        // Cuts each line at '#' and takes what follows the first space as a path in the run's
        // folder: "shot a.png # end" asks for a.png. A file name with '#' in it would be cut short
        // here.
        foreach (var line in script.Split('\n').Select(l => l.Split('#')[0].Trim()).Where(l => l.StartsWith("state ") || l.StartsWith("shot ")))
            Assert.True(File.Exists(Path.Combine(run.Folder, line[(line.IndexOf(' ') + 1)..])), $"{example} wrote no {line}\n{run.Describe()}");
    }

    [Fact]
    public void TheReadmesExampleIsOneOfTheExamples()
    {
        var readme = File.ReadAllText(Path.Combine(Repository, "README.md")).ReplaceLineEndings("\n");
        // With the heading gone IndexOf gives -1 and the slice throws, so the test fails rather
        // than comparing the wrong part.
        var section = readme[readme.IndexOf("### Example")..];
        // Takes the first block indented by four spaces. Empty lines inside it stay, and the first
        // other line that is not indented ends it.
        var indented = section.Split('\n').SkipWhile(l => !l.StartsWith("    ")).TakeWhile(l => l.StartsWith("    ") || l.Length == 0);
        var shown = string.Join('\n', indented.Select(l => l.Length == 0 ? "" : l[4..])).Trim();
        Assert.Contains(ExampleNames, e => File.ReadAllText(Path.Combine(Repository, "examples", e)).Trim() == shown);
    }

    [WindowFact]
    public void AScriptTypesAPostZoomsPansPausesAndResumesInTheWindow()
    {
        var folder = TestFolders.Make("settings-");
        var settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, """{ "offerWallAndroid": { "appId": "0f8fad5b-d9cb-469f-a165-70867728950e", "secretKey": "Q7x2Lm9Pz4Rt8Vb1Nc6K" } }""");
        // The order of the lines carries the test: far.png comes before the wheel and the drag and
        // near.png after them, typing.png is taken while the text is still being entered, and the
        // resize follows these shots so that they share one size.
        var run = WindowRun.Start(["--settings", settings, "--window", "360x640"], """
            frames 5
            tap Button__Next
            wait 1.5
            shot $DIR/far.png
            wheel 3
            rdrag Doll_Holder 0 -40 0.3
            shot $DIR/near.png
            tap Button_Camera_On
            wait 0.5
            tap Button_Share
            wait 0.5
            tap PostTextBg
            type Hello #window
            shot $DIR/typing.png
            key 13
            frames 2
            pause
            frames 2
            resume
            frames 5
            resize 400x700
            state $DIR/state.json
            quit
            """, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var state = JsonNode.Parse(File.ReadAllText(Path.Combine(run.Folder, "state.json")))!;
        // The '#' arrives as typed text, not as the start of a script comment, and the post ends
        // in a space that the type line does not have.
        Assert.Equal("Hello #window ", (string?)state["postText"]);
        var log = run.Log.Split('\n');
        // IndexOf matches the whole line and gives -1 when it is absent, so the check below fails
        // if either line is missing or if they come in the wrong order.
        int paused = Array.IndexOf(log, "OfferWall: Application Pause: True expected transition: False");
        int resumed = Array.IndexOf(log, "OfferWall: Application Pause: False expected transition: False");
        Assert.True(paused >= 0 && resumed > paused, run.Describe());
        // Looks only from the resume onwards, so a success logged while the game started does not
        // count.
        Assert.Contains(log.Skip(resumed), l => l.StartsWith("OfferWall: HandleGetTapPointsSucceeded"));
        // The run's own shot is taken after the resize. 400x700 is narrower than 3:5, so the view
        // fills the window and the shot has the window's full size.
        Assert.Equal((400, 700), (run.Shot!.width, run.Shot.height));

        var far = Load(run, "far.png");
        var near = Load(run, "near.png");
        int differ = 0;
        for (int y = 0; y < far.height; y += 4)
            for (int x = 0; x < far.width; x += 4)
                if (!Pictures.Near(far.GetPixel(x, y), near.GetPixel(x, y), 12)) differ++;
        // Every fourth pixel both ways is a sixteenth of the picture, and a tenth of those must
        // differ: at 360x640 that is more than 1440 of 14400 samples.
        Assert.True(differ > far.width * far.height / 16 / 10, $"zoom and pan changed only {differ} sampled pixels");

        // The typing panel is part of the frame a shot saves, across the bottom of the view.
        var typing = Load(run, "typing.png");
        var panel = new Color(40 / 255f, 16 / 255f, 52 / 255f);
        // One column near each side edge, so a panel that stops short of either side fails.
        foreach (var x in new[] { 2, typing.width - 3 })
        {
            Assert.True(Pictures.Near(typing.GetPixel(x, typing.height / 5), panel, 24), Pictures.Text(typing.GetPixel(x, typing.height / 5)));
            // The same spots before typing must not have the panel's colour, or the check above
            // would prove nothing.
            Assert.False(Pictures.Near(near.GetPixel(x, near.height / 5), panel, 24));
        }
    }

    [WindowFact]
    public void TheConsoleShowsProblemsOnlyAndTheLogFileKeepsTheRunBefore()
    {
        var quiet = WindowRun.Start(["--frames", "5"], shot: false, demo: false);
        Assert.True(quiet.ExitCode == 0, quiet.Describe());
        // Shows that the line was written at all; without this, its absence from the console below
        // would mean little.
        Assert.Contains("OfferWall: Awaking and adding Tapjoy Events", quiet.Log);
        Assert.DoesNotContain("OfferWall:", quiet.Output);

        // Uses the first run's folder again, so that this start finds a log there to set aside.
        var verbose = WindowRun.Start(["--frames", "5", "--verbose"], shot: false, demo: false, folder: quiet.Folder);
        Assert.True(verbose.ExitCode == 0, verbose.Describe());
        Assert.Contains("OfferWall: Awaking and adding Tapjoy Events", verbose.Output);
        Assert.Equal(quiet.Log, File.ReadAllText(Path.Combine(quiet.Folder, "data", LogFile.Previous)));
    }

    [WindowFact]
    public void AStatePathThatCannotBeWrittenStopsTheRunAtItsLine()
    {
        var run = WindowRun.Start([], "frames 2\nstate /proc/no/state.json\nframes 100\n", shot: false);
        Assert.Equal(1, run.ExitCode);
        var error = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Drops the message from its first " (" on, so the detail there may vary, but a message
        // without that part makes the slice throw. EndsWith leaves the script's folder open.
        Assert.EndsWith("script.txt:2: state /proc/no/state.json: cannot write there", error[..error.IndexOf(" (", StringComparison.Ordinal)]);
    }

    static Texture2D Load(WindowRun run, string name)
    {
        // The 1x1 size is only a start; LoadImage gives the texture the picture's own size.
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, name))), name);
        return picture;
    }
}
