/*
 * Checks the 27 collection cards against the catalogue and accessory tables they draw their items
 * from. Each card holds four ordinary items and one bonus, tied to the card by the number inside
 * their lock condition. The cards and the tables are compared in both directions, so adding,
 * renaming or relocking a collection item has to be done in both places. Hair sets carry similar
 * conditions but stay off the cards.
 */
using Game;

namespace Game.Tests.Catalogue;

public class CollectionCardsTests
{
    [Fact]
    public void Twenty_seven_cards_of_four_priced_items_and_a_bonus()
    {
        var cards = CollectionCards.All;

        Assert.Equal(Enumerable.Range(1, 27).Select(i => $"Collection{i:00}"), cards.Select(c => c.Name));
        foreach (var card in cards)
        {
            Assert.Equal(5, card.Items.Length);
            Assert.Single(card.Items, i => i.IsBonus);
            Assert.True(card.Bonus.IsBonus);
            // "locked" is six characters long, so the two after it are the collection number:
            // "locked18bonus" gives "18".
            Assert.All(card.Items, i => Assert.Equal(card.Number, i.Condition.Substring(6, 2)));
        }
    }

    /// <summary>
    /// Each name matches itself, so a single match means it begins no other. A card holding both
    /// "majica01_fin_sk" and "majica01_fin_sk_bezrukava" would fail.
    /// </summary>
    [Fact]
    public void No_item_name_on_a_card_begins_another()
    {
        // A tap on a card finds the tapped item's position by a prefix test over the card's items.
        foreach (var card in CollectionCards.All)
            foreach (var a in card.Items)
                Assert.Single(card.Items, b => b.Name.StartsWith(a.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_locked_collection_row_is_on_its_card_once()
    {
        var onCards = CollectionCards.All.SelectMany(c => c.Items.Select(i => i.Name)).ToList();
        // Hair and "locked99" rows belong to no card and are left out. Accessories are named by
        // purchase key, such as "Naocare04", because that is the form the cards use.
        var catalogue = BuiltInCatalogue.Categories.Where(c => c != BuiltInCatalogue.Hair).SelectMany(c => c.Rows)
            .Where(r => r.Condition.StartsWith("locked", StringComparison.Ordinal) && r.Condition != "locked99")
            .Select(r => r.Name)
            .Concat(AccessoryKind.All.SelectMany(k => AccessoryRows.Of(k).Skip(1).Where(r => r.Condition.StartsWith("locked", StringComparison.Ordinal)).Select(r => r.PurchaseKey(k))));

        Assert.Equal(onCards.Count, onCards.Distinct().Count());
        Assert.Equal(catalogue.Order(), onCards.Order());
    }

    [Fact]
    public void Hair_styles_form_two_sets_of_five_outside_the_cards()
    {
        var locked = BuiltInCatalogue.Hair.Rows.Where(r => r.Condition != "locked99" && r.Condition != "unlocked").ToList();

        foreach (var number in new[] { "18", "19" })
        {
            var set = locked.Where(r => r.Condition.Substring(6, 2) == number).ToList();
            Assert.Equal(5, set.Count);
            Assert.Single(set, r => r.Condition.EndsWith("bonus", StringComparison.Ordinal));
        }
        // Fifteen styles less two free and three "locked99" leave ten, so the two sets of five
        // account for them all.
        Assert.Equal(10, locked.Count);
        Assert.DoesNotContain(CollectionCards.All.SelectMany(c => c.Items), i => i.Name.StartsWith("frizura", StringComparison.Ordinal));
    }

    [Fact]
    public void Spot_cards()
    {
        // Cards count from 1 and the array from 0, so card 18 is at 17.
        var c18 = CollectionCards.All[17];
        Assert.Equal(new CollectionCardItem("Naocare04", "locked18bonus"), c18.Bonus);
        Assert.Equal(["majica01_shirakragna_fin_sk_bezrukava", "haljina08_fin_sk", "pantalone01_3.4_fin_sk", "Ogrlica05"],
            c18.Items.Take(4).Select(i => i.Name));

        Assert.Equal("Naocare12", CollectionCards.All[2].Bonus.Name);
        Assert.Contains(CollectionCards.All[6].Items, i => i.Name == "pantalone05_skracene_fin_sk");
        Assert.Equal(new CollectionCardItem("Carapa10", "locked27"), CollectionCards.All[26].Items[2]);
    }
}
