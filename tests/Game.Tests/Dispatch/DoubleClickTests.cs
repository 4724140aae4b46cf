using System.Numerics;
using System.Text.Json.Nodes;

namespace Game.Tests;

/// <summary>A desktop double click on a bar button does what one click does, where the click brings something else to the same spot.</summary>
public class DoubleClickTests
{
    // The screen clicked on (2 wardrobe, 3 studio, 4 preview) and the button; what the first click brings to its spot.
    public static TheoryData<int, string> Buttons => new()
    {
        { 2, "Button__Next" },       // PHOTO: the studio's SNAP
        { 2, "Button_StoreGetJar" }, // SHOP: the shop view's tab
        { 2, "BottomMenu1" },        // the coin pill: the coin offers' backdrop, whose tap closes them
        { 3, "Button_Camera_On" },   // SNAP: the preview's SHARE
        { 3, "Button_Back" },        // BACK: the wardrobe's MORE
        { 4, "Button_Back" },        // BACK: the studio's own BACK
    };

    [Theory, MemberData(nameof(Buttons))]
    public void A_double_click_ends_where_one_click_does(int screen, string button)
    {
        var once = After(screen, button, clicks: 1);
        var twice = After(screen, button, clicks: 2);

        Assert.Equal(once.ToJsonString(), twice.ToJsonString());
    }

    [Fact]
    public void Quick_clicks_on_a_button_that_stays_in_place_each_count()
    {
        using var st = new Studio();
        st.Enter();
        DoubleClick(st.W, "ArrowRight");
        st.W.Pause();
        Assert.Equal(2, st.S.pozpoz);
    }

    [Fact]
    public void A_click_after_the_back_key_counts_however_soon()
    {
        using var st = new Studio();
        st.Enter();
        st.W.Tap("Button_Camera_On");
        st.W.Key(27);
        st.W.Tap("Button_Camera_On");
        Assert.Equal(2, st.S.N0Clicks);
    }

    /// <summary>What a player can see after clicking <paramref name="button"/> on <paramref name="screen"/>, quickly, <paramref name="clicks"/> times.</summary>
    static JsonObject After(int screen, string button, int clicks)
    {
        using var st = new Studio();
        if (screen >= 3) st.Enter();
        if (screen == 4) st.TakePhoto();
        st.W.Pause();
        Assert.Equal(screen, st.S.skinIsSelected);

        if (clicks == 1) st.W.Tap(button);
        else DoubleClick(st.W, button);
        st.W.Player.Wait(1.5f);

        var state = st.W.State();
        return new JsonObject
        {
            ["screen"] = state["screen"]!.DeepClone(),
            ["shown"] = state["shown"]!.DeepClone(),
            ["money"] = state["money"]!.DeepClone(),
            ["photos"] = st.S.N0Clicks,
            ["host"] = new JsonArray(st.Host.Calls.Select(c => (JsonNode?)(c.method + " " + string.Join(' ', c.args))).ToArray()),
        };
    }

    /// <summary>Two presses and releases a frame apart at the spot where <paramref name="button"/> is now.</summary>
    static void DoubleClick(Wardrobe w, string button)
    {
        var at = w.ScreenPointOf(button);
        var spot = new Vector2(at.X, at.Y);
        for (int click = 0; click < 2; click++)
        {
            w.Pointer(spot, held: true);
            w.Frames(1);
            w.Pointer(spot, held: false);
            w.Frames(1);
        }
    }
}
