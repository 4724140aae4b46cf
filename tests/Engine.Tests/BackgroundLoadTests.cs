using System.Collections;
using Engine;

namespace Engine.Tests;

/// <summary>A scene built in steps behind the one on screen, and switched in once it is whole.</summary>
public class BackgroundLoadTests
{
    sealed class Ticker : Behaviour
    {
        public int updates;
        protected override void Update() => updates++;
    }

    /// <summary>Starts a routine and an invocation as soon as it is made, and notes what ran.</summary>
    sealed class Eager : Behaviour
    {
        public readonly List<string> log = new();

        protected override void Awake()
        {
            StartCoroutine(Routine());
            Invoke(nameof(Invoked), 0f);
        }

        protected override void Start() => log.Add($"start{Time.frameCount}");
        protected override void Update() => log.Add($"update{Time.frameCount}");
        void Invoked() => log.Add($"invoke{Time.frameCount}");

        IEnumerator Routine()
        {
            yield return null;
            log.Add($"routine{Time.frameCount}");
        }
    }

    sealed class Holding(int notReadyFor) : IRenderer
    {
        public readonly List<(long frame, Scene scene)> prepared = new();
        public void Render(World world) { }

        public bool Prepare(Scene scene)
        {
            prepared.Add((Time.frameCount, scene));
            return prepared.Count > notReadyFor;
        }
    }

    static void MainCamera(string name) => new GameObject(name) { tag = Camera.MainCameraTag }.AddComponent<Camera>();

    /// <summary>The scene on screen (index 0: a camera and a ticker) and one of three steps (index 1), noting what each step could see.</summary>
    static Runtime TwoScenes(List<string> seenInSteps)
    {
        var rt = new Runtime();
        rt.Scenes.Register(0, "shown", () =>
        {
            MainCamera("shown camera");
            new GameObject("ticker").AddComponent<Ticker>();
        });
        rt.Scenes.RegisterInSteps(1, "built", () => Steps(seenInSteps));
        SceneManager.LoadScene(0);
        return rt;
    }

    static IEnumerable Steps(List<string> seen)
    {
        void Note(string step) => seen.Add($"{step}: active {SceneManager.GetActiveScene().name}, " +
            $"ticker {(GameObject.Find("ticker") is null ? "unseen" : "seen")}, main camera {Camera.main?.name ?? "none"}");
        new GameObject("eager").AddComponent<Eager>();
        Note("first");
        yield return null;
        EngineObject.DontDestroyOnLoad(new GameObject("keeper"));
        MainCamera("built camera");
        Note("second");
        yield return null;
        new GameObject("last");
        Note("third");
    }

    [Fact]
    public void ABackgroundLoadBuildsAStepAFrameWhileTheShownSceneRunsAndSwitchesInWhole()
    {
        var seen = new List<string>();
        using var rt = TwoScenes(seen);
        var ticker = GameObject.Find("ticker")!.GetComponent<Ticker>()!;
        var op = SceneManager.LoadSceneAsync(1);

        rt.Step();                                  // frame 1: the first step
        rt.Step();                                  // frame 2: the second
        var eager = rt.World.Staged!.Roots[0].GetComponent<Eager>()!;
        // Between steps nothing of the new scene runs or is found, and the shown scene goes on.
        Assert.False(op.isDone);
        Assert.Equal("shown", SceneManager.GetActiveScene().name);
        Assert.Equal(2, ticker.updates);
        Assert.Empty(eager.log);
        Assert.Null(GameObject.Find("eager"));
        Assert.Null(GameObject.Find("keeper"));
        Assert.Equal("shown camera", Camera.main!.name);
        Assert.Equal(["shown camera"], Camera.allCameras.Select(c => c.name));

        rt.Step();                                  // frame 3: the last step, and without a renderer the switch
        Assert.True(op.isDone);
        Assert.Equal("built", SceneManager.GetActiveScene().name);
        Assert.True(ticker == null);
        Assert.NotNull(GameObject.Find("eager"));
        Assert.Equal("built camera", Camera.main!.name);
        Assert.Same(rt.World.PersistentScene, GameObject.Find("keeper")!.Scene);
        // Its routine and invocation, held since frame 1, go on from the switch.
        Assert.Equal(["start3", "update3", "invoke3", "routine3"], eager.log);

        // Inside a step the scene being built was the active one, as when it is loaded at once.
        Assert.Equal([
            "first: active built, ticker unseen, main camera none",
            "second: active built, ticker unseen, main camera built camera",
            "third: active built, ticker unseen, main camera built camera",
        ], seen);
    }

    [Fact]
    public void ARendererHoldsTheSwitchUntilItIsPreparedAskedOnceAFrameAfterTheLastStep()
    {
        using var rt = TwoScenes(new List<string>());
        var renderer = new Holding(notReadyFor: 2);
        rt.Renderer = renderer;
        var op = SceneManager.LoadSceneAsync(1);
        rt.RunFrames(5);
        Assert.False(op.isDone);
        Assert.Equal("shown", SceneManager.GetActiveScene().name);
        rt.Step();
        Assert.True(op.isDone);
        // Steps in frames 1 to 3, two shares in 4 and 5, nothing left in 6: the switch.
        Assert.Equal([4L, 5L, 6L], renderer.prepared.Select(p => p.frame));
        Assert.All(renderer.prepared, p => Assert.Equal("built", p.scene.name));
    }

    [Fact]
    public void ALoadAtOnceBuildsEveryStepAndDropsABackgroundLoadUnderWay()
    {
        var seen = new List<string>();
        using var rt = TwoScenes(seen);
        SceneManager.LoadSceneAsync(1);
        rt.Step();
        var dropped = rt.World.Staged!.Roots[0];

        SceneManager.LoadScene(1);
        Assert.Equal(4, seen.Count);
        Assert.True(dropped == null);
        Assert.Null(rt.World.Staged);
        Assert.NotNull(GameObject.Find("last"));
        Assert.Single(rt.World.AllObjects(), o => o.name == "eager");
        rt.RunFrames(3);
        Assert.Equal("built", SceneManager.GetActiveScene().name);
        Assert.Single(rt.World.AllObjects(), o => o.name == "eager");
    }
}
