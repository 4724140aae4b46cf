using System.Buffers;

namespace Engine;

/// <summary>
/// Everything alive in a runtime: the active scene, the persistent objects, the behaviours in
/// creation order, the routine and invocation schedulers and the queue of pending destroys.
/// </summary>
public sealed class World
{
    readonly List<Behaviour> behaviours = new();
    readonly List<(EngineObject obj, double due, long frame)> pendingDestroys = new();
    readonly List<GameObject> persistOnSwitch = new();
    readonly Clock clock;
    int registrations;
    bool behavioursRemoved;

    internal World(Clock clock)
    {
        this.clock = clock;
        Routines = new RoutineScheduler(clock);
        Invokes = new Invocations(clock);
        ActiveScene = new Scene(-1, "Untitled");
        PersistentScene = new Scene(-2, "DontDestroyOnLoad");
    }

    public Scene ActiveScene { get; internal set; }
    public Scene PersistentScene { get; }
    public RoutineScheduler Routines { get; }
    internal Invocations Invokes { get; }

    IEnumerable<GameObject> AllRoots() => ActiveScene.Roots.Concat(PersistentScene.Roots);

    internal void Register(Behaviour b)
    {
        b.registrationOrder = ++registrations;
        behaviours.Add(b);
        if (b.gameObject.activeInHierarchy) b.BecameActive();
    }

    // --- per-frame passes over behaviours, in creation order ---

    internal void RunStarts() => EachBehaviour(static b =>
    {
        if (!b.started && b.awoken && b.isActiveAndEnabled) b.RunStart();
    });

    internal void RunUpdates() => EachBehaviour(static b =>
    {
        if (b.started && b.isActiveAndEnabled) b.RunUpdate();
    });

    internal void RunAnimation() => EachBehaviour(static b =>
    {
        if (b.Animates && b.isActiveAndEnabled) b.RunAnimate();
    });

    internal void RunLateUpdates() => EachBehaviour(static b =>
    {
        if (b.started && b.isActiveAndEnabled) b.RunLateUpdate();
    });

    internal void RunPause(bool paused) => EachBehaviour(b =>
    {
        if (b.isActiveAndEnabled) b.RunPause(paused);
    });

    /// <summary>
    /// A pass over the behaviours as they stand when it starts: one added by a hook runs from the
    /// next pass on. The list is copied into a pooled array, so a frame allocates nothing for it.
    /// </summary>
    void EachBehaviour(Action<Behaviour> visit)
    {
        int count = behaviours.Count;
        var all = ArrayPool<Behaviour>.Shared.Rent(count);
        behaviours.CopyTo(all);
        try
        {
            for (int i = 0; i < count; i++)
                if (!all[i].gameObject.scene.aside) visit(all[i]);
        }
        finally
        {
            Array.Clear(all, 0, count);
            ArrayPool<Behaviour>.Shared.Return(all);
        }
    }

    internal void RunQuit()
    {
        foreach (var b in behaviours.ToArray())
            if (b.isActiveAndEnabled && !b.gameObject.scene.aside) b.RunQuit();
    }

    internal IReadOnlyList<Behaviour> Behaviours => behaviours;

    // --- finding ---

