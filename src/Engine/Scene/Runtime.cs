using System.Diagnostics;

namespace Engine;

/// <summary>
/// One running game: its world, clock, input, saved preferences, assets and scenes, stepped frame
/// by frame. There is one current runtime at a time; the game's static helpers read it.
/// </summary>
public sealed class Runtime : IDisposable
{
    static Runtime? current;

    public static Runtime Current => current ?? throw new InvalidOperationException("no runtime is running");
    public static bool HasCurrent => current is not null;

    public Clock Clock { get; } = new();
    public World World { get; }
    public RawInput Input { get; } = new();
    /// <summary>The host's on-screen keyboard; null on a host without one.</summary>
    public OnScreenKeyboard? Keyboard { get; set; } = new();
    public HostMessages Host { get; } = new();
    public PrefStore Prefs { get; }
    public Resources Assets { get; } = new();
    public SceneManager Scenes { get; }
    public IPlatform Platform { get; set; }
    public IHostActivity HostActivity { get; set; } = new HeadlessHostActivity();
    public ICameraDevices CameraDevices { get; set; } = new NoCameras();
    internal List<WebCamTexture> LiveCameras { get; } = new();
    /// <summary>The offer wall; without an SDK, a ledger of points in the data folder.</summary>
    public IOfferWall OfferWall { get; set; }
    public IRenderer? Renderer { get; set; }
    /// <summary>Work handed off the main thread; a clean exit waits for it.</summary>
    public BackgroundWork Background { get; set; } = new();
    public string DataDir { get; }
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;
    public bool QuitRequested { get; set; }
    internal Stopwatch Stopwatch { get; } = Stopwatch.StartNew();

    /// <summary>Runs after the input snapshot and before any behaviour hook: the game's input gate refreshes here.</summary>
    public event Action? InputRefreshed;

    public bool InFrame { get; private set; }

    /// <summary>
    /// Starts a runtime and makes it current. <paramref name="dataDir"/> is the user's data folder
    /// (preferences are saved there); null keeps everything in memory.
    /// </summary>
    public Runtime(string? dataDir = null, IPlatform? platform = null)
    {
        World = new World(Clock);
        Scenes = new SceneManager(World);
        Platform = platform ?? new HeadlessPlatform();
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "wardrobe-memory");
        Prefs = dataDir is null ? new PrefStore() : PrefStore.InFolder(dataDir);
        OfferWall = new OfferWallLedger(Host, dataDir);
        current = this;
    }

    /// <summary>The user's data folder when none is given on the command line.</summary>
    public static string DefaultDataDir()
    {
        var root = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(root)) root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(root, "Wardrobe");
    }

    /// <summary>One frame, <paramref name="dt"/> seconds after the last, in the engine's fixed order.</summary>
    public void Step(float dt = Clock.FixedStep)
    {
        current = this;
        Clock.BeginFrame(dt);
        Background.SettleDue(Clock.frameCount);
        InFrame = true;
        try
        {
            Scenes.RunPendingLoad(Renderer);
            Host.Deliver();
            Input.Snapshot();
            foreach (var camera in LiveCameras.ToArray()) camera.Refresh();
            InputRefreshed?.Invoke();
            World.RunStarts();
            World.RunUpdates();
            World.Invokes.RunDue();
            World.Routines.StepFrameWaits();
            World.RunAnimation();
            World.RunLateUpdates();
            Renderer?.Render(World);
            World.Routines.StepEndOfFrame();
            World.RunDestroys();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Steps <paramref name="frames"/> frames on the fixed clock.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !QuitRequested; i++) Step();
    }

    /// <summary>Whether the application is paused (minimised or in the background).</summary>
    public bool Paused { get; private set; }

    /// <summary>
    /// Tells every behaviour that the application was paused or resumed, once per change: a second
    /// pause, or a resume while running, delivers nothing.
    /// </summary>
    public void Pause(bool paused)
    {
        if (paused == Paused) return;
        Paused = paused;
        World.RunPause(paused);
    }

    /// <summary>
    /// A clean exit: work still running off the main thread is waited for, behaviours hear of the
    /// exit, then unsaved preferences are written (a failure is logged).
    /// </summary>
    public void Dispose()
    {
        var previous = current;
        current = this;
        if (!Background.Settle(BackgroundWork.ExitWait)) Debug.LogWarning("Work still running at exit was left unfinished");
        World.RunQuit();
        if (Prefs.IsDirty) Prefs.Save();
        current = ReferenceEquals(previous, this) ? null : previous;
    }
}
