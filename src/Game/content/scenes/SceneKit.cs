using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The small vocabulary the scenes are written in: empty nodes, quads, buttons (a quad a tap can
/// hit), texts and sound sources, each placed under a parent in local coordinates.
/// </summary>
public static class SceneKit
{
    /// <summary>The layer the menu camera draws; the doll stays on the default layer.</summary>
    public const int UiLayer = 5;
    public const int BackgroundLayer = 9;

    static Mesh? turnedQuad, twoSidedQuad;

    /// <summary>
    /// The unit square drawn from either side: for marks and selectors, round shapes that land on
    /// objects of any scale, mirrored ones too.
    /// </summary>
    public static Mesh TwoSidedQuad
    {
        get
        {
            if (twoSidedQuad is not null) return twoSidedQuad;
            var quad = Primitives.Quad;
            twoSidedQuad = new Mesh { name = "TwoSidedQuad", vertices = quad.vertices, normals = quad.normals, uv = quad.uv };
            twoSidedQuad.triangles = new[] { 0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2 };
            return twoSidedQuad;
        }
    }

    /// <summary>The unit square with its picture turned half a turn, for objects whose x and y scales are both negative.</summary>
    public static Mesh TurnedQuad
    {
        get
        {
            if (turnedQuad is not null) return turnedQuad;
            var quad = Primitives.Quad;
            turnedQuad = new Mesh { name = "TurnedQuad", vertices = quad.vertices, normals = quad.normals, uv = quad.uv.Select(p => Vector2.One - p).ToArray() };
            turnedQuad.triangles = quad.triangles;
            return turnedQuad;
        }
    }

    /// <summary>
    /// The square wound and mapped for being seen from behind, for objects turned half about y by
    /// a scale mirrored in x and z; <paramref name="uv"/> maps its corners (default: the whole
    /// picture, mirrored in u so that it reads right after the turn).
    /// </summary>
    public static Mesh BackQuad => backQuad ??= TurnedAbout(Primitives.Quad, "BackQuad", null);

    static Mesh? backQuad;

    static readonly Dictionary<(float, float, float), Mesh> roundedQuads = new();

    /// <summary>
    /// The unit square cut three by three for a disc picture: the corners show its quarters at
    /// <paramref name="radius"/> world units whatever the object's <paramref name="size"/>, the edges
    /// and the middle its flat centre. A stretched picture made the corners long ellipses.
    /// </summary>
    public static Mesh RoundedQuad(Vector2 size, float radius)
    {
        var key = (MathF.Round(size.X, 3), MathF.Round(size.Y, 3), radius);
        if (roundedQuads.TryGetValue(key, out var made)) return made;
        float rx = MathF.Min(0.5f, radius / MathF.Max(size.X, 1e-3f)), ry = MathF.Min(0.5f, radius / MathF.Max(size.Y, 1e-3f));
        float[] xs = [-0.5f, -0.5f + rx, 0.5f - rx, 0.5f], ys = [-0.5f, -0.5f + ry, 0.5f - ry, 0.5f], uvs = [0f, 0.5f, 0.5f, 1f];
        var vertices = new Vector3[16];
        var uv = new Vector2[16];
        for (int j = 0; j < 4; j++)
            for (int i = 0; i < 4; i++)
            {
                vertices[j * 4 + i] = new Vector3(xs[i], ys[j], 0f);
                uv[j * 4 + i] = new Vector2(uvs[i], uvs[j]);
            }
        var triangles = new List<int>();
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                // As the unit quad: bottom left, top left, top right, bottom right.
                int bl = j * 4 + i, tl = bl + 4, tr = tl + 1, br = bl + 1;
                triangles.AddRange([bl, tl, tr, bl, tr, br]);
            }
        var mesh = new Mesh { name = "RoundedQuad", vertices = vertices, uv = uv, normals = Enumerable.Repeat(-Vector3.UnitZ, 16).ToArray() };
        mesh.triangles = [.. triangles];
        roundedQuads[key] = mesh;
        return mesh;
    }

    /// <summary>A copy of <paramref name="mesh"/> moved by <paramref name="by"/> in its own plane: drawn away from its object's origin.</summary>
    public static Mesh Shifted(Mesh mesh, Vector2 by)
    {
        var shifted = new Mesh
        {
            name = mesh.name + "Shifted",
            vertices = mesh.vertices.Select(v => v + new Vector3(by.X, by.Y, 0f)).ToArray(),
            normals = mesh.normals,
            uv = mesh.uv,
        };
        shifted.triangles = mesh.triangles;
        return shifted;
    }

    public static Mesh TurnedAbout(Mesh quad, string name, Vector2[]? uv)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = quad.vertices,
            normals = quad.normals.Select(n => -n).ToArray(),
            uv = uv ?? quad.uv.Select(p => new Vector2(1f - p.X, p.Y)).ToArray(),
        };
        mesh.triangles = new[] { 0, 2, 1, 0, 3, 2 };
        return mesh;
    }

    public static GameObject Node(string name, Transform? parent, Vector3 localPosition, bool active = true)
    {
        var go = new GameObject(name) { layer = parent?.gameObject.layer ?? UiLayer };
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        if (!active) go.SetActive(false);
        return go;
    }

    /// <summary>A root object of the scene at a world position.</summary>
    public static GameObject Root(string name, Vector3 position, bool active = true) => Node(name, (Transform?)null, position, active);

    public static GameObject Node(string name, GameObject parent, Vector3 localPosition, bool active = true) =>
        Node(name, parent.transform, localPosition, active);

    public static GameObject Quad(string name, Transform? parent, Vector3 localPosition, Vector2 size, Material material, Mesh? mesh = null)
    {
        var go = Node(name, parent, localPosition);
        go.transform.localScale = new Vector3(size.X, size.Y, 1f);
        go.AddComponent<MeshFilter>().sharedMesh = mesh ?? Primitives.Quad;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A quad a tap can hit: the collider covers the quad.</summary>
    public static GameObject Button(string name, Transform? parent, Vector3 localPosition, Vector2 size, Material material, Mesh? mesh = null)
    {
        var go = Quad(name, parent, localPosition, size, material, mesh);
        go.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.2f);
        return go;
    }

    public static TextMesh Text(string name, Transform parent, Vector3 localPosition, string text, float height, Color color,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var go = Node(name, parent, localPosition);
        var mesh = go.AddComponent<TextMesh>();
        mesh.text = text;
        mesh.anchor = anchor;
        mesh.alignment = TextAlignment.Center;
        mesh.color = color;
        // A font size's line is 1.6 units at character size 1.
        mesh.characterSize = height / (TextMesh.DefaultFontSize * TextMesh.WorldUnitsPerFontPixel);
        go.AddComponent<MeshRenderer>().sharedMaterial = UiLook.TextMaterial;
        return mesh;
    }

    public static AudioSource Sound(string name, Transform parent, string clip)
    {
        var go = Node(name, parent, Vector3.Zero);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = Resources.Load<AudioClip>(clip);
        return source;
    }

    /// <summary>Sets the layer of an object and everything below it.</summary>
    public static void SetLayer(GameObject go, int layer)
    {
        go.layer = layer;
        foreach (var child in go.transform.Children) SetLayer(child.gameObject, layer);
    }
}
