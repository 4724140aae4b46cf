using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Lays the menus out again when the view changes shape while the game runs, wherever the player
/// is: each object the layout places moves by what the new layout changes, so a scrolled list
/// stays scrolled and a screen's own moves of the bar's buttons stay made.
/// </summary>
public sealed partial class Scrolling
{
    readonly Dictionary<Transform, (Vector3 position, Vector3 scale)> laidOut = new();
    Vector3 layoutHome;

    /// <summary>The pick box of the overview: as wide as the view at the doll, 12 on a 9:16 screen.</summary>
    static Vector3 OverviewPickBox() => new(Camera.main!.aspect * 12f / 0.5625f, 19f, 1f);

    Transform CoinPill => bottomHolder.transform.Find(BottomBarScene.CoinPillName)!;

    /// <summary>What the view's shape places, each parent before what it holds.</summary>
    Transform[] ViewPlaced => new[]
        {
            sideMenu, button_Back_1, button_Next_4, button_MoreGames_2, getJar, button_Store_3,
            button_MoreGames_2.GetChild(3), button_MoreGames_2.GetChild(0), allCategoriesHolder.transform,
            inventoryBound.GetChild(6), inventoryBound.parent!, colorPickerBound.GetChild(0), colorPickerBound,
            colorPickerBound.Find(MenuScene.PickerCap)!, colorPickerBound.Find(MenuScene.PickerTabs)!,
            kategorije.transform, iconHolder.transform, watermark.transform, noInternetConnection.transform, CoinPill,
        }
        .Concat(ListHolders.Concat(SwatchHolders).Select(h => h.transform))
        .ToArray();

    void Remember(IEnumerable<Transform> placed)
    {
        if (laidOut.Count == 0) layoutHome = transform.position;
        foreach (var t in placed) laidOut[t] = (t.position, t.localScale);
    }

    /// <summary>The view has changed shape: the menus follow at once.</summary>
    internal void RelayOut()
    {
        if (laidOut.Count == 0) return;
        var placed = laidOut.Keys.OrderBy(Depth).ToArray();
        var before = placed.Select(t => (t.position, t.localScale)).ToArray();
        var old = placed.Select(t => laidOut[t]).ToArray();

        // The layout is worked out in the wardrobe's place, from where everything stood after the last one.
        var away = transform.position - layoutHome;
        MoveScreen(-away);
        for (int i = 0; i < placed.Length; i++) (placed[i].position, placed[i].localScale) = old[i];
        LayOutForView();
        AlignBarArrow();
        if (ucitanePozadine) PlaceStudioControls(thisCamera.ViewportToWorldPoint(Vector3.Zero), thisCamera.ViewportToWorldPoint(Vector3.One));
        MoveScreen(away);

        for (int i = 0; i < placed.Length; i++)
        {
            var now = laidOut[placed[i]];
            placed[i].position = before[i].position + now.position - old[i].position;
            placed[i].localScale = before[i].localScale + now.scale - old[i].scale;
        }

        FitShopsToView();
        var overview = OverviewPickBox();
        if (dollCollider.size == colliderAspectSize) dollCollider.size = overview;
        if (lastColliderSize == colliderAspectSize) lastColliderSize = overview;
        colliderAspectSize = overview;
    }

    static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.parent; p is not null; p = p.parent) depth++;
        return depth;
    }
}
