/*
 * Checks how an opened picker finds the swatch of the worn texture and how its swatches get their
 * pictures. TextureSelectorAndThumbs does both: it compares the worn material's texture, tint and
 * decal with the swatches in the holder, moves the selector there or parks it, and then fills in
 * the pictures. One-material garments get them over several frames through a coroutine,
 * two-material ones before the call returns. The swatches must therefore be loaded before the
 * call, and frames run after it where pictures are awaited.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Swatches;

public class WornTextureSelectorTests
{
    static readonly Color Grey180 = Color.FromBytes(180, 180, 180);

    /// <summary>
    /// Fills the top holder in a fixed order on which the child indexes below depend: a colour
    /// swatch at 0, the given rows from 1 on, and a closing "zzzzzz" swatch with index "99" last.
    /// Both category and clickedItem name the garment before anything is loaded.
    /// </summary>
    static void TopList(SwatchStage st, params (string Index, Color Tint)[] rows)
    {
        st.S.category = st.S.clickedItem = "majica12_fin_sk";
        st.S.LoadColors(1, st.S.colorClothes, st.S.colorHolderTop, Color.white, 0, 0f, "unlocked");
        foreach (var (index, tint) in rows)
            st.S.LoadUniversalTextures("majica12_fin_sk", st.S.textureThumb, st.S.colorHolderTop, index, 22f, tint, "", Color.white);
        st.S.LoadUniversalTextures("zzzzzz", st.S.lastChild, st.S.colorHolderTop, "99", st.S.pomPos, Color.white, "", Color.white);
    }

    [Fact]
    public void The_selector_marks_the_worn_shared_texture_of_a_top()
    {
        using var st = new SwatchStage();
        var top = st.Garment("majica12_fin_sk", 1);
        SwatchStage.Looks(top)[0].mainTexture = st.Texture("GenTextures/TeksturaA05");
        // "05-1" is listed beside "05", so a match on the beginning of the name alone could not be
        // told from a right one without the exact name checked below.
        TopList(st, ("01", Color.white), ("05", Color.white), ("05-1", Color.white));
        // The stage leaves this selector active, so it is hidden here to prove that the call shows
        // it.
        st.S.selectorColorTop.gameObject.SetActive(false);

        st.S.TextureSelectorAndThumbs(st.S.colorHolderTop, st.S.selectorColorTop, top);

        Assert.Equal("TeksturaA05majica12_fin_sk", st.S.selectorColorTop.parent?.name);
        Assert.Equal(new Vector3(0f, 0f, 1f), st.S.selectorColorTop.localPosition);
        Assert.True(st.S.selectorColorTop.gameObject.activeSelf);
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("AAAAJTEM NAME: TeksturaA05majica12_fin_sk", StringComparison.Ordinal));
        // The holder, the swatch and the selector, each by its name.
        Assert.Contains($"{st.S.colorHolderTop.name}, TeksturaA05majica12_fin_sk, {st.S.selectorColorTop.name}", Debug.RecentLines());
    }

    /// <summary>
    /// The tint is part of the match. Texture 44 is in the list in white and in (21, 160, 108), but
    /// the worn (91, 169, 234) fits neither, so the selector is detached and parked at
    /// selectorNeutralPosition. Once the worn tint is changed to the listed one, the same call
    /// finds the swatch whose name ends in that colour.
    /// </summary>
    [Fact]
    public void A_tint_without_its_swatch_parks_the_selector_out_of_view()
    {
        using var st = new SwatchStage();
        var top = st.Garment("majica12_fin_sk", 1);
        var worn = SwatchStage.Looks(top)[0];
        worn.mainTexture = st.Texture("GenTextures/TeksturaA44");
        worn.color = Color.FromBytes(91, 169, 234);
        TopList(st, ("44", Color.white), ("44", Color.FromBytes(21, 160, 108)));

        st.S.TextureSelectorAndThumbs(st.S.colorHolderTop, st.S.selectorColorTop, top);

        Assert.Null(st.S.selectorColorTop.parent);
        Assert.Equal(new Vector3(0f, 100f, 20f), st.S.selectorColorTop.position);

        worn.color = Color.FromBytes(21, 160, 108);
        st.S.TextureSelectorAndThumbs(st.S.colorHolderTop, st.S.selectorColorTop, top);
        Assert.Equal("TeksturaA44majica12_fin_sk" + ColorText.Format(worn.color), st.S.selectorColorTop.parent?.name);
    }

    /// <summary>
    /// A garment without a texture gives nothing to look up, so a selector already sitting on a
    /// colour swatch must keep its place and only be made visible.
    /// </summary>
    [Fact]
    public void Without_a_texture_the_selector_stays_where_it_was_and_is_shown()
    {
        using var st = new SwatchStage();
        var top = st.Garment("majica12_fin_sk", 1);
        TopList(st, ("01", Color.white));
        var colourSwatch = st.S.colorHolderTop.transform.GetChild(0);
        st.S.selectorColorTop.SetParent(colourSwatch, false);
        st.S.selectorColorTop.gameObject.SetActive(false);

        st.S.TextureSelectorAndThumbs(st.S.colorHolderTop, st.S.selectorColorTop, top);

        Assert.Same(colourSwatch, st.S.selectorColorTop.parent);
        Assert.True(st.S.selectorColorTop.gameObject.activeSelf);
    }

    /// <summary>
    /// Six children result: the colour swatch, three rows, the closing swatch and one garment
    /// texture. None has a picture when the call returns; after two frames child 1 has one and
    /// child 2 has not, and five more frames finish the list.
    /// </summary>
    [Fact]
    public void One_material_pictures_arrive_one_swatch_a_frame()
    {
        using var st = new SwatchStage();
        var top = st.Garment("majica12_fin_sk", 1);
        TopList(st, ("00", Color.white), ("01-1", Color.white), ("05", Color.white));
        st.S.LoadTextures("majica12_fin_sk", st.S.colorClothes, st.S.colorHolderTop, "01", 22f, Color.white, "", Color.white);
        // Added before the pictures are loaded, so child 3 stays without one while the swatches
        // after it are still served.
        st.MissingTextures.Add("GenTextures/TeksturaA05");
        var list = st.S.colorHolderTop.transform;
        string? Picture(int i) => list.GetChild(i).GetComponent<Renderer>()!.material.mainTexture?.name;

        st.S.TextureSelectorAndThumbs(st.S.colorHolderTop, st.S.selectorColorTop, top);
        int n = list.childCount;
        Assert.Equal(6, n);
        Assert.All(Enumerable.Range(0, n), i => Assert.Null(Picture(i)));

        st.Runtime.RunFrames(2);
        Assert.NotNull(list.GetChild(1).GetComponent<Renderer>()!.material.mainTexture);
        Assert.Null(Picture(2));

        st.Runtime.RunFrames(n - 1);
        // A colour swatch gets no picture, "00" gets a thumbnail of its own, shared fabrics show
        // the fabric itself, and the garment's own texture shows its "thumb" version.
        Assert.Equal([null, "thumbTexture00-1", "GenTextures/TeksturaA01-1", null, "GenTextures/TeksturaA99", "thumbTekstura01"], Enumerable.Range(0, n).Select(Picture));
        // The tiling depends on the kind of picture: 1.5 for a shared fabric and 5 for a garment's
        // own thumbnail.
        Assert.Equal(new Vector2(1.5f, 1.5f), list.GetChild(2).GetComponent<Renderer>()!.material.mainTextureScale);
        Assert.Equal(new Vector2(5f, 5f), list.GetChild(5).GetComponent<Renderer>()!.material.mainTextureScale);
    }

    /// <summary>
    /// Here the second material is compared, decal colour included, and the pictures are there
    /// without a frame being run. The shared index "01-1" shows "TeksturaA01", whereas for a
    /// one-material top it shows "TeksturaA01-1".
    /// </summary>
    [Fact]
    public void Two_material_trousers_find_their_decal_swatch_and_get_every_picture_at_once()
    {
        using var st = new SwatchStage();
        var pants = st.Garment("pantalone02_fin_sk", 2);
        var worn = SwatchStage.Looks(pants)[1];
        worn.mainTexture = st.Texture("Tekstura12pantalone02");
        worn.SetTexture("_DecalTex", st.Texture("pantalone01-JeansDecal01-new"));
        worn.SetColor("_DecalColor", Grey180);
        st.S.category = st.S.clickedItem = "pantalone02_fin_sk";
        st.S.colorHolderPants.transform.position = new Vector3(0f, 9.3f, 25f);
        st.S.LoadUniversalTextures("pantalone02_fin_sk", st.S.textureThumb, st.S.colorHolderPants, "01-1", 22f, Color.white, "", Color.white);
        st.S.LoadTextures("pantalone02_fin_sk", st.S.colorClothes, st.S.colorHolderPants, "12", 22f, Color.white, "pantalone01-JeansDecal01-new", Grey180);

        st.S.TextureSelectorAndThumbs(st.S.colorHolderPants, st.S.selectorColorPants, pants);

        var jeans = st.S.colorHolderPants.transform.GetChild(1);
        Assert.Same(jeans, st.S.selectorColorPants.parent);
        // The selector takes the swatch's x and y but a z of 20, in front of the holder's 25 as
        // the numbers run, and it stays hidden as the stage left it.
        Assert.Equal(new Vector3(jeans.position.X, jeans.position.Y, 20f), st.S.selectorColorPants.position);
        Assert.False(st.S.selectorColorPants.gameObject.activeSelf);
        var pictures = st.S.colorHolderPants.transform.Children.Select(c => c.GetComponent<Renderer>()!.material.mainTexture?.name);
        Assert.Equal(["GenTextures/TeksturaA01", "thumbTekstura12"], pictures);

        // Texture and decal still match, so the changed decal colour alone is enough to lose the
        // swatch and park the selector.
        worn.SetColor("_DecalColor", Color.black);
        st.S.TextureSelectorAndThumbs(st.S.colorHolderPants, st.S.selectorColorPants, pants);
        Assert.Null(st.S.selectorColorPants.parent);
        Assert.Equal(new Vector3(0f, 100f, 20f), st.S.selectorColorPants.position);
    }

    /// <summary>
    /// The coroutine waits one frame before it sets the picture: starting it changes nothing, and a
    /// single step both finishes it and puts on the fabric for "07". Any object with a renderer can
    /// serve as the swatch, so a garment is used.
    /// </summary>
    [Fact]
    public void A_late_thumbnail_shows_its_shared_fabric_a_frame_later()
    {
        using var st = new SwatchStage();
        var swatch = st.Garment("TeksturaA07majica12_fin_sk", 1);
        var look = swatch.GetComponent<Renderer>()!.material;
        var before = look.mainTexture;

        var routine = st.S.StartCoroutine(st.S.LoadThumbs2("07", swatch))!;
        Assert.Same(before, look.mainTexture);
        st.Runtime.Step();
        Assert.True(routine.IsFinished);
        Assert.Same(st.Texture("GenTextures/TeksturaA07"), look.mainTexture);
    }
}
