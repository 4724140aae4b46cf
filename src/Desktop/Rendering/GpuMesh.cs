using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// An engine mesh on the GPU: one vertex array per sub-mesh, holding only the vertices that
/// sub-mesh uses (GL draws 16-bit indices here; a part with more vertices is drawn unindexed).
/// A mesh whose vertices move but whose triangles stay (a skinned garment) only refreshes its
/// vertex buffers.
/// </summary>
public sealed class GpuMesh
{
    const int PositionSlot = 0, TexCoordSlot = 1, NormalSlot = 2, ColorSlot = 3;

    public sealed class Part
    {
        public uint Vao;
        public readonly uint[] Buffers = new uint[4];
        public uint Elements;
        public int Count;
        public bool Indexed;
        /// <summary>For each GPU vertex, the mesh vertex it copies.</summary>
        public int[] MeshVertex = Array.Empty<int>();
        /// <summary>The sub-mesh's triangle list it was built from; the same list means the same topology.</summary>
        public int[] Triangles = Array.Empty<int>();
    }

    public Part[] Parts { get; private init; } = Array.Empty<Part>();
    public int Version { get; private set; }
    int vertexCount;

    /// <summary>The vertices a mesh is drawn with: its own, or skinned positions and normals in its place.</summary>
    readonly record struct Source(Mesh mesh, IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals);

    public static GpuMesh Upload(Mesh mesh, GpuMesh? stale) =>
        Upload(new Source(mesh, mesh.vertices, mesh.normals), mesh.version, stale);

    /// <summary>A skinned renderer's current shape, with its mesh's triangles, uvs and colours.</summary>
    public static GpuMesh Upload(SkinnedMeshRenderer skin, GpuMesh? stale)
    {
        int version = skin.skinnedVersion;
        return Upload(new Source(skin.sharedMesh!, skin.skinnedVertices, skin.skinnedNormals), version, stale);
    }

    static GpuMesh Upload(in Source source, int version, GpuMesh? stale)
    {
        var mesh = source.mesh;
        if (stale is not null && SameTopology(mesh, stale))
        {
            foreach (var part in stale.Parts) WriteVertices(source, part, update: true);
            stale.Version = version;
            return stale;
        }
        if (stale is not null) Free(stale);
        var parts = new Part[mesh.subMeshCount];
        for (int s = 0; s < parts.Length; s++) parts[s] = Build(source, mesh.GetTriangles(s));
        return new GpuMesh { Parts = parts, Version = version, vertexCount = mesh.vertexCount };
    }

    static bool SameTopology(Mesh mesh, GpuMesh gpu)
    {
        if (gpu.vertexCount != mesh.vertexCount || gpu.Parts.Length != mesh.subMeshCount) return false;
        for (int s = 0; s < gpu.Parts.Length; s++)
            if (!ReferenceEquals(gpu.Parts[s].Triangles, mesh.GetTriangles(s))) return false;
        return true;
    }

    static unsafe Part Build(in Source source, int[] triangles)
    {
        var part = new Part { Triangles = triangles, Count = triangles.Length - triangles.Length % 3 };
        if (part.Count == 0) return part;

        var local = new Dictionary<int, int>();
        var picked = new List<int>();
        var indices = new ushort[part.Count];
        for (int i = 0; i < part.Count; i++)
        {
            int v = triangles[i];
            if (!local.TryGetValue(v, out var l))
            {
                l = picked.Count;
                local[v] = l;
                picked.Add(v);
            }
            indices[i] = (ushort)l;
        }
        part.Indexed = picked.Count <= ushort.MaxValue + 1;
        part.MeshVertex = part.Indexed ? picked.ToArray() : triangles[..part.Count];

        part.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(part.Vao);
        WriteVertices(source, part, update: false);
        if (part.Indexed)
            fixed (ushort* p = indices) part.Elements = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return part;
    }

    /// <summary>Fills the part's four vertex buffers from the mesh; missing normals face the camera, missing colours are white.</summary>
    static unsafe void WriteVertices(in Source source, Part part, bool update)
    {
        int n = part.MeshVertex.Length;
        if (n == 0) return;
        var positions = new Vector3[n];
        var uvs = new Vector2[n];
        var normals = new Vector3[n];
        var colors = new uint[n];
        var mv = source.positions;
        var mn = source.normals;
        Vector2[] mu = source.mesh.uv;
        Color[] mc = source.mesh.colors;
        for (int i = 0; i < n; i++)
        {
            int v = part.MeshVertex[i];
            positions[i] = mv[v];
            uvs[i] = v < mu.Length ? mu[v] : Vector2.Zero;
            normals[i] = v < mn.Count ? mn[v] : -Vector3.UnitZ;
            colors[i] = v < mc.Length ? Pack(mc[v]) : 0xFFFFFFFFu;
        }
        fixed (Vector3* p = positions) Store(part, PositionSlot, p, n * 12, 3, Rlgl.FLOAT, update);
        fixed (Vector2* p = uvs) Store(part, TexCoordSlot, p, n * 8, 2, Rlgl.FLOAT, update);
        fixed (Vector3* p = normals) Store(part, NormalSlot, p, n * 12, 3, Rlgl.FLOAT, update);
        fixed (uint* p = colors) Store(part, ColorSlot, p, n * 4, 4, Rlgl.UNSIGNED_BYTE, update);
    }

    static unsafe void Store(Part part, int slot, void* data, int bytes, int components, int type, bool update)
    {
        if (update)
        {
            Rlgl.UpdateVertexBuffer(part.Buffers[slot], data, bytes, 0);
            return;
        }
        // Buffers that are written again later (skinned meshes) are marked dynamic from the start.
        part.Buffers[slot] = Rlgl.LoadVertexBuffer(data, bytes, slot is PositionSlot or NormalSlot);
        Rlgl.SetVertexAttribute((uint)slot, components, type, type == Rlgl.UNSIGNED_BYTE, 0, 0);
        Rlgl.EnableVertexAttribute((uint)slot);
    }

    static uint Pack(Color c)
    {
        static uint B(float f) => (uint)Math.Clamp(MathF.Round(f * 255f), 0f, 255f);
        return B(c.r) | B(c.g) << 8 | B(c.b) << 16 | B(c.a) << 24;
    }

    public static void Draw(Part part)
    {
        if (part.Count == 0) return;
        Rlgl.EnableVertexArray(part.Vao);
        unsafe
        {
            if (part.Indexed) Rlgl.DrawVertexArrayElements(0, part.Count, null);
            else Rlgl.DrawVertexArray(0, part.Count);
        }
        Rlgl.DisableVertexArray();
    }

    public static void Free(GpuMesh mesh)
    {
        foreach (var part in mesh.Parts)
        {
            if (part.Count == 0) continue;
            foreach (var b in part.Buffers) Rlgl.UnloadVertexBuffer(b);
            if (part.Indexed) Rlgl.UnloadVertexBuffer(part.Elements);
            Rlgl.UnloadVertexArray(part.Vao);
        }
    }

    public static GpuCache<Mesh, GpuMesh> NewCache() =>
        new(Upload, (mesh, gpu) => gpu.Version == mesh.version, Free);

    public static GpuCache<SkinnedMeshRenderer, GpuMesh> NewSkinCache() =>
        new(Upload, (skin, gpu) => gpu.Version == skin.skinnedVersion, Free);
}
