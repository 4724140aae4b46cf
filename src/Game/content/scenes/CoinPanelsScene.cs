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

    /// <summary>The coins of the five days, in order; the panel's tiles carry them and the daily reward reads them there.</summary>
    public static readonly int[] DailyAmounts = [50, 75, 100, 150, 250];

    public const string DailyVeil = "DailyVeil";

    static void BuyMoney()
    {
        var panel = SceneKit.Root("BuyMoney", new Vector3(0f, 0.3f, -2f));
        SceneKit.Button("zBuyMoneyPlane", panel.transform, new Vector3(0f, 0f, 0.4f), new Vector2(40f, 40f), UiLook.Panel(UiLook.Shade));
        var backSize = new Vector2(11.5f, 13f);
        var back = PopupKit.Card("zBackground2", panel.transform, new Vector3(0f, 0f, 0.2f), backSize, UiLook.Blush);
        back.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.2f);
        Pop(back, "BuyCoinsBGDAnimation", new Vector3(backSize.X, backSize.Y, 1f));
        var title = SceneKit.Text("zTitleText", panel.transform, new Vector3(0f, 5.2f, 0f), "GET COINS", 1f, UiLook.RoseDeep);
        Pop(title.gameObject, "CompletionBonusTextAnimation", Vector3.One);
        CloseMark(title.transform);
        PopupKit.Button("Paket_TapJoy", panel.transform, new Vector3(0f, 2.6f, 0f), new Vector2(9f, 2.2f), UiLook.PlumLight, "Offers: earn coins");
        // Shown by the panel's opening half a second after it came in.
        PopupKit.Button("Paket_AdColony", panel.transform, new Vector3(0f, 0f, 0f), new Vector2(9f, 2.2f), UiLook.Rose, "Watch a video").SetActive(false);
        PopupKit.Button("Paket_FacebookLike", panel.transform, new Vector3(0f, -2.6f, 0f), new Vector2(9f, 2.2f), UiLook.Mint, "Like us: +500");
    }

    /// <summary>
    /// Child 0 the title; 1 to 4 the days 2 to 5 not yet reached; 5 day 1; 6 to 9 the days 2 to 5
    /// reached, hidden until the streak gets there; 10 the button. Each day's child 0 holds its coins.
    /// Then the backdrop and the closing line, whose clips bring the panel in and out, and last the
    /// veil: the reward waits for its OK, and nothing behind it answers meanwhile.
    /// </summary>
    static void DailyRewards()
    {
        var panel = SceneKit.Root("DailyRewards", new Vector3(0f, 1f, -2.5f));
        SceneKit.Text("DailyTitle", panel.transform, new Vector3(0f, 4.4f, -0.1f), "DAILY REWARD", 0.9f, UiLook.RoseDeep);
        for (int day = 2; day <= 5; day++) DayTile("DayAhead" + day, panel, day, UiLook.PlumLight, 0f);
        DayTile("Day1", panel, 1, UiLook.Gold, 0f);
        for (int day = 2; day <= 5; day++) DayTile("Day" + day, panel, day, UiLook.Gold, -0.05f).SetActive(false);
        PopupKit.Button("z_OK", panel.transform, new Vector3(0f, -3.2f, -0.1f), new Vector2(4f, 1.5f), UiLook.Rose, "OK");
        var back = SceneKit.Node("zBackgroundDaily", panel, new Vector3(0f, 0f, 0.2f));
        PopupKit.Card("DailyCard", back.transform, Vector3.Zero, new Vector2(12.5f, 11f), UiLook.Blush);
        Pop(back, "CompletionBonusBGDAnimation", Vector3.One);
        var text = SceneKit.Text("zDailyText", panel.transform, new Vector3(0f, -4.8f, -0.1f), "Come back tomorrow for more!", 0.45f, UiLook.Ink);
        Pop(text.gameObject, "CompletionBonusTextAnimation", Vector3.One);
        PopupKit.Veil(DailyVeil, panel.transform, new Vector3(0f, 0f, 0.4f));
    }

    static GameObject DayTile(string name, GameObject panel, int day, Color colour, float z)
    {
        var size = new Vector2(2f, 2.6f);
        var tile = PopupKit.Card(name, panel.transform, new Vector3(-4.4f + 2.2f * (day - 1), 1.2f, z), size, colour);
        var amount = SceneKit.Text("DayCoins", tile.transform, new Vector3(0f, -0.2f, -0.1f), Numbers.IntText(DailyAmounts[day - 1]), 0.5f, UiLook.Ink);
        amount.transform.localScale = new Vector3(1f / size.X, 1f / size.Y, 1f);
        var label = SceneKit.Text("DayLabel", tile.transform, new Vector3(0f, 0.25f, -0.1f), "DAY " + day, 0.4f, UiLook.Ink);
        label.transform.localScale = new Vector3(1f / size.X, 1f / size.Y, 1f);
        return tile;
    }

    /// <summary>
    /// A close mark in the card's top corner, coming in with the title. It takes no tap itself: a tap
    /// there lands on the card, which closes the panel.
    /// </summary>
    static void CloseMark(Transform title)
    {
        var disc = SceneKit.Quad("zCloseMark", title, new Vector3(4.9f, 0.5f, -0.1f), new Vector2(1.2f, 1.2f), UiLook.Disc(UiLook.Plum));
        if (UiLook.Icon("UI/IconClose") is { } cross)
            SceneKit.Quad("zCloseMarkIcon", disc.transform, new Vector3(0f, 0f, -0.05f), new Vector2(0.55f, 0.55f), cross);
    }

    /// <summary>
    /// The popups' in-and-out clip, around the object's own scale: in during the first half, resting
    /// at the middle, out during the second half.
    /// </summary>
    static void Pop(GameObject go, string clip, Vector3 scale)
    {
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(new ClipBuilder(clip, 1f).Scale("",
            (0f, scale * 0.01f), (0.35f, scale * 1.06f), (0.5f, scale), (0.65f, scale * 1.06f), (1f, scale * 0.01f)).Build());
        anim.clip = anim.GetClip(clip);
    }
}
