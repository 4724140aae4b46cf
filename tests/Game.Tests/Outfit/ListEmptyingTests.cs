/*
 * Checks how the controller clears a list of swatches and takes its selectors off entries.
 * DeleteChilds2 must rescue the selector from the swatch that carries it, empty the list within
 * the call, move the list away and, depending on what was picked last, commit the worn colour.
 * resetSelectors does the detaching for the thumbnails. No frames are run, so each effect has to
 * be visible as soon as the call returns.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Outfit;

public class ListEmptyingTests
{
    static readonly Color Green = new(0.1f, 0.8f, 0.3f, 1f);

    /// <summary>
    /// Needs at least one swatch, since the trousers selector is hung on the first. The position
    /// has three different values, so a change to any axis shows.
    /// </summary>
    static GameObject List(DollFixture f, string holder, params string[] swatches)
    {
        var list = new GameObject(holder);
        list.transform.position = new Vector3(3f, -2f, 7f);
        foreach (var name in swatches) new GameObject(name).transform.SetParent(list.transform, false);
        f.S.selectorColorPants.SetParent(list.transform.GetChild(0), false);
        return list;
    }

    /// <summary>
    /// The colour sits on the second of two materials. Emptying copies it to curColorPants, turns
    /// the first material black and resets the rim from red to 0.65 white.
    /// </summary>
    [Fact]
    public void Emptying_a_trousers_picker_commits_the_worn_colour_and_empties_it_at_once()
    {
        using var f = new DollFixture(BaseOutfit.Trousers);
        var s = f.S;
        var list = List(f, "colorHolderPants", "1 Colorpantalone03_mini_fin_sk -> 0", "2 Colorpantalone03_mini_fin_sk -> 1");
        f.Looks(BaseOutfit.Trousers)[1].color = Green;
        f.Looks(BaseOutfit.Trousers)[1].SetColor("_RimColor", Color.red);
        s.lastWasTexture = true;

        s.DeleteChilds2(list);

        Assert.Equal(0, list.transform.childCount);
        // Only the height changes: y goes from -2 to 9.3, while x and z stay.
        Assert.Equal(new Vector3(3f, 9.3f, 7f), list.transform.position);
        Assert.Null(s.selectorColorPants.parent);
        Assert.Equal(DollFixture.Parked, s.selectorColorPants.position);
        Assert.Equal(Green, s.curColorPants);
        Assert.Equal(Color.black, f.Looks(BaseOutfit.Trousers)[0].color);
        Assert.Equal(Color.white * 0.65f, f.Looks(BaseOutfit.Trousers)[1].GetColor("_RimColor"));
    }

    /// <summary>
    /// Here lastWasTexture is not set and the mesh has one material. The list is emptied all the
    /// same, but curColorPants keeps its default value and not Green.
    /// </summary>
    [Fact]
    public void A_colour_picked_last_from_the_colours_is_not_committed()
    {
        using var f = new DollFixture();
        var s = f.S;
        var list = List(f, "colorHolderPants", "1 Colorpantalone03_mini_fin_sk -> 0");
        f.Look(BaseOutfit.Trousers).color = Green;

        s.DeleteChilds2(list);

        Assert.Equal(0, list.transform.childCount);
        Assert.Equal(DollFixture.Parked, s.selectorColorPants.position);
        Assert.Equal(default, s.curColorPants);
    }

    /// <summary>
    /// With no children the call must do nothing at all: the list keeps its place and the selector
    /// is not parked.
    /// </summary>
    [Fact]
    public void An_empty_list_is_left_where_it_is()
    {
        using var f = new DollFixture();
        var list = new GameObject("colorHolderTop");
        list.transform.position = new Vector3(1f, 2f, 3f);
        f.S.selectorColorTop.position = Vector3.One;

        f.S.DeleteChilds2(list);

        Assert.Equal(new Vector3(1f, 2f, 3f), list.transform.position);
        Assert.Equal(Vector3.One, f.S.selectorColorTop.position);
    }

    /// <summary>
    /// The selectors go to the parking place, but the press marker does not: it is detached, keeps
    /// (0, 0, 1) and is switched off.
    /// </summary>
    [Fact]
    public void Parking_the_selectors_takes_them_and_the_press_marker_off_their_entries()
    {
        using var f = new DollFixture();
        var s = f.S;
        var thumbnail = new GameObject("majica05_fin_sk").transform;
        s.selectorTop.SetParent(thumbnail, false);
        s.selectorSminka.SetParent(thumbnail, false);
        s.ButtonPressed.SetParent(thumbnail, false);
        s.ButtonPressed.localPosition = new Vector3(0f, 0f, 1f);

        s.resetSelectors();

        Assert.Equal(0, thumbnail.childCount);
        Assert.Equal(DollFixture.Parked, s.selectorTop.position);
        Assert.Equal(DollFixture.Parked, s.selectorSminka.position);
        Assert.Equal(new Vector3(0f, 0f, 1f), s.ButtonPressed.position);
        Assert.False(s.ButtonPressed.gameObject.activeSelf);
    }
}
