/*
 * Plays the wardrobe as a player does, tapping a category and then thumbnails, and checks what the
 * doll wears and what the controller shows around it. Start opens the wardrobe and Wear makes one
 * full choice, with frames run after each tap so that the scene can react. Owned garments are worn
 * and open their colour picker, while locked ones are tried on for a purchase or refused. The
 * try-on tests then call the controller's undo and snapshot methods directly and compare the doll
 * with the outfit noted beforehand.
 */
using Engine;
using Game;

namespace Game.Tests.Outfit;

public class GarmentPutOnTests
{
    const string Hair = "frizura01_fin_sk";
    const string LeftBaseShoe = "obuca13_L_fin_sk";
    static readonly string[] Base = [Hair, BaseOutfit.Top, BaseOutfit.Trousers, BaseOutfit.Shoes, LeftBaseShoe];

    /// <summary>
    /// The caller owns the wardrobe and must dispose it.
    /// </summary>
    static Wardrobe Start()
    {
        var w = new Wardrobe();
        w.Frames(2);
        return w;
    }

    /// <summary>
    /// The category has to be opened first, because TapEntry searches the list that is then on
    /// screen, scrolling until the thumbnail can be hit.
    /// </summary>
    static void Wear(Wardrobe w, string menu, string thumbnail)
    {
        w.TapCategory(menu);
        w.Frames(30);
        w.TapEntry(thumbnail);
        w.Frames(30);
    }

    // Each case: the thumbnails tapped in turn (menu, entry), then the garments the doll shows.
    public static TheoryData<string[], string[]> Rules => new()
    {
        { ["3Kat__Top", "majica05_fin_sk"], [Hair, "majica05_fin_sk", BaseOutfit.Trousers, BaseOutfit.Shoes, LeftBaseShoe] },
        { ["4Kat__Pants", "pantalone01_plitke_fin_sk"], [Hair, BaseOutfit.Top, "pantalone01_plitke_fin_sk", BaseOutfit.Shoes, LeftBaseShoe] },
        { ["5Kat__Dress", "haljina10_fin_sk"], [Hair, "haljina10_fin_sk", BaseOutfit.Shoes, LeftBaseShoe] },
        { ["6Kat__Shoes", "obuca01_R_fin_sk"], [Hair, BaseOutfit.Top, BaseOutfit.Trousers, "obuca01_R_fin_sk", "obuca01_L_fin_sk"] },
        // From a dress back to separates: the other half comes back as the base garment.
        { ["4Kat__Pants", "pantalone01_plitke_fin_sk", "5Kat__Dress", "haljina10_fin_sk", "3Kat__Top", "majica05_fin_sk"],
            [Hair, "majica05_fin_sk", BaseOutfit.Trousers, BaseOutfit.Shoes, LeftBaseShoe] },
        { ["3Kat__Top", "majica05_fin_sk", "5Kat__Dress", "haljina01_skracena_fin_sk", "4Kat__Pants", "pantalone01_plitke_fin_sk"],
            [Hair, BaseOutfit.Top, "pantalone01_plitke_fin_sk", BaseOutfit.Shoes, LeftBaseShoe] },
        // A top and trousers leave each other on.
        { ["3Kat__Top", "majica05_fin_sk", "4Kat__Pants", "pantalone01_plitke_fin_sk"],
            [Hair, "majica05_fin_sk", "pantalone01_plitke_fin_sk", BaseOutfit.Shoes, LeftBaseShoe] },
    };

    /// <summary>
    /// The taps array is flat, menu then entry, so the loop steps by two: four strings are two
    /// choices. Both sides are sorted because Worn follows the doll's child order and the cases do
    /// not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void Tapping_owned_thumbnails_dresses_the_doll_under_the_slot_rules(string[] taps, string[] shown)
    {
        using var w = Start();
        for (int i = 0; i < taps.Length; i += 2) Wear(w, taps[i], taps[i + 1]);

        Assert.Equal(shown.Order(), w.Worn().Order());
    }

