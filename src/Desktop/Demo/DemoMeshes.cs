using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Geometry, pictures and sound for the demo scene, made in code.</summary>
public static class DemoMeshes
{
    /// <summary>Each face: its outward normal and the directions right and up as seen from outside.</summary>
    static readonly (Vector3 normal, Vector3 right, Vector3 up)[] CubeFaces =
    {
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    };

    /// <summary>A unit cube, four vertices a face so each face has its own normal and a full 0..1 uv square.</summary>
    public static Mesh Cube()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var (n, right, up) in CubeFaces) AddQuad(n * 0.5f, right * 0.5f, up * 0.5f, n, vertices, normals, uvs, triangles);
        return Make("Cube", vertices, normals, uvs, triangles);
    }

    /// <summary>A unit square in the xy plane facing -z (towards a camera that looks along +z).</summary>
    public static Mesh Quad()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        AddQuad(Vector3.Zero, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, -Vector3.UnitZ, vertices, normals, uvs, triangles);
        return Make("Quad", vertices, normals, uvs, triangles);
    }

    // Corners go bottom-left, top-left, top-right, bottom-right: clockwise as seen from the front.
    static void AddQuad(Vector3 centre, Vector3 right, Vector3 up, Vector3 normal,
        List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs, List<int> triangles)
    {
        int first = vertices.Count;
        vertices.AddRange(new[] { centre - right - up, centre - right + up, centre + right + up, centre + right - up });
        normals.AddRange(Enumerable.Repeat(normal, 4));
        uvs.AddRange(new[] { new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0) });
        triangles.AddRange(new[] { first, first + 1, first + 2, first, first + 2, first + 3 });
    }

    /// <summary>
    /// A ribbon one unit wide and <paramref name="length"/> high from the origin up, facing -z,
    /// skinned to two bones: bone 0 at the foot and bone 1 half-way up, blended over the middle.
    /// </summary>
    public static Mesh Ribbon(float length, int rows)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var weights = new List<BoneWeight>();
        var triangles = new List<int>();
        for (int row = 0; row <= rows; row++)
        {
            float t = row / (float)rows, y = t * length;
            float upper = Math.Clamp((t - 0.3f) / 0.4f, 0f, 1f);
            foreach (float x in new[] { -0.5f, 0.5f })
            {
                vertices.Add(new Vector3(x, y, 0));
                normals.Add(-Vector3.UnitZ);
                uvs.Add(new Vector2(x + 0.5f, t));
                weights.Add(new BoneWeight { boneIndex0 = 0, weight0 = 1 - upper, boneIndex1 = 1, weight1 = upper });
            }
            if (row == 0) continue;
            int a = (row - 1) * 2;
            // Lower left, upper left, upper right; lower left, upper right, lower right.
            triangles.AddRange(new[] { a, a + 2, a + 3, a, a + 3, a + 1 });
        }
        var mesh = Make("Ribbon", vertices, normals, uvs, triangles);
        mesh.boneWeights = weights.ToArray();
        // The bones sit at rest at y = 0 and y = length / 2 with the renderer at the foot.
        mesh.bindposes = new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -length / 2, 0) };
        return mesh;
    }

    static Mesh Make(string name, List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs, List<int> triangles)
    {
        var mesh = new Mesh { name = name, vertices = vertices.ToArray(), normals = normals.ToArray(), uv = uvs.ToArray() };
        mesh.triangles = triangles.ToArray();
        return mesh;
    }

    /// <summary>A two-colour checkerboard of <paramref name="cells"/> by <paramref name="cells"/> squares.</summary>
    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var texture = new Texture2D(size, size) { name = "Checker" };
        int cell = size / cells;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, (x / cell + y / cell) % 2 == 0 ? a : b);
        texture.Apply();
        return texture;
    }

    /// <summary>A soft-edged white disc on transparent ground, for a decal.</summary>
    public static Texture2D Dot(int size)
    {
        var texture = new Texture2D(size, size) { name = "Dot" };
        float r = size * 0.3f, c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                texture.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(r - d, 0f, 1f)));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A short two-note chime, fading out.</summary>
    public static AudioClip Chime()
    {
        const int rate = 22050;
        var samples = new float[rate / 4];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate, fade = 1f - i / (float)samples.Length;
            float pitch = i < samples.Length / 3 ? 660f : 990f;
            samples[i] = 0.3f * fade * fade * MathF.Sin(MathF.Tau * pitch * t);
        }
        return new AudioClip("Chime", samples, 1, rate);
    }
}
