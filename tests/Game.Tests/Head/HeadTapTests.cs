/*
 * Plays taps on hair, eyes, make-up, skin and stockings and checks what the doll then wears, which
 * flags the controller holds and where the cameras stand. Start builds a wardrobe with an optional
 * saved store, TapAll opens categories and picks entries, and Probes turns the doll's renderers
 * into short names that the data tables can compare. The tables cover plain changes and saved
 * locks; the separate tests cover colour pickers, repeated taps and trying on locked stockings. A
 * category has to be open before its entries are tapped.
 */
using System.Numerics;
using Engine;
using Game;
using Game.Tests.Outfit;

namespace Game.Tests.Head;

/// <summary>Hair, eyes, make-up, skin and stockings, tapped in the real wardrobe as a player taps them.</summary>
public class HeadTapTests
{
    const string BaseHair = "frizura01_fin_sk";

    /// <summary>
    /// The seed runs before the scene loads, so the controller meets it as an earlier run's save.
    /// The caller disposes the wardrobe.
    /// </summary>
    static Wardrobe Start(Action<PrefStore>? seed = null)
    {
        var w = new Wardrobe(seed: seed, resources: new HeadArt());
        w.Frames(2);
        return w;
    }

    /// <summary>Category buttons and list entries in turn, each given time for the camera to settle.</summary>
    static void TapAll(Wardrobe w, params string[] taps)
    {
        foreach (var name in taps)
        {
            // Names containing Kat__ are category buttons and anything else is a list entry, so
            // 7Kat__Carape, Carapa02 opens the list and then picks from it.
            if (name.Contains("Kat__", StringComparison.Ordinal)) w.TapCategory(name);
            else w.TapEntry(name);
            w.Frames(30);
        }
    }

    /// <summary>
    /// The body renderer has two skins: material 0 is the body, whose decal is the stockings, and
    /// material 1 is the head, whose decal is the make-up.
    /// </summary>
    static Renderer Body(Wardrobe w) => w.DollMesh("Telo").GetComponent<Renderer>()!;

    static string Decal(Material m) => m.GetTexture("_DecalTex")?.name ?? "";

    // What the doll shows of each kind, as names.
    static readonly Dictionary<string, Func<Wardrobe, string>> Probes = new()
    {
        ["hair"] = w => string.Join(" ", w.Worn().Where(n => n.StartsWith("frizura", StringComparison.Ordinal))),
        ["eyes"] = w => string.Join(" ", new[] { "okoD", "okoL" }.Select(e => w.DollMesh(e).GetComponent<Renderer>()!.sharedMaterial!.mainTexture?.name)),
        ["make-up"] = w => Decal(Body(w).sharedMaterials[1]),
        ["stockings"] = w => Decal(Body(w).sharedMaterials[0]),
        // Each skin material with the decal it carries.
        ["skin"] = w => string.Join(" ", Body(w).sharedMaterials.Select(m => m.name + "/" + Decal(m))),
    };

    /// <summary>
    /// A row holds the taps in order, the key into Probes and the text expected. BodySkin03/
    /// HeadSkin03/sminka01 means no stockings on the body and the make-up that was there before any
    /// tap.
    /// </summary>
    public static TheoryData<string[], string, string> DollChanges => new()
    {
        { ["2Kat__Hair", "frizura07_fin_sk"], "hair", "frizura07_fin_sk" },
        { ["2Kat__Hair", "frizura07_fin_sk", BaseHair], "hair", BaseHair },
        { ["12Kat__Oci", "_oko03"], "eyes", "_oko03 _oko03" },
        { ["13Kat__Makeup", "sminka04"], "make-up", "sminka04" },
        { ["7Kat__Carape", "Carapa02"], "stockings", "Carapa02" },
        // The first entry is bare legs.
        { ["7Kat__Carape", "Carapa02", "Carapa01"], "stockings", "" },
        { ["1Kat__Koza", "Skin03"], "skin", "BodySkin03/ HeadSkin03/sminka01" },
        // The make-up and the stockings stay on a new skin.
        { ["13Kat__Makeup", "sminka04", "7Kat__Carape", "Carapa02", "1Kat__Koza", "Skin04"], "skin", "BodySkin04/Carapa02 HeadSkin04/sminka04" },
    };

