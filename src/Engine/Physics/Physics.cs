namespace Engine;

/// <summary>Ray queries against the box colliders of the running world.</summary>
public static class Physics
{
    /// <summary>
    /// The nearest hit among enabled colliders on active objects. The walk goes over the live
    /// hierarchy each time, so colliders need no registration and inactive branches cost nothing.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        var world = Runtime.Current.World;
        var best = new Nearest(ray, maxDistance);
        foreach (var root in world.ActiveScene.Roots) best.Visit(root);
        foreach (var root in world.PersistentScene.Roots) best.Visit(root);
        hit = best.hit;
        return best.found;
    }

    struct Nearest(Ray ray, float maxDistance)
    {
        public RaycastHit hit;
        public bool found;
        float limit = maxDistance;

        // On a tie the collider met first in hierarchy order stays the hit.
        public void Visit(GameObject go)
        {
            if (!go.activeInHierarchy) return;
            var components = go.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is BoxCollider { enabled: true, destroyed: false } box && box.Intersect(ray, limit, out var h)
                    && (!found || h.distance < limit))
                {
                    hit = h;
                    found = true;
                    limit = h.distance;
                }
            var children = go.transform.children;
            for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject);
        }
    }
}
