/*
 * Checks that a wardrobe resized while running ends up laid out like one started at the new size.
 * Fresh starts a game at the target shape and records it with Where; the test then takes a running
 * game through the same taps and waits, resizes it, and compares the two with SameLayout. The last
 * test checks a scrolled list, whose height must survive the resize while its sideways place
 * follows the new width.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public class RelayoutTests
{
    // The wardrobe's view-placed objects, the studio's controls and a category tile.
    static readonly string[] Placed =
    {
        "SideMenu", "AllCategoriesHolder", "3Kat__Top", "InventoryPanel", "ColorPickerBound", "HairScrollerHolder",
        "Button_Back_1", "Button_Next_4", "Button_MoreGames_2", "BottomMenu1", "IconHolder", "Watermark", "NoInternetConnection",
        "ArrowLeft", "ArrowRight", "Kamera1",
    };

    /// <summary>
    /// A name that is not found is left out instead of failing here; SameLayout compares the names
    /// too, so an object present in only one of the games is still caught. The values are copies,
    /// so they can be used after the wardrobe is disposed, as Fresh needs.
    /// </summary>
    static Dictionary<string, Vector3> Where(Wardrobe w)
    {
        var at = new Dictionary<string, Vector3>();
        foreach (var name in Placed)
            if (GameObject.Find(name) is { } go) at[name] = go.transform.position;
        // This entry is a size, not a position, as the pick box changes its width with the window.
        at["pick box"] = w.Controller.dollCollider.size;
        return at;
    }

    /// <summary>
    /// Runs a single frame after the change, so the new layout has to be complete within that
    /// frame.
    /// </summary>
    static void Resize(Wardrobe w, int width, int height)
    {
        w.Runtime.ScreenWidth = width;
        w.Runtime.ScreenHeight = height;
        w.Frames(1);
    }

    static void SameLayout(Dictionary<string, Vector3> expected, Dictionary<string, Vector3> actual)
    {
        // Comparing the names first also keeps the lookup below from throwing on a missing one.
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (name, at) in expected)
            Assert.True(Vector3.Distance(at, actual[name]) < 1e-3f, $"{name}: {actual[name]}, a start at this shape puts it at {at}");
    }

    /// <summary>Where everything stands in a game started at this shape, in the wardrobe or after the way into the studio.</summary>
    static Dictionary<string, Vector3> Fresh(int width, int height, bool studio, bool back = false)
    {
        using var w = new Wardrobe(width, height);
        w.Frames(2);
        if (studio) GoToStudio(w);
        if (back) GoBack(w);
        return Where(w);
    }

    static void GoToStudio(Wardrobe w)
    {
        w.Tap("Button__Next");
        w.Frames(45);
    }

    static void GoBack(Wardrobe w)
    {
        w.Tap("Button_Back");
        w.Frames(45);
    }

    [Theory]
    [InlineData(540, 960, 600, 960)]
    [InlineData(540, 960, 450, 960)]
    [InlineData(600, 960, 540, 1200)]
    public void AResizedWardrobeStandsAsOneStartedAtTheNewShape(int width, int height, int newWidth, int newHeight)
    {
        var expected = Fresh(newWidth, newHeight, studio: false);
        using var w = new Wardrobe(width, height);
        w.Frames(2);
        Resize(w, newWidth, newHeight);
        SameLayout(expected, Where(w));
    }

    [Fact]
    public void AResizeInTheStudioHoldsThereAndOnTheWayBack()
    {
        var studio = Fresh(600, 960, studio: true);
        // The way back is held against a game that made the same trip, not a plain start, so
        // whatever the trip itself moves is the same on both sides.
        var back = Fresh(600, 960, studio: true, back: true);
        using var w = new Wardrobe(540, 960);
        w.Frames(2);
        GoToStudio(w);
        Resize(w, 600, 960);
        SameLayout(studio, Where(w));
        GoBack(w);
        SameLayout(back, Where(w));
    }

    [Fact]
    public void AScrolledListStaysScrolledThroughAResize()
    {
        float listX;
        using (var fresh = new Wardrobe(450, 960))
        {
            fresh.Frames(2);
            fresh.Tap("3Kat__Top");
            // Only X is taken from this game: its list was never scrolled, so its height says
            // nothing about the other's.
            listX = fresh.Controller.hairScrollerHolder.transform.position.X;
        }
        using var w = new Wardrobe(540, 960);
        w.Frames(2);
        w.Tap("3Kat__Top");
        w.Frames(10);
        w.Drag("majica05_fin_sk", 0f, 300f, 0.5f);
        w.Frames(30);
        var list = w.Controller.hairScrollerHolder.transform;
        float scrolled = list.position.Y;
        // Without a real scroll the height check below would pass with nothing to preserve.
        Assert.True(scrolled > 8.5f, $"the list did not scroll: {scrolled}");
        Resize(w, 450, 960);
        Assert.Equal(scrolled, list.position.Y, 3);
        Assert.Equal(listX, list.position.X, 3);
    }
}
