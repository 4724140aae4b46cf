using Engine;

namespace Desktop;

/// <summary>
/// Gathers what the frame draws: enabled renderers on active objects, in hierarchy order.
/// Inactive branches are not entered, so hidden panels cost nothing.
/// </summary>
public sealed class SceneWalk
{
    readonly List<Drawable> found = new();

    public IReadOnlyList<Drawable> Collect(World world)
    {
        found.Clear();
        foreach (var root in world.ActiveScene.Roots) Visit(root);
        foreach (var root in world.PersistentScene.Roots) Visit(root);
        return found;
    }

    void Visit(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { enabled: true, destroyed: false } r && r.drawnMesh is { } mesh && r.drawnMaterials.Count > 0)
            {
                var m = go.transform.localToWorldMatrix;
                found.Add(new Drawable(mesh, m, mesh.bounds.TransformedBy(m), r.drawnMaterials, go.layer));
            }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject);
    }
}
