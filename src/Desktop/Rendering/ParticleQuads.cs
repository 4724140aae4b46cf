using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Turns particle systems into quads facing a camera, one blended, unlit mesh per system. The
/// meshes and their arrays are kept between frames, so a burst of steady size only refreshes its
/// vertices, in place.
/// </summary>
public sealed class ParticleQuads
{
    sealed class Sprites
    {
        public readonly Mesh Mesh = new() { name = "Particles" };
        public readonly Material Material = new(ShaderKind.Unlit) { name = "Particles", transparent = true };
        public readonly Material[] Materials;
        public Vector3[] Vertices = Array.Empty<Vector3>();
        public Color[] Colors = Array.Empty<Color>();
        public long Used;

        public Sprites() => Materials = new[] { Material };

        /// <summary>Arrays for <paramref name="quads"/> quads; new ones (and the triangles) only when the count changed.</summary>
        public void Fit(int quads, int[] triangles)
        {
            if (Vertices.Length == quads * 4) return;
            Vertices = new Vector3[quads * 4];
            Colors = new Color[quads * 4];
            var uv = new Vector2[quads * 4];
            for (int v = 0; v < uv.Length; v += 4)
            {
                uv[v] = new Vector2(0, 0);
                uv[v + 1] = new Vector2(0, 1);
                uv[v + 2] = new Vector2(1, 1);
                uv[v + 3] = new Vector2(1, 0);
            }
            Mesh.uv = uv;
            Mesh.colors = Colors;
            Mesh.vertices = Vertices;
            Mesh.triangles = triangles;
        }
    }

    readonly Dictionary<ParticleSystem, Sprites> systems = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, int[]> trianglesByQuads = new();
    long frame;

    /// <summary>Forgets the systems that drew nothing last frame.</summary>
    public void BeginFrame()
    {
        frame++;
        foreach (var (system, sprites) in systems)
            if (sprites.Used < frame - 1) systems.Remove(system);
    }

    public Drawable Build(ParticleSystem system, Camera camera)
    {
        if (!systems.TryGetValue(system, out var sprites)) systems[system] = sprites = new Sprites();
        sprites.Used = frame;
        var live = system.particles;
        int n = live.Count;
        sprites.Fit(n, Triangles(n));
        var vertices = sprites.Vertices;
        var colors = sprites.Colors;
        Vector3 right = camera.transform.right, up = camera.transform.up;
        var lo = new Vector3(float.PositiveInfinity);
        var hi = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < n; i++)
        {
            var p = live[i];
            float turn = p.rotation * MathF.PI / 180f, half = p.size / 2;
            var r = (right * MathF.Cos(turn) + up * MathF.Sin(turn)) * half;
            var u = (up * MathF.Cos(turn) - right * MathF.Sin(turn)) * half;
            int v = i * 4;
            // Bottom left, top left, top right, bottom right: clockwise as the camera sees it.
            vertices[v] = p.position - r - u;
            vertices[v + 1] = p.position - r + u;
            vertices[v + 2] = p.position + r + u;
            vertices[v + 3] = p.position + r - u;
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = p.color;
            lo = Vector3.Min(lo, p.position - new Vector3(half));
            hi = Vector3.Max(hi, p.position + new Vector3(half));
        }
        // Written in place: the mesh is told its vertices changed.
        sprites.Mesh.Touch();
        sprites.Material.mainTexture = system.texture;
        return new Drawable(sprites.Mesh, Matrix4x4.Identity, new Bounds((lo + hi) / 2, hi - lo), sprites.Materials, system.gameObject.layer);
    }

    /// <summary>The same list for the same number of quads, which tells the GPU copy its triangles did not change.</summary>
    int[] Triangles(int quads)
    {
        if (trianglesByQuads.TryGetValue(quads, out var t)) return t;
        t = new int[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int v = q * 4, i = q * 6;
            t[i] = v; t[i + 1] = v + 1; t[i + 2] = v + 2;
            t[i + 3] = v; t[i + 4] = v + 2; t[i + 5] = v + 3;
        }
        return trianglesByQuads[quads] = t;
    }
}
