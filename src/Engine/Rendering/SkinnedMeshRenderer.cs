using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a mesh bent by bones, skinned on the CPU. Bone i moves the vertices weighted to it by
/// bindposes[i] * bones[i].localToWorldMatrix * (this renderer's world-to-local matrix), where the
/// bind pose takes a mesh point into the bone's frame at rest (with row vectors:
/// rendererAtRest.localToWorldMatrix * boneAtRest.worldToLocalMatrix). The result is in this
/// renderer's local space, so the backend draws it with the renderer's world matrix like any mesh.
/// Skinning runs when the result is read and only after a bone, the renderer's transform or the
/// mesh changed; <see cref="skinnedVersion"/> tells the backend when to upload again.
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

    /// <summary>Changes each time the skinned vertices are redone.</summary>
    public int skinnedVersion
    {
        get { Refresh(); return version; }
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

    void Refresh()
    {
        if (mesh is null || !Moved()) return;
        Skin(mesh);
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

    void Skin(Mesh source)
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

    /// <summary>The weighted sum of up to four skin matrices; weights that do not add up to one are scaled to.</summary>
    Matrix4x4 Blend(in BoneWeight w)
    {
        if (w.weight0 >= 1f && w.weight1 == 0f && w.weight2 == 0f && w.weight3 == 0f) return Matrix(w.boneIndex0);
        float total = w.weight0 + w.weight1 + w.weight2 + w.weight3;
        if (total <= 0f) return Matrix4x4.Identity;
        float k = 1f / total;
        var m = Matrix(w.boneIndex0) * (w.weight0 * k);
        if (w.weight1 > 0f) m += Matrix(w.boneIndex1) * (w.weight1 * k);
        if (w.weight2 > 0f) m += Matrix(w.boneIndex2) * (w.weight2 * k);
        if (w.weight3 > 0f) m += Matrix(w.boneIndex3) * (w.weight3 * k);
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
