/*
 * Builds a small doll and its controller by hand, so that a test can call the controller directly
 * and look at the meshes afterwards. The constructor makes one child object per mesh name, shows
 * the base outfit and fills the controller fields used by the slot and memory tests. Tests change
 * the outfit through S, Mesh and Show, and read the result from Shown, Look and Looks. The fixture
 * holds the engine runtime and releases it in Dispose, so each test declares it with using.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Outfit;

/// <summary>
/// A doll with a few meshes of every slot and a controller bound to it as the wardrobe starts, without
/// the rest of the scene: enough to watch the slot rules and the outfit memories at work.
/// </summary>
sealed class DollFixture : IDisposable
{
    /// <summary>
    /// The order here becomes the doll's child order and so the order of Shown; tests compare the
    /// two as sequences.
    /// </summary>
    public static readonly string[] Meshes =
    [
        "Telo", "frizura01_fin_sk", "frizura07_fin_sk",
        "majica01_fin_sk", "majica05_fin_sk", "majica12_fin_sk",
        "pantalone03_mini_fin_sk", "pantalone01_plitke_fin_sk",
        "haljina01_skracena_fin_sk", "haljina10_fin_sk", "kaput01_fin_sk",
        "obuca13_R_fin_sk", "obuca13_L_fin_sk", "obuca01_R_fin_sk", "obuca01_L_fin_sk",
        "Accessories01", "Accessories02",
        "Naocare03_fin_sk", "Naocare01_fin_sk",
        "Narukvica01_R_fin_sk", "Narukvica01_L_fin_sk", "Narukvica02_R_fin_sk", "Narukvica02_L_fin_sk",
        "Ogrlica01_fin_sk", "Ogrlica02_fin_sk", "Torbica01_fin_sk", "Torbica02_fin_sk",
    ];

    // The base outfit and the body, as the doll comes.
    static readonly string[] Worn = ["Telo", "frizura01_fin_sk", BaseOutfit.Top, BaseOutfit.Trousers, BaseOutfit.Shoes, "obuca13_L_fin_sk"];

    /// <summary>
    /// Tests tell a parked selector by this position, so it must differ from where a new selector
    /// object starts.
    /// </summary>
    public static readonly Vector3 Parked = new(0f, 100f, 20f);

    /// <summary>
    /// A field initialiser runs before the constructor body, so the runtime exists before the first
    /// GameObject is made.
    /// </summary>
    readonly Runtime runtime = new();
    public readonly GameObject Doll;
    public readonly Scrolling S;

    /// <summary>
    /// A mesh named here gets two materials, name0 and name1; the rest get one. Each mesh has
    /// materials of its own, so tinting one leaves the others alone.
    /// </summary>
    public DollFixture(params string[] twoMaterialMeshes)
    {
        Doll = new GameObject("Lutka") { tag = "Lutka" };
        Doll.AddComponent<Animation>();
        foreach (var name in Meshes)
        {
            var mesh = new GameObject(name);
            mesh.transform.SetParent(Doll.transform, false);
            var renderer = mesh.AddComponent<MeshRenderer>();
            renderer.sharedMaterials = twoMaterialMeshes.Contains(name)
                ? [new Material { name = name + "0" }, new Material { name = name + "1" }]
                : [new Material { name = name }];
            mesh.SetActive(Worn.Contains(name));
        }

        // Made inactive, so the controller does not look for the wardrobe scene's panels.
        var camera = new GameObject("Main Camera");
        camera.SetActive(false);
        S = camera.AddComponent<Scrolling>();
        S.doll = Doll;
        S.selectorNeutralPosition = Parked;
        S.colors = [Color.white, .. Enumerable.Repeat(Color.gray, 11)];
        // Reflection gives each public Transform field whose name starts with "selector" an object
        // of its own, so a selector added to the controller needs no change here.
        foreach (var field in typeof(Scrolling).GetFields().Where(f => f.FieldType == typeof(Transform) && f.Name.StartsWith("selector")))
            field.SetValue(S, new GameObject(field.Name).transform);
        S.ButtonPressed = new GameObject("zButtonPressed").transform;
        S.button_BuyItem = new GameObject("Button_BuyItem");
        S.button_BuyItem.AddComponent<MeshRenderer>().sharedMaterial = new Material();
        S.button_BuyItem.AddComponent<BoxCollider>();
        foreach (var label in Enum.GetNames<BuyButtonLabel>()) new GameObject(label).transform.SetParent(S.button_BuyItem.transform, false);
        S.button_BuyItem.SetActive(false);
        S.buyItemPlane = new GameObject("BuuyItemPlane").transform;

        // These slots must agree with the meshes Worn left shown. The left shoe has no slot here
        // and is reached by its name.
        S.curHair = Mesh("frizura01_fin_sk");
        S.curTop = Mesh(BaseOutfit.Top);
        S.curPants = Mesh(BaseOutfit.Trousers);
        S.curShoes = Mesh(BaseOutfit.Shoes);
    }

    /// <summary>
    /// Finds hidden meshes too, but the name must be in Meshes: an unknown one fails on the null
    /// result.
    /// </summary>
    public GameObject Mesh(string name) => Doll.transform.Find(name)!.gameObject;

    public Material Look(string name) => Mesh(name).GetComponent<Renderer>()!.sharedMaterials[0];

    public Material[] Looks(string name) => Mesh(name).GetComponent<Renderer>()!.sharedMaterials;

    /// <summary>The doll's shown meshes, in child order.</summary>
    public string[] Shown => [.. Doll.transform.Children.Where(c => c.gameObject.activeSelf).Select(c => c.name)];

    /// <summary>
    /// Switches meshes on without running a slot rule or filling a slot field.
    /// </summary>
    public void Show(params string[] names)
    {
        foreach (var name in names) Mesh(name).SetActive(true);
    }

    public void Dispose() => runtime.Dispose();
}
