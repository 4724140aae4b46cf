using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Accessories;

/// <summary>
/// The real wardrobe with the accessory textures, and collection cards made like the shop's from the
/// collection table.
/// </summary>
sealed class AccessoryStage : IDisposable
{
    static readonly string[] Textures = ["accessoriesDecal", "accessoriesDecal0", "accessoriesCorsavelle", "accessoriesDF", "Carapa03", "Marker"];

    public readonly Wardrobe W;
    public Scrolling S => W.Controller;

    public AccessoryStage(Action<PrefStore>? seed = null)
    {
        W = new Wardrobe(seed: seed, resources: new AccessoryTextures());
        W.Frames(2);
    }

    public GameObject? Mesh(string name) => Find(S.doll.transform, name)?.gameObject;

    public Material Look(string name) => Mesh(name)!.GetComponent<Renderer>()!.material;

    /// <summary>The doll's shown meshes of one kind, by name.</summary>
    public string[] Shown(string kindWord) =>
        [.. All(S.doll.transform).Where(t => t.name.StartsWith(kindWord, StringComparison.Ordinal) && t.gameObject.activeSelf).Select(t => t.name).Order()];

    public static string Thumbnail(AccessoryKind kind, string number) => AccessoryNames.Thumbnail(kind, AccessoryRows.Find(kind, number)!);

    /// <summary>Opens a kind's list through its category button, as a player does.</summary>
    public void OpenCategory(AccessoryKind kind)
    {
        var menu = CategoryMenus.All.First(m => m.Accessory == kind);
        W.TapCategory(Numbers.IntText(menu.BarChild + 1) + menu.TapWord);
        W.Frames(1);
    }

    /// <summary>A tap on a list entry, as a player makes it.</summary>
    public void Tap(string name)
    {
        W.Tap(name);
        W.Frames(1);
    }

    /// <summary>
    /// A short tap as the dispatcher hands it on, for objects no camera shows (the open card lies in the
    /// collection view, away from the wardrobe's cameras): the first row of the list-tap chain that the
    /// name matches runs.
    /// </summary>
    public void HandOn(string name)
    {
        S.clickedItem = S.releasedItem = name;
        ListTapChain.Rows.First(r => r.Matches(S, name)).Handler!(S);
        W.Frames(1);
    }

    /// <summary>
    /// A card of the clothes shop as the shop makes it: items 0 to 3 priced, item 4 the bonus with its lock,
    /// frames 5 and 6; <paramref name="owned"/> lists the items whose owned mark shows.
    /// </summary>
    public GameObject Card(string number, params int[] owned)
    {
        var table = CollectionCards.All.First(c => c.Number == number);
        var shop = GameObject.Find("TestShop") ?? new GameObject("TestShop");
        var card = new GameObject(table.Name);
        card.transform.SetParent(shop.transform, false);
        card.transform.position = new Vector3(-15f, -17f, 5f);
        card.AddComponent<BoxCollider>();
        for (int i = 0; i < 5; i++)
        {
            var item = new GameObject(table.Items[i].Name);
            item.transform.SetParent(card.transform, false);
            item.transform.localPosition = new Vector3(-4f + 2f * i, 0f, 0f);
            var props = item.AddComponent<ItemProperties>();
            props.cena = 100 + 10 * i;
            props.condition = i == 4 && !owned.Contains(4) ? table.Items[i].Condition : "";
            new GameObject("Owned").transform.SetParent(item.transform, false);
            item.transform.GetChild(0).gameObject.SetActive(owned.Contains(i));
            if (i == 4) new GameObject("Lock").transform.SetParent(item.transform, false);
        }
        for (int i = 5; i < 7; i++)
        {
            var frame = new GameObject("Frame" + i);
            frame.transform.SetParent(card.transform, false);
            frame.AddComponent<MeshRenderer>().sharedMaterial = new Material();
        }
        return card;
    }

    /// <summary>The outfit worn on the way into the shop is kept, as the shop button keeps it.</summary>
    public void EnterShop() => S.SaveClothes();

    /// <summary>Puts the bottom bar in the collection view's state, as opening a card from the shop does.</summary>
    public void ShowCollectionView()
    {
        var bar = S.button_Next_4;
        for (int i = 0; i < 4; i++) bar.GetChild(i).gameObject.SetActive(false);
        bar.GetChild(4).gameObject.SetActive(true);
    }

    public void Dispose() => W.Dispose();

    static Transform? Find(Transform t, string name) => All(t).FirstOrDefault(c => c.name == name);

    static IEnumerable<Transform> All(Transform t)
    {
        foreach (var child in t.Children)
        {
            yield return child;
            foreach (var below in All(child)) yield return below;
        }
    }

    sealed class AccessoryTextures : IResourceProvider
    {
        readonly Dictionary<string, Texture2D> made = [];

        public object? Load(string path, Type type)
        {
            if (!type.IsAssignableFrom(typeof(Texture2D)) || !Textures.Contains(path)) return null;
            if (!made.TryGetValue(path, out var t)) made[path] = t = new Texture2D(2, 2) { name = path };
            return t;
        }
    }
}
