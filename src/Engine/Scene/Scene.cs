namespace Engine;

/// <summary>A loaded scene: its root objects in creation order.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    public int buildIndex { get; }
    public string name { get; }

    internal Scene(int buildIndex, string name)
    {
        this.buildIndex = buildIndex;
        this.name = name;
    }

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots.Where(r => !r.destroyed).ToArray();

    /// <summary>
    /// Set aside: its objects stay as they are, but none of its behaviours, routines, invocations or
    /// cameras runs. A scene being built in the background is aside until it is switched in, and the
    /// scene on screen is aside while a step of that build runs.
    /// </summary>
    internal bool aside;

    internal List<GameObject> Roots => roots;
    internal void AddRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);
}
