using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Shop;

public class CollectionBuyTests
{
    // Each case: coins above or below the top's price.
    public static TheoryData<int, bool> Balances => new()
    {
        { 500, true },
        { 0, true },
        { -1, false },
    };

    [Theory, MemberData(nameof(Balances))]
    public void The_buy_button_takes_the_price_and_saves_the_purchase_only_when_the_coins_reach(int coinsOverPrice, bool bought)
    {
        int price = ItemPrices.Of(ShopStage.LockedTop, "01");
        float balance = price + coinsOverPrice;
        using var stage = new ShopStage(balance);
        var s = stage.S;
        stage.TapLockedTop();
        Assert.Equal(price, stage.Price(0));

        stage.W.Tap("Button_BuyItem");
        stage.W.Frames(1);

        Assert.Equal(bought, stage.Owned(0));
        Assert.Equal(bought, stage.W.Prefs.HasKey(ShopStage.LockedTop));
        float left = bought ? coinsOverPrice : balance;
        Assert.Equal(left, s.money);
        Assert.Equal(Scrolling.MoneyText(left), s.money_text.text);
        // The greyed button of a bought item reads OWNED instead of BUY, never blank.
        var labels = s.button_BuyItem.transform;
        Assert.Equal((!bought, bought), (labels.GetChild(0).gameObject.activeSelf, labels.GetChild(1).gameObject.activeSelf));
        Assert.Equal("OWNED", labels.GetChild(1).GetComponent<TextMesh>()!.text);
        if (bought)
        {
            Assert.Equal(1, stage.W.Prefs.GetInt(ShopStage.LockedTop));
            Assert.Equal(left, stage.W.Prefs.GetFloat("money"));
            // The purchase went to storage with the balance, not after it.
            Assert.True(stage.Flushed);
            Assert.Equal("-" + Numbers.IntText(price), stage.Text("Money-200"));
            Assert.Equal("", s.prepareForBuy);
            Assert.False(s.button_BuyItem.GetComponent<BoxCollider>()!.enabled);
            // The top is what the doll leaves the view in.
            Assert.Same(s.curTop, s.backupTop);
            Assert.True(s.purchasedTop);
        }
        else
        {
            Assert.Equal(balance, stage.W.Prefs.GetFloat("money"));
            Assert.Equal(ShopStage.LockedTop, s.prepareForBuy);
            // The coin offers come in a frame after the spinner and take it away.
            Assert.Contains("2. button_Store_3.gameObject.SetActive(true)", Debug.RecentLines());
            Assert.False(s.button_Store_3.gameObject.activeSelf);
            Assert.True(s.buyMoney.activeSelf);
            Assert.True(stage.Tag(0).gameObject.activeSelf);

            // The back key leaves the view, and the offers go with it instead of staying over the wardrobe.
            stage.W.Key(27);
            stage.W.Player.Wait(0.6f);
            Assert.True(s.button_Next_4.GetChild(0).gameObject.activeSelf, "the back key did not reach the wardrobe");
            Assert.False(s.buyMoney.activeSelf);
            Assert.False(s.ponistiPopup);
        }
    }

    [Fact]
    public void A_bought_items_tag_vanishes_and_is_made_ready_for_its_next_use()
    {
        using var stage = new ShopStage(1000f);
        stage.TapLockedTop();
        var tag = stage.Tag(0);
        var tags = stage.S.regulatePrices.transform.position;

        stage.W.Tap("Button_BuyItem");
        Assert.True(tag.gameObject.activeSelf);
        Assert.Equal(tags + new Vector3(0f, 0f, -5f), stage.S.regulatePrices.transform.position);
        Assert.False(tag.GetChild(1).gameObject.activeSelf);

        stage.W.Player.Wait(0.6f);
        Assert.False(tag.gameObject.activeSelf);
        Assert.Equal(tags, stage.S.regulatePrices.transform.position);
        Assert.Equal(new Vector3(-2f, 2f, -2f), tag.localScale);
        Assert.Equal(Color.white, tag.GetComponent<Renderer>()!.material.color);
        Assert.True(tag.GetChild(1).gameObject.activeSelf);
    }

    [Fact]
    public void Buying_the_fourth_item_frees_the_bonus_item_and_plays_the_bonus_panel()
    {
        using var stage = new ShopStage(1000f, 1, 2, 3);
        var s = stage.S;
        stage.TapLockedTop();
        // Three owned: buy-all is no longer offered.
        Assert.False(s.button_Next_4.GetChild(4).GetComponent<BoxCollider>()!.enabled);
        var bonus = stage.Item(4);

        stage.W.Tap("Button_BuyItem");
        stage.W.Frames(1);

        Assert.True(bonus.GetChild(0).gameObject.activeSelf);
        Assert.False(bonus.GetChild(1).gameObject.activeSelf);
        Assert.False(stage.Tag(4).gameObject.activeSelf);
        Assert.Equal(1, stage.W.Prefs.GetInt(bonus.name));
        Assert.True(stage.Flushed);
        Assert.True(s.kupioKolekciju);
        Assert.False(s.button_BuyItem.activeSelf);
        var panel = s.CompletionBonus.parent!.gameObject;
        Assert.True(panel.activeSelf);
        var model = stage.W.Object("collectionBonusModelThumb");
        Assert.Same(bonus.GetComponent<Renderer>()!.sharedMaterial, model.GetComponent<Renderer>()!.sharedMaterial);
        // The bonus shoes go into the outfit the doll leaves in, in dark grey.
        Assert.Equal(bonus.name, s.backupShoes!.name);
        Assert.Equal(Color.FromBytes(36, 36, 36), s.backupShoes.GetComponent<Renderer>()!.material.color);

        stage.W.Player.Wait(2.3f);
        Assert.True(panel.activeSelf);
        stage.W.Player.Wait(0.4f);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void An_owned_item_or_no_item_awaiting_a_buy_buys_nothing()
    {
        using var stage = new ShopStage(1000f);
        var s = stage.S;
        stage.TapLockedTop();
        stage.W.Tap("Button_BuyItem");
        stage.W.Frames(20);
        float after = s.money;

        // Nothing awaits a buy now; and an owned item awaiting one is not bought again.
        stage.S.button_BuyItem.GetComponent<BoxCollider>()!.enabled = true;
        stage.W.Tap("Button_BuyItem");
        s.prepareForBuy = ShopStage.LockedTop;
        stage.W.Tap("Button_BuyItem");
        stage.W.Frames(1);

        Assert.Equal(after, s.money);
        Assert.Equal(after, stage.W.Prefs.GetFloat("money"));
    }
}
