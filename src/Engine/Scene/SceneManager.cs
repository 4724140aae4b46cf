namespace Engine;

/// <summary>Scenes by build index: each is a builder that makes its objects.</summary>
public sealed class SceneManager
{
    readonly Dictionary<int, (string name, Action build)> registered = new();
    readonly World world;
    (int index, AsyncOperation op)? pending;

    internal SceneManager(World world) => this.world = world;

    public void Register(int buildIndex, string name, Action build) => registered[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => registered.ContainsKey(buildIndex);

    public static Scene GetActiveScene() => Runtime.Current.World.ActiveScene;

    /// <summary>Loads a scene now, replacing the active one; persistent objects stay.</summary>
    public static void LoadScene(int buildIndex) => Runtime.Current.Scenes.LoadNow(buildIndex);

    /// <summary>Loads a scene at the start of the next frame; the operation is done once it is in.</summary>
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
        world.ReplaceActiveScene(buildIndex, scene.name);
        scene.build();
    }

    /// <summary>The frame's first step: a queued load takes place.</summary>
    internal void RunPendingLoad()
    {
        if (pending is not { } p) return;
        pending = null;
        LoadNow(p.index);
        p.op.Complete();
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
