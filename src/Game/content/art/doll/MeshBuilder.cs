using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Collects skinned vertices and triangles into sub-meshes. Surfaces are added as grids of
/// samples, so every generator in the doll speaks the same small language.
/// </summary>
sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<BoneWeight> weights = new();
    readonly List<List<int>> subMeshes = new() { new() };

    public int VertexCount => positions.Count;
    public int SubMesh { get; set; }

    public int Add(Vector3 p, Vector3 n, Vector2 uv, BoneWeight w)
    {
        positions.Add(p);
        normals.Add(n);
        uvs.Add(uv);
        weights.Add(w);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        while (subMeshes.Count <= SubMesh) subMeshes.Add(new());
        var list = subMeshes[SubMesh];
        list.Add(a); list.Add(b); list.Add(c);
    }

    /// <summary>
    /// A grid of samples, columns along u and rows along v. Normals come from the grid's own
    /// neighbours (wrapping when <paramref name="closedU"/>), so a closed loft has no seam in its shading;
    /// a sample that brings its own normal keeps it.
    /// The outward side is where du × dv points, or the other way when <paramref name="flip"/>.
    /// </summary>
    public void Grid(Sample[,] s, bool closedU, bool flip = false)
    {
        int nu = s.GetLength(0), nv = s.GetLength(1);
        var index = new int[nu, nv];
        for (int i = 0; i < nu; i++)
            for (int j = 0; j < nv; j++)
            {
                Vector3 du = Neighbour(s, i + 1, j, closedU) - Neighbour(s, i - 1, j, closedU);
                Vector3 dv = s[i, Math.Min(j + 1, nv - 1)].P - s[i, Math.Max(j - 1, 0)].P;
                var n = flip ? Vector3.Cross(dv, du) : Vector3.Cross(du, dv);
                if (n.LengthSquared() < 1e-14f || s[i, j].N != default) n = s[i, j].N;
                index[i, j] = Add(s[i, j].P, n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY, s[i, j].Uv, s[i, j].W);
            }
        for (int i = 0; i + 1 < nu; i++)
            for (int j = 0; j + 1 < nv; j++)
            {
                int a = index[i, j], b = index[i + 1, j], c = index[i, j + 1], d = index[i + 1, j + 1];
                if (flip) { Triangle(a, c, b); Triangle(b, c, d); }
                else { Triangle(a, b, c); Triangle(b, d, c); }
            }
    }

    static Vector3 Neighbour(Sample[,] s, int i, int j, bool closed)
    {
        int nu = s.GetLength(0);
        // A closed grid repeats its first column as its last, so neighbours skip the duplicate.
        if (closed)
        {
            if (i < 0) i = nu - 2;
            else if (i >= nu) i = 1;
        }
        else i = Math.Clamp(i, 0, nu - 1);
        return s[i, j].P;
    }

    /// <summary>Adds another builder's geometry with every position and normal mirrored in x.</summary>
    public void AddMirrored(MeshBuilder other, Func<BoneWeight, BoneWeight> mapWeight)
    {
        int start = positions.Count;
        for (int i = 0; i < other.positions.Count; i++)
        {
            var p = other.positions[i];
            var n = other.normals[i];
            Add(new(-p.X, p.Y, p.Z), new(-n.X, n.Y, n.Z), other.uvs[i], mapWeight(other.weights[i]));
        }
        for (int sm = 0; sm < other.subMeshes.Count; sm++)
        {
            SubMesh = sm;
            var t = other.subMeshes[sm];
            for (int k = 0; k < t.Count; k += 3) Triangle(start + t[k], start + t[k + 2], start + t[k + 1]);
        }
        SubMesh = 0;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { name = name };
        mesh.vertices = positions.ToArray();
        mesh.normals = normals.ToArray();
        mesh.uv = uvs.ToArray();
        mesh.boneWeights = weights.ToArray();
        mesh.bindposes = DollSkeleton.BindPoses();
        mesh.subMeshCount = subMeshes.Count;
        for (int i = 0; i < subMeshes.Count; i++) mesh.SetTriangles(subMeshes[i].ToArray(), i);
        return mesh;
    }
}
