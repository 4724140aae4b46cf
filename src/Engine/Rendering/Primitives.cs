using System.Numerics;

namespace Engine;

/// <summary>Shared simple meshes.</summary>
public static class Primitives
{
    static Mesh? quad;

    /// <summary>A unit square in the xy plane facing -z (towards a camera looking along +z), uvs 0..1.</summary>
    public static Mesh Quad => quad ??= MakeQuad();

    static Mesh MakeQuad()
    {
        var mesh = new Mesh
        {
            name = "Quad",
            vertices = new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, -0.5f, 0) },
            uv = new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) },
            normals = Enumerable.Repeat(-Vector3.UnitZ, 4).ToArray(),
        };
        mesh.triangles = new[] { 0, 1, 2, 0, 2, 3 };
        return mesh;
    }
}
