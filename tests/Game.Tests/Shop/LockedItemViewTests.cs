/*
 * Follows the shop from its opening to the view of a single collection, starting from a tapped
 * locked top, from a full card and from a card tapped in the shop. Each test builds its own
 * ShopStage, whose numbers name the items saved as bought, and then compares the controller's
 * fields and the scene with what was there before the tap. Positions are checked as offsets from a
 * camera place read beforehand, so the order of reading and tapping matters.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Outfit;

namespace Game.Tests.Shop;

public class LockedItemViewTests
{
    [Fact]
    public void A_locked_top_opens_its_collection_over_the_base_outfit_with_prices_and_saved_marks()
    {
        // Item 1 is saved as bought; a flag of 2 under item 2 is not a purchase.
        using var stage = new ShopStage(null, 1);
        stage.W.Prefs.SetInt(ShopStage.Table.Items[2].Name, 2);
        var s = stage.S;
        // Read before the tap, since the tap moves this same transform and the later positions are
        // offsets from here.
        var wardrobeCamera = s.transform.position;

        stage.TapLockedTop();

        Assert.Equal("Collection01", stage.Card.name);
        Assert.Equal(wardrobeCamera + new Vector3(-15f, -20f, 0f), s.transform.position);
        Assert.NotNull(s.shopping);
        Assert.True(s.shopping!.activeSelf);
        // The shop stands 15 to the right of the wardrobe's camera; the open card comes 30 left of its place in it.
        Assert.Equal(wardrobeCamera.X + 15f, s.shopping.transform.position.X);
        // The camera went 15 to the left; 15 right less 30 left is also 15 left, so the open card
        // stands straight in front of it.
        Assert.Equal(s.transform.position.X, stage.Card.position.X);
        Assert.Equal(0, s.prodavnicaOdece);

        Assert.Equal([false, true, false, false, false], Enumerable.Range(0, 5).Select(stage.Owned));
        // The loop stops before the fifth item, whose tag shows no price to compare and is checked
        // by itself below.
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(!stage.Owned(i), stage.Tag(i).gameObject.activeSelf);
            Assert.Equal(Numbers.IntText(stage.Price(i)), stage.Tag(i).Find("Cena")!.GetComponent<TextMesh>()!.text);
            // Without this, a price of 0 printed as 0 would satisfy the text check above.
            Assert.True(stage.Price(i) > 0);
        }
        Assert.True(stage.Tag(4).gameObject.activeSelf);

        // The top is tried on over the base outfit and waits for its buy.
        var worn = stage.W.Worn();
        Assert.Contains(ShopStage.LockedTop, worn);
        Assert.Contains(BaseOutfit.Trousers, worn);
        Assert.Contains(BaseOutfit.Shoes, worn);
        Assert.Equal(ShopStage.LockedTop, s.prepareForBuy);
        Assert.Equal(0, s.prepareForBuyIndex);
        Assert.True(s.button_BuyItem.activeSelf);
        Assert.True(s.button_BuyItem.GetComponent<BoxCollider>()!.enabled);

        Assert.False(s.hairScrollerHolder.activeSelf);
        Assert.False(s.allCategoriesHolder.activeSelf);
        Assert.True(s.button_Back_1.GetChild(1).gameObject.activeSelf);
        Assert.True(s.button_Next_4.GetChild(4).gameObject.activeSelf);
        Assert.False(s.button_Next_4.GetChild(0).gameObject.activeSelf);
        // Compared by distance with a small tolerance, where the background just below must match
        // exactly.
        Assert.True(Vector3.Distance(new Vector3(-54f, 1f, 3.6f), s.girlCamera.transform.position) < 1e-4f);
        Assert.Equal(new Vector3(-54f, -4f, 38f), s.background.position);
    }

    [Fact]
    public void A_shop_made_from_a_full_card_shows_five_marks_and_frees_the_bonus()
    {
        // The five items are saved before OpenShop runs, so the card is already complete when the
        // shop is made.
        using var stage = new ShopStage(null, 0, 1, 2, 3, 4);
        var s = stage.S;
        s.OpenShop();

        var card = s.shopping!.transform.Find("Collection01")!;
        for (int i = 0; i < 5; i++) Assert.True(card.GetChild(i).GetChild(0).gameObject.activeSelf);
        Assert.False(card.GetChild(4).GetChild(1).gameObject.activeSelf);
        // An empty condition means the bonus is free; a bonus still locked has one that starts
        // with "locked", as the second card shows below.
        Assert.Equal("", card.GetChild(4).GetComponent<ItemProperties>()!.condition);
        // Color takes parts from 0 to 1, so the byte values are divided by 255: 247 becomes about
        // 0.969.
        var tint = new Color(247f / 255f, 212f / 255f, 139f / 255f, 0.75f);
        Assert.Equal(tint, card.GetChild(5).GetComponent<Renderer>()!.material.color);
        Assert.Equal(tint, card.GetChild(6).GetComponent<Renderer>()!.material.color);
        // Every other card keeps its bonus locked.
        var other = s.shopping.transform.Find("Collection02")!;
        Assert.StartsWith("locked02", other.GetChild(4).GetComponent<ItemProperties>()!.condition);
        Assert.False(s.button_MoreGames_2.GetChild(4).GetComponent<BoxCollider>()!.enabled);
        Assert.True(s.button_MoreGames_2.GetChild(3).GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void A_card_tapped_in_the_shop_opens_in_the_collection_view_over_the_base_outfit()
    {
        using var stage = new ShopStage(null, 0);
        var s = stage.S;
        s.OpenShop();
        // Read after OpenShop, unlike in the first test, so the offset below covers just the step
        // from shop to card: 30 left and no change in height.
        var camera = s.transform.position;
        var card = s.shopping!.transform.Find("Collection05")!;
        var place = card.position;

        // Stands in for the touch: the handler learns which card was tapped from this field, so it
        // has to be set first.
        s.clickedItem = "Collection05";
        s.CollectionCardTap();

        Assert.Same(card.gameObject, s.collectionLastClicked);
        Assert.Equal(camera + new Vector3(-30f, 0f, 0f), s.transform.position);
        Assert.Equal(place.X - 30f, card.position.X);
        Assert.False(card.GetComponent<BoxCollider>()!.enabled);
        Assert.True(s.button_Next_4.GetChild(4).gameObject.activeSelf);
        Assert.False(s.button_Next_4.GetChild(5).gameObject.activeSelf);
        Assert.True(s.dollCollider.enabled);
        Assert.Equal(new Vector3(-54f, -4f, 38f), s.background.position);
        // Item 0 is saved as bought, yet its tag is expected to be active as well; on the way in
        // from a locked top an owned item's tag is hidden.
        for (int i = 0; i < 4; i++) Assert.True(stage.Tag(i).gameObject.activeSelf);
    }
}
