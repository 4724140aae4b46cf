using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// An engine mesh on the GPU: one vertex array per sub-mesh, holding only the vertices that
/// sub-mesh uses (GL draws 16-bit indices here; a part with more vertices is drawn unindexed).
/// A mesh whose vertices change but whose triangles stay only refreshes its vertex buffers; a
/// shape skinned here (positions and normals moved, uvs and colours as they were) refreshes just
/// those two. A mesh bent on the GPU carries its bone weights and stays as uploaded while it bends.
/// </summary>
public sealed class GpuMesh
{
    const int PositionSlot = 0, TexCoordSlot = 1, NormalSlot = 2, ColorSlot = 3, BoneIdSlot = 6, BoneWeightSlot = 7;

    /// <summary>The most bones the material shader bends a mesh with; a skeleton with more is skinned on the CPU.</summary>
    public const int MaxBones = 32;

    /// <summary>The shader's bone slot that always holds no motion, for vertices that follow no bone of the skeleton.</summary>
    public const int RestSlot = MaxBones;

    [Flags]
    enum Streams { Shape = 1, Surface = 2, Bones = 4 }

    public sealed class Part
    {
        public uint Vao;
        public readonly uint[] Buffers = new uint[BoneWeightSlot + 1];
        public uint Elements;
        public int Count;
        public bool Indexed;
        /// <summary>For each GPU vertex, the mesh vertex it copies.</summary>
        public int[] MeshVertex = Array.Empty<int>();
        /// <summary>The sub-mesh's triangle list it was built from; the same list means the same topology.</summary>
        public int[] Triangles = Array.Empty<int>();
        /// <summary>For a mesh bent on the GPU, how many bone slots its vertices fill at most (the weighted ones come first).</summary>
        public int Influences;
        /// <summary>For a mesh bent on the GPU, the one bone slot that carries every vertex wholly, if there is one; else -1.</summary>
        public int RigidSlot = -1;
    }

    /// <summary>Arrays that vertex data is gathered in before it goes to the GPU, kept for the next upload.</summary>
    public sealed class Scratch
    {
        public Vector3[] Positions = Array.Empty<Vector3>(), Normals = Array.Empty<Vector3>();
        public Vector2[] TexCoords = Array.Empty<Vector2>();
        public uint[] Colors = Array.Empty<uint>();
        public Vector4[] BoneIds = Array.Empty<Vector4>(), BoneWeights = Array.Empty<Vector4>();

        public void Fit(int n, bool bones)
        {
            if (Positions.Length < n)
            {
                Positions = new Vector3[n];
                Normals = new Vector3[n];
                TexCoords = new Vector2[n];
                Colors = new uint[n];
            }
            if (bones && BoneIds.Length < n)
            {
                BoneIds = new Vector4[n];
                BoneWeights = new Vector4[n];
            }
        }
    }

    public Part[] Parts { get; private init; } = Array.Empty<Part>();
    public int Version { get; private set; }
    int vertexCount, meshVersion;

    /// <summary>The vertices a mesh is drawn with: its own, or skinned positions and normals in its place; with its bone weights when the GPU bends it.</summary>
    readonly record struct Source(Mesh mesh, IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, bool bones);

    public static GpuMesh Upload(Mesh mesh, GpuMesh? stale, Scratch scratch) =>
        Upload(new Source(mesh, mesh.vertices, mesh.normals, bones: false), mesh.version, stale, scratch);

    /// <summary>A mesh at rest with its bone weights, for the material shader to bend.</summary>
    public static GpuMesh UploadBendable(Mesh mesh, GpuMesh? stale, Scratch scratch) =>
        Upload(new Source(mesh, mesh.vertices, mesh.normals, bones: true), mesh.version, stale, scratch);

    /// <summary>A skinned renderer's current shape, with its mesh's triangles, uvs and colours.</summary>
    public static GpuMesh Upload(SkinnedMeshRenderer skin, GpuMesh? stale, Scratch scratch)
    {
        int version = skin.skinnedVersion;
        return Upload(new Source(skin.sharedMesh!, skin.skinnedVertices, skin.skinnedNormals, bones: false), version, stale, scratch);
    }

