/*
 * Builds a fixed test scene in a single call to Build, which GameWindow makes in place of opening
 * a game scene. Place assembles the plain mesh objects and AddRibbon the skinned one. Nothing here
 * runs per frame: the movement and the answer to taps come from the Spin, Sway and TapToggle
 * behaviours attached along the way. The cube mesh and the lit material are shared between
 * objects, so a change to either shows on all that use it.
 */
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// What the window shows until the game's own scenes are in: a lit, textured, spinning cube with
/// a decal, a mirrored quad, a swaying skinned ribbon, a box that changes colour, sparkles and chimes
/// when tapped, and a caption.
/// </summary>
public static class DemoScene
{
    public static readonly Color Background = new(0.16f, 0.17f, 0.24f);
    public static readonly Color MirrorColor = new(0.2f, 0.45f, 0.95f);

    /// <summary>The objects with renderers that <see cref="Build"/> makes before any extra cubes.</summary>
    public const int DrawnObjects = 5;

    /// <summary>Builds the scene; <paramref name="extraCubes"/> more spinning cubes fill a grid behind it (for measuring).</summary>
    public static void Build(int extraCubes = 0)
    {
        // TapToggle casts its ray through Camera.main and ignores taps when there is none, hence
        // the tag.
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.backgroundColor = Background;

        var cube = DemoMeshes.Cube();
        var lit = new Material(ShaderKind.Lit)
        {
            name = "Checker",
            mainTexture = DemoMeshes.Checker(128, 8, new Color(0.95f, 0.78f, 0.85f), new Color(0.62f, 0.3f, 0.55f)),
        };
        lit.SetTexture("_DecalTex", DemoMeshes.Dot(128));
        lit.SetColor("_DecalColor", new Color(1f, 0.9f, 0.3f));
        lit.SetColor("_RimColor", new Color(0.25f, 0.2f, 0.35f));
        lit.SetColor("_SpecColor", new Color(0.45f, 0.45f, 0.45f));
        lit.SetFloat("_Shininess", 0.3f);

        var spinner = Place("Spinner", cube, lit, new Vector3(0, 1.2f, 0), 2.6f);
        spinner.AddComponent<Spin>();

        var flat = new Material(ShaderKind.Unlit) { name = "Flat", color = MirrorColor };
        var mirrored = Place("MirrorQuad", DemoMeshes.Quad(), flat, new Vector3(-2.2f, -3.6f, 0), 1.4f);
        // Replaces the uniform scale set by Place. The negative x turns the quad's clockwise
        // triangles counter-clockwise on screen, which tests how the renderer treats mirrored
        // objects.
        mirrored.transform.localScale = new Vector3(-1.4f, 1.4f, 1.4f);

        // This instance is not attached to anything; it only lends its default colour, so the box
        // starts in the same colour its real TapToggle returns to.
        var toggle = new TapToggle();
        var box = Place("TapBox", cube, new Material(ShaderKind.Unlit) { name = "Box", color = toggle.offColor }, new Vector3(1.6f, -3.6f, 0), 1.6f);
        box.AddComponent<BoxCollider>();
        box.AddComponent<TapToggle>();
        // TapToggle looks for the particle system and the audio source on its own object, so both
        // have to sit on the box.
        var sparkles = box.AddComponent<ParticleSystem>();
        sparkles.texture = DemoMeshes.Dot(32);
        sparkles.startColor = new Color(1f, 0.95f, 0.5f);
        sparkles.radius = 0.8f;
        sparkles.speed = 1.5f;
        var chime = box.AddComponent<AudioSource>();
        chime.clip = DemoMeshes.Chime();
        chime.playOnAwake = false;

        var caption = new GameObject("Caption");
        caption.transform.position = new Vector3(0, 4.4f, 0);
        var text = caption.AddComponent<TextMesh>();
        text.text = "Wardrobe\nTap the red box";
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.characterSize = 0.45f;
        text.color = new Color(1f, 0.92f, 0.96f);
        caption.AddComponent<MeshRenderer>().sharedMaterial = text.font.material;

        // The ribbon is the fifth object with a renderer, after the spinner, quad, box and
        // caption; DrawnObjects has to match that count.
        AddRibbon(new Vector3(-2.45f, -2.3f, 0), lit);

        // Fifteen columns and twenty rows fill the view behind the others; further sets stand further back.
        for (int i = 0; i < extraCubes; i++)
        {
            // For i = 317 this gives column 2, row 1 and set 1, so the cube stands at (-3.75,
            // -8.55, 10).
            int column = i % 15, row = i / 15 % 20, set = i / 300;
            var extra = Place($"Cube{i}", cube, lit, new Vector3(-5.25f + 0.75f * column, -9.5f + 0.95f * row, 8 + 2 * set), 0.5f);
            // Speeds run from 30 to 90 degrees a second in steps of ten, repeating every seven
            // cubes.
            extra.AddComponent<Spin>().degreesPerSecond = 30 + i % 7 * 10;
        }
    }

    static void AddRibbon(Vector3 foot, Material material)
    {
        const float length = 2.6f;
        var root = new GameObject("Ribbon");
        root.transform.position = foot;
        var lower = new GameObject("RibbonLower");
        // Passing false keeps the local position, so the bone lands on the ribbon's foot instead
        // of staying at the world origin.
        lower.transform.SetParent(root.transform, false);
        var upper = new GameObject("RibbonUpper");
        upper.transform.SetParent(lower.transform, false);
        // Has to equal the rest height in the mesh's second bind pose, length / 2 = 1.3; otherwise
        // the ribbon would be distorted even without any sway.
        upper.transform.localPosition = new Vector3(0, length / 2, 0);
        upper.AddComponent<Sway>();
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = DemoMeshes.Ribbon(length, 12);
        // The order follows the bone indices in the mesh's weights: 0 is the foot, 1 the swaying
        // upper half.
        skin.bones = new[] { lower.transform, upper.transform };
        skin.rootBone = lower.transform;
        skin.sharedMaterial = material;
    }

    /// <summary>
    /// The cube and quad meshes are one unit wide, so size is the edge length in world units.
    /// </summary>
    static GameObject Place(string name, Mesh mesh, Material material, Vector3 position, float size)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = Vector3.One * size;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
