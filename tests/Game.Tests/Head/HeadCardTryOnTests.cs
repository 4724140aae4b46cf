using Engine;
using Game;
using Game.Tests.Outfit;

namespace Game.Tests.Head;

/// <summary>
/// Hair and stockings tapped on the open collection card. The card is laid out as the clothes shop
/// lays its cards out: the items with their owned marks as child 0, then two frame pieces.
/// </summary>
public class HeadCardTryOnTests
{
    static (Wardrobe w, Scrolling s) OpenCard(params (string item, string condition, bool owned)[] items) =>
        OpenCollectionCard.In("Collection20", new HeadArt(), items);

    // The card items sit on a shop panel away from the wardrobe's cameras, so they are released on directly.
    static void TapCardItem(Scrolling s, string item)
    {
        s.clickedItem = s.releasedItem = item;
        if (item.StartsWith("frizura", StringComparison.Ordinal)) s.HairTap();
        else s.StockingsTap();
    }

    static string Shown(Wardrobe w, string item) => item.StartsWith("frizura", StringComparison.Ordinal)
        ? string.Join(" ", w.Worn().Where(n => n.StartsWith("frizura", StringComparison.Ordinal)))
        : w.DollMesh("Telo").GetComponent<Renderer>()!.sharedMaterial!.GetTexture("_DecalTex")?.name ?? "";

    static bool BuyButtonEnabled(Scrolling s) =>
        s.button_BuyItem.GetComponent<BoxCollider>()!.enabled && s.button_BuyItem.transform.GetChild(0).gameObject.activeSelf
        && s.button_BuyItem.GetComponent<Renderer>()!.sharedMaterial!.color == Color.white;

    // Each case: the item tapped, its lock condition on the card, whether it is owned; then what the doll shows and the buy button.
    public static TheoryData<string, string, bool, string, bool> Cases => new()
    {
        { "frizura07_fin_sk", "", false, "frizura07_fin_sk", true },
        { "frizura07_fin_sk", "", true, "frizura07_fin_sk", false },
        // The bonus item is not tried on before its collection is complete.
        { "frizura02_fin_sk", "locked18bonus", false, "frizura01_fin_sk", false },
        { "Carapa03", "", false, "Carapa03", true },
        { "Carapa03", "", true, "Carapa03", false },
        { "Carapa10", "locked27bonus", false, "", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_card_item_is_tried_on_and_the_buy_button_offers_it_unless_owned(
        string item, string condition, bool owned, string shown, bool buyable)
    {
        var (w, s) = OpenCard(("majica05_fin_sk", "", false), (item, condition, owned));
        using var _ = w;

        TapCardItem(s, item);

        Assert.Equal(shown, Shown(w, item));
        Assert.Equal(buyable, BuyButtonEnabled(s));
        bool triedOn = condition == "";
        Assert.Equal(!triedOn, s.buyItemPlane.gameObject.activeSelf);
        Assert.Equal(triedOn ? item : "", s.prepareForBuy);
        if (triedOn) Assert.Equal(1, s.prepareForBuyIndex);
    }

    [Fact]
    public void Card_stockings_are_taken_off_by_the_next_try_on_unless_owned()
    {
        var (w, s) = OpenCard(("majica05_fin_sk", "", false), ("Carapa03", "", false), ("Carapa04", "", true));
        using var _ = w;

        TapCardItem(s, "Carapa03");
        Assert.True(s.kliknutaCarapa);
        // A second pair replaces the first without the undo.
        TapCardItem(s, "Carapa04");
        Assert.Equal("Carapa04", Shown(w, "Carapa04"));
        Assert.Equal("Carapa04", s.backupCarapa?.name);

        s.clickedItem = s.releasedItem = "majica05_fin_sk";
        s.PutOnGarment(GarmentKind.Top);
        Assert.Equal("", Shown(w, "Carapa04"));
        Assert.False(s.kliknutaCarapa);

        // The owned pair is in the snapshot, so leaving the card puts it back.
        s.OriginalOutfit();
        Assert.Equal("Carapa04", Shown(w, "Carapa04"));
    }

    [Fact]
    public void An_owned_card_hair_stays_on_when_the_snapshot_comes_back()
    {
        var (w, s) = OpenCard(("frizura07_fin_sk", "", true), ("frizura08_fin_sk", "", false));
        using var _ = w;

        TapCardItem(s, "frizura07_fin_sk");
        Assert.Same(w.DollMesh("frizura07_fin_sk"), s.backupHair);
        TapCardItem(s, "frizura08_fin_sk");
        Assert.Equal("frizura08_fin_sk", Shown(w, "frizura08_fin_sk"));

        s.OriginalOutfit();
        Assert.Equal("frizura07_fin_sk", Shown(w, "frizura07_fin_sk"));
    }
}
