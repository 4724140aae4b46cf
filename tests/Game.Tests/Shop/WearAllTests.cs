/*
 * Completes a collection by buying its last missing item in the collection view, then leaves and
 * answers the offer that comes up. Either answer must clear the flags, park the offer and return
 * to the wardrobe; only the yes answer puts on the rest of the set.
 */
using Engine;
using Game;
using Game.Tests.Outfit;

namespace Game.Tests.Shop;

public class WearAllTests
{
    // Collection 20: a dress, the stockings "Carapa03", glasses, a bag and the bonus bracelet.
    static readonly CollectionCard Table = CollectionCards.All[19];

    [Theory]
    [InlineData("Button_Wear", true)]
    [InlineData("Button_Nowear", false)]
    public void Leaving_a_collection_completed_by_a_buy_offers_to_wear_all_five(string answer, bool wearsAll)
    {
        using var w = new Wardrobe(seed: p =>
        {
            // Items 0, 2 and 3 are saved as bought, which leaves the stockings, item 1, as the
            // only one to buy. That single purchase therefore completes the card and frees the
            // bracelet.
            foreach (var i in new[] { 0, 2, 3 }) p.SetInt(Table.Items[i].Name, 1);
        });
        w.Frames(2);
        var s = w.Controller;
        // Read before anything is tapped, as the baseline for the no answer.
        var before = w.Worn();
        w.TapCategory("7Kat__Carape");
        w.Frames(30);
        w.TapEntry("Carapa03");
        w.Frames(2);
        Assert.Equal(Table.Name, s.collectionLastClicked!.name);

        w.Tap("Button_BuyItem");
        w.Frames(1);
        Assert.True(s.kupioKolekciju);

        w.Tap("Button_Back2");
        w.Frames(1);
        var offer = w.Object(WearAllScene.Name).transform;
        // Only X and Y are compared: the offer is centred on the camera but keeps a depth of its
        // own.
        Assert.Equal((s.transform.position.X, s.transform.position.Y), (offer.position.X, offer.position.Y));
        Assert.Contains(WearAllScene.Name, w.State()["shown"]!.AsArray().Select(n => (string)n!));

        w.Tap(answer);
        w.Frames(1);

        Assert.False(s.kupioKolekciju);
        Assert.False(s.ponistiPopup);
        Assert.Equal(WearAllScene.Parked.Y, offer.position.Y);
        // Back in the wardrobe.
        Assert.False(s.button_Back_1.GetChild(1).gameObject.activeSelf);
        Assert.True(s.button_Next_4.GetChild(0).gameObject.activeSelf);
        var worn = w.Worn();
        // What was bought in the view stays on either way: the stockings, and the bonus bracelet they freed.
        Assert.Contains(worn, m => m.StartsWith("Narukvica", StringComparison.Ordinal));
        if (!wearsAll)
        {
            Assert.Equal(before, worn.Where(m => !m.StartsWith("Narukvica", StringComparison.Ordinal)));
            return;
        }
        Assert.Contains(Table.Items[0].Name, worn);
        foreach (var kind in new[] { "Naocare", "Torbica" })
            Assert.Contains(worn, m => m.StartsWith(kind, StringComparison.Ordinal));
    }
}
