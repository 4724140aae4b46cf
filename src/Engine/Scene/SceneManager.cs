using System.Collections;

namespace Engine;

/// <summary>
/// Scenes by build index: each is a builder that makes its objects, at once or in steps. A scene
/// loaded in the background is built one step a frame behind the active scene, which stays on
/// screen and goes on running meanwhile, and switched in once it is built and the renderer has
/// what its first frame draws.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<int, (string name, Func<IEnumerable> build)> registered = new();
    readonly World world;
    (int index, AsyncOperation op)? pending;
    Staging? staging;

    sealed record Staging(Scene Scene, IEnumerator Steps, AsyncOperation Op)
    {
        public bool Built { get; set; }
    }

    internal SceneManager(World world) => this.world = world;

    public void Register(int buildIndex, string name, Action build) => registered[buildIndex] = (name, () => Whole(build));

    /// <summary>A scene built in steps, each ended by a <c>yield return</c>; loaded at once, all of them run at once.</summary>
    public void RegisterInSteps(int buildIndex, string name, Func<IEnumerable> steps) => registered[buildIndex] = (name, steps);

    static IEnumerable Whole(Action build)
    {
        build();
        yield break;
    }

    public bool IsRegistered(int buildIndex) => registered.ContainsKey(buildIndex);

    public static Scene GetActiveScene() => Runtime.Current.World.ActiveScene;

    /// <summary>Loads a scene now, replacing the active one; persistent objects stay.</summary>
    public static void LoadScene(int buildIndex) => Runtime.Current.Scenes.LoadNow(buildIndex);

    /// <summary>
    /// Loads a scene in the background from the start of the next frame, one step of its build a
    /// frame; the operation is done once it has replaced the active scene.
    /// </summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Runtime.Current.Scenes.Queue(buildIndex);

    AsyncOperation Queue(int buildIndex)
    {
        var op = new AsyncOperation();
        if (!registered.ContainsKey(buildIndex))
        {
            Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded because it has not been added to the build settings");
            op.Complete();
            return op;
        }
        pending = (buildIndex, op);
        return op;
    }

    internal void LoadNow(int buildIndex)
    {
        if (!registered.TryGetValue(buildIndex, out var scene))
        {
            Debug.LogError($"Scene with build index {buildIndex} couldn't be loaded because it has not been added to the build settings");
            return;
        }
        staging = null;
        world.ReplaceActiveScene(buildIndex, scene.name);
        foreach (var _ in scene.build()) { }
    }

    /// <summary>
    /// The frame's first step: a queued load begins, and a load under way takes its next step: a
    /// step of the build, a share of the renderer's preparing, or the switch.
    /// </summary>
    internal void RunPendingLoad(IRenderer? renderer)
    {
        if (pending is { } p)
        {
            pending = null;
            var (name, build) = registered[p.index];
            staging = new Staging(world.Stage(p.index, name), build().GetEnumerator(), p.op);
        }
        if (staging is not { } s) return;
        if (!s.Built)
        {
            bool more = false;
            world.BuildStaged(() => more = s.Steps.MoveNext());
            s.Built = !more;
            // Without a renderer nothing needs preparing: a scene built in one step is in the same frame.
            if (!s.Built || renderer is not null) return;
        }
        else if (renderer is not null && !renderer.Prepare(s.Scene)) return;
        staging = null;
        world.SwitchInStaged();
        s.Op.Complete();
    }
}

/// <summary>A scene load in progress, waited on by routines.</summary>
public sealed class AsyncOperation : IWait
{
    public bool isDone { get; private set; }
    public float progress => isDone ? 1f : 0f;
    bool IWait.keepWaiting => !isDone;

    internal void Complete() => isDone = true;
}