    static GpuMesh Upload(in Source source, int version, GpuMesh? stale, Scratch scratch)
    {
        var mesh = source.mesh;
        var streams = Streams.Shape | Streams.Surface | (source.bones ? Streams.Bones : 0);
        if (stale is not null && SameTopology(mesh, stale))
        {
            // Only a skinned shape comes back with its mesh unchanged: then only its shape moved.
            if (stale.meshVersion == mesh.version) streams = Streams.Shape;
            foreach (var part in stale.Parts) WriteVertices(source, part, streams, scratch, update: true);
            stale.Version = version;
            stale.meshVersion = mesh.version;
            return stale;
        }
        if (stale is not null) Free(stale);
        var parts = new Part[mesh.subMeshCount];
        for (int s = 0; s < parts.Length; s++) parts[s] = Build(source, mesh.GetTriangles(s), streams, scratch);
        return new GpuMesh { Parts = parts, Version = version, vertexCount = mesh.vertexCount, meshVersion = mesh.version };
    }

    static bool SameTopology(Mesh mesh, GpuMesh gpu)
    {
        if (gpu.vertexCount != mesh.vertexCount || gpu.Parts.Length != mesh.subMeshCount) return false;
        for (int s = 0; s < gpu.Parts.Length; s++)
            if (!ReferenceEquals(gpu.Parts[s].Triangles, mesh.GetTriangles(s))) return false;
        return true;
    }

