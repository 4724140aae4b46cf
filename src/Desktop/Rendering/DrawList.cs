using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// What one camera draws, in the order it draws it: the opaque parts near first (the depth test
/// then spares the software rasteriser most hidden pixels), then the blended ones (text,
/// particles, transparent materials) far first, so nearer overlays blend over what lies behind
/// them. Equally far parts keep hierarchy order, so coplanar pieces do not swap from frame to
/// frame. The lists are kept and refilled, so gathering a frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    public readonly record struct Entry(Drawable Item, int Part, float Distance, int Order);

    readonly List<Entry> opaque = new(), blended = new();
    readonly ParticleQuads particleQuads = new();

    public IReadOnlyList<Entry> Opaque => opaque;
    public IReadOnlyList<Entry> Blended => blended;

    /// <summary>Called once a frame, before the first camera.</summary>
    public void BeginFrame() => particleQuads.BeginFrame();

    public void Gather(Camera camera, in Matrix4x4 viewProjection, SceneWalk scene)
    {
        var frustum = new Frustum(viewProjection);
        var eye = camera.transform.position;
        var forward = camera.transform.forward;
        opaque.Clear();
        blended.Clear();
        var drawables = scene.Drawables;
        for (int i = 0; i < drawables.Count; i++)
        {
            var item = drawables[i];
            if (!camera.SeesLayer(item.Layer) || !frustum.Intersects(item.Bounds)) continue;
            int parts = Math.Min(item.Mesh.subMeshCount, item.Materials.Count);
            float distance = Vector3.Dot(item.Bounds.center - eye, forward);
            for (int p = 0; p < parts; p++)
            {
                var list = item.Blended(p) ? blended : opaque;
                list.Add(new Entry(item, p, distance, list.Count));
            }
        }
        var particles = scene.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var system = particles[i];
            if (!camera.SeesLayer(system.gameObject.layer)) continue;
            var item = particleQuads.Build(system, camera);
            if (frustum.Intersects(item.Bounds)) blended.Add(new Entry(item, 0, Vector3.Dot(item.Bounds.center - eye, forward), blended.Count));
        }
        opaque.Sort(NearFirst.Instance);
        blended.Sort(FarFirst.Instance);
    }

    sealed class NearFirst : IComparer<Entry>
    {
        public static readonly NearFirst Instance = new();
        public int Compare(Entry a, Entry b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Order.CompareTo(b.Order);
    }

    sealed class FarFirst : IComparer<Entry>
    {
        public static readonly FarFirst Instance = new();
        public int Compare(Entry a, Entry b) => a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Order.CompareTo(b.Order);
    }
}