    [Theory]
    [MemberData(nameof(DollChanges))]
    public void Each_tap_changes_the_doll(string[] taps, string probe, string shown)
    {
        using var w = Start();
        TapAll(w, taps);

        Assert.Equal(shown, Probes[probe](w));
        // Nothing here was locked, so the wardrobe stays where it is.
        Assert.Equal(0, w.Controller.prodavnicaOdece);
        // Child 0 is switched off when a locked item opens the shop view, so finding it on
        // confirms that no shop opened.
        Assert.True(w.Controller.button_Next_4.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void A_skin_released_on_another_object_changes_nothing()
    {
        using var w = Start();
        TapAll(w, "1Kat__Koza");
        var from = w.ScreenPointOf("Skin03");
        var to = w.ScreenPointOf("Skin02");

        // Press, slide and release get a frame each or more, so the controller sees the finger go
        // down on Skin03 and come up on Skin02. Neither skin may be applied.
        w.Pointer(new Vector2(from.X, from.Y), held: true);
        w.Frames(1);
        w.Pointer(new Vector2(to.X, to.Y), held: true);
        w.Frames(1);
        w.Pointer(new Vector2(to.X, to.Y), held: false);
        w.Frames(2);

        Assert.Equal("BodySkin01/ HeadSkin01/sminka01", Probes["skin"](w));
    }

    // Each case: the saved list and its text, the menu and entry tapped, the probe, whether the entry is bought.
    public static TheoryData<string, string, string, string, string, bool> SavedLocks => new()
    {
        { "frizure", "11#", "2Kat__Hair", "frizura11_fin_sk", "hair", true },
        { "frizure", "16#11#", "2Kat__Hair", "frizura11_fin_sk", "hair", true },
        // A code counts only once its '#' follows it.
        { "frizure", "11", "2Kat__Hair", "frizura11_fin_sk", "hair", false },
        { "frizure", "16#11", "2Kat__Hair", "frizura11_fin_sk", "hair", false },
        { "sminke", "02#", "13Kat__Makeup", "sminka02", "make-up", true },
        { "sminke", "02", "13Kat__Makeup", "sminka02", "make-up", false },
    };

    [Theory]
    [MemberData(nameof(SavedLocks))]
    public void Hair_and_make_up_are_locked_unless_their_code_is_saved_and_a_locked_one_goes_to_the_head_shop(
        string key, string saved, string menu, string entry, string probe, bool bought)
    {
        using var w = Start(p => p.SetString(key, saved));
        var s = w.Controller;
        TapAll(w, menu);
        // State is read after the category is open but before the entry is tapped, so the
        // comparisons below show the effect of that one tap.
        var before = Probes[probe](w);
        var camera = s.transform.position;
        var bar = s.bottomHolder.transform.position;

        TapAll(w, entry);

        // Camera and bottom bar move by the same offset, so the bar keeps its place in the view
        // while the scene behind it changes to the shop.
        var offset = new Vector3(15f, -20f, 0f);
        if (bought)
        {
            Assert.Equal(entry, Probes[probe](w));
            Assert.Equal(camera, s.transform.position);
            Assert.Equal(0, s.prodavnicaOdece);
            return;
        }
        Assert.Equal(before, Probes[probe](w));
        // Just one of the two flags is set, by kind: of the locked cases only sminka02 is make-up.
        Assert.Equal(entry == "sminka02", s.applySminka);
        Assert.Equal(entry != "sminka02", s.applyFrizura);
        // The shop view: camera and bottom bar moved, the bar in its shop state, the lists gone.
        Assert.Equal(camera + offset, s.transform.position);
        Assert.Equal(bar + offset, s.bottomHolder.transform.position);
        Assert.Equal(1, s.prodavnicaOdece);
        Assert.Equal([false, true], Shown(s.button_Back_1, 0, 1));
        Assert.Equal([false, false, false, true], Shown(s.button_Next_4, 0, 2, 3, 5));
        Assert.Equal([false, false], Shown(s.button_MoreGames_2, 0, 2));
        Assert.False(s.getJar.gameObject.activeSelf);
        Assert.False(s.hairScrollerHolder.activeSelf);
        Assert.False(s.colorPickerBound.gameObject.activeSelf);
        Assert.False(s.colorHolder.activeSelf);
        Assert.Equal("", s.previousItemName);

        w.Tap("Button_Back2");
        w.Frames(15);
        Assert.Equal(camera, s.transform.position);
        Navigation.BackNavigationTests.NoCategoryOpen(s);
    }

    /// <summary>
    /// Reads the children's own active flags in the order asked for, so [false, true] for 0, 1
    /// means that child 1 is the one switched on. An inactive parent does not change the result.
    /// </summary>
    static bool[] Shown(Transform t, params int[] children) => [.. children.Select(i => t.GetChild(i).gameObject.activeSelf)];

    [Fact]
    public void Hair_colours_are_locked_unless_their_index_is_saved_and_a_bought_one_colours_the_hair()
    {
        // In 21#30 just 21 is closed by '#', so index 21 is unlocked and 30 stays locked. Index 20
        // is unlocked without being saved.
        using var w = Start(p => p.SetString("bojakose", "21#30"));
        var s = w.Controller;
        TapAll(w, "2Kat__Hair", "frizura07_fin_sk");
        // A swatch name carries its place in the list, the hair and the colour index. In the names
        // used here the index is the place plus 18, so 3 gives 21 and 12 gives 30.
        string Lock(string swatch) => w.Object(swatch).GetComponent<ItemProperties>()!.condition;

        Assert.Equal("unlocked", Lock("2 Colorfrizura07_fin_sk -> 20"));
        Assert.Equal("unlocked", Lock("3 Colorfrizura07_fin_sk -> 21"));
        Assert.Equal("locked", Lock("4 Colorfrizura07_fin_sk -> 22"));
        Assert.Equal("locked", Lock("12 Colorfrizura07_fin_sk -> 30"));

        var hair = w.DollMesh("frizura07_fin_sk").GetComponent<Renderer>()!;
        w.Tap("3 Colorfrizura07_fin_sk -> 21");
        w.Frames(2);
        Assert.Equal(Color.FromBytes(212, 192, 139), hair.sharedMaterial!.color);

        // A locked one leaves the hair as it is and goes to the head shop.
        w.Tap("4 Colorfrizura07_fin_sk -> 22");
        w.Frames(2);
        Assert.Equal(Color.FromBytes(212, 192, 139), hair.sharedMaterial!.color);
        Assert.True(s.applyBojaKose);
        Assert.Equal(1, s.prodavnicaOdece);
    }

    [Fact]
    public void An_owned_hair_opens_its_colours_beside_the_head_and_a_second_tap_closes_them()
    {
        using var w = Start();
        var s = w.Controller;
        TapAll(w, "2Kat__Hair", "frizura07_fin_sk");

        var list = s.colorHolder.transform;
        // The 23 swatches are a first one for index 20, then places 2 to 22 for indices 20 to 40,
        // then a last one for 99: 1 + 21 + 1.
        Assert.Equal(23, list.childCount);
        Assert.Equal("1 Colorfrizura07_fin_sk -> 20", list.GetChild(0).name);
        Assert.Equal("2 Colorfrizura07_fin_sk -> 20", list.GetChild(1).name);
        Assert.Equal("22 Colorfrizura07_fin_sk -> 40", list.GetChild(21).name);
        Assert.Equal("23 Colorfrizura07_fin_sk -> 99", list.GetChild(22).name);
        Assert.Same(list.GetChild(0), s.selectorColorHair.parent);
        Assert.True(s.selectorColorHair.gameObject.activeSelf);
        Assert.True(s.colorPickerBound.gameObject.activeSelf);
        Assert.True(s.colorHolder.activeSelf);
        // Opening the colours moves the doll camera to preset 8, stores that preset in
        // lastPosition and shrinks the doll's collider; the closing tap below brings back preset 0
        // and a wider collider.
        Assert.Equal(s.camPositions[8], s.camGirl.transform.position);
        Assert.Equal(8, s.lastPosition);
        Assert.Equal(new Vector3(2.5f, 19f, 2.5f), s.dollCollider.size);
        Assert.Equal(new Vector3(2.5f, 19f, 2.5f), s.lastColliderSize2);
        Assert.False(s.firstHair);
        Assert.Equal("frizura07_fin_sk", s.previousItemName);

        // The same entry tapped again matches previousItemName, which the first tap set. Closing
        // clears that name, so the third tap opens the picker again.
        TapAll(w, "frizura07_fin_sk");
        Assert.False(s.colorPickerBound.gameObject.activeSelf);
        Assert.False(s.colorHolder.activeSelf);
        // The colours stay built while the picker is closed.
        Assert.Equal(23, list.childCount);
        Assert.Equal(s.camPositions[0], s.camGirl.transform.position);
        Assert.Equal(0, s.lastPosition);
        Assert.Equal(new Vector3(6.5f, 19f, 3.5f), s.dollCollider.size);
        Assert.Equal(new Vector3(-1f, 0f, 0f), s.dollCollider.center);
        Assert.Equal("", s.previousItemName);
        Assert.Equal("frizura07_fin_sk", Probes["hair"](w));

        TapAll(w, "frizura07_fin_sk");
        Assert.True(s.colorPickerBound.gameObject.activeSelf);
        // Still 23: reopening must not append a second set of swatches.
        Assert.Equal(23, list.childCount);
    }

    [Fact]
    public void A_second_tap_that_ends_a_drag_keeps_the_hair_colours_open()
    {
        using var w = Start();
        var s = w.Controller;
        TapAll(w, "2Kat__Hair", "frizura07_fin_sk");

        w.Drag("frizura07_fin_sk", 0f, 30f, 0.2f);
        // The release is on the same entry, so by name alone this would be the closing tap. The
        // force left by the drag tells them apart, and it is read at once, before the 30 frames.
        Assert.Equal("frizura07_fin_sk", s.releasedItem);
        Assert.True(s.force > 0.05f);
        w.Frames(30);
        Assert.True(s.colorPickerBound.gameObject.activeSelf);
        Assert.Equal("", s.previousItemName);

        // The next tap counts as a first one again.
        w.Tap("frizura07_fin_sk");
        w.Frames(30);
        Assert.True(s.colorPickerBound.gameObject.activeSelf);
        Assert.Equal("frizura07_fin_sk", s.previousItemName);
    }

    [Fact]
    public void An_eye_tap_leaves_the_picker_frame_hidden_and_moves_the_camera_to_the_head()
    {
        using var w = Start();
        var s = w.Controller;
        TapAll(w, "12Kat__Oci", "_oko02");

        Assert.False(s.colorPickerBound.gameObject.activeSelf);
        Assert.Equal("_oko02", s.tempOko?.name);
        Assert.Same(w.Object("_oko02").transform, s.selectorOko.parent);
        Assert.Equal(s.camPositions[8], s.camGirl.transform.position);
        Assert.Equal(8, s.lastPosition);
        Assert.False(s.firstOko);
    }

    [Fact]
    public void Stockings_open_the_picker_over_the_shoes_list_and_a_second_tap_closes_it()
    {
        using var w = Start();
        var s = w.Controller;
        TapAll(w, "7Kat__Carape");
        // TapEntry is called directly because TapAll would step 30 frames, and the passing value
        // 11 could no longer be seen; the camera ends at preset 3.
        w.TapEntry("Carapa02");
        // The glide that starts next frame makes its own preset the one to come back to.
        Assert.Equal(11, s.lastPosition);
        w.Frames(30);

        Assert.True(s.colorPickerBound.gameObject.activeSelf);
        Assert.True(s.colorHolderShoes.activeSelf);
        // The shoes list is switched on together with the picker frame, but stockings put no
        // swatches in it.
        Assert.Equal(0, s.colorHolderShoes.transform.childCount);
        Assert.Equal(s.camPositions[3], s.camGirl.transform.position);
        Assert.Same(w.Object("Carapa02").transform, s.selectorCarapa.parent);
        Assert.False(s.firstCarapa);

        TapAll(w, "Carapa02");
        Assert.False(s.colorPickerBound.gameObject.activeSelf);
        Assert.False(s.colorHolderShoes.activeSelf);
        Assert.Equal(3, s.lastPosition);
        Assert.Equal(new Vector3(10f, 19f, 3.5f), s.dollCollider.size);
        Assert.Equal(new Vector3(-1.5f, 0f, 0f), s.dollCollider.center);
        Assert.Equal("Carapa02", Probes["stockings"](w));
    }

    [Fact]
    public void Locked_stockings_are_tried_on_and_the_next_try_on_undoes_them()
    {
        using var w = Start();
        var s = w.Controller;
        // Carapa02 goes on as owned and Carapa03 is locked, so the last tap is the first try-on:
        // Carapa03 is worn and named in prepareForBuy, while Carapa02 is kept in backupCarapa for
        // the way back.
        TapAll(w, "7Kat__Carape", "Carapa02", "Carapa03");

        Assert.Equal("Carapa03", Probes["stockings"](w));
        Assert.True(s.kliknutaCarapa);
        Assert.Equal("Carapa03", s.prepareForBuy);
        Assert.False(s.firstTryOn);
        Assert.Equal("Carapa02", s.backupCarapa?.name);

        // The locked pair opened its collection's card; trying its dress on takes the stockings off first.
        Assert.Equal("Collection20", s.collectionLastClicked!.name);
        const string dress = "haljina09_fin_sk";
        Assert.Equal(dress, s.collectionLastClicked.transform.GetChild(0).name);
        // The clicked and released names are set by hand and the garment method is called
        // directly, which skips the pointer path but gives the method the names a completed tap
        // would leave.
        s.clickedItem = s.releasedItem = dress;
        s.PutOnGarment(GarmentKind.Dress);
        Assert.Equal("", Probes["stockings"](w));
        Assert.False(s.kliknutaCarapa);
        Assert.Contains(dress, w.Worn());

        // Leaving puts the stockings worn before the first try-on back.
        s.OriginalOutfit();
        Assert.Equal("Carapa02", Probes["stockings"](w));
    }

    [Fact]
    public void Stockings_bought_under_their_name_are_put_on_as_owned()
    {
        // Stockings are saved as an integer under their own name, not as a code in a '#' list as
        // hair and make-up are. No try-on begins, so firstTryOn stays true.
        using var w = Start(p => p.SetInt("Carapa03", 1));
        var s = w.Controller;
        TapAll(w, "7Kat__Carape", "Carapa03");

        Assert.Equal("Carapa03", Probes["stockings"](w));
        Assert.False(s.kliknutaCarapa);
        Assert.True(s.firstTryOn);
        Assert.True(s.colorPickerBound.gameObject.activeSelf);
    }
}
