using Engine;
using Game.Tests.Outfit;

namespace Game.Tests;

/// <summary>In a view narrower than the popups were built for, each popup shrinks to fit it whole.</summary>
public class PopupFitTests
{
    /// <summary>Each popup with the taps that bring it up from the wardrobe.</summary>
    public static TheoryData<string, string[]> Popups => new()
    {
        { "QuitHolder", ["key 27"] },
        { "BuyMoney", ["BottomMenu1"] },
        { "Discount", ["3Kat__Top", "entry " + Shop.ShopStage.LockedTop, "Button_ZbuyAll"] },
        { Scrolling.PostPanelClone, ["Button__Next", "Button_Camera_On", "Button_Share"] },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void APopupStaysWholeInATallNarrowViewAndAsBuiltInAWideOne(string popup, string[] taps)
    {
        foreach (var (width, height) in new[] { (400, 1200), (444, 962), (540, 960) })
        {
            using var w = new Wardrobe(width, height);
            w.Frames(2);
            foreach (var tap in taps)
            {
                if (tap == "key 27") w.Key(27);
                else if (tap.StartsWith("entry ", StringComparison.Ordinal)) w.TapEntry(tap["entry ".Length..]);
                else w.Tap(tap);
                w.Frames(45);
            }
            var root = w.Object(popup).transform;
            var camera = w.Controller.thisCamera;
            // The veil behind a popup is made to reach past every view's sides.
            float view = 2f * camera.orthographicSize * camera.aspect;
            foreach (var look in root.GetComponentsInChildren<Renderer>().Where(r => r.enabled && r.gameObject.activeInHierarchy && r.bounds.size.X < 2f * view))
            {
                float left = camera.WorldToViewportPoint(look.bounds.min).X, right = camera.WorldToViewportPoint(look.bounds.max).X;
                Assert.True(left >= 0f && right <= 1f, $"{popup} at {width}x{height}: {look.name} runs from {left:F3} to {right:F3} of the view's width");
            }
            if (width == 540) Assert.Equal(1f, root.localScale.X);
        }
    }
}
