/*
 * Tries on items of an open collection card and checks what the doll wears, whether the buy button
 * is live and how a try-on is undone. OpenCard lays out a card with the listed items, and
 * TapCardItem feeds a tap straight into the scene's garment code. The tests compare the worn list
 * with one taken before the first tap, since restorePreviousObj must lead back to it.
 */
using Engine;
using Game;

namespace Game.Tests.Outfit;

/// <summary>
/// Try-ons from the open collection card. The card is laid out here as the clothes shop lays its
/// cards out (four priced items, the bonus item, two frame pieces; an item's child 0 is its owned mark).
/// </summary>
public class CardTryOnTests
{
    /// <summary>
    /// The order of the items counts: prepareForBuyIndex is an item's place in this list, starting
    /// at 0.
    /// </summary>
    static (Wardrobe w, Scrolling s) OpenCard(params (string item, string condition, bool owned)[] items) =>
        OpenCollectionCard.In("Collection18", null, items);

    /// <summary>
    /// Clicked and released must name the same item to count as a tap. The garment kind is the
    /// first whose word begins the item's name, and an item that matches none makes First throw.
    /// </summary>
    static void TapCardItem(Scrolling s, string item)
    {
        s.clickedItem = s.releasedItem = item;
        s.PutOnGarment(GarmentKind.All.First(k => item.StartsWith(k.Word, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Three signs have to agree: the collider takes taps, the first child is shown and the
    /// material is white. One of them missing counts as disabled.
    /// </summary>
    static bool BuyButtonEnabled(Scrolling s) =>
        s.button_BuyItem.GetComponent<BoxCollider>()!.enabled && s.button_BuyItem.transform.GetChild(0).gameObject.activeSelf
        && s.button_BuyItem.GetComponent<Renderer>()!.sharedMaterial!.color == Color.white;

    [Fact]
    public void A_card_item_not_yet_owned_is_tried_on_and_awaits_its_buy()
    {
        var (w, s) = OpenCard(("majica05_fin_sk", "", false), ("pantalone01_plitke_fin_sk", "", false),
            ("majica12_fin_sk", "", false), ("obuca09_R_fin_sk", "", false), ("haljina08_fin_sk", "locked18bonus", false));
        // A deconstructed tuple cannot be declared with using, so this second local is what
        // disposes the wardrobe at the end.
        using var _ = w;
        var before = w.Worn();

        TapCardItem(s, "majica12_fin_sk");
        Assert.Contains("majica12_fin_sk", w.Worn());
        Assert.DoesNotContain(BaseOutfit.Top, w.Worn());
        Assert.Equal("majica12_fin_sk", s.prepareForBuy);
        // The third item of the card, hence index 2; the shoes tapped next are the fourth, index
        // 3.
        Assert.Equal(2, s.prepareForBuyIndex);
        Assert.True(BuyButtonEnabled(s));
        Assert.False(s.firstTryOn);

        // The next try-on first undoes this one.
        TapCardItem(s, "obuca09_R_fin_sk");
        Assert.Contains(BaseOutfit.Top, w.Worn());
        Assert.DoesNotContain("majica12_fin_sk", w.Worn());
        // The card lists the right shoe, while the doll's mesh is looked up under the left shoe's
        // name.
        Assert.Contains("obuca09_L_fin_sk", w.Worn());
        Assert.Equal(Color.FromBytes(36, 36, 36), w.DollMesh("obuca09_L_fin_sk").GetComponent<Renderer>()!.sharedMaterial!.color);
        Assert.Equal(3, s.prepareForBuyIndex);

        s.restorePreviousObj();
        Assert.Equal(before, w.Worn());
    }

    [Fact]
    public void An_owned_card_top_stays_on_when_the_snapshot_comes_back()
    {
        var (w, s) = OpenCard(("majica05_fin_sk", "", true), ("haljina01_skracena_fin_sk", "", false));
        using var _ = w;

        TapCardItem(s, "majica05_fin_sk");
        Assert.True(s.purchasedTop);
        Assert.False(BuyButtonEnabled(s));

        // Restoring the snapshot would normally bring the base top back. The owned top set
        // purchasedTop when it was tapped, and so it stays on.
        s.OriginalOutfit();
        Assert.Contains("majica05_fin_sk", w.Worn());
        Assert.DoesNotContain(BaseOutfit.Top, w.Worn());
    }

    [Fact]
    public void A_card_dress_takes_the_separates_off_and_the_undo_brings_them_back()
    {
        var (w, s) = OpenCard(("haljina01_skracena_fin_sk", "", false), ("majica05_fin_sk", "", false));
        using var _ = w;
        var before = w.Worn();

        TapCardItem(s, "haljina01_skracena_fin_sk");
        Assert.Contains("haljina01_skracena_fin_sk", w.Worn());
        // A dress replaces both top and trousers, so the undo has two pieces to bring back and not
        // just one.
        Assert.DoesNotContain(w.Worn(), n => n.StartsWith("majica") || n.StartsWith("pantalone"));
        Assert.True(s.trebaDaSeObuce);
        Assert.True(s.trebaDaObuceHaljinu);

        s.restorePreviousObj();
        Assert.Equal(before, w.Worn());
    }

    [Fact]
    public void The_bonus_item_before_the_collection_is_complete_only_shows_the_greyed_buy_panel()
    {
        var (w, s) = OpenCard(("majica05_fin_sk", "", false), ("haljina08_fin_sk", "locked18bonus", false));
        using var _ = w;
        var before = w.Worn();

        TapCardItem(s, "haljina08_fin_sk");

        Assert.Equal(before, w.Worn());
        Assert.True(s.buyItemPlane.gameObject.activeSelf);
        Assert.False(BuyButtonEnabled(s));
        // Still true because nothing was put on; a real try-on turns it false, as the first test
        // shows.
        Assert.True(s.firstTryOn);
    }
}
