/*
 * Ties a name, tag, layer and active flag to a list of components, the first being the transform
 * that holds the object's place in the hierarchy. Construction enters the object among its scene's
 * roots; later moves go through Transform.SetParent, which keeps the root list in step. Adding a
 * behaviour also registers it with the current runtime's world, whose frame passes then visit it.
 * Searches in children follow the transform's child list, while the static searches are handed to
 * the world.
 */
namespace Engine;

/// <summary>A named scene object: a transform, a tag, an active flag and components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// Order matters: EngineObject.Instantiate finds a component's copy by the index the original
    /// has here.
    /// </summary>
    internal readonly List<Component> components = new();
    bool activeSelfFlag = true;
    /// <summary>
    /// Starts true because a new object is a root with its own flag set.
    /// </summary>
    internal bool activeInHierarchyCache = true;
    internal Scene scene;

    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; }

    public GameObject(string name = "GameObject") : this(name, Runtime.Current.World.ActiveScene) { }

    internal GameObject(string name, Scene scene)
    {
        this.name = name;
        this.scene = scene;
        transform = new Transform();
        // Attached and added by hand, since AddComponent refuses a transform.
        transform.Attach(this);
        components.Add(transform);
        scene.AddRoot(this);
    }

    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInHierarchyCache && !destroyed;
    public Scene Scene => scene;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        // Children depend on this flag too, so the hierarchy's state is brought up to date after
        // the flag is written.
        Activation.Refresh(this);
    }

    /// <summary>
    /// Skips the refresh that SetActive makes, so the cached hierarchy state is left as it was.
    /// </summary>
    internal void SetActiveFlagOnly(bool value) => activeSelfFlag = value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        component.Attach(this);
        components.Add(component);
        // Comes last because Register calls BecameActive at once on an active object, and by then
        // the component must be attached and in the list.
        if (component is Behaviour b) Runtime.Current.World.Register(b);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface. The destroyed check is needed because a pattern match ignores the
        // overloaded equality, and components of a destroyed object stay in its list.
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class
        => components.Where(c => !c.destroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            // Depth-first: one child's whole subtree is searched before the next child.
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(this, includeInactive, found);
        return found.ToArray();
    }

    static void Collect<T>(GameObject go, bool includeInactive, List<T> into) where T : class
    {
        // An inactive object ends the walk for its whole branch.
        if (!includeInactive && !go.activeInHierarchy) return;
        into.AddRange(go.GetComponents<T>());
        foreach (var child in go.transform.children) Collect(child.gameObject, includeInactive, into);
    }

    public bool CompareTag(string other) => tag == other;

    /// <summary>Calls the method marked as a message on every behaviour of this object.</summary>
    public void SendMessage(string method, object? arg = null) => Messages.Send(this, method, arg);

    /// <summary>
    /// The active object with this name, depth-first in hierarchy order over the scene roots in
    /// creation order. A name with '/' is a path; a leading '/' anchors it at a root.
    /// </summary>
    public static GameObject? Find(string name) => Runtime.Current.World.Find(name);

    /// <summary>
    /// Passes over inactive objects and their children; null when nothing matches.
    /// </summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.World.FindWithTag(tag);
    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.World.FindAllWithTag(tag);
}
