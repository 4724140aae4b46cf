namespace Engine;

/// <summary>Keeps the cached active-in-hierarchy flags right and runs the enable and disable hooks.</summary>
static class Activation
{
    public static void Refresh(GameObject go)
    {
        var parent = go.transform.parent;
        bool shouldBeActive = go.activeSelf && (parent is null || parent.gameObject.activeInHierarchyCache);
        Apply(go, shouldBeActive);
    }

    /// <summary>Sets the cached flags of a new tree without running hooks; its behaviours are not awake yet.</summary>
    public static void SetQuietly(GameObject go)
    {
        var parent = go.transform.parent;
        go.activeInHierarchyCache = go.activeSelf && (parent is null || parent.gameObject.activeInHierarchyCache);
        foreach (var child in go.transform.children) SetQuietly(child.gameObject);
    }

    static void Apply(GameObject go, bool active)
    {
        // A child's state follows from its parent's, so an unchanged object has unchanged children.
        if (go.activeInHierarchyCache == active) return;
        go.activeInHierarchyCache = active;
        foreach (var c in go.components.ToArray())
            if (c is Behaviour b && !b.destroyed)
            {
                if (active) b.BecameActive();
                else b.BecameInactive();
            }
        foreach (var child in go.transform.children.ToArray())
            Apply(child.gameObject, active && child.gameObject.activeSelf);
    }
}
