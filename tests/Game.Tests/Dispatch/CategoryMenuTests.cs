/*
 * Checks what opening, switching and closing a category list does to the wardrobe: its rows, the
 * doll's pick box, the camera and the selector that marks the worn item. The tests tap bar buttons
 * through TapCategory and inspect the children of hairScrollerHolder, the one holder that is
 * refilled for whichever category is open. previousClicked names the open category, so a second
 * tap on the same button closes its list while a tap on another button replaces it. Purchases and
 * materials are fed in through the Wardrobe constructor.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public class CategoryMenuTests
{
    /// <summary>
    /// Has to stay above Menus: static fields are initialised in textual order, and the rows there
    /// would otherwise take a zero vector.
    /// </summary>
    static readonly Vector3 Narrow = new(6.5f, 19f, 3.5f);

    // Button, list entries without the spacer, camera preset, pick box while open, its centre.
    public static readonly TheoryData<string, int, int, Vector3?, Vector3> Menus = new()
    {
        { "1Kat__Koza", 4, 6, null, new(-3.5f, 0f, 0f) },
        { "2Kat__Hair", 15, 0, Narrow, new(-1.75f, 0f, 0f) },
        { "3Kat__Top", 21, 1, Narrow, new(-2.1f, 0f, 0f) },
        { "4Kat__Pants", 22, 3, new(10f, 19f, 3.5f), new(-1.5f, 0f, 0f) },
        { "5Kat__Dress", 21, 2, new(9f, 19f, 3.5f), new(-2.5f, 0f, 0f) },
        { "6Kat__Shoes", 15, 4, Narrow, new(-1.75f, 0f, 0f) },
        { "7Kat__Carape", 10, 3, new(10f, 19f, 3.5f), new(-1.5f, 0f, 0f) },
        { "8Kat__Naocare", 17, 0, Narrow, new(-1.75f, 0f, 0f) },
        { "9Kat__Ogrlice", 17, 0, Narrow, new(-1.75f, 0f, 0f) },
        { "10Kat__Narukvice", 17, 1, Narrow, new(-2.1f, 0f, 0f) },
        { "11Kat__Tasne", 17, 1, Narrow, new(-2.1f, 0f, 0f) },
        { "12Kat__Oci", 4, 0, Narrow, new(-2.1f, 0f, 0f) },
        { "13Kat__Makeup", 8, 0, Narrow, new(-2.1f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Menus))]
    public void EachCategoryOpensItsListAndASecondTapClosesIt(string button, int entries, int preset, Vector3? box, Vector3 centre)
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var list = s.hairScrollerHolder.transform;

        w.TapCategory(button);
        // The extra child is the spacer, which comes last: the skin list has 4 entries, so 5
        // children with the spacer at index 4.
        Assert.Equal(entries + 1, list.childCount);
        Assert.Equal("zzzzzz", list.GetChild(entries).name);
        Assert.Equal("", list.GetChild(entries).GetComponent<ItemProperties>()!.condition);
        Assert.True(s.inventoryBound.gameObject.activeSelf);
        Assert.Equal(button, s.previousClicked);
        // A null box in the table stands for colliderAspectSize, which is read from the running
        // controller and so is not at hand when the static rows are built.
        Assert.Equal(box ?? s.colliderAspectSize, s.dollCollider.size);
        Assert.Equal(centre, s.dollCollider.center);
        Assert.Same(w.Object(button).transform, s.selector.parent);
        // The longest glide the camera tests measure takes 52 frames, so 60 leave it time to land.
        w.Frames(60);
        Assert.Equal(s.camPositions[preset], s.camGirl.transform.position);

        w.TapCategory(button);
        Assert.Equal(0, list.childCount);
        Assert.False(s.inventoryBound.gameObject.activeSelf);
        Assert.Equal("", s.previousClicked);
        Assert.Equal(s.colliderAspectSize, s.dollCollider.size);
        Assert.Equal(new Vector3(-3.5f, 0f, 0f), s.dollCollider.center);
        Assert.Equal(s.selectorNeutralPosition, s.selector.position);
        w.Frames(60);
        // Closing sends the camera to preset 6 whichever list was open. The skin list's own preset
        // is 6 as well, so there the camera ends where it was.
        Assert.Equal(s.camPositions[6], s.camGirl.transform.position);
        Assert.Equal(s.camPositions[6], s.curCamPos);
    }

    /// <summary>
    /// Answers material requests whose path starts with MaterialSet and returns null for the rest.
    /// Each material is made on first request and kept in Made under its path, so a repeated load
    /// gives the same object and the test can compare by reference.
    /// </summary>
    sealed class MaterialSets : IResourceProvider
    {
        public readonly Dictionary<string, Material> Made = new();

        public object? Load(string path, Type type) =>
            type == typeof(Material) && path.StartsWith("MaterialSet", StringComparison.Ordinal)
                ? Made.TryGetValue(path, out var m) ? m : Made[path] = new Material { name = path }
                : null;
    }

    [Fact]
    public void ListsShowTheCatalogueInItsOrderWithTheirMaterialSet()
    {
        var sets = new MaterialSets();
        using var w = new Wardrobe(resources: sets);
        w.Frames(2);
        var list = w.Controller.hairScrollerHolder.transform;
        w.TapCategory("5Kat__Dress");
        var names = list.Children.Select(c => c.name).ToArray();
        Assert.Equal(["haljina01_skracena_fin_sk", "haljina10_fin_sk", "haljina08_fin_sk"], names[..3]);
        // Index ^2 is the last real entry, since ^1 is the spacer.
        Assert.Equal("haljina18_fin_sk", names[^2]);
        // Each entry one step below the last, from the top of the list.
        Assert.Equal(1.2f, list.GetChild(0).localPosition.Y, 4);
        Assert.Equal(1.2f - 1.78f, list.GetChild(1).localPosition.Y, 4);
        Assert.Equal(new Vector3(-1.3f, 1.4f, -1f), list.GetChild(1).localScale);
        Assert.Same(sets.Made["MaterialSetHaljine"], list.GetChild(0).GetComponent<Renderer>()!.sharedMaterial);
        Assert.Null(list.GetChild(list.childCount - 1).GetComponent<Renderer>()!.sharedMaterial);

        w.TapCategory("4Kat__Pants");
        // Two trouser rows name their whole mesh; the list names them once.
        Assert.Contains("pantalone05_skracene_fin_sk", list.Children.Select(c => c.name));
        w.TapCategory("11Kat__Tasne");
        Assert.Equal("_notasna", list.GetChild(0).name);
        Assert.Equal("Torbica03_fin_sk!colRGBA(0.090, 0.090, 0.090, 1.000)!#texaccessoriesDF#$dectexaccessoriesDecal0$", list.GetChild(1).name);
        // Bags stand 1.68 apart where dresses stand 1.78 apart: the second bag is at 1.2 - 1.68 =
        // -0.48, the second dress at -0.58.
        Assert.Equal(1.2f - 1.68f, list.GetChild(1).localPosition.Y, 4);
        Assert.Same(sets.Made["MaterialSetTasne"], list.GetChild(1).GetComponent<Renderer>()!.sharedMaterial);
        var props = list.GetChild(1).GetComponent<ItemProperties>()!;
        // The two values are not interchangeable: the mesh is Torbica03 and AccIndex keeps that
        // name's 03_fin_sk, while AccNumber is 01. The purchase test below finds its glasses by
        // AccNumber.
        Assert.Equal(("01", "03_fin_sk"), (props.AccNumber, props.AccIndex));
    }

    [Fact]
    public void SwitchingCategoriesKeepsThePanelAndReplacesTheList()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var list = s.hairScrollerHolder.transform;
        w.TapCategory("3Kat__Top");
        // Taken as an array because the switch empties the list, and the old entries are needed
        // afterwards to check that they are gone.
        var tops = list.Children.ToArray();

        w.TapCategory("5Kat__Dress");
        Assert.True(s.inventoryBound.gameObject.activeSelf);
        Assert.Equal("5Kat__Dress", s.previousClicked);
        Assert.Equal(22, list.childCount);
        Assert.All(list.Children, c => Assert.StartsWith(c.name == "zzzzzz" ? "zzzzzz" : "haljina", c.name));
        // The references in the array are not null themselves; the engine's == reports a destroyed
        // object as null, which Assert.Null would not see.
        Assert.All(tops, t => Assert.True(t == null));
        Assert.Equal(new Vector3(9f, 19f, 3.5f), s.lastColliderSize);
        w.Frames(20);
        Assert.Equal(s.camPositions[2], s.camGirl.transform.position);

        // The stockings do not remember their pick box: the zoom-out returns to the dresses' one.
        w.TapCategory("7Kat__Carape");
        Assert.Equal(new Vector3(10f, 19f, 3.5f), s.dollCollider.size);
        Assert.Equal(new Vector3(9f, 19f, 3.5f), s.lastColliderSize);
        Assert.Equal(new Vector3(-2.5f, 0f, 0f), s.lastColliderCenter);
    }

    [Fact]
    public void TheWornItemIsMarkedAndTheBaseItemBeforeAnythingIsChosen()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var list = s.hairScrollerHolder.transform;

        w.TapCategory("3Kat__Top");
        Assert.Same(list.GetChild(0), s.selectorTop.parent);
        Assert.Equal(new Vector3(0f, 0f, 1f), s.selectorTop.localPosition);
        Assert.True(s.selectorTop.gameObject.activeSelf);

        // No dress has been worn: the dress selector hangs under the first row, out of sight.
        w.TapCategory("5Kat__Dress");
        Assert.Same(list.GetChild(0), s.selectorDress.parent);
        Assert.Equal(s.selectorNeutralPosition, s.selectorDress.localPosition);

        // Nothing of the kind worn: the take-off entry.
        w.TapCategory("8Kat__Naocare");
        Assert.Equal("_nonaocare", s.selectorNaocare.parent!.name);
        Assert.True(s.accScrollerHolder.activeSelf);
        Assert.True(s.selectorAcc.gameObject.activeSelf);

        // Once a top was chosen, the worn one is marked; a top hidden under a dress parks the selector.
        s.firstTop = false;
        s.curTop = w.DollMesh("majica01_fin_sk");
        w.TapCategory("3Kat__Top");
        Assert.False(s.accScrollerHolder.activeSelf);
        Assert.Equal("majica01_fin_sk", s.selectorTop.parent!.name);
        s.curTop.SetActive(false);
        w.TapCategory("5Kat__Dress");
        // The tops list was already open, so one more tap on its button would only have closed it.
        // Going by way of the dresses builds it anew with the top now hidden.
        w.TapCategory("3Kat__Top");
        Assert.Equal(s.selectorNeutralPosition, s.selectorTop.position);

        // A worn item no thumbnail names leaves the selector out of view.
        s.firstOko = false;
        s.tempOko = new Texture2D(1, 1) { name = "_oko99" };
        w.TapCategory("12Kat__Oci");
        Assert.Null(s.selectorOko.parent);
        Assert.Equal(s.selectorNeutralPosition, s.selectorOko.position);

        // The skin list marks the body's skin, also once the body wears its own copy of it.
        var body = w.DollMesh("Telo").GetComponent<Renderer>()!;
        body.sharedMaterial = new Material { name = "BodySkin04" };
        w.TapCategory("1Kat__Koza");
        Assert.Equal("Skin04", s.selectorHair.parent!.name);
        // Reading material instead of sharedMaterial gives the renderer an instance of its own, so
        // the body no longer wears the very object assigned above. Of the two taps that follow,
        // the first closes the open skin list and the second opens it again.
        body.material.color = Color.white;
        w.TapCategory("1Kat__Koza");
        w.TapCategory("1Kat__Koza");
        Assert.Equal("Skin04", s.selectorHair.parent!.name);
    }

    [Fact]
    public void ClosingAnAccessoryMenuKeepsItsSelectorAlive()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        w.TapCategory("8Kat__Naocare");
        w.TapCategory("8Kat__Naocare");
        // A selector still parented to an entry would be destroyed along with the list. The frame
        // gives a destruction that is put off to the end of a frame time to happen before the
        // check.
        w.Frames(1);
        Assert.True(s.selectorNaocare != null);
        Assert.Null(s.selectorNaocare.parent);
        Assert.Equal(s.selectorNeutralPosition, s.selectorNaocare.position);
        w.TapCategory("8Kat__Naocare");
        Assert.Equal("_nonaocare", s.selectorNaocare.parent!.name);
    }

    [Fact]
    public void LocksComeFromTheSavedPurchases()
    {
        // A saved integer has three outcomes: 1 unlocks the item, 0 leaves its condition empty
        // with no mark, and majica15, absent here, shows as locked. In 11#16 the 11 is closed and
        // counts, while the 16 is not and stays locked.
        using var w = new Wardrobe(seed: p =>
        {
            p.SetInt("majica12_fin_sk", 1);
            p.SetInt("majica13_fin_sk", 0);
            p.SetString("frizure", "11#16");
            p.SetString("sminke", "02#");
            p.SetInt("Naocare05", 1);
        });
        w.Frames(2);
        var list = w.Controller.hairScrollerHolder.transform;
        (string condition, int marks, float lockScale) Entry(string name)
        {
            var e = list.Find(name)!;
            // LockedItem also begins with Locked, so the count of 2 on locked clothes is the lock
            // plus one more mark. Without a lock the scale reads 0.
            var lockMark = e.Children.FirstOrDefault(c => c.name.StartsWith("LockedItem", StringComparison.Ordinal));
            return (e.GetComponent<ItemProperties>()!.condition, e.Children.Count(c => c.name.StartsWith("Locked", StringComparison.Ordinal)),
                lockMark?.localScale.X ?? 0f);
        }

        w.TapCategory("3Kat__Top");
        Assert.Equal(("unlocked", 0, 0f), Entry("majica12_fin_sk"));
        Assert.Equal(("", 0, 0f), Entry("majica13_fin_sk"));
        Assert.Equal(("locked25bonus", 2, 1f), Entry("majica15_fin_sk"));

        // Codes count only when closed by "#".
        w.TapCategory("2Kat__Hair");
        Assert.Equal(("unlocked", 0, 0f), Entry("frizura11_fin_sk"));
        Assert.Equal(("locked99", 2, 1f), Entry("frizura16_fin_sk"));

        w.TapCategory("13Kat__Makeup");
        Assert.Equal(("unlocked", 0, 0f), Entry("sminka02"));
        Assert.Equal(("locked99", 2, 1.05f), Entry("sminka03"));

        // Accessories are saved by kind word and number, and carry no glitter.
        w.TapCategory("8Kat__Naocare");
        var glasses = list.Children.Select(c => c.GetComponent<ItemProperties>()!).ToArray();
        Assert.Equal("unlocked", glasses.Single(p => p.AccNumber == "05").condition);
        // 06 is not among the seeded purchases, so it stays locked. Its only child is the lock,
        // against two marks on locked clothes.
        var locked = glasses.First(p => p.AccNumber == "06");
        Assert.Equal("locked19", locked.condition);
        Assert.Equal(1, locked.transform.childCount);
    }
}
