/*
 * Checks the script language that drives a running game: Script.Parse turns text into commands,
 * and ScriptRunner carries them out by feeding input and stepping frames. World builds a runtime
 * with a camera and a clickable box whose PressLog records what the game saw and on which frame,
 * so tests can compare whole timelines. Errors found while parsing carry exit code 2, and errors
 * met while running carry 1. Many expected frame numbers are sums of what each command costs, so
 * changing how many frames a command takes shifts the later ones.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public class ScriptTests
{
    [Theory]
    [InlineData("frames", 1, "expected 1 argument")]
    [InlineData("frames -1", 1, "is not a frame count")]
    [InlineData("frames 2.5", 1, "is not a frame count")]
    [InlineData("wait -1", 1, "negative")]
    [InlineData("wait NaN", 1, "is not a number")]
    [InlineData("tapat 10", 1, "expected 2 arguments")]
    [InlineData("tap", 1, "name is missing")]
    [InlineData("tap   # only a comment", 1, "name is missing")]
    [InlineData("drag Box 10 20", 1, "a name and three numbers")]
    [InlineData("drag Box 10 x 1", 1, "'x' is not a number")]
    [InlineData("key 600", 1, "is not a key code")]
    [InlineData("host Obj", 1, "method is missing")]
    [InlineData("host \"Main Camera AnimInApp", 1, "quote is not closed")]
    [InlineData("shot", 1, "path is missing")]
    [InlineData("tap \"Main Camera", 1, "quote is not closed")]
    [InlineData("state \"out/a b.json", 1, "quote is not closed")]
    [InlineData("tap \"Main\" Camera", 1, "text follows the closing quote")]
    [InlineData("type   ", 1, "text is missing")]
    [InlineData("wheel 1.5", 1, "is not a number of notches")]
    [InlineData("wheel", 1, "expected 1 argument")]
    [InlineData("rdrag Box 10 20", 1, "a name and three numbers")]
    [InlineData("resize 600", 1, "is not WIDTHxHEIGHT")]
    [InlineData("resize 10x10", 1, "is not WIDTHxHEIGHT")]
    [InlineData("pause now", 1, "expected 0 arguments")]
    [InlineData("# fine\n\nframes 1\n  tapp Box", 4, "unknown command 'tapp'")]
    public void MalformedLinesNameTheirLineAndExitWithTwo(string text, int line, string problem)
    {
        var e = Assert.Throws<ScriptError>(() => Script.Parse(text, "s.txt"));
        Assert.Equal(line, e.line);
        Assert.Contains(problem, e.problem);
        Assert.StartsWith($"s.txt:{line}: ", e.Message);
        Assert.Equal(2, e.exitCode);
    }

    [Fact]
    public void ParsesNamesWithSpacesQuotesCommentsAndVerbatimHostArguments()
    {
        var script = Script.Parse(
            "# demo\r\n" +
            "frames 3   # settle\n" +
            "tap Button Download\n" +
            "tap \"PostHolder(Clone)\"\n" +
            "drag Doll Holder -40 0 0.5\n" +
            "host \"Main Camera\" AnimInApp 100 # coins\n" +
            "host TarnwickCMS onCMSReady\n" +
            "wait 1.5\n" +
            "type   Look at my #outfit  \n" +
            "wheel -2 # out\n" +
            "resize 600x800\n" +
            "rdrag \"Doll_Holder\" 40 -20 0.5\n");
        var c = script.commands;
        Assert.Equal(11, c.Count);
        Assert.Equal(("frames", 2, 3f), (c[0].verb, c[0].line, c[0].numbers[0]));
        Assert.Equal("Button Download", c[1].name);
        Assert.Equal("PostHolder(Clone)", c[2].name);
        // The last three words of a drag are its numbers and whatever stands before them is the
        // name, so a name with spaces needs no quotes.
        Assert.Equal("Doll Holder", c[3].name);
        Assert.Equal(new[] { -40f, 0f, 0.5f }, c[3].numbers);
        // What follows the method name is passed on untouched, so a # there is part of the
        // argument and does not start a comment. With nothing after the method, text is null
        // rather than empty.
        Assert.Equal(("Main Camera", "AnimInApp", "100 # coins"), (c[4].name, c[4].method, c[4].text));
        Assert.Null(c[5].text);
        Assert.Equal(1.5f, c[6].numbers[0]);
        // Spaces between the verb and the text are dropped, but trailing spaces and the # are
        // kept, since they may be meant to be typed.
        Assert.Equal("Look at my #outfit  ", c[7].text);
        Assert.Equal(-2f, c[8].numbers[0]);
        Assert.Equal(new[] { 600f, 800f }, c[9].numbers);
        Assert.Equal(("Doll_Holder", 0.5f), (c[10].name, c[10].numbers[2]));
    }

    /// <summary>
    /// Notes input from inside Update, so an entry shows what game code could observe on that
    /// frame. Messages and pause changes are noted at the moment they are delivered, with the frame
    /// count of that moment.
    /// </summary>
    sealed class PressLog : Behaviour
    {
        public readonly List<string> seen = new();

        protected override void Update()
        {
            var input = Runtime.Current.Input;
            foreach (var t in input.Touches) seen.Add($"{Time.frameCount} touch {t.phase} {t.position.X:F0},{t.position.Y:F0}");
            if (input.GetMouseButtonDown(0)) seen.Add($"{Time.frameCount} down");
            if (input.GetMouseButtonUp(0)) seen.Add($"{Time.frameCount} up");
            if (input.GetKeyDown(KeyCode.Escape)) seen.Add($"{Time.frameCount} back");
        }

        [Message] void Hello(string? arg) => seen.Add($"{Time.frameCount} hello {arg}");

        protected override void OnApplicationPause(bool paused) => seen.Add($"{Time.frameCount} paused {paused}");
    }

    /// <summary>
    /// The box sits off centre at x = 2.5, so that a tap landing on the screen's centre by mistake
    /// would show in the log. The caller owns the runtime and must dispose it.
    /// </summary>
    static (Runtime rt, PressLog log) World()
    {
        var rt = new Runtime();
        var cam = new GameObject("Cam") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographic = true;
        var box = new GameObject("Box");
        box.transform.position = new Vector3(2.5f, 0, 0);
        box.AddComponent<BoxCollider>();
        var log = box.AddComponent<PressLog>();
        return (rt, log);
    }

    [Fact]
    public void TapPressesAtTheColliderCentreAndReleasesOnTheNextFrame()
    {
        var (rt, log) = World();
        using var _ = rt;
        var runner = new ScriptRunner(rt);
        // Frame 1 is the plain one, the tap takes 2 and 3, and the key takes 4 and 5, which puts
        // the message on frame 6.
        runner.Run("frames 1\ntap Box\nkey 27\nhost Box Hello a # b\nframes 1");
        // An orthographic view 5 units high (half) at 540x960 is 2.8125 units wide (half).
        float x = 270 + 2.5f / (5f * 540f / 960f) * 270;
        Assert.Equal(new[]
        {
            $"2 touch Began {x:F0},480", "2 down",
            $"3 touch Ended {x:F0},480", "3 up",
            "4 back",
            "6 hello a # b",
        }, log.seen);
    }

    [Fact]
    public void DragMovesOverItsSecondsAndWaitFollowsTheClock()
    {
        var (rt, log) = World();
        using var _ = rt;
        var runner = new ScriptRunner(rt);
        runner.Drag("Box", 30, -60, 0.1f);
        // The press takes one frame, 0.1 s of movement takes three at 1/30 s each, and the release
        // takes one. The last move, on frame 4, has reached the full offset: 480 - 60 = 420.
        Assert.Equal(5, rt.Clock.frameCount);
        Assert.Contains(log.seen, s => s.StartsWith("4 touch Moved") && s.EndsWith(",420"));
        Assert.Contains(log.seen, s => s.StartsWith("5 touch Ended"));
        float start = rt.Clock.time;
        runner.Wait(1f);
        // The wait ends on the first frame at or past one second, so it may overshoot by less than
        // a frame. The 1e-4 allows for rounding in the summed clock.
        Assert.InRange(rt.Clock.time - start, 1f - 1e-4f, 1f + 1f / 30 - 1e-4f);
    }

    [Fact]
    public void StateHoldsFrameTimeSceneLogPrefsAndWhatTheGameAdds()
    {
        var (rt, _) = World();
        using var __ = rt;
        rt.Prefs.SetFloat("money", 244.8f);
        rt.Prefs.SetInt("Liked", 1);
        var runner = new ScriptRunner(rt);
        runner.AddStateSource(s => s["moneyText"] = "245");
        var path = Path.Combine(Path.GetTempPath(), $"state-{Guid.NewGuid():N}.json");
        try
        {
            runner.Run(Script.Parse($"frames 2\nshot /nowhere/a.png\nstate {path}"));
            var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
            Assert.Equal(2, (int)json["frame"]!);
            // Two frames have run and the first is at time 0, so the clock shows one frame's
            // length. The scene is -1 because none was loaded.
            Assert.Equal(1f / 30, (float)json["time"]!, 5);
            Assert.Equal(-1, (int)json["scene"]!);
            Assert.Equal(244.8f, (float)json["prefs"]!["money"]!);
            Assert.Equal(1, (int)json["prefs"]!["Liked"]!);
            Assert.Equal("245", (string)json["moneyText"]!);
            // Without a renderer, shot logs that there is no picture and the script carries on, so
            // the state command after it still runs.
            Assert.Contains(json["log"]!.AsArray(), l => ((string)l!).Contains("shot /nowhere/a.png: no picture"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("tap Nothing", "no active object named 'Nothing'")]
    [InlineData("tap Cam", "'Cam' has no enabled box collider")]
    public void TapsOnWhatIsNotThereStopWithTheirLine(string line, string problem)
    {
        var (rt, _) = World();
        using var __ = rt;
        var e = Assert.Throws<ScriptError>(() => new ScriptRunner(rt).Run(Script.Parse("frames 1\n" + line, "t")));
        Assert.Equal(2, e.line);
        Assert.Contains(problem, e.problem);
        Assert.Equal(1, e.exitCode);
    }

    [Fact]
    public void TypeAndKeysGoToTheOpenKeyboardOneCharacterAFrameAndNeverReachTheGame()
    {
        var (rt, log) = World();
        using var _ = rt;
        var runner = new ScriptRunner(rt);
        var panel = rt.Keyboard!.Show("", "Enter Term");
        runner.Run("type Hi #x\nkey 8");
        // Typing five characters takes five frames, and key 8 then removes the x. With two frames
        // for each of the two keys, the count reaches 5 + 2 + 2 = 9.
        Assert.Equal("Hi #", panel.text);
        runner.Run("key 27");
        Assert.Equal(9, rt.Clock.frameCount);
        // Escape cancels: the panel gives back the text it was opened with.
        Assert.Equal(("", true), (panel.text, panel.wasCanceled));
        Assert.DoesNotContain(log.seen, l => l.EndsWith("back"));

        // Once the keyboard has closed, the back key is the game's again.
        runner.Key(KeyCode.Escape);
        Assert.Contains("10 back", log.seen);
        var e = Assert.Throws<ScriptError>(() => runner.Run(Script.Parse("frames 1\ntype more", "t")));
        Assert.Equal((2, 1), (e.line, e.exitCode));
        Assert.Contains("no keyboard is open", e.problem);
    }

    [Fact]
    public void EnterFinishesTheKeyboardWithWhatWasTyped()
    {
        var (rt, _) = World();
        using var __ = rt;
        var panel = rt.Keyboard!.Show("My ", "");
        new ScriptRunner(rt).Run("type look\nkey 13");
        // The typed text is appended to the text the panel was opened with, and key 13 keeps the
        // result and closes the panel.
        Assert.Equal(("My look", true, false), (panel.text, panel.done, panel.active));
        Assert.Null(rt.Keyboard.Open);
    }

    [Fact]
    public void WheelIsAPinchOverThePointersLastPlaceAndRdragATwoFingerPan()
    {
        var (rt, log) = World();
        using var _ = rt;
        var runner = new ScriptRunner(rt);
        // Leaves the pointer at (100, 200) after two frames, which gives the wheel its centre and
        // makes frame 3 its first.
        runner.TapAt(100, 200);
        log.seen.Clear();
        runner.Wheel(2);
        // The fingers go down 200 apart about the pointer, spread by two notches, rest and lift.
        Assert.Equal(new[] { "3 touch Began 200,200", "3 touch Began 0,200" }, log.seen.Take(2));
        // Each notch moves each finger 12 pixels outwards, so two notches take 200 to 224 and 0 to
        // -24. A finger may thus lie outside the screen.
        Assert.Contains("4 touch Moved 224,200", log.seen);
        Assert.Contains("4 touch Moved -24,200", log.seen);
        Assert.Equal(2 + 11, rt.Clock.frameCount);
        Assert.All(rt.Input.Touches, t => Assert.Equal(TouchPhase.Ended, t.phase));

        log.seen.Clear();
        runner.Run("rdrag Box 0 30 0.1");
        Assert.Contains(log.seen, l => l.StartsWith("14 touch Began"));
        // Both fingers go down on frame 14 and move on 15 to 17, ending at 480 + 30 = 510. The
        // count of 2 shows that they travel together.
        Assert.Equal(2, log.seen.Count(l => l.StartsWith("17 touch Moved") && l.EndsWith(",510")));
        Assert.Contains("14 down", log.seen);
        Assert.Contains("18 up", log.seen);
    }

    [Fact]
    public void PauseAndResumeAreDeliveredOncePerChangeResizeTakesAFrameAndQuitEndsTheScript()
    {
        var (rt, log) = World();
        using var _ = rt;
        new ScriptRunner(rt).Run("frames 1\npause\npause\nframes 1\nresume\nresume\nresize 600x800\nquit\nframes 5");
        Assert.Equal(new[] { "1 paused True", "2 paused False" }, log.seen.Where(l => l.Contains("paused")));
        Assert.Equal((600, 800), (rt.ScreenWidth, rt.ScreenHeight));
        // The two frames commands give 2 and resize adds 1, while pause and resume add none. The
        // five frames after quit are not run.
        Assert.Equal(3, rt.Clock.frameCount);
        Assert.True(rt.QuitRequested);
    }

    [Fact]
    public void StateListsWhatATapReachesAndAPathThatCannotBeWrittenStopsAtItsLine()
    {
        var (rt, _) = World();
        using var __ = rt;
        var hidden = new GameObject("Behind");
        // The camera stands at z = -10 and faces the box at 0, so this collider is behind it and
        // cannot be tapped.
        hidden.transform.position = new Vector3(0, 0, -20);
        hidden.AddComponent<BoxCollider>();
        new GameObject("Off").AddComponent<BoxCollider>().enabled = false;
        var runner = new ScriptRunner(rt);
        Assert.Equal(new[] { "Box" }, runner.State()["tappable"]!.AsArray().Select(n => (string)n!));

        // A plain file is used as if it were a folder, so creating anything below it fails
        // whatever permissions the user has.
        var file = Path.GetTempFileName();
        try
        {
            foreach (var verb in new[] { "state", "shot" })
            {
                // Shot needs a renderer that yields a picture, or it would stop at logging that
                // there is none and not reach the write that must fail.
                rt.Renderer = verb == "shot" ? new Frame() : null;
                var e = Assert.Throws<ScriptError>(() => runner.Run(Script.Parse($"frames 1\n{verb} {file}/x/out.json", "t")));
                Assert.Equal((2, 1), (e.line, e.exitCode));
                Assert.Contains("cannot write there", e.problem);
                // The message must stay on one line even when the text of the underlying file
                // error does not.
                Assert.DoesNotContain('\n', e.Message);
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Supplies a blank 2x2 picture without drawing anything, just enough for shot to have
    /// something to write.
    /// </summary>
    sealed class Frame : IRenderer, IFrameCapture
    {
        public void Render(World world) { }
        public Texture2D ReadFrame() => new(2, 2, TextureFormat.RGB24);
    }
}
