using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// An engine mesh on the GPU: one vertex array per sub-mesh, holding only the vertices that
/// sub-mesh uses (GL draws 16-bit indices here; a part with more vertices is drawn unindexed).
/// A mesh whose vertices change but whose triangles stay only refreshes its vertex buffers. A
/// skinned renderer's mesh is its own: each part that bends vertex by vertex has a
/// <see cref="PartSkin"/>, and only its positions and normals (and light, when it was lit on the
/// CPU) go to the GPU again when it is bent anew; uvs and colours stay as they were.
/// </summary>
public sealed class GpuMesh
{
    const int PositionSlot = 0, TexCoordSlot = 1, NormalSlot = 2, ColorSlot = 3, LightScaleSlot = 6, LightAddSlot = 7;

    [Flags]
    enum Streams { Shape = 1, Surface = 2, Bones = 4 }

    public sealed class Part
    {
        public uint Vao;
        public readonly uint[] Buffers = new uint[LightAddSlot + 1];
        public uint Elements;
        public int Count;
        public bool Indexed;
        /// <summary>For each GPU vertex, the mesh vertex it copies.</summary>
        public int[] MeshVertex = Array.Empty<int>();
        /// <summary>The sub-mesh's triangle list it was built from; the same list means the same topology.</summary>
        public int[] Triangles = Array.Empty<int>();
        /// <summary>For a skinned renderer's mesh, how its bones bend this part.</summary>
        public PartSkin? Skin;
    }

    /// <summary>Arrays that vertex data is gathered in before it goes to the GPU, kept for the next upload.</summary>
    public sealed class Scratch
    {
        public Vector3[] Positions = Array.Empty<Vector3>(), Normals = Array.Empty<Vector3>();
        public Vector2[] TexCoords = Array.Empty<Vector2>();
        public uint[] Colors = Array.Empty<uint>();
        public BoneWeight[] Weights = Array.Empty<BoneWeight>();

        public void Fit(int n, bool bones)
        {
            if (Positions.Length < n)
            {
                Positions = new Vector3[n];
                Normals = new Vector3[n];
                TexCoords = new Vector2[n];
                Colors = new uint[n];
            }
            if (bones && Weights.Length < n) Weights = new BoneWeight[n];
        }
    }

    public Part[] Parts { get; private init; } = Array.Empty<Part>();
    public int Version { get; private set; }
    int vertexCount;
    // For a skinned renderer's mesh: the mesh and skeleton it was made for, and the pose its parts are bent with.
    Mesh? source;
    int bones = -1;
    Vector4[] pose = Array.Empty<Vector4>();

    /// <summary>A mesh to upload, with its bone weights for a skeleton of <paramref name="bones"/> when it is a skinned renderer's (else -1).</summary>
    readonly record struct Source(Mesh mesh, int bones);

    public static GpuMesh Upload(Mesh mesh, GpuMesh? stale, Scratch scratch) => Upload(new Source(mesh, bones: -1), stale, scratch);

    /// <summary>A skinned renderer's mesh at rest, with how its bones bend each part.</summary>
    public static GpuMesh Upload(SkinnedMeshRenderer skin, GpuMesh? stale, Scratch scratch)
    {
        var mesh = skin.sharedMesh!;
        var gpu = Upload(new Source(mesh, skin.boneCount), stale, scratch);
        gpu.source = mesh;
        gpu.bones = skin.boneCount;
        if (gpu.pose.Length != 3 * (gpu.bones + 1)) gpu.pose = new Vector4[3 * (gpu.bones + 1)];
        foreach (var part in gpu.Parts)
            if (part.Skin is { } bend) bend.Pose = gpu.pose;
        return gpu;
    }