    static unsafe Part Build(in Source source, int[] triangles, Streams streams, Scratch scratch)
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
        WriteVertices(source, part, streams, scratch, update: false);
        if (part.Indexed)
            fixed (ushort* p = indices) part.Elements = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return part;
    }

    /// <summary>
    /// Fills the part's vertex buffers from the mesh: the shape (positions, normals), the surface
    /// (uvs, colours) and the bone weights, as asked. Missing normals face the camera, missing
    /// colours are white; a vertex without weights follows the rest slot.
    /// </summary>
    static unsafe void WriteVertices(in Source source, Part part, Streams streams, Scratch scratch, bool update)
    {
        int n = part.MeshVertex.Length;
        if (n == 0) return;
        bool bones = (streams & Streams.Bones) != 0;
        scratch.Fit(n, bones);
        var positions = scratch.Positions;
        var normals = scratch.Normals;
        var mv = source.positions;
        var mn = source.normals;
        for (int i = 0; i < n; i++)
        {
            int v = part.MeshVertex[i];
            positions[i] = mv[v];
            normals[i] = v < mn.Count ? mn[v] : -Vector3.UnitZ;
        }
        // Buffers that are written again later (shapes skinned here) are marked dynamic from the start.
        fixed (Vector3* p = positions) Store(part, PositionSlot, p, n * 12, 3, Rlgl.FLOAT, update, dynamic: true);
        fixed (Vector3* p = normals) Store(part, NormalSlot, p, n * 12, 3, Rlgl.FLOAT, update, dynamic: true);

        if ((streams & Streams.Surface) != 0)
        {
            var uvs = scratch.TexCoords;
            var colors = scratch.Colors;
            Vector2[] mu = source.mesh.uv;
            Color[] mc = source.mesh.colors;
            for (int i = 0; i < n; i++)
            {
                int v = part.MeshVertex[i];
                uvs[i] = v < mu.Length ? mu[v] : Vector2.Zero;
                colors[i] = v < mc.Length ? Pack(mc[v]) : 0xFFFFFFFFu;
            }
            fixed (Vector2* p = uvs) Store(part, TexCoordSlot, p, n * 8, 2, Rlgl.FLOAT, update, dynamic: false);
            fixed (uint* p = colors) Store(part, ColorSlot, p, n * 4, 4, Rlgl.UNSIGNED_BYTE, update, dynamic: false);
        }

        if (bones)
        {
            var ids = scratch.BoneIds;
            var weights = scratch.BoneWeights;
            var mw = source.mesh.boneWeights;
            for (int i = 0; i < n; i++)
            {
                int v = part.MeshVertex[i];
                (ids[i], weights[i]) = v < mw.Length ? SlotsAndWeights(mw[v]) : (new Vector4(RestSlot), Vector4.UnitX);
            }
            (part.Influences, part.RigidSlot) = Bending(ids.AsSpan(0, n), weights.AsSpan(0, n));
            fixed (Vector4* p = ids) Store(part, BoneIdSlot, p, n * 16, 4, Rlgl.FLOAT, update, dynamic: false);
            fixed (Vector4* p = weights) Store(part, BoneWeightSlot, p, n * 16, 4, Rlgl.FLOAT, update, dynamic: false);
        }
    }

    /// <summary>
    /// A vertex's bone slots and weights as the shader takes them, the weighted ones first and in
    /// their order: a bone index outside the skeleton moves nothing, as on the CPU; a vertex
    /// without weight follows the rest slot.
    /// </summary>
    internal static (Vector4 ids, Vector4 weights) SlotsAndWeights(in BoneWeight w)
    {
        var k = w.Normalized();
        if (k == Vector4.Zero) return (new Vector4(RestSlot), Vector4.UnitX);
        static float Slot(int bone) => (uint)bone < MaxBones ? bone : RestSlot;
        Vector4 ids = new(RestSlot), weights = Vector4.Zero;
        int count = 0;
        ReadOnlySpan<int> bones = [w.boneIndex0, w.boneIndex1, w.boneIndex2, w.boneIndex3];
        for (int j = 0; j < 4; j++)
        {
            if (k[j] == 0f) continue;
            ids[count] = Slot(bones[j]);
            weights[count] = k[j];
            count++;
        }
        return (ids, weights);
    }

    /// <summary>
    /// How bones bend vertices with these slots and weights: the most slots a vertex weighs, and
    /// the one slot that carries every vertex wholly, when there is one (else -1).
    /// </summary>
    internal static (int influences, int rigidSlot) Bending(ReadOnlySpan<Vector4> ids, ReadOnlySpan<Vector4> weights)
    {
        int most = 0;
        bool rigid = ids.Length > 0;
        for (int i = 0; i < ids.Length; i++)
        {
            var w = weights[i];
            most = Math.Max(most, w.W != 0f ? 4 : w.Z != 0f ? 3 : w.Y != 0f ? 2 : 1);
            rigid &= w.X == 1f && ids[i].X == ids[0].X;
        }
        return (most, rigid ? (int)ids[0].X : -1);
    }

    static unsafe void Store(Part part, int slot, void* data, int bytes, int components, int type, bool update, bool dynamic)
    {
        if (update)
        {
            Rlgl.UpdateVertexBuffer(part.Buffers[slot], data, bytes, 0);
            return;
        }
        part.Buffers[slot] = Rlgl.LoadVertexBuffer(data, bytes, dynamic);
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
            foreach (var b in part.Buffers)
                if (b != 0) Rlgl.UnloadVertexBuffer(b);
            if (part.Indexed) Rlgl.UnloadVertexBuffer(part.Elements);
            Rlgl.UnloadVertexArray(part.Vao);
        }
    }

    public static GpuCache<Mesh, GpuMesh> NewCache()
    {
        var scratch = new Scratch();
        return new((mesh, stale) => Upload(mesh, stale, scratch), (mesh, gpu) => gpu.Version == mesh.version, Free);
    }

    /// <summary>Meshes at rest with their bone weights, bent by the material shader with each renderer's pose.</summary>
    public static GpuCache<Mesh, GpuMesh> NewBendableCache()
    {
        var scratch = new Scratch();
        return new((mesh, stale) => UploadBendable(mesh, stale, scratch), (mesh, gpu) => gpu.Version == mesh.version, Free);
    }

    public static GpuCache<SkinnedMeshRenderer, GpuMesh> NewSkinCache()
    {
        var scratch = new Scratch();
        return new((skin, stale) => Upload(skin, stale, scratch), (skin, gpu) => gpu.Version == skin.skinnedVersion, Free);
    }
}
