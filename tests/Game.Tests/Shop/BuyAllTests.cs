/*
 * Plays through the discount screen that BUY ALL opens over a collection: what it covers, what YES
 * and NO do to coins, ownership and storage, and how it stacks with the no-internet notice. A test
 * opens a ShopStage with a balance and the indexes of items already owned, taps the locked top to
 * enter the collection, then taps BUY ALL. It waits 1.4 s before answering, because the answers
 * appear only after 1.35 s. Money is compared as exact floats, so expected sums must be built in
 * the game's own order.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Shop;

public class BuyAllTests
{
    /// <summary>The card's unowned priced items summed as the screen sums them, and 90 % of each.</summary>
    static (float full, float discounted) Sums(ShopStage stage, params int[] items)
    {
        float full = 0f, discounted = 0f;
        foreach (var i in items)
        {
            full += stage.Price(i);
            // Discounts item by item. Taking 90 % of the total instead could differ in the last
            // bit of the float and fail the exact comparisons.
            discounted += stage.Price(i) * 0.9f;
        }
        return (full, discounted);
    }

    // The screen once stood behind the bar: BACK left its veil over the wardrobe, and SHOP and BUY ALL
    // stayed live. While it is up, the bar's buttons are covered; NO THANKS closes it and frees them.
    [Fact]
    public void The_discount_screen_covers_the_bar_until_it_is_answered()
    {
        using var stage = new ShopStage(1000f, 1, 2);
        var s = stage.S;
        stage.TapLockedTop();
        stage.W.Tap("Button_ZbuyAll");
        stage.W.Player.Wait(1.4f);

        // Each bar button is tapped while covered; its name is the assert message, so a failure
        // tells which one got through.
        foreach (var bar in new[] { "Button_Back2", "Button_ZbuyAll", "Button_StoreGetJar" })
        {
            stage.W.Tap(bar);
            stage.W.Frames(1);
            Assert.True(s.discount.activeSelf, bar);
            // This child is active while the collection is open, so it shows that BACK did
            // nothing; at the end of the test the same child goes off once BACK works again.
            Assert.True(s.button_Back_1.GetChild(1).gameObject.activeSelf, bar);
            Assert.Equal(1000f, s.money);
        }

        stage.W.Tap("Button_DNo");
        // Closing takes several steps after the tap, and the bar is free only when they are over.
        stage.W.Player.Wait(0.5f);
        Assert.False(s.discount.activeSelf);
        stage.W.Tap("Button_Back2");
        stage.W.Frames(1);
        Assert.False(s.button_Back_1.GetChild(1).gameObject.activeSelf);
        Assert.Null(GameObject.Find("DiscountVeil"));
    }

    [Fact]
    public void Buy_all_offers_what_is_left_for_ninety_percent_and_yes_buys_it_and_frees_the_bonus()
    {
        using var stage = new ShopStage(1000f, 1, 2);
        var s = stage.S;
        stage.TapLockedTop();
        // Items 1 and 2 are owned from the start and item 4 is the bonus, which has no share in
        // the price, so 0 and 3 are left to pay for.
        var (full, discounted) = Sums(stage, 0, 3);

        stage.W.Tap("Button_ZbuyAll");
        stage.W.Frames(1);
        var screen = s.discount.transform;
        Assert.True(s.discount.activeSelf);
        Assert.True(s.ponistiPopup);
        Assert.Equal(Numbers.FloatText(full), screen.GetChild(1).GetComponent<TextMesh>()!.text);
        Assert.Equal(Numbers.FloatText(discounted), screen.GetChild(0).GetChild(0).GetComponent<TextMesh>()!.text);
        // The answers come last, 1.35 s after the tap.
        Assert.False(screen.GetChild(2).gameObject.activeSelf);
        stage.W.Player.Wait(1.4f);
        Assert.True(screen.GetChild(2).gameObject.activeSelf);
        Assert.Equal(0.25f, screen.GetChild(0).GetChild(0).GetComponent<TextMesh>()!.characterSize);

        stage.W.Tap("Button_DYes");
        stage.W.Frames(1);

        Assert.False(s.discount.activeSelf);
        Assert.False(s.ponistiPopup);
        float left = 1000f;
        // Subtracts each discounted price in turn from 1000, as floats; 1000 - discounted might
        // round differently.
        foreach (var i in new[] { 0, 3 }) left += stage.Price(i) * -0.9f;
        Assert.Equal(left, s.money);
        Assert.Equal(left, stage.W.Prefs.GetFloat("money"));
        Assert.Equal(Scrolling.MoneyText(left), s.money_text.text);
        Assert.Equal("-" + Numbers.FloatText(discounted), stage.Text("Money-200"));
        // All five are owned and stored as 1: the two from before, the two just paid for and the
        // bonus freed by completing the set.
        for (int i = 0; i < 5; i++)
        {
            Assert.True(stage.Owned(i));
            Assert.Equal(1, stage.W.Prefs.GetInt(ShopStage.Table.Items[i].Name));
        }
        Assert.Equal("", stage.Item(4).GetComponent<ItemProperties>()!.condition);
        Assert.True(stage.Flushed);
        Assert.True(s.CompletionBonus.parent!.gameObject.activeSelf);
        // With nothing left to offer, BUY ALL no longer takes taps.
        Assert.False(s.button_Next_4.GetChild(4).GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void The_no_internet_notice_over_the_screen_leaves_its_answers_to_the_tap()
    {
        using var stage = new ShopStage(1000f);
        var s = stage.S;
        stage.TapLockedTop();
        stage.W.Tap("Button_ZbuyAll");
        stage.W.Player.Wait(1.4f);
        // The notice goes up after the screen, so the tap on NO has to land with both showing. NO
        // then closes the screen alone and the notice stays.
        ProbeFindsNoConnection(stage);

        stage.W.Tap("Button_DNo");
        stage.W.Player.Wait(0.45f);

        Assert.False(s.discount.activeSelf);
        Assert.False(s.ponistiPopup);
        Assert.True(s.noInternetConnection.activeSelf);
    }

    /// <summary>The probe finds no connection (the harness's address answers nothing) and puts its notice up.</summary>
    static void ProbeFindsNoConnection(ShopStage stage)
    {
        var s = stage.S;
        var probe = s.StartCoroutine(s.checkInternet())!;
        // The probe's request runs in real time, not game time, so the loop sleeps between frames.
        // At the deadline it simply ends, and the asserts below report the failure.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!probe.IsFinished && DateTime.UtcNow < deadline)
        {
            stage.W.Frames(1);
            Thread.Sleep(2);
        }
        Assert.True(s.noInternetConnection.activeSelf);
        Assert.True(GameObject.Find("NotificationBackground")!.GetComponent<Renderer>()!.enabled);
    }

    /// <summary>
    /// Projects two opposite corners and sorts each axis, since a corner that is lowest in the
    /// world need not be lowest on screen: corners at (300, 40) and (100, 90) give (100, 40) to
    /// (300, 90). Two corners are enough only for boxes that face the camera squarely.
    /// </summary>
    static (Vector2 Min, Vector2 Max) OnScreen(Camera camera, Bounds box)
    {
        var a = camera.WorldToScreenPoint(box.min);
        var b = camera.WorldToScreenPoint(box.max);
        return (new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: one ending at x = 100
    /// and one starting there count as apart.
    /// </summary>
    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void The_no_internet_notice_leaves_the_try_on_in_sight_and_a_later_popup_covers_it()
    {
        using var stage = new ShopStage(1000f);
        var s = stage.S;
        stage.TapLockedTop();
        stage.W.Player.Wait(1f);
        ProbeFindsNoConnection(stage);

        // The notice and the top are drawn by different cameras, so their world positions cannot
        // be compared; each box goes through its own camera into shared screen pixels.
        var notice = OnScreen(s.thisCamera, GameObject.Find("NotificationBackground")!.GetComponent<BoxCollider>()!.bounds);
        var tried = OnScreen(s.girlCamera, s.curTop!.GetComponent<Renderer>()!.bounds);
        var coins = OnScreen(s.thisCamera, GameObject.Find(BottomBarScene.CoinPillName)!.GetComponent<BoxCollider>()!.bounds);
        Assert.True(notice.Min.X >= 0f && notice.Max.Y <= Screen.height, $"the notice at {notice} is cut by the screen's edge");
        Assert.False(Overlap(notice, tried), $"the notice at {notice} covers the top tried on at {tried}");
        Assert.False(Overlap(notice, coins), $"the notice at {notice} covers the coin counter at {coins}");

        stage.W.Tap("Button_ZbuyAll");
        stage.W.Player.Wait(1.4f);
        // The discount screen's veil stands nearer the camera than the notice, across all of it.
        var veil = GameObject.Find("DiscountVeil")!.GetComponent<BoxCollider>()!.bounds;
        var panel = GameObject.Find("NotificationBackground")!.GetComponent<BoxCollider>()!.bounds;
        // Smaller z is nearer the camera, so the veil's farthest face must still lie in front of
        // the notice's nearest one. Being in front is not enough by itself, hence the check below
        // that the veil also spans the notice on screen.
        Assert.True(veil.max.Z < panel.min.Z, $"the veil at z {veil.max.Z}, the notice at {panel.min.Z}");
        var veiled = OnScreen(s.thisCamera, veil);
        var shown = OnScreen(s.thisCamera, panel);
        Assert.True(veiled.Min.X <= shown.Min.X && veiled.Min.Y <= shown.Min.Y && veiled.Max.X >= shown.Max.X && veiled.Max.Y >= shown.Max.Y);
    }

    [Fact]
    public void Yes_without_the_coins_buys_nothing_and_keeps_the_popup_for_the_coin_offers()
    {
        using var stage = new ShopStage(100f);
        var s = stage.S;
        stage.TapLockedTop();
        stage.W.Tap("Button_ZbuyAll");
        stage.W.Player.Wait(1.4f);

        stage.W.Tap("Button_DYes");
        stage.W.Frames(1);

        Assert.False(s.discount.activeSelf);
        // The flag stays set although the screen has closed, because the coin offers follow as the
        // next popup; after NO it is cleared.
        Assert.True(s.ponistiPopup);
        Assert.Equal(100f, s.money);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(stage.Owned(i)));
        // HasKey is stricter than reading the value: not even a 0 may have been written for an
        // item.
        Assert.DoesNotContain(ShopStage.Table.Items, item => stage.W.Prefs.HasKey(item.Name));
        // The number in the line tells which path showed the spinner: 3 belongs to this refusal,
        // while a refused single purchase logs 2.
        Assert.Contains("3. button_Store_3.gameObject.SetActive(true)", Debug.RecentLines());
    }

    [Fact]
    public void No_closes_the_screen_in_its_closing_steps()
    {
        using var stage = new ShopStage(1000f);
        var s = stage.S;
        stage.TapLockedTop();
        stage.W.Tap("Button_ZbuyAll");
        stage.W.Player.Wait(1.4f);

        stage.W.Tap("Button_DNo");
        var screen = s.discount.transform;
        // No frame has passed since the tap, so the flag, the hidden answers and the shrunken
        // price text are all changed within the tap itself. Only the screen object waits for the
        // closing steps.
        Assert.False(s.ponistiPopup);
        Assert.False(screen.GetChild(2).gameObject.activeSelf);
        Assert.Equal(0f, screen.GetChild(0).GetChild(0).GetComponent<TextMesh>()!.characterSize);
        Assert.True(s.discount.activeSelf);
        stage.W.Player.Wait(0.45f);
        Assert.False(s.discount.activeSelf);
        Assert.Equal(1000f, s.money);
    }
}