    static GpuMesh Upload(in Source source, GpuMesh? stale, Scratch scratch)
    {
        var mesh = source.mesh;
        var streams = Streams.Shape | Streams.Surface | (source.bones >= 0 ? Streams.Bones : 0);
        if (stale is not null && SameTopology(mesh, stale))
        {
            foreach (var part in stale.Parts) WriteVertices(source, part, streams, scratch, update: true);
            stale.Version = mesh.version;
            return stale;
        }
        if (stale is not null) Free(stale);
        var parts = new Part[mesh.subMeshCount];
        for (int s = 0; s < parts.Length; s++) parts[s] = Build(source, mesh.GetTriangles(s), streams, scratch);
        return new GpuMesh { Parts = parts, Version = mesh.version, vertexCount = mesh.vertexCount };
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
    /// Fills the part's vertex buffers from the mesh: the shape (positions, normals) and the surface
    /// (uvs, colours), and makes its <see cref="PartSkin"/> from the bone weights, as asked. Missing
    /// normals face the camera, missing colours are white; a vertex without weights stays at rest.
    /// </summary>
    static unsafe void WriteVertices(in Source source, Part part, Streams streams, Scratch scratch, bool update)
    {
        int n = part.MeshVertex.Length;
        if (n == 0) return;
        bool bones = (streams & Streams.Bones) != 0;
        scratch.Fit(n, bones);
        var positions = scratch.Positions;
        var normals = scratch.Normals;
        var mv = source.mesh.vertices;
        var mn = source.mesh.normals;
        for (int i = 0; i < n; i++)
        {
            int v = part.MeshVertex[i];
            positions[i] = mv[v];
            normals[i] = v < mn.Length ? mn[v] : -Vector3.UnitZ;
        }
        // Buffers that are written again later (shapes bent here) are marked dynamic from the start.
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
            var weights = scratch.Weights;
            var mw = source.mesh.boneWeights;
            for (int i = 0; i < n; i++)
            {
                int v = part.MeshVertex[i];
                weights[i] = v < mw.Length ? mw[v] : default;
            }
            part.Skin = new PartSkin(positions.AsSpan(0, n), normals.AsSpan(0, n), weights.AsSpan(0, n), source.bones);
            if (part.Skin.RigidSlot < 0)
            {
                // Room for the light the workers work out, filled when the part is first lit there.
                fixed (Vector3* p = normals) Store(part, LightScaleSlot, p, n * 12, 3, Rlgl.FLOAT, update, dynamic: true);
                fixed (Vector3* p = normals) Store(part, LightAddSlot, p, n * 12, 3, Rlgl.FLOAT, update, dynamic: true);
            }
        }
    }

    /// <summary>Sends a bent part's new shape, and its light when it was lit, to the GPU, once for each shape made.</summary>
    public static unsafe void SendBent(Part part)
    {
        var skin = part.Skin!;
        if (skin.Sent == skin.Made) return;
        skin.Sent = skin.Made;
        int n = part.MeshVertex.Length;
        fixed (Vector3* p = skin.Positions) Store(part, PositionSlot, p, n * 12, 3, Rlgl.FLOAT, update: true, dynamic: true);
        fixed (Vector3* p = skin.Normals) Store(part, NormalSlot, p, n * 12, 3, Rlgl.FLOAT, update: true, dynamic: true);
        if (skin.Light is null) return;
        fixed (Vector3* p = skin.LightScale) Store(part, LightScaleSlot, p, n * 12, 3, Rlgl.FLOAT, update: true, dynamic: true);
        fixed (Vector3* p = skin.LightAdd) Store(part, LightAddSlot, p, n * 12, 3, Rlgl.FLOAT, update: true, dynamic: true);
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

    /// <summary>Skinned renderers' meshes, one copy for each renderer, since each bends its own.</summary>
    public static GpuCache<SkinnedMeshRenderer, GpuMesh> NewSkinnedCache()
    {
        var scratch = new Scratch();
        return new((skin, stale) => Upload(skin, stale, scratch),
            (skin, gpu) => ReferenceEquals(gpu.source, skin.sharedMesh) && gpu.Version == gpu.source!.version && gpu.bones == skin.boneCount, Free);
    }

    /// <summary>
    /// Queues the parts of a skinned renderer's mesh that bend vertex by vertex to be bent with its
    /// current pose, and lit for <paramref name="eye"/> (the camera expected to draw them) when
    /// their material is lit, unless they already are; the renderer's bone changes show in its pose version.
    /// </summary>
    public void QueueBending(in Drawable item, Vector3? eye, SkinWorkers workers)
    {
        var skin = item.Skin!;
        int version = skin.skinnedVersion;
        bool posePut = false;
        for (int s = 0; s < Parts.Length; s++)
        {
            if (Parts[s].Skin is not { RigidSlot: < 0 } bend) continue;
            var m = s < item.Materials.Count ? item.Materials[s] : null;
            VertexLight.Setting? light = eye is { } e && m is { shader: ShaderKind.Lit } ? VertexLight.Setting.For(m, e) : null;
            if (bend.Holds(version, light, item.World)) continue;
            if (!posePut) PartSkin.PutPose(skin.pose, pose);
            posePut = true;
            bend.Ask(version, light, item.World);
            workers.Add(bend);
        }
    }
}
