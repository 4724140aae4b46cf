/*
 * Assembles a figure from scaled copies of one cube. Build makes the tagged root and hangs the
 * boxes on it through Block, which gives each its place, size and material. The first Block call
 * makes the cube mesh and keeps it in a static field for later dolls, while each Build makes its
 * own materials.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// TEMPORARY: stands in for the doll until the doll art is in. Blocks in the doll's proportions
/// (soles at 0, crown at 16, facing -z), with the meshes the wardrobe looks for by name.
/// </summary>
public static class DollPlaceholder
{
    public static GameObject Build()
    {
        var doll = new GameObject("Lutka") { tag = "Lutka" };
        // Body and head share this one material, so a change to it shows on both.
        var skin = new Material(ShaderKind.Lit) { name = "Skin", color = new Color(0.98f, 0.82f, 0.72f) };
        var telo = Block("Telo", doll, new Vector3(0f, 8.5f, 0f), new Vector3(1.6f, 15f, 1.2f), skin);
        telo.GetComponent<Renderer>()!.sharedMaterials = new[] { skin, skin };
        Block("Glava", doll, new Vector3(0f, 14.4f, 0f), new Vector3(2.4f, 2.8f, 2.4f), skin);
        Block("frizura01_fin_sk", doll, new Vector3(0f, 15f, 0.2f), new Vector3(2.8f, 2f, 2.8f), Flat(0.55f, 0.33f, 0.2f));
        Block("majica01_fin_sk", doll, new Vector3(0f, 10.5f, 0f), new Vector3(3.2f, 3.4f, 1.6f), Flat(0.96f, 0.4f, 0.62f));
        Block("pantalone03_mini_fin_sk", doll, new Vector3(0f, 7.9f, 0f), new Vector3(3f, 1.8f, 1.6f), Flat(0.3f, 0.4f, 0.75f));
        Block("obuca13_R_fin_sk", doll, new Vector3(0.5f, 0.3f, -0.2f), new Vector3(0.8f, 0.6f, 1.6f), Flat(0.8f, 0.2f, 0.4f));
        Block("obuca13_L_fin_sk", doll, new Vector3(-0.5f, 0.3f, -0.2f), new Vector3(0.8f, 0.6f, 1.6f), Flat(0.8f, 0.2f, 0.4f));
        // The head and hair fronts both lie at z -1.2; the eyes span -1.3 to -1.2, so they stand
        // just proud of them.
        Block("okoD", doll, new Vector3(0.5f, 14.6f, -1.25f), new Vector3(0.4f, 0.4f, 0.1f), Flat(0.2f, 0.3f, 0.6f));
        Block("okoL", doll, new Vector3(-0.5f, 14.6f, -1.25f), new Vector3(0.4f, 0.4f, 0.1f), Flat(0.2f, 0.3f, 0.6f));
        return doll;
    }

    static Material Flat(float r, float g, float b) => new(ShaderKind.Lit) { color = new Color(r, g, b) };

    /// <summary>
    /// The centre is measured from the doll's root; as the cube is one unit wide, the scale is the
    /// size: centre 8.5 and height 15 span 1 to 16.
    /// </summary>
    static GameObject Block(string name, GameObject doll, Vector3 centre, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(doll.transform, false);
        go.transform.localPosition = centre;
        go.transform.localScale = size;
        go.AddComponent<MeshFilter>().sharedMesh = cube ??= Cube();
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    static Mesh? cube;

    static Mesh Cube()
    {
        // Corners are not shared between faces, giving 24 vertices, so each face keeps its own
        // flat normal.
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<int>();
        foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // An up parallel to the normal would make the cross product zero and collapse the
            // face, so the Y faces take Z.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(normal, up);
            int first = v.Count;
            var c = normal * 0.5f;
            v.AddRange(new[] { c - right * 0.5f - up * 0.5f, c - right * 0.5f + up * 0.5f, c + right * 0.5f + up * 0.5f, c + right * 0.5f - up * 0.5f });
            n.AddRange(Enumerable.Repeat(normal, 4));
            // Both triangles wind so that their edges' cross product points along the normal.
            t.AddRange(new[] { first, first + 1, first + 2, first, first + 2, first + 3 });
        }
        var mesh = new Mesh { name = "Block", vertices = v.ToArray(), normals = n.ToArray(), uv = new Vector2[v.Count] };
        mesh.triangles = t.ToArray();
        return mesh;
    }
}
