using System.Numerics;
using Engine;

namespace Game;

/// <summary>The buy-coins panel with its three earn tiles, and the daily-reward panel.</summary>
public static class CoinPanelsScene
{
    public static void Build(Scrolling s)
    {
        BuyMoney();
        DailyRewards();
    }

    static void BuyMoney()
    {
        var panel = SceneKit.Root("BuyMoney", new Vector3(0f, 0.3f, -2f));
        SceneKit.Button("zBuyMoneyPlane", panel.transform, new Vector3(0f, 0f, 0.4f), new Vector2(40f, 40f), UiLook.Panel(UiLook.Shade));
        var back = PopupKit.Card("zBackground2", panel.transform, new Vector3(0f, 0f, 0.2f), new Vector2(11.5f, 13f), UiLook.Blush);
        back.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.2f);
        PopupKit.Clip(back, "BuyCoinsBGDAnimation");
        var title = SceneKit.Text("zTitleText", panel.transform, new Vector3(0f, 5.2f, 0f), "GET COINS", 1f, UiLook.RoseDeep);
        PopupKit.Clip(title.gameObject, "CompletionBonusTextAnimation");
        PopupKit.Button("Paket_TapJoy", panel.transform, new Vector3(0f, 2.6f, 0f), new Vector2(9f, 2.2f), UiLook.PlumLight, "Offers: earn coins");
        PopupKit.Button("Paket_AdColony", panel.transform, new Vector3(0f, 0f, 0f), new Vector2(9f, 2.2f), UiLook.Rose, "Watch a video");
        PopupKit.Button("Paket_FacebookLike", panel.transform, new Vector3(0f, -2.6f, 0f), new Vector2(9f, 2.2f), UiLook.Mint, "Like us: +500");
    }

    /// <summary>Children 0 to 10 the panel's contents (five days, title, amount, button), then its backdrop and text.</summary>
    static void DailyRewards()
    {
        var panel = SceneKit.Root("DailyRewards", new Vector3(0f, 1f, -2.5f));
        for (int day = 1; day <= 5; day++)
        {
            var tile = PopupKit.Card("Day" + day, panel.transform, new Vector3(-4.4f + 2.2f * (day - 1), 1.5f, 0f), new Vector2(2f, 2.6f), UiLook.Gold);
            SceneKit.Text("DayLabel", tile.transform, new Vector3(0f, 0.25f, -0.1f), "DAY " + day, 0.4f, UiLook.Ink).transform.localScale = new Vector3(0.5f, 1f / 2.6f, 1f);
        }
        SceneKit.Text("DailyTitle", panel.transform, new Vector3(0f, 4.4f, -0.1f), "DAILY REWARD", 0.9f, UiLook.RoseDeep);
        SceneKit.Text("DailyAmount", panel.transform, new Vector3(0f, -1.2f, -0.1f), "0", 0.9f, UiLook.Ink);
        PopupKit.Button("z_OK", panel.transform, new Vector3(0f, -3.6f, -0.1f), new Vector2(4f, 1.5f), UiLook.Rose, "OK");
        SceneKit.Node("DailyGlow", panel, new Vector3(0f, 1.5f, 0.1f));
        SceneKit.Node("DailyStars", panel, new Vector3(0f, 4.4f, -0.2f));
        SceneKit.Node("DailyMarker", panel, new Vector3(-4.4f, 1.5f, -0.2f));
        var back = PopupKit.Card("zBackgroundDaily", panel.transform, new Vector3(0f, 0f, 0.2f), new Vector2(12.5f, 11f), UiLook.Blush);
        PopupKit.Clip(back, "DailyBackground");
        var text = SceneKit.Text("zDailyText", panel.transform, new Vector3(0f, -5f, -0.1f), "Come back tomorrow for more!", 0.45f, UiLook.Ink);
        PopupKit.Clip(text.gameObject, "DailyText");
    }
}
