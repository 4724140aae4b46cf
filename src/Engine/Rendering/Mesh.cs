using System.Numerics;

namespace Engine;

/// <summary>Up to four bone influences of one vertex.</summary>
public struct BoneWeight
{
    public int boneIndex0, boneIndex1, boneIndex2, boneIndex3;
    public float weight0, weight1, weight2, weight3;

    /// <summary>
    /// The four weights scaled to add up to one, those that are not positive left out; all zero
    /// when none is positive, and then the vertex stays at rest.
    /// </summary>
    public readonly Vector4 Normalized()
    {
        var w = Vector4.Max(new Vector4(weight0, weight1, weight2, weight3), Vector4.Zero);
        float total = w.X + w.Y + w.Z + w.W;
        return total > 0f ? w / total : Vector4.Zero;
    }
}

/// <summary>
/// Triangle geometry on the CPU: positions, normals, uvs and, for skinned meshes, bone weights
/// and bind poses. Sub-meshes index the same vertices and take one material each.
/// </summary>
public sealed class Mesh
{
    Vector3[] verts = Array.Empty<Vector3>();
    List<int[]> subMeshes = new() { Array.Empty<int>() };

    public string name { get; set; } = "";
    public Vector3[] normals { get; set; } = Array.Empty<Vector3>();
    public Vector2[] uv { get; set; } = Array.Empty<Vector2>();
    public Color[] colors { get; set; } = Array.Empty<Color>();
    public BoneWeight[] boneWeights { get; set; } = Array.Empty<BoneWeight>();
    public Matrix4x4[] bindposes { get; set; } = Array.Empty<Matrix4x4>();

    /// <summary>Bumped on every change, so the backend knows when to upload again.</summary>
    public int version { get; private set; }

    public Vector3[] vertices
    {
        get => verts;
        set { verts = value; Touch(); }
    }

    public int vertexCount => verts.Length;

    /// <summary>All triangles of every sub-mesh; setting it makes one sub-mesh.</summary>
    public int[] triangles
    {
        get => subMeshes.SelectMany(s => s).ToArray();
        set { subMeshes = new List<int[]> { value }; Touch(); }
    }

    public int subMeshCount
    {
        get => subMeshes.Count;
        set
        {
            while (subMeshes.Count < value) subMeshes.Add(Array.Empty<int>());
            if (subMeshes.Count > value) subMeshes.RemoveRange(value, subMeshes.Count - value);
            Touch();
        }
    }

    public int[] GetTriangles(int subMesh) => subMeshes[subMesh];

    public void SetTriangles(int[] indices, int subMesh)
    {
        if (subMesh >= subMeshes.Count) subMeshCount = subMesh + 1;
        subMeshes[subMesh] = indices;
        Touch();
    }

    public int triangleCount => subMeshes.Sum(s => s.Length) / 3;

    /// <summary>The local box around every vertex.</summary>
    public Bounds bounds { get; private set; }

    /// <summary>Call after changing vertex data in place.</summary>
    public void Touch()
    {
        version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (verts.Length == 0) { bounds = new Bounds(Vector3.Zero, Vector3.Zero); return; }
        var min = verts[0];
        var max = verts[0];
        foreach (var v in verts)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = new Bounds((min + max) / 2, max - min);
    }

    /// <summary>Smooth normals from the triangles, weighted by face area.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[verts.Length];
        foreach (var tris in subMeshes)
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                // Clockwise front faces, as seen from outside in a left-handed frame.
                var face = Vector3.Cross(verts[b] - verts[a], verts[c] - verts[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
        version++;
    }
}
