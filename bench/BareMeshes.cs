using System.Numerics;
using Raylib_cs;
using Mesh = Engine.Mesh;

namespace Bench;

/// <summary>The baselines' way of getting a mesh onto the GPU: the window library's own mesh, uploaded with its own call.</summary>
static class BareMeshes
{
    /// <summary>
    /// The vertices that <paramref name="triangles"/> use, with <paramref name="positions"/> and
    /// <paramref name="normals"/> in place of the mesh's own (a skinned shape), indexed when 16 bits reach.
    /// </summary>
    public static unsafe Raylib_cs.Mesh Upload(Mesh source, IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, int[] triangles)
    {
        var local = new Dictionary<int, int>();
        var picked = new List<int>();
        foreach (int v in triangles)
            if (local.TryAdd(v, picked.Count)) picked.Add(v);
        bool indexed = picked.Count <= ushort.MaxValue + 1;
        var used = indexed ? picked : triangles.ToList();

        var mesh = new Raylib_cs.Mesh { VertexCount = used.Count, TriangleCount = triangles.Length / 3 };
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        var p = mesh.VerticesAs<Vector3>();
        var t = mesh.TexCoordsAs<Vector2>();
        var n = mesh.NormalsAs<Vector3>();
        var c = mesh.ColorsAs<Color>();
        for (int i = 0; i < used.Count; i++)
        {
            int v = used[i];
            p[i] = positions[v];
            t[i] = v < source.uv.Length ? source.uv[v] : default;
            n[i] = v < normals.Count ? normals[v] : -Vector3.UnitZ;
            var k = v < source.colors.Length ? source.colors[v] : Engine.Color.white;
            c[i] = new Color((byte)(k.r * 255), (byte)(k.g * 255), (byte)(k.b * 255), (byte)(k.a * 255));
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (int i = 0; i < triangles.Length; i++) indices[i] = (ushort)local[triangles[i]];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
