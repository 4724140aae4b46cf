/*
 * Stands up a Scrolling controller by hand, filling in the fields the swatch code reads, so that
 * swatch taps can be tested without running the whole wardrobe. The Runtime field is created
 * first, the constructor then registers the textures and builds the scene, and the garments come
 * last because they hang on the doll. A test loads swatches through S, sets the names of a tap
 * with Tapped, calls a tap handler on S and reads the outcome from the materials. Dispose ends the
 * Runtime, so a test keeps its stage in a using.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Swatches;

/// <summary>
/// Just enough of the wardrobe for the colour picker: the controller with its picker frame, swatch
/// templates, holders, selectors and a doll of a few garments, and textures for every name the swatches
/// ask for except those listed as missing.
/// </summary>
sealed class SwatchStage : IDisposable
{
    public readonly Runtime Runtime = new();
    public readonly Scrolling S;
    public readonly GameObject Doll;
    readonly NamedTextures textures = new();

    /// <summary>
    /// This is the provider's own set, so a name may be added after the stage is built, as long as
    /// that happens before the texture is loaded.
    /// </summary>
    public HashSet<string> MissingTextures => textures.Missing;

    public SwatchStage()
    {
        Runtime.Assets.AddProvider(textures);
        var camera = new GameObject("Main Camera");
        S = camera.AddComponent<Scrolling>();
        S.click = camera.AddComponent<AudioSource>();

        S.colorPickerBound = Place("ColorPickerBound", new Vector3(-10f, 2f, 30f)).transform;
        S.colorHolder = Place("ColorHolder", new Vector3(0f, 9.3f, 25f));
        S.colorHolderTop = Place("ColorTop_Holder", new Vector3(0f, 9.3f, 25f));
        S.colorHolderDress = Place("ColorDress_Holder", new Vector3(0f, 9.3f, 25f));
        S.colorHolderPants = Place("ColorPants_Holder", new Vector3(0f, 9.3f, 25f));
        S.colorHolderShoes = Place("ColorShoes_Holder", new Vector3(0f, 9.3f, 25f));

        var templates = new GameObject("Templates");
        S.colorCube = Template("ColorCube", templates, 1);
        S.colorClothes = Template("ColorClothes", templates, 1);
        S.textureThumb = Template("TextureThumb", templates, 1);
        S.lastChild = Template("LastChild", templates, 1);
        S.lockedItem = new GameObject("LockedItem");
        S.lockedGlitter = new GameObject("LockedThumbGlitter");

        S.selectorColorHair = new GameObject("SelectorColorHair").transform;
        S.selectorColorTop = new GameObject("SelectorColorTop").transform;
        S.selectorColorDress = new GameObject("SelectorColorDress").transform;
        S.selectorColorPants = new GameObject("SelectorColorPants").transform;
        S.selectorColorShoes = new GameObject("SelectorColorShoes").transform;
        // Hidden at the start, unlike the hair and top selectors, so a test that later finds one
        // of these active knows that the tap showed it.
        foreach (var sel in new[] { S.selectorColorDress, S.selectorColorPants, S.selectorColorShoes }) sel.gameObject.SetActive(false);
        // A selector whose swatch can't be found is parked here; the selector tests compare
        // against these same numbers.
        S.selectorNeutralPosition = new Vector3(0f, 100f, 20f);

        S.colors = Palettes.Colors;
        S.colorsC = Palettes.ClothesColors;

        Doll = new GameObject("Doll");
        S.doll = Doll;
        S.curHair = Garment("frizura01_fin_sk", 1);
        S.curTop = Garment("majica01_fin_sk", 1);
        S.curPants = Garment("pantalone03_mini_fin_sk", 1);
        S.curShoes = Garment("obuca13_R_fin_sk", 1);
        // No controller field refers to the left shoe. It can only be reached by its name under
        // the doll, which differs from the right one's in L for R.
        Garment("obuca13_L_fin_sk", 1);
    }

    public PrefStore Prefs => Runtime.Prefs;

    /// <summary>A doll mesh with that many materials, each its own.</summary>
    public GameObject Garment(string name, int materials)
    {
        var go = new GameObject(name);
        go.transform.SetParent(Doll.transform, false);
        // Separate Material objects let a test tell which slot a tap changed; two slots of
        // "pantalone02_fin_sk" are named "pantalone02_fin_sk-0" and "pantalone02_fin_sk-1".
        go.AddComponent<MeshRenderer>().sharedMaterials =
            [.. Enumerable.Range(0, materials).Select(i => new Material { name = name + "-" + i })];
        return go;
    }

    /// <summary>
    /// Tests hold on to the returned materials across taps, which works only while a tap changes
    /// those same objects instead of assigning new ones.
    /// </summary>
    public static Material[] Looks(GameObject go) => go.GetComponent<Renderer>()!.materials;

    public Texture2D Texture(string path) => Resources.Load<Texture2D>(path)!;

    /// <summary>Presses and releases on the same object, as the dispatcher sees a tap.</summary>
    public void Tapped(string name)
    {
        S.clickedItem = name;
        S.releasedItem = name;
    }

    /// <summary>
    /// Looks among the holder's direct children; an unknown name gives null despite the "!", and
    /// the test then fails at its first use.
    /// </summary>
    public Transform Swatch(GameObject holder, string name) => holder.transform.Find(name)!;

    public static Color ColorOf(Transform swatch) => swatch.GetComponent<Renderer>()!.material.color;

    public static string? Condition(Transform swatch) => swatch.GetComponent<ItemProperties>()?.condition;

    /// <summary>
    /// Matches by prefix, so a mark cloned from the lockedItem template counts even if its name has
    /// gained a suffix.
    /// </summary>
    public static bool HasLockMark(Transform swatch) =>
        swatch.Children.Any(c => c.name.StartsWith("LockedItem", StringComparison.Ordinal));

    public void Dispose() => Runtime.Dispose();

    static GameObject Place(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go;
    }

    static GameObject Template(string name, GameObject parent, int materials)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<MeshRenderer>().sharedMaterials =
            [.. Enumerable.Range(0, materials).Select(_ => new Material { name = name })];
        go.AddComponent<BoxCollider>();
        new GameObject(name + "Face").transform.SetParent(go.transform, false);
        return go;
    }
}
