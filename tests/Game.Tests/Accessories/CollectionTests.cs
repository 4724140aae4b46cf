/*
 * Tests the clothes shop's collection cards: opening one, wearing a whole collection, trying on
 * single items and leaving the view. A test makes its cards with AccessoryStage.Card and opens one
 * with selectCollection. Where the outfit matters, EnterShop has to save it first; obuciKolekciju
 * or a tapped item then changes what is kept, and OriginalOutfit puts the result on the doll.
 * Tests that tap card items also set the bottom bar with ShowCollectionView before HandOn.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Accessories;

public class CollectionTests
{
    /// <summary>
    /// Owned item indices with the expected state of the buy-all button. The limit lies between the
    /// second and third row: two owned items still offer it, three do not.
    /// </summary>
    public static TheoryData<int[], bool> OwnedItems => new()
    {
        { [], true },
        { [0, 2], true },
        { [0, 1, 3], false },
        { [0, 1, 2, 3, 4], false },
    };

    [Theory, MemberData(nameof(OwnedItems))]
    public void Opening_a_card_tags_what_is_not_owned_and_offers_buy_all_while_two_at_most_are_owned(int[] owned, bool buyAll)
    {
        using var stage = new AccessoryStage();
        var card = stage.Card("20", owned);
        // Taken before the call, because opening the card moves it.
        var before = card.transform.position;

        stage.S.selectCollection("20", true);

        Assert.Same(card, stage.S.collectionLastClicked);
        Assert.Equal(before, stage.S.collectionOriginalPos);
        Assert.True(stage.S.collectionAlreadySelected);
        // The open card lies 30 to the left of its place in the shop, here from -15 to -45, while
        // collectionOriginalPos keeps the old place.
        Assert.Equal(before.X - 30f, card.transform.position.X);
        Assert.False(card.GetComponent<BoxCollider>()!.enabled);
        Assert.False(card.transform.GetChild(6).GetComponent<Renderer>()!.enabled);
        // Price tags are matched to items by child index, so tag 2 belongs to item 2.
        var tags = stage.S.regulatePrices.transform;
        for (int i = 0; i < 5; i++)
            Assert.Equal(!owned.Contains(i), tags.GetChild(i).gameObject.activeSelf);
        // Every tag is placed just before its item and priced, shown or not; the card rises to the tags.
        for (int i = 0; i < 4; i++)
        {
            var tag = tags.GetChild(i).position;
            var item = card.transform.GetChild(i).position;
            Assert.Equal((item.X, item.Z - 1f), (tag.X, tag.Z));
            // The prices come from the card's ItemProperties: item 2 costs 100 + 10 * 2, so its
            // tag reads 120.
            Assert.Equal(Numbers.IntText(100 + 10 * i), tags.GetChild(i).Find("Cena")!.GetComponent<TextMesh>()!.text);
        }
        Assert.Equal(tags.GetChild(0).position.Y, card.transform.position.Y);
        // The bonus tag takes X and Z from its item like the others, but its height from the price
        // text of tag 3.
        var bonus = card.transform.GetChild(4).position;
        Assert.Equal(new Vector3(bonus.X, tags.GetChild(3).Find("Cena")!.position.Y, bonus.Z - 1f), tags.GetChild(4).position);

        var button = stage.S.button_Next_4.GetChild(4);
        Assert.Equal(buyAll, button.GetComponent<BoxCollider>()!.enabled);
        // Greyed means three things together: collider off, a half-clear grey colour and the first
        // child hidden.
        Assert.Equal(buyAll ? Color.white : new Color(0.6f, 0.6f, 0.6f, 0.6f), button.GetComponent<Renderer>()!.material.color);
        Assert.Equal(buyAll, button.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void A_reopened_card_lights_buy_all_again_once_fewer_are_owned()
    {
        using var stage = new AccessoryStage();
        var greyed = stage.Card("20", 0, 1, 2);
        // With three items owned this greys the button, and that state stays on it until another
        // card is opened.
        stage.S.selectCollection("20", true);
        stage.Card("21", 0);
        stage.S.selectCollection("21", false);

        var button = stage.S.button_Next_4.GetChild(4);
        Assert.True(button.GetComponent<BoxCollider>()!.enabled);
        Assert.Equal(Color.white, button.GetComponent<Renderer>()!.material.color);
    }

    [Fact]
    public void Wearing_a_collection_dresses_the_doll_in_its_five_items_when_the_view_is_left()
    {
        // Collection 20: a dress, stockings, glasses 08, bag 04 and bonus bracelet 06.
        using var stage = new AccessoryStage();
        // All five are owned, so the bonus has no condition left to keep it locked.
        stage.Card("20", 0, 1, 2, 3, 4);
        // Must come before the collection is worn, so that there is a saved outfit for it to
        // change.
        stage.EnterShop();
        stage.S.selectCollection("20", true);

        stage.S.obuciKolekciju();
        // Nothing is shown until the snapshot is put back.
        Assert.Empty(stage.Shown("Naocare"));
        Assert.False(stage.S.hairScrollerHolder.activeSelf);
        stage.S.OriginalOutfit();

        Assert.Equal(["haljina09_fin_sk"], stage.Shown("haljina"));
        Assert.Empty(stage.Shown("majica"));
        Assert.Empty(stage.Shown("pantalone"));
        // Stockings are not a mesh of their own: they appear as the decal texture on Telo.
        Assert.Equal("Carapa03", stage.Look("Telo").GetTexture("_DecalTex")?.name);
        // Card numbers are not mesh numbers: glasses 08 are model 02, bag 04 is model 07 and
        // bracelet 06 is model 03.
        Assert.Equal(["Naocare02_fin_sk"], stage.Shown("Naocare"));
        Assert.Equal(new Color(0.32f, 0.85f, 0.96f, 0.8f), stage.Look("Naocare02_fin_sk").color);
        Assert.Equal(["Torbica07_fin_sk"], stage.Shown("Torbica"));
        Assert.Equal("accessoriesDF", stage.Look("Torbica07_fin_sk").GetTexture("_MainTex")?.name);
        Assert.Equal(["Narukvica03_L_fin_sk", "Narukvica03_R_fin_sk"], stage.Shown("Narukvica"));
        Assert.Equal(new Color(0.02f, 0.02f, 0.02f, 1f), stage.Look("Narukvica03_L_fin_sk").color);
        Assert.False(stage.S.firstNaocare || stage.S.firstNarukvica || stage.S.firstTasna || stage.S.firstDress);
    }

    [Fact]
    public void Later_card_items_decide_between_dress_and_separates_and_the_shoes_go_grey_at_once()
    {
        // Collection 01: top, dress, trousers, bag 14, bonus shoes; the trousers after the dress keep it off.
        using var stage = new AccessoryStage();
        stage.Card("01", 0, 1, 2, 3, 4);
        stage.EnterShop();
        stage.S.selectCollection("01", true);

        stage.S.obuciKolekciju();
        // Read before OriginalOutfit on purpose: the shoe colour is written to the material
        // straight away, while the clothes wait for the saved outfit.
        Assert.Equal(Color.FromBytes(36, 36, 36), stage.Look("obuca05_R_fin_sk").color);
        // Items are worked through in card order. The dress after the top leaves purchasedTop
        // down, and the trousers after the dress raise purchasedPants; the doll still ends with a
        // top and no dress.
        Assert.False(stage.S.purchasedTop);
        Assert.True(stage.S.purchasedPants);
        stage.S.OriginalOutfit();

        Assert.Equal(["majica03_fin_sk"], stage.Shown("majica"));
        Assert.Equal(["pantalone07_fin_sk"], stage.Shown("pantalone"));
        Assert.Empty(stage.Shown("haljina"));
        Assert.Equal(["obuca05_L_fin_sk", "obuca05_R_fin_sk"], stage.Shown("obuca"));
        Assert.Equal(["Torbica06_fin_sk"], stage.Shown("Torbica"));
    }

    [Fact]
    public void An_applier_on_a_garment_item_finds_no_row_but_leaves_the_rows_built_and_hidden()
    {
        using var stage = new AccessoryStage();
        stage.Card("20");
        stage.S.selectCollection("20", true);
        var earlier = stage.Mesh("Naocare01_fin_sk");
        // Planted by hand, so that a write by the applier would show as a changed backup.
        stage.S.backupNaocare = earlier;

        // Item 0 of collection 20 is the dress, so no glasses row can match it.
        stage.S.PrimeniNaocare(0);

        Assert.Same(earlier, stage.S.backupNaocare);
        Assert.False(stage.S.hairScrollerHolder.activeSelf);
        // The rows built for the search stay in the hidden holder, so this count has to follow the
        // length of the glasses list.
        Assert.Equal(17, stage.S.hairScrollerHolder.transform.childCount);
        Assert.True(stage.S.inventoryBound.gameObject.activeSelf);
    }

    [Fact]
    public void A_card_accessory_is_tried_on_with_its_rows_look_and_awaits_its_buy()
    {
        // Necklace 05 of collection 18 is the necklace model 02 in its own look.
        using var stage = new AccessoryStage();
        // No item is owned, which makes the tap below a trial and not a change of outfit.
        stage.Card("18");
        stage.EnterShop();
        stage.S.selectCollection("18", true);
        stage.ShowCollectionView();

        stage.HandOn("Ogrlica05");

        Assert.Equal(["Ogrlica02_fin_sk"], stage.Shown("Ogrlica"));
        Assert.Equal("Ogrlica02_fin_sk", stage.S.curOgrlica?.name);
        Assert.Equal(new Color(0.35f, 0.35f, 0.35f, 1f), stage.Look("Ogrlica02_fin_sk").GetColor("_DecalColor"));
        Assert.True(stage.S.kliknutaOgrlica);
        Assert.Equal("Ogrlica05", stage.S.prepareForBuy);
        Assert.Equal(3, stage.S.prepareForBuyIndex);
        Assert.True(stage.S.button_BuyItem.GetComponent<BoxCollider>()!.enabled);
        // An unbought item must not enter the backup, for OriginalOutfit dresses the doll from
        // what is kept there.
        Assert.Null(stage.S.backupOgrlica);
        Assert.False(stage.S.hairScrollerHolder.activeSelf);

        // Leaving the view takes the unbought necklace off again.
        stage.S.OriginalOutfit();
        Assert.Empty(stage.Shown("Ogrlica"));
    }

    [Fact]
    public void An_owned_card_accessory_stays_on_and_a_locked_bonus_only_greys_the_buy_button()
    {
        using var stage = new AccessoryStage();
        // Only item 2, the glasses, is owned, so bonus item 4 keeps its condition and stays
        // locked.
        stage.Card("20", 2);
        stage.EnterShop();
        stage.S.selectCollection("20", true);
        stage.ShowCollectionView();

        stage.HandOn("Narukvica06");
        Assert.Empty(stage.Shown("Narukvica"));
        Assert.True(stage.S.buyItemPlane.gameObject.activeSelf);
        Assert.False(stage.S.button_BuyItem.GetComponent<BoxCollider>()!.enabled);

        stage.HandOn("Naocare08");
        Assert.Equal(["Naocare02_fin_sk"], stage.Shown("Naocare"));
        // Unlike an unbought item, an owned one goes into the backup at once, and so it survives
        // OriginalOutfit below.
        Assert.Same(stage.Mesh("Naocare02_fin_sk"), stage.S.backupNaocare);
        // There is nothing to buy on an owned item, so the button stays off.
        Assert.False(stage.S.button_BuyItem.GetComponent<BoxCollider>()!.enabled);
        stage.S.OriginalOutfit();
        Assert.Equal(["Naocare02_fin_sk"], stage.Shown("Naocare"));
    }

    [Fact]
    public void A_second_card_bag_replaces_the_first_on_trial_without_the_undo()
    {
        using var stage = new AccessoryStage();
        stage.Card("21");
        stage.EnterShop();
        stage.S.selectCollection("21", true);
        stage.ShowCollectionView();
        stage.HandOn("Torbica05");
        // Held here because the next tap replaces curTasna.
        var first = stage.S.curTasna;
        Assert.Equal("Torbica07_fin_sk", first?.name);

        // No card holds two bags, so one card place is given a bag of another model.
        stage.S.collectionLastClicked!.transform.GetChild(3).name = "Torbica08";
        stage.HandOn("Torbica08");

        // The bag taken off is left in backupObj, and the new one is still on trial.
        Assert.Same(first, stage.S.backupObj);
        Assert.Equal(["Torbica08_fin_sk"], stage.Shown("Torbica"));
        Assert.True(stage.S.kliknutaTasna);
    }
}