    internal GameObject? Find(string name)
    {
        if (name.Contains('/')) return FindPath(name);
        foreach (var root in AllRoots().ToArray())
        {
            var found = FindDepthFirst(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? FindDepthFirst(GameObject go, string name)
    {
        if (go.destroyed || !go.activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var child in go.transform.children)
        {
            var found = FindDepthFirst(child.gameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    GameObject? FindPath(string path)
    {
        bool anchored = path.StartsWith('/');
        var parts = path.Trim('/').Split('/');
        foreach (var root in AllRoots().ToArray())
        {
            var found = anchored ? MatchPath(root, parts) : FindPathAnywhere(root, parts);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? FindPathAnywhere(GameObject go, string[] parts)
    {
        if (go.destroyed || !go.activeInHierarchy) return null;
        var here = MatchPath(go, parts);
        if (here is not null) return here;
        foreach (var child in go.transform.children)
        {
            var found = FindPathAnywhere(child.gameObject, parts);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? MatchPath(GameObject go, string[] parts)
    {
        if (go.destroyed || !go.activeInHierarchy || go.name != parts[0]) return null;
        if (parts.Length == 1) return go;
        var t = go.transform.Find(string.Join('/', parts, 1, parts.Length - 1));
        return t is not null && t.gameObject.activeInHierarchy ? t.gameObject : null;
    }

    internal GameObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    internal GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var root in AllRoots().ToArray()) CollectTagged(root, tag, found);
        return found.ToArray();
    }

    static void CollectTagged(GameObject go, string tag, List<GameObject> into)
    {
        if (go.destroyed || !go.activeInHierarchy) return;
        if (go.tag == tag) into.Add(go);
        foreach (var child in go.transform.children) CollectTagged(child.gameObject, tag, into);
    }

    /// <summary>Every live object of both scenes, depth-first, active or not.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in AllRoots().ToArray())
            foreach (var go in Walk(root)) yield return go;
    }

    static IEnumerable<GameObject> Walk(GameObject go)
    {
        if (go.destroyed) yield break;
        yield return go;
        foreach (var child in go.transform.children.ToArray())
            foreach (var d in Walk(child.gameObject)) yield return d;
    }

    // --- destroying ---

    internal void ScheduleDestroy(EngineObject obj, float delay) =>
        pendingDestroys.Add((obj, clock.timeExact + delay, clock.frameCount));

    /// <summary>Destroys what is due: the end-of-frame step.</summary>
    internal void RunDestroys()
    {
        if (AnyDestroyDue())
        {
            var due = pendingDestroys.Where(p => clock.timeExact >= p.due - 1e-6).ToArray();
            pendingDestroys.RemoveAll(p => clock.timeExact >= p.due - 1e-6);
            foreach (var (obj, _, _) in due) DestroyNow(obj);
        }
        if (behavioursRemoved)
        {
            behaviours.RemoveAll(b => b.destroyed);
            behavioursRemoved = false;
        }
    }

    bool AnyDestroyDue()
    {
        foreach (var (_, due, _) in pendingDestroys)
            if (clock.timeExact >= due - 1e-6) return true;
        return false;
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                var t = go.transform;
                if (t.parent is null) go.scene.RemoveRoot(go);
                else t.parent.children.Remove(t);
                break;
            case Transform:
                DestroyNow(((Transform)obj).gameObject);
                break;
            case Component c:
                c.Teardown();
                c.destroyed = true;
                c.gameObject.components.Remove(c);
                behavioursRemoved |= c is Behaviour;
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    void DestroyTree(GameObject go)
    {
        foreach (var child in go.transform.children.ToArray()) DestroyTree(child.gameObject);
        foreach (var c in go.components.ToArray())
        {
            c.Teardown();
            c.destroyed = true;
            behavioursRemoved |= c is Behaviour;
        }
        go.destroyed = true;
    }

    // --- scenes ---

    internal void MakePersistent(GameObject go)
    {
        var root = go.transform.root.gameObject;
        if (root.scene == PersistentScene) return;
        // Kept back with the rest of its scene until that is switched in.
        if (root.scene == Staged)
        {
            if (!persistOnSwitch.Contains(root)) persistOnSwitch.Add(root);
            return;
        }
        root.scene.RemoveRoot(root);
        PersistentScene.AddRoot(root);
        SetScene(root, PersistentScene);
    }

    static void SetScene(GameObject go, Scene scene)
    {
        go.scene = scene;
        foreach (var child in go.transform.children) SetScene(child.gameObject, scene);
    }

    /// <summary>Tears the active scene down and makes a new, empty one active.</summary>
    internal Scene ReplaceActiveScene(int buildIndex, string name)
    {
        DropStaged();
        TearDown(ActiveScene);
        ActiveScene = new Scene(buildIndex, name);
        return ActiveScene;
    }

    void TearDown(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) DestroyNow(root);
        behaviours.RemoveAll(b => b.destroyed);
    }

    /// <summary>A scene being built behind the active one, not yet switched in; null when there is none.</summary>
    internal Scene? Staged { get; private set; }

    /// <summary>Starts a new, empty scene behind the active one (in place of one started before).</summary>
    internal Scene Stage(int buildIndex, string name)
    {
        DropStaged();
        return Staged = new Scene(buildIndex, name) { aside = true };
    }

    /// <summary>
    /// Runs a step of the staged scene's build as if that scene were the active one, as it is when
    /// it is loaded at once: what the step makes goes into it, and finding and the cameras see it and
    /// not the scene on screen, which is set aside meanwhile.
    /// </summary>
    internal void BuildStaged(Action step)
    {
        var staged = Staged!;
        var shown = ActiveScene;
        (shown.aside, staged.aside, ActiveScene) = (true, false, staged);
        try { step(); }
        finally { (ActiveScene, staged.aside, shown.aside) = (shown, true, false); }
    }

    /// <summary>Tears the active scene down and puts the staged one in its place; what it made persistent moves over now.</summary>
    internal void SwitchInStaged()
    {
        var staged = Staged!;
        TearDown(ActiveScene);
        Staged = null;
        staged.aside = false;
        ActiveScene = staged;
        foreach (var root in persistOnSwitch)
            if (!root.destroyed) MakePersistent(root);
        persistOnSwitch.Clear();
    }

    void DropStaged()
    {
        if (Staged is not { } staged) return;
        TearDown(staged);
        Staged = null;
        persistOnSwitch.Clear();
    }
}
