using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// The desktop program's main loop: a portrait, resizable window that steps the engine once per
/// frame at the game's target frame rate, draws each frame off-screen and shows it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    const string Title = "Wardrobe";
    const string NoDisplay = "Could not open a window: no display (DISPLAY is not set or does not answer)";

    /// <summary>Exit code for a start on a data folder that another copy of the game is using.</summary>
    public const int FolderInUse = 3;

    readonly DesktopOptions options;
    readonly Runtime runtime;
    readonly FrameTarget target = new();
    readonly WindowRenderer renderer;
    readonly WindowInput input = new();
    readonly ScriptRunner scripts;
    readonly WindowAudio? audio;
    readonly DesktopHostActivity hostActivity;
    readonly Action drawOverlay;
    int frameRate;
    ViewRect view;
    bool windowAway;

    internal GameWindow(DesktopOptions options)
    {
        this.options = options;
        runtime = new Runtime(options.DataDir, new DesktopUrlOpener());
        hostActivity = new DesktopHostActivity(runtime.Host);
        runtime.HostActivity = hostActivity;
        runtime.Prefs.SavesFailing += () => hostActivity.Notice.Show(DesktopHostActivity.ProgressNotSaved);
        if (options.SettingsFile is { } settings) Game.ServiceSettings.Current = Game.ServiceSettings.Load(settings);
        renderer = new WindowRenderer(target, Path.Combine(AppContext.BaseDirectory, "Shaders"));
        runtime.Renderer = renderer;
        // The window's frames are real time: work handed off has 0.4 s before a frame waits for it,
        // so a script's `wait 0.5` after the tap that handed it off finds it done.
        runtime.Background.FramesAllowed = 12;
        if (options.FakeCameras > 0) runtime.CameraDevices = new SyntheticCameras(options.FakeCameras);
        scripts = new ScriptRunner(runtime) { Resize = Raylib.SetWindowSize };
        scripts.AddStateSource(Game.WardrobeState.Describe);
        audio = WindowAudio.TryOpen();
        AudioSource.output = audio;
        drawOverlay = DrawOverlay;
    }

    internal Runtime Runtime => runtime;
    internal WindowRenderer Renderer => renderer;
    internal FrameTarget Target => target;

    /// <summary>Runs the program with the parsed options; the result is the process exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        Script? script = null;
        if (options.ScriptFile is not null)
        {
            try { script = Script.Load(options.ScriptFile); }
            catch (ScriptError e)
            {
                Console.Error.WriteLine(e.Message);
                return e.exitCode;
            }
        }

        // Taken before anything opens or writes in the folder, and held to the end of the process.
        using var folder = DataFolderLock.TryTake(options.DataDir);
        if (folder is null)
        {
            Console.Error.WriteLine($"Another copy of the game is using the data folder {options.DataDir}; close it first or give another --data-dir");
            return FolderInUse;
        }
        StartRehearsal.CompileAhead(options.DataDir);

        if (!DisplayProbe.Available())
        {
            Console.Error.WriteLine(NoDisplay);
            return WindowOpening.Failed;
        }

        // The game's log goes to its file, and its warnings and errors (all of it when verbose) to the console.
        using var logFile = LogFile.Open(options.DataDir);
        using var log = Debug.AddSink((level, line) =>
        {
            logFile?.Write(line);
            if (options.Verbose || level != LogLevel.Info) Console.WriteLine(line);
        });
        // The art is read or made on other cores while the window opens.
        if (!options.Demo) Game.GameArt.PrepareAhead(options.DataDir);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window library would otherwise stop inside the frame that minimised the window, until it
        // came back, so the game would never hear of it: the loop waits out a minimised window itself.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        WindowOpening.Open(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(NoDisplay);
            return WindowOpening.Failed;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!MousePresses.Watch()) Console.WriteLine("The window's button events cannot be watched here: a click shorter than a frame may be lost");
        // The first glyphs are made for the window's first size.
        Engine.Font.BakePixels = Engine.Font.BakePixelsFor(Raylib.GetRenderHeight());
        try
        {
            using var window = new GameWindow(options);
            return window.Loop(script);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The game's screen is its view: the window, or the widest shape the game lays out, centred in it.</summary>
    void FitScreen()
    {
        view = ViewRect.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Game.ScreenShape.WidestAspect);
        target.EnsureSize(view.Width, view.Height);
        // A window grown taller than the text was drawn for gets larger glyphs.
        Engine.Font.Default.Rebake(Engine.Font.BakePixelsFor(view.Height));
        runtime.ScreenWidth = target.Width;
        runtime.ScreenHeight = target.Height;
    }

    /// <summary>Builds the first scene for the window's real shape, not the runtime's default one.</summary>
    internal void Start()
    {
        FitScreen();
        windowAway = Away();
        if (options.Demo) DemoScene.Build();
        else Game.GameScenes.Open(runtime, options.StartScene);
    }

    int Loop(Script? script)
    {
        Start();
        using var steps = script is null ? null : scripts.Frames(script).GetEnumerator();
        using var frameTimes = options.FrameTimesPath is { } times ? new StreamWriter(times) : null;
        bool scripted = steps is not null;
        int exitCode = 0;
        for (long frame = 0; !runtime.QuitRequested && !Raylib.WindowShouldClose(); frame++)
        {
            if (options.Frames is { } limit && frame >= limit) break;
            PaceFrames();
            DeliverPause(scripted);
            if (!scripted && Raylib.IsWindowMinimized())
            {
                WaitWhileMinimised();
                DeliverPause(scripted);
            }

            // While a script plays, it owns the input: the real mouse would undo its presses. Its
            // shots read the frame drawn last, which is therefore shown only after them.
            if (scripted)
            {
                try { scripted = steps!.MoveNext(); }
                catch (ScriptError e)
                {
                    Console.Error.WriteLine(e.Message);
                    exitCode = e.exitCode;
                    break;
                }
                if (!scripted) Debug.Log($"Script {script!.source} finished at frame {runtime.Clock.frameCount}");
            }
            if (frame > 0) Present();
            long work = System.Diagnostics.Stopwatch.GetTimestamp();
            Frame(scripted);
            // The frame's own work, before it is shown: showing waits for the next frame's turn.
            frameTimes?.WriteLine(FormattableString.Invariant(
                $"{frame} {runtime.World.ActiveScene.buildIndex} {System.Diagnostics.Stopwatch.GetElapsedTime(work).TotalMilliseconds:F1}"));
        }
        if (options.ShotPath is not null && target.Width > 0) ((IFrameCapture)renderer).SaveFrame(options.ShotPath);
        return exitCode;
    }

    /// <summary>One frame of the game, drawn but not yet shown: the input read (unless a script owns it), the engine stepped.</summary>
    internal void Frame(bool scripted)
    {
        FitScreen();
        var keyboard = runtime.Keyboard!;
        KeyPresses.ReadFrame();
        MousePresses.ReadFrame();
        if (scripted) keyboard.KeysHeld(false);
        else
        {
            WindowKeyboard.ReadFrame(keyboard);
            input.Feed(runtime.Input, view);
        }
        if (keyboard.OwnsKeys)
            foreach (var (_, code) in KeyMap.Keys) runtime.Input.SetKey(code, false);

        float step = 1f / WantedFrameRate;
        runtime.Step(step);
        hostActivity.Tick(step);
        // Over the frame, after the game has read it for its photos: the host's notice and video, and the on-screen keyboard.
        if (hostActivity.DrawsOverlay || runtime.Keyboard?.Open is not null) target.DrawOver(drawOverlay);
        audio?.Update();
    }

    /// <summary>Shows the frame drawn last.</summary>
    internal void Present() => target.Present(view, SideColour(renderer.Backdrop));

    void DrawOverlay()
    {
        hostActivity.DrawOverlay(target.Width, target.Height);
        WindowKeyboard.DrawOverlay(runtime.Keyboard!, target.Width, target.Height);
    }

    /// <summary>The window's sides beside a narrower view: the scene's backdrop colour, a shade deeper, so the view reads as one picture.</summary>
    static Raylib_cs.Color SideColour(Engine.Color backdrop)
    {
        static byte Deeper(float channel) => (byte)Math.Clamp(MathF.Round(channel * 0.94f * 255f), 0f, 255f);
        return new Raylib_cs.Color(Deeper(backdrop.r), Deeper(backdrop.g), Deeper(backdrop.b), (byte)255);
    }

    static bool Away() => Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();

    /// <summary>
    /// Minimising the window or leaving it pauses the game, coming back resumes it, once per change.
    /// While a script plays it owns pause and resume too: other windows taking the focus do not count.
    /// </summary>
    void DeliverPause(bool scripted)
    {
        bool away = Away();
        if (away == windowAway) return;
        windowAway = away;
        if (scripted || away == runtime.Paused) return;
        Debug.Log(away
            ? $"Window minimised or left at frame {runtime.Clock.frameCount}: the game is paused"
            : $"Window back at frame {runtime.Clock.frameCount}: the game is resumed");
        runtime.Pause(away);
    }

    /// <summary>
    /// A minimised window shows nothing, so the game stands still, as a phone's game does in the
    /// background: no frame is stepped or drawn, and the loop only listens, a frame's time at a
    /// time, for the window to come back or be closed.
    /// </summary>
    void WaitWhileMinimised()
    {
        Debug.Log($"Window minimised at frame {runtime.Clock.frameCount}: the game stands still until it is restored");
        while (Raylib.IsWindowMinimized() && !Raylib.WindowShouldClose())
        {
            Thread.Sleep(1000 / WantedFrameRate);
            Raylib.PollInputEvents();
        }
        Debug.Log($"Window restored at frame {runtime.Clock.frameCount}");
    }

    /// <summary>The game sets its frame rate at any time; the clock steps by the same amount, so game time stays even.</summary>
    void PaceFrames()
    {
        int wanted = WantedFrameRate;
        if (wanted == frameRate) return;
        frameRate = wanted;
        Raylib.SetTargetFPS(frameRate);
    }

    int WantedFrameRate => Math.Clamp(runtime.Clock.targetFrameRate, 1, 240);

    public void Dispose()
    {
        runtime.Dispose();
        AudioSource.output = null;
        audio?.Dispose();
        renderer.Dispose();
        target.Dispose();
    }
}
