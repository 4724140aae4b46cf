using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The popups are built for a 9:16 view, as the shops are: in a narrower one each shrinks evenly about
/// its middle until it fits the view's width, so its edges, its buttons and its close mark stay in view.
/// </summary>
public sealed partial class Scrolling
{
    // The post panel's template, which each new post panel is copied from, and the one open now.
    IEnumerable<GameObject> Popups =>
        new[] { quitHolder, buyMoney, dailyRewards, discount, rateHolder, lumoraAd, postButtonPrefab, postText! }.Where(p => p != null);

    void FitPopupsToView()
    {
        foreach (var popup in Popups) popup.transform.localScale = ShopFit * Vector3.One;
    }
}