    /// <summary>
    /// The same thumbnail is tapped three times: the first tap wears the top and opens the picker,
    /// the second closes it with the top still worn, and the third opens it again.
    /// </summary>
    [Fact]
    public void An_owned_top_opens_its_colour_picker_and_a_second_tap_closes_it()
    {
        using var w = Start();
        var s = w.Controller;
        // The top was given the list's second colour earlier.
        w.DollMesh("majica05_fin_sk").GetComponent<Renderer>()!.material.color = s.colorsC[1];
        Wear(w, "3Kat__Top", "majica05_fin_sk");

        Assert.Same(w.DollMesh("majica05_fin_sk"), s.curTop);
        Assert.True(s.colorPickerBound.gameObject.activeSelf);
        Assert.True(s.colorHolderTop.activeSelf);
        var swatches = s.colorHolderTop.transform;
        // A swatch name holds its place counted from 1, the garment, and its index counted from 0,
        // so the first is "1 Color... -> 0".
        Assert.Equal("1 Colormajica05_fin_sk -> 0", swatches.GetChild(0).name);
        // The sum is 38, the same count expected after the picker is opened again below.
        Assert.Equal(1 + 19 + 17 + 1, swatches.childCount);
        Assert.Equal("majica05_fin_sk", s.previousItemName);
        Assert.False(s.firstTop);
        Assert.Equal(s.camPositions[9], s.camGirl.transform.position);
        // The top was tinted with colorsC[1], so the selector has to be found on the swatch with
        // index 1, the second in the list.
        Assert.Equal("2 Colormajica05_fin_sk -> 1", s.selectorColorTop.parent?.name);
        Assert.Equal(new System.Numerics.Vector3(1.1f, 1.1f, 1.1f), s.selectorColorTop.localScale);

        w.TapEntry("majica05_fin_sk");
        // Closing gets 60 frames where opening gets 30; by then the list must be empty and the
        // camera back from camPositions[9] to camPositions[1].
        w.Frames(60);
        Assert.False(s.colorPickerBound.gameObject.activeSelf);
        Assert.Equal(0, swatches.childCount);
        Assert.Equal("", s.previousItemName);
        Assert.Equal(s.camPositions[1], s.camGirl.transform.position);
        Assert.Same(w.DollMesh("majica05_fin_sk"), s.curTop);

        w.TapEntry("majica05_fin_sk");
        w.Frames(30);
        Assert.True(s.colorPickerBound.gameObject.activeSelf);
        // The list went from 38 to 0 and back to 38, so reopening builds one full set and leaves
        // nothing doubled.
        Assert.Equal(38, swatches.childCount);
    }

