using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a mesh bent by bones, skinned on the CPU. Bone i moves the vertices weighted to it by
/// bindposes[i] * bones[i].localToWorldMatrix * (this renderer's world-to-local matrix), where the
/// bind pose takes a mesh point into the bone's frame at rest (with row vectors:
/// rendererAtRest.localToWorldMatrix * boneAtRest.worldToLocalMatrix). The result is in this
/// renderer's local space, so the backend draws it with the renderer's world matrix like any mesh.
/// The skin matrices are redone only after a bone, the renderer's transform or the mesh changed,
/// and the vertices only when they are read after that; <see cref="skinnedVersion"/> tells the
/// backend when to upload again. A backend that bends the vertices itself takes <see cref="pose"/>
/// and culls with <see cref="poseBounds"/>, so nothing is skinned here at all.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    Mesh? mesh;
    Transform?[] boneList = Array.Empty<Transform?>();
    Vector3[] skinnedPositions = Array.Empty<Vector3>();
    Vector3[] skinnedNormalList = Array.Empty<Vector3>();
    Bounds skinnedBounds;
    Matrix4x4[] skinMatrices = Array.Empty<Matrix4x4>();
    long[] boneStamps = Array.Empty<long>();
    long ownStamp = -1;
    int meshVersion = -1;
    bool stale = true;
    int version;
    int skinnedFor = -1;
    // For each bone, the box around the rest vertices it moves; the last one holds those that stay at rest.
    Bounds?[] boneBoxes = Array.Empty<Bounds?>();
    (Mesh? mesh, int version, int bones) boxesFor;

    public Mesh? sharedMesh
    {
        get => mesh;
        set { mesh = value; stale = true; }
    }

    /// <summary>The bones, in the order of the mesh's bind poses and bone weight indices.</summary>
    public Transform?[] bones
    {
        get => (Transform?[])boneList.Clone();
        set { boneList = (Transform?[])value.Clone(); stale = true; }
    }

    /// <summary>The bone the skeleton hangs from.</summary>
    public Transform? rootBone { get; set; }

    /// <summary>Changes each time the pose changes, and with it the skinned vertices.</summary>
    public int skinnedVersion
    {
        get { RefreshPose(); return version; }
    }

    /// <summary>The skinned vertex positions, in this renderer's local space, one per mesh vertex.</summary>
    public IReadOnlyList<Vector3> skinnedVertices
    {
        get { Refresh(); return skinnedPositions; }
    }

    /// <summary>The skinned unit normals, one per mesh vertex (empty when the mesh has none).</summary>
    public IReadOnlyList<Vector3> skinnedNormals
    {
        get { Refresh(); return skinnedNormalList; }
    }

    /// <summary>The world box around the skinned vertices.</summary>
    public override Bounds bounds
    {
        get
        {
            Refresh();
            return mesh is null ? new Bounds(transform.position, default) : skinnedBounds.TransformedBy(transform.localToWorldMatrix);
        }
    }

    internal int boneCount => boneList.Length;

    /// <summary>
    /// The skin matrix of each bone, in bone order: mesh space at rest to this renderer's space now
    /// (identity for a missing bone). A vertex is bent by the sum of its bones' matrices, each
    /// times its <see cref="BoneWeight.Normalized"/> weight; a vertex without weight stays at rest.
    /// </summary>
    internal Matrix4x4[] pose
    {
        get { RefreshPose(); return skinMatrices; }
    }

    /// <summary>
    /// A world box sure to hold the skinned vertices, found without skinning them: the boxes of
    /// the rest vertices each bone moves, carried by that bone's skin matrix. A bent vertex is a
    /// weighted mean of its place under each of its bones, so it lies within their boxes' span.
    /// </summary>
    internal Bounds poseBounds
    {
        get
        {
            RefreshPose();
            if (mesh is null) return new Bounds(transform.position, default);
            if (boxesFor != (mesh, mesh.version, boneList.Length)) MeasureBoneBoxes(mesh);
            Bounds? all = null;
            for (int i = 0; i < boneBoxes.Length; i++)
            {
                if (boneBoxes[i] is not { } box) continue;
                var moved = i < skinMatrices.Length ? box.TransformedBy(skinMatrices[i]) : box;
                all = all is { } a ? a.Encapsulate(moved) : moved;
            }
            return (all ?? default).TransformedBy(transform.localToWorldMatrix);
        }
    }

    void MeasureBoneBoxes(Mesh source)
    {
        boxesFor = (source, source.version, boneList.Length);
        boneBoxes = new Bounds?[boneList.Length + 1];
        var rest = source.vertices;
        var weights = source.boneWeights;
        int atRest = boneList.Length;
        for (int v = 0; v < rest.Length; v++)
        {
            var k = v < weights.Length ? weights[v].Normalized() : Vector4.Zero;
            if (k == Vector4.Zero) Grow(atRest, rest[v]);
            var w = v < weights.Length ? weights[v] : default;
            if (k.X > 0) Grow(Box(w.boneIndex0), rest[v]);
            if (k.Y > 0) Grow(Box(w.boneIndex1), rest[v]);
            if (k.Z > 0) Grow(Box(w.boneIndex2), rest[v]);
            if (k.W > 0) Grow(Box(w.boneIndex3), rest[v]);
        }

        int Box(int bone) => (uint)bone < (uint)atRest ? bone : atRest;
        void Grow(int box, Vector3 p)
        {
            var point = new Bounds(p, Vector3.Zero);
            boneBoxes[box] = boneBoxes[box] is { } b ? b.Encapsulate(point) : point;
        }
    }

    /// <summary>Writes the current skinned shape into <paramref name="target"/>, with the mesh's triangles, uvs and colours.</summary>
    public void BakeMesh(Mesh target)
    {
        Refresh();
        if (mesh is null) return;
        target.vertices = (Vector3[])skinnedPositions.Clone();
        target.normals = (Vector3[])skinnedNormalList.Clone();
        target.uv = (Vector2[])mesh.uv.Clone();
        target.colors = (Color[])mesh.colors.Clone();
        target.subMeshCount = mesh.subMeshCount;
        for (int s = 0; s < mesh.subMeshCount; s++) target.SetTriangles((int[])mesh.GetTriangles(s).Clone(), s);
    }

    /// <summary>The skinned vertices for the current pose.</summary>
    void Refresh()
    {
        RefreshPose();
        if (mesh is null || skinnedFor == version) return;
        Skin(mesh);
        skinnedFor = version;
    }

    void RefreshPose()
    {
        if (mesh is null || !Moved()) return;
        Pose(mesh);
        version++;
    }

    /// <summary>Whether anything the skin depends on changed; reading the matrices here also re-arms the change stamps.</summary>
    bool Moved()
    {
        bool moved = stale || mesh!.version != meshVersion || transform.changeStamp != ownStamp;
        if (boneStamps.Length != boneList.Length) { boneStamps = new long[boneList.Length]; moved = true; }
        for (int i = 0; i < boneList.Length && !moved; i++)
        {
            var b = boneList[i];
            moved = (b is null || b.destroyed ? 0 : b.changeStamp) != boneStamps[i];
        }
        return moved;
    }

    void Pose(Mesh source)
    {
        var toLocal = transform.worldToLocalMatrix;
        ownStamp = transform.changeStamp;
        meshVersion = source.version;
        stale = false;

        var binds = source.bindposes;
        if (skinMatrices.Length != boneList.Length) skinMatrices = new Matrix4x4[boneList.Length];
        for (int i = 0; i < boneList.Length; i++)
        {
            var b = boneList[i];
            bool live = b is not null && !b.destroyed && i < binds.Length;
            // A missing bone leaves its vertices at rest.
            skinMatrices[i] = live ? binds[i] * b!.localToWorldMatrix * toLocal : Matrix4x4.Identity;
            boneStamps[i] = b is null || b.destroyed ? 0 : b.changeStamp;
        }
    }

    void Skin(Mesh source)
    {
        var rest = source.vertices;
        var restNormals = source.normals;
        var weights = source.boneWeights;
        bool hasNormals = restNormals.Length == rest.Length;
        if (skinnedPositions.Length != rest.Length) skinnedPositions = new Vector3[rest.Length];
        if (skinnedNormalList.Length != (hasNormals ? rest.Length : 0)) skinnedNormalList = new Vector3[hasNormals ? rest.Length : 0];

        var lo = new Vector3(float.PositiveInfinity);
        var hi = new Vector3(float.NegativeInfinity);
        for (int v = 0; v < rest.Length; v++)
        {
            var m = v < weights.Length ? Blend(weights[v]) : Matrix4x4.Identity;
            var p = Vector3.Transform(rest[v], m);
            skinnedPositions[v] = p;
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
            if (hasNormals)
            {
                var n = Vector3.TransformNormal(restNormals[v], m);
                float len = n.Length();
                skinnedNormalList[v] = len > 0 ? n / len : restNormals[v];
            }
        }
        skinnedBounds = rest.Length == 0 ? default : new Bounds((lo + hi) / 2, hi - lo);
    }

    /// <summary>The weighted sum of up to four skin matrices.</summary>
    Matrix4x4 Blend(in BoneWeight w)
    {
        var k = w.Normalized();
        if (k.X >= 1f) return Matrix(w.boneIndex0);
        if (k == Vector4.Zero) return Matrix4x4.Identity;
        var m = Matrix(w.boneIndex0) * k.X;
        if (k.Y > 0f) m += Matrix(w.boneIndex1) * k.Y;
        if (k.Z > 0f) m += Matrix(w.boneIndex2) * k.Z;
        if (k.W > 0f) m += Matrix(w.boneIndex3) * k.W;
        return m;
    }

    Matrix4x4 Matrix(int bone) => (uint)bone < (uint)skinMatrices.Length ? skinMatrices[bone] : Matrix4x4.Identity;

    /// <summary>
    /// A copy bends with the copied bones: each bone is found again in the copy by the same way up
    /// from the renderer and down by child positions. Bones outside the copied objects stay shared.
    /// </summary>
    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        var source = (SkinnedMeshRenderer)original;
        boneList = source.boneList.Select(b => Counterpart(source.transform, b, transform)).ToArray();
        skinnedPositions = Array.Empty<Vector3>();
        skinnedNormalList = Array.Empty<Vector3>();
        skinMatrices = Array.Empty<Matrix4x4>();
        boneStamps = Array.Empty<long>();
        boneBoxes = Array.Empty<Bounds?>();
        boxesFor = default;
        skinnedFor = -1;
        stale = true;
    }

    static Transform? Counterpart(Transform from, Transform? bone, Transform copy)
    {
        if (bone is null) return null;
        // Climb from the original renderer to the first ancestor that holds the bone, in step with the copy.
        var ancestor = from;
        var copyAncestor = copy;
        while (!bone.IsChildOf(ancestor))
        {
            if (ancestor.parent is null || copyAncestor.parent is null) return bone;
            ancestor = ancestor.parent;
            copyAncestor = copyAncestor.parent;
        }
        var downward = new Stack<int>();
        for (var t = bone; !ReferenceEquals(t, ancestor); t = t.parent!) downward.Push(t.GetSiblingIndex());
        var found = copyAncestor;
        foreach (int index in downward)
        {
            if (index >= found.childCount) return bone;
            found = found.GetChild(index);
        }
        return found;
    }
}
