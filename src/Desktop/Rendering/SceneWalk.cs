/*
 * Walks object trees depth first, a parent before its children, and sorts what can be drawn into
 * two lists: finished drawables, and particle systems whose quads need a camera first. Both
 * Collect methods empty the lists and refill the same instances, so a result holds only until the
 * next call. WindowRenderer therefore keeps one walk for the frame and another for a scene
 * prepared ahead.
 */
using Engine;

namespace Desktop;

/// <summary>
/// Gathers what the frame draws: enabled renderers and playing particle systems on active
/// objects, in hierarchy order. Inactive branches are not entered, so hidden panels cost nothing.
/// </summary>
public sealed class SceneWalk
{
    readonly List<Drawable> drawables = new();
    readonly List<ParticleSystem> particles = new();

    public IReadOnlyList<Drawable> Drawables => drawables;
    public IReadOnlyList<ParticleSystem> Particles => particles;

    public void Collect(World world)
    {
        drawables.Clear();
        particles.Clear();
        foreach (var root in world.ActiveScene.Roots) Visit(root);
        foreach (var root in world.PersistentScene.Roots) Visit(root);
    }

    /// <summary>What one scene alone draws.</summary>
    public void Collect(Scene scene)
    {
        drawables.Clear();
        particles.Clear();
        foreach (var root in scene.Roots) Visit(root);
    }

    void Visit(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { enabled: true, destroyed: false } r when r.drawnMesh is { } mesh:
                    var text = go.GetComponent<TextMesh>();
                    // The font's materials stand in only when the renderer has none and a TextMesh
                    // is present; with neither, the empty list fails the count check below.
                    var materials = r.drawnMaterials.Count > 0 || text is null ? r.drawnMaterials : text.font.drawnMaterials;
                    if (materials.Count > 0)
                        drawables.Add(new Drawable(mesh, go.transform.localToWorldMatrix, r.bounds, materials, go.layer, Atlas: text?.font.texture));
                    break;
                case SkinnedMeshRenderer { enabled: true, destroyed: false, sharedMesh: { } skinned } s when s.drawnMaterials.Count > 0:
                    // Setting Skin is what makes WindowRenderer.QueueBending pick this drawable up
                    // for the workers.
                    drawables.Add(new Drawable(skinned, go.transform.localToWorldMatrix, s.poseBounds, s.drawnMaterials, go.layer, Skin: s));
                    break;
                // With no particles, ParticleQuads.Build would keep its starting infinities and
                // compute a NaN centre for the bounds.
                case ParticleSystem { isActiveAndEnabled: true } p when p.particles.Count > 0:
                    particles.Add(p);
                    break;
            }
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject);
    }
}