    /// <summary>
    /// The selector is a child of the worn garment's thumbnail, so the check is on its parent: it
    /// must move from one entry to the other when a second top is chosen.
    /// </summary>
    [Fact]
    public void The_worn_thumbnail_carries_its_kinds_selector()
    {
        using var w = Start();
        var s = w.Controller;
        Wear(w, "3Kat__Top", "majica05_fin_sk");
        Assert.Same(w.Object("majica05_fin_sk").transform, s.selectorTop.parent);

        // The picker is still open for the first top. Tapping a different garment must refill it,
        // not close it as a second tap on the same one would.
        w.TapEntry(BaseOutfit.Top);
        w.Frames(30);
        Assert.Same(w.Object(BaseOutfit.Top).transform, s.selectorTop.parent);
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, 1f), s.selectorTop.localPosition);
        // Another garment opens the picker on its own list.
        Assert.True(s.colorPickerBound.gameObject.activeSelf);
        Assert.Equal("1 Colormajica01_fin_sk -> 0", s.colorHolderTop.transform.GetChild(0).name);
    }

    [Fact]
    public void A_locked_top_is_tried_on_for_the_coin_buy_and_the_undo_gives_the_outfit_back()
    {
        using var w = Start();
        var s = w.Controller;
        const string locked = "majica01_shirakragna_fin_sk_bezrukava";
        Wear(w, "3Kat__Top", "majica05_fin_sk");
        var before = w.Worn();

        // From here there are two things to go back to: the base top, held in backupObj, and the
        // outfit with majica05, held in the snapshot.
        w.TapEntry(locked);
        w.Frames(2);
        Assert.Contains(locked, w.Worn());
        Assert.DoesNotContain("majica05_fin_sk", w.Worn());
        Assert.Equal(locked, s.prepareForBuy);
        // The shop tries it over the base outfit; the outfit from before waits in the snapshot.
        Assert.Same(w.DollMesh(BaseOutfit.Top), s.backupObj);
        Assert.False(s.firstTryOn);
        Assert.True(s.button_BuyItem.activeSelf);
        Assert.True(s.button_BuyItem.GetComponent<BoxCollider>()!.enabled);

        // The two steps differ. This one takes off the tried top and returns to the base top;
        // OriginalOutfit after it brings back majica05 and with it the outfit noted in before.
        s.restorePreviousObj();
        Assert.Same(w.DollMesh(BaseOutfit.Top), s.curTop);
        s.OriginalOutfit();
        Assert.Equal(before, w.Worn());
        Assert.Same(w.DollMesh("majica05_fin_sk"), s.curTop);
    }

    [Fact]
    public void Leaving_after_try_ons_puts_the_snapshot_back()
    {
        using var w = Start();
        var s = w.Controller;
        Wear(w, "6Kat__Shoes", "obuca01_R_fin_sk");
        var before = w.Worn();

        // The tap names the right shoe alone; the left one must be shown and coloured along with
        // it.
        w.TapEntry("obuca09_R_fin_sk");
        w.Frames(2);
        Assert.Contains("obuca09_L_fin_sk", w.Worn());
        // Each channel is 36/255, about 0.14, and both meshes of the pair must have it.
        var grey = Color.FromBytes(36, 36, 36);
        Assert.Equal(grey, w.DollMesh("obuca09_R_fin_sk").GetComponent<Renderer>()!.sharedMaterial!.color);
        Assert.Equal(grey, w.DollMesh("obuca09_L_fin_sk").GetComponent<Renderer>()!.sharedMaterial!.color);
        // The shop tried them over the base outfit.
        Assert.Contains(BaseOutfit.Top, w.Worn());

        s.OriginalOutfit();
        Assert.Equal(before, w.Worn());
        // True again means the snapshot has been used up and the next try-on may take a new one.
        Assert.True(s.firstTryOn);
    }

    /// <summary>
    /// The refusal shows in several places at once: the outfit stays as it was, the notice plane
    /// appears, and the button is tinted grey with its collider off, so a tap cannot land on it.
    /// </summary>
    [Fact]
    public void A_locked_bonus_top_is_not_tried_on_and_its_buy_button_is_greyed()
    {
        using var w = Start();
        var s = w.Controller;
        w.TapCategory("3Kat__Top");
        w.Frames(30);
        var before = w.Worn();

        w.TapEntry("majica15_fin_sk");
        w.Frames(2);

        Assert.Equal(before, w.Worn());
        Assert.True(s.buyItemPlane.gameObject.activeSelf);
        var button = s.button_BuyItem;
        Assert.Equal(new Color(0.6f, 0.6f, 0.6f, 0.6f), button.GetComponent<Renderer>()!.sharedMaterial!.color);
        Assert.False(button.GetComponent<BoxCollider>()!.enabled);
        Assert.False(button.transform.GetChild(0).gameObject.activeSelf);
        // It says how the top is had, not that it is owned.
        Assert.Equal("FREE WITH ALL FOUR", ShownLabel(button));

        // An item of the card on sale: the button sells it, and the notice about the free one goes.
        w.Tap(s.collectionLastClicked!.transform.GetChild(0).name);
        // The same button has to leave the refused state: its label changes to BUY and the notice
        // plane is hidden. ShownLabel ends in Single, so a leftover second label would fail here
        // as well.
        w.Frames(2);
        Assert.Equal("BUY", ShownLabel(button));
        Assert.False(s.buyItemPlane.gameObject.activeSelf);
    }

    /// <summary>The one label the buy button shows.</summary>
    static string ShownLabel(GameObject button) =>
        button.transform.Children.Where(c => c.gameObject.activeSelf && c.GetComponent<TextMesh>() is not null)
            .Select(c => c.GetComponent<TextMesh>()!.text).Single();

    [Fact]
    public void The_outfit_summary_names_every_slot_and_what_is_empty()
    {
        using var w = Start();
        Wear(w, "6Kat__Shoes", "obuca01_R_fin_sk");

        var lines = w.Controller.ListAllItems().Split('\n');

        Assert.StartsWith("FRIZURA: frizura01_fin_sk, OCI: ", lines[0]);
        Assert.Contains(", SMINKA: ", lines[0]);
        // Shoes are listed by their right mesh alone, and a slot without a garment reads "nije
        // izabrano", as the dress does here.
        Assert.Equal("MAJICA: majica01_fin_sk, PANTALONE: pantalone03_mini_fin_sk, HALJINA: nije izabrano, OBUCA: obuca01_R_fin_sk", lines[1]);
        Assert.Equal("NAOCARE: nije izabrano, NARUKVICA: nije izabrano, OGRLICA: nije izabrano, TASNA: nije izabrano", lines[2]);
        Assert.StartsWith("POZADINA: ", lines[3]);
    }
}
