using Engine;
using Game;
using Game.Tests.Outfit;

namespace Game.Tests.Shop;

/// <summary>
/// The real wardrobe, reached the way a player reaches the shop: a tap on a locked top opens its
/// collection card. Collection 01 is used throughout; its top is the first item on its card.
/// </summary>
sealed class ShopStage : IDisposable
{
    public const string LockedTop = "majica03_fin_sk";
    public static readonly CollectionCard Table = CollectionCards.All[0];

    public readonly Wardrobe W;
    public Scrolling S => W.Controller;

    /// <param name="owned">Card items saved as bought before the run.</param>
    public ShopStage(float? money = null, params int[] owned)
    {
        W = new Wardrobe(seed: p =>
        {
            if (money is { } coins) p.SetFloat("money", coins);
            foreach (var i in owned) p.SetInt(Table.Items[i].Name, 1);
        });
        W.Frames(2);
    }

    public void TapLockedTop()
    {
        W.TapCategory("3Kat__Top");
        W.Frames(30);
        W.TapEntry(LockedTop);
        W.Frames(2);
    }

    public Transform Card => S.collectionLastClicked!.transform;
    public Transform Item(int i) => Card.GetChild(i);
    public int Price(int i) => Item(i).GetComponent<ItemProperties>()!.cena;
    public bool Owned(int i) => Item(i).GetChild(0).gameObject.activeSelf;
    public Transform Tag(int i) => S.regulatePrices.transform.GetChild(i);
    public string Text(string name) => W.Object(name).GetComponent<TextMesh>()!.text;

    /// <summary>What would be read back from storage: the store as last flushed.</summary>
    public bool Flushed => !W.Prefs.IsDirty;

    public void Dispose() => W.Dispose();
}
