/*
 * Tests the two tabs that move the picker column between fabrics and plain colours, and when the
 * tabs and the column are shown at all. PickerOpenOn taps through to an open picker, and InReach
 * then judges visibility as a finger would, by screen point and raycast. Tabs glide the list over
 * several frames, so the tests run frames before they read positions.
 */
using Engine;
using Game;
using Game.Tests.Outfit;

namespace Game.Tests.Swatches;

public class PickerTabsTests
{
    const string Top = "majica05_fin_sk";
    // Its first plain colour after the fabrics: palette position 1, free.
    const string FirstPlainColour = "2 Colormajica05_fin_sk -> 1";
    const string FirstFabric = "TeksturaA01majica05_fin_sk";

    /// <summary>
    /// Waits 30 frames after each tap so that the category and then the picker have settled before
    /// a test reads positions from them.
    /// </summary>
    static Wardrobe PickerOpenOn(string category, string entry, Action<PrefStore>? seed = null)
    {
        var w = new Wardrobe(seed: seed);
        w.Frames(2);
        w.TapCategory(category);
        w.Frames(30);
        w.TapEntry(entry);
        w.Frames(30);
        return w;
    }

    // What a player can tap: on the screen, above the bottom bar, and the first thing under the finger.
    static bool InReach(Wardrobe w, string name)
    {
        var at = w.ScreenPointOf(name);
        // The raycast must return the very name asked for, so a swatch hidden behind the cap or
        // another object is out of reach even when its point lies on the screen.
        return at.Y > 0f && at.Y < Screen.height && w.Controller.RaycastFunction(at) == name;
    }

    [Fact]
    public void The_colours_tab_brings_the_plain_colours_into_the_column_and_the_fabrics_tab_takes_it_back()
    {
        using var w = PickerOpenOn("3Kat__Top", Top);
        var s = w.Controller;
        Assert.True(InReach(w, PickerFrame.ColoursTab) && InReach(w, PickerFrame.FabricsTab));
        Assert.False(InReach(w, FirstPlainColour), "the plain colours start below every fabric");
        Assert.True(InReach(w, FirstFabric));

        w.Tap(PickerFrame.ColoursTab);
        w.Frames(30);
        Assert.True(InReach(w, FirstPlainColour), "after the colours tab the first plain colour is in the column");
        Assert.False(InReach(w, FirstFabric));
        w.Tap(FirstPlainColour);
        w.Frames(5);
        // The "-> 1" at the end of the swatch name is the index into the palette.
        Assert.Equal(Palettes.ClothesColors[1], s.curTop!.GetComponent<Renderer>()!.sharedMaterial!.color);
        // The selector hangs on the chosen swatch and the swatch on the list, hence two steps up
        // to the list.
        Assert.Equal(s.colorHolderTop.transform, s.selectorColorTop.parent?.parent);

        w.Tap(PickerFrame.FabricsTab);
        w.Frames(30);
        Assert.True(InReach(w, FirstFabric));
        // The fabrics tab must return the list to its resting height, not just to some place where
        // the first fabric can be reached.
        Assert.Equal(MenuScene.SwatchListRest, s.colorHolderTop.transform.position.Y, 3);
    }

    [Fact]
    public void A_press_takes_the_column_from_its_glide()
    {
        using var w = PickerOpenOn("3Kat__Top", Top);
        var list = w.Controller.colorHolderTop.transform;
        var frame = w.Controller.colorPickerBound.GetComponent<PickerFrame>()!;
        // The goal of the glide is worked out before the tap, while the list is still at rest, for
        // comparison with where the press stops it.
        float target = frame.HeightShowing(list, PickerFrame.FirstColourAfterFabrics(list));
        w.Tap(PickerFrame.ColoursTab);
        w.Frames(1);
        // A finger on the doll, beside the column: the list stays where the press found it.
        w.Pointer(new System.Numerics.Vector2(0.2f * Screen.width, 0.5f * Screen.height), held: true);
        w.Frames(1);
        float held = list.position.Y;
        w.Frames(20);
        w.Pointer(new System.Numerics.Vector2(0.2f * Screen.width, 0.5f * Screen.height), held: false);
        // Frames after the release show that the glide is given up for good and does not resume
        // once the finger lifts.
        w.Frames(20);
        // The press must have caught the list at least 5 units short of its goal; otherwise a
        // glide that had already ended would pass as one that was stopped.
        Assert.True(held < target - 5f, $"pressed at {held}, on the way to {target}");
        Assert.Equal(held, list.position.Y, 3);
    }

    [Fact]
    public void The_tabs_show_only_over_a_list_of_fabrics_and_plain_colours()
    {
        foreach (var (category, entry, tabs) in new[] { ("3Kat__Top", Top, true), ("2Kat__Hair", "frizura01_fin_sk", false), ("5Kat__Dress", "haljina10_fin_sk", false) })
        {
            // Declared inside the loop, so each wardrobe is disposed before the next one is built.
            using var w = PickerOpenOn(category, entry);
            Assert.True(w.Controller.colorPickerBound.gameObject.activeSelf, entry);
            // Tabs count as not shown either when no such object is found or when it is out of a
            // finger's reach.
            Assert.Equal(tabs, GameObject.Find(PickerFrame.ColoursTab) is not null && InReach(w, PickerFrame.ColoursTab));
        }
    }

    [Fact]
    public void A_picker_opened_on_an_empty_list_draws_no_column()
    {
        using var w = PickerOpenOn("7Kat__Carape", "Carapa02");
        var s = w.Controller;
        Assert.True(s.colorPickerBound.gameObject.activeSelf, "the stockings open the picker frame");
        Assert.All(s.colorPickerBound.GetComponentsInChildren<Renderer>(), r => Assert.False(r.enabled, r.name));

        // Opening a picker that does have swatches must switch the renderers back on, so hiding
        // them for the empty list may not be lasting.
        w.TapCategory("3Kat__Top");
        w.Frames(30);
        w.TapEntry(Top);
        w.Frames(30);
        Assert.True(s.colorPickerBound.Find(MenuScene.PickerCap)!.GetComponent<Renderer>()!.enabled);
        Assert.True(s.colorPickerBound.GetChild(0).GetComponent<Renderer>()!.enabled);
    }
}
