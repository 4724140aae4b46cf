/*
 * Calls the controller's swatch builders directly on a SwatchStage and inspects what they add to
 * the list holders: names, places, lock states and materials. The builders share the cursor
 * pomPos, which places each swatch and then moves on, so the order of calls is the order in the
 * column. A lock state comes from the builder's arguments together with the saved prefs, so each
 * test saves its keys before the build they should affect.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Swatches;

public class SwatchBuilderTests
{
    /// <summary>
    /// Fixes the template and the holder, so callers vary only what they test. The decal colour is
    /// nullable because Color.white is no compile-time constant and cannot be a default value.
    /// </summary>
    static void BuildTexture(SwatchStage st, string garment, string index, float y, Color tint, string decal = "", Color? decalColor = null) =>
        st.S.LoadUniversalTextures(garment, st.S.textureThumb, st.S.colorHolderTop, index, y, tint, decal, decalColor ?? Color.white);

    [Fact]
    public void Nothing_is_built_while_the_picker_is_hidden()
    {
        using var st = new SwatchStage();
        st.S.colorPickerBound.gameObject.SetActive(false);
        // A cursor set by hand makes any move by a builder visible in the check below.
        st.S.pomPos = -6.8f;

        st.S.LoadColors(1, st.S.colorClothes, st.S.colorHolderTop, Color.white, 0, 0f, "unlocked");
        BuildTexture(st, "majica01_fin_sk", "01", 22f, Color.white);
        st.S.LoadTextures("majica01_fin_sk", st.S.colorClothes, st.S.colorHolderTop, "01", 22f, Color.white, "", Color.white);
        st.S.LoadColorsZaFrizure(1, st.S.colorCube, st.S.colorHolder, Color.white, "20", 0.05f, Color.white, "", Color.black, "unlocked");

        Assert.Equal(-6.8f, st.S.pomPos);
        Assert.Equal(0, st.S.colorHolderTop.transform.childCount);
        Assert.Equal(0, st.S.colorHolder.transform.childCount);
        Assert.Null(st.S.newItem);
    }

    [Fact]
    public void A_colour_swatch_is_named_coloured_placed_below_the_last_and_locked_unless_bought()
    {
        using var st = new SwatchStage();
        st.S.category = "majica01_fin_sk";
        st.S.pomPos = -6.8f;
        // Saved codes are matched whole: "12#" buys index 12 but must not unlock index 2, which
        // the red swatch below checks.
        st.Prefs.SetString("BojeZaOdecu", "7#12#");

        st.S.LoadColors(1, st.S.colorClothes, st.S.colorHolderTop, st.S.colorsC[0], 0, 0f, "unlocked");
        st.S.LoadColors(2, st.S.colorClothes, st.S.colorHolderTop, st.S.colorsC[2], 2, 0f, "locked");
        st.S.LoadColors(3, st.S.colorClothes, st.S.colorHolderTop, st.S.colorsC[7], 7, 0f, "locked");
        st.S.LoadColors(4, st.S.colorClothes, st.S.colorHolderTop, st.S.colorsC[12], 12, 0f, "locked");

        // Each colour swatch moves the cursor on by 2.55, so four of them take it from -6.8 to
        // 3.4.
        Assert.Equal(-6.8f + 4 * 2.55f, st.S.pomPos, 4);
        var red = st.Swatch(st.S.colorHolderTop, "2 Colormajica01_fin_sk -> 2");
        // The second swatch built is the second child, so the holder keeps the order of the calls.
        Assert.Same(red.gameObject, st.S.colorHolderTop.transform.GetChild(1).gameObject);
        Assert.Equal(st.S.colorsC[2], SwatchStage.ColorOf(red));
        // the frame stands at (-10, 2, 30): x × 1.1, y − cursor, z − 5
        Assert.Equal(new Vector3(-11f, 2f - (-6.8f + 2.55f), 25f), red.position);
        Assert.Equal("locked", SwatchStage.Condition(red));
        Assert.True(SwatchStage.HasLockMark(red));
        var mark = red.Children.First(c => c.name.StartsWith("LockedItem", StringComparison.Ordinal));
        Assert.Equal(new Vector3(0f, 0f, 1f), mark.localPosition);
        Assert.Contains(red.Children, c => c.name.StartsWith("LockedThumbGlitter", StringComparison.Ordinal) && c.localPosition.Z == 2f);

        // Both were built with "locked"; the saved codes 7 and 12 override that argument.
        foreach (var bought in new[] { "3 Colormajica01_fin_sk -> 7", "4 Colormajica01_fin_sk -> 12" })
        {
            var swatch = st.Swatch(st.S.colorHolderTop, bought);
            Assert.Equal("unlocked", SwatchStage.Condition(swatch));
            Assert.False(SwatchStage.HasLockMark(swatch));
        }
        // Index 0 is not among the saved codes; it is free because its builder was told
        // "unlocked".
        Assert.False(SwatchStage.HasLockMark(st.Swatch(st.S.colorHolderTop, "1 Colormajica01_fin_sk -> 0")));
    }

    /// <summary>
    /// The swatch built has code 21. "2#" is another code, "21" lacks the closing mark, and null
    /// leaves the key unsaved, so only "21#" unlocks it.
    /// </summary>
    [Theory]
    [InlineData("21#", "unlocked")]
    [InlineData("2#", "locked")]
    [InlineData("21", "locked")]
    [InlineData(null, "locked")]
    public void Hair_colours_are_unlocked_by_whole_saved_codes(string? saved, string expected)
    {
        using var st = new SwatchStage();
        st.S.category = "frizura01_fin_sk";
        if (saved is not null) st.Prefs.SetString("bojakose", saved);
        var specular = Color.FromBytes(114, 49, 0);

        st.S.LoadColorsZaFrizure(3, st.S.colorCube, st.S.colorHolder, Color.FromBytes(212, 192, 139), "21",
            HairColorRows.SpecularValue, specular, HairColorRows.Decal, HairColorRows.DecalColor, "locked");

        var swatch = st.Swatch(st.S.colorHolder, "3 Colorfrizura01_fin_sk -> 21");
        Assert.Equal(expected, SwatchStage.Condition(swatch));
        Assert.Equal(expected == "locked", SwatchStage.HasLockMark(swatch));
        var props = swatch.GetComponent<ItemProperties>()!;
        // The properties keep the decal name and colour that were passed in, apart from the
        // material, which is given a look of its own for display.
        Assert.Equal((0.05f, "", HairColorRows.DecalColor), (props.specularValue, props.decalTex, props.decColor));
        // The swatch shows the shine decal in its specular colour, faintly.
        var mat = swatch.GetComponent<Renderer>()!.material;
        Assert.Equal("obuca01Decal", mat.GetTexture("_DecalTex")!.name);
        Assert.Equal(specular.WithAlpha(0.3f), mat.GetColor("_DecalColor"));
    }

    /// <summary>
    /// With no saved key the row value decides: 22 is unlocked and 11 locked. A saved 1 unlocks,
    /// while a saved 0 gives an empty condition whatever the row value, and an empty condition
    /// carries no lock mark.
    /// </summary>
    public static TheoryData<string, float, int?, string> TextureLockCases => new()
    {
        { "01", 22f, null, "unlocked" },
        { "05", 11f, null, "locked" },
        { "05", 11f, 1, "unlocked" },
        { "05", 11f, 0, "" },
        { "05", 22f, 0, "" },
    };

    [Theory, MemberData(nameof(TextureLockCases))]
    public void Texture_swatch_locks_come_from_the_row_and_the_saved_key(string index, float y, int? saved, string expected)
    {
        using var st = new SwatchStage();
        // Null writes no key at all, which is a different case from a saved 0.
        if (saved is { } v) st.Prefs.SetInt("TeksturaA" + index, v);

        BuildTexture(st, "majica12_fin_sk", index, y, Color.white);

        var swatch = st.Swatch(st.S.colorHolderTop, "TeksturaA" + index + "majica12_fin_sk");
        Assert.Equal(expected, SwatchStage.Condition(swatch));
        Assert.Equal(expected == "locked", SwatchStage.HasLockMark(swatch));
    }

    [Fact]
    public void A_tinted_texture_is_bought_under_its_tinted_key()
    {
        using var st = new SwatchStage();
        var t1 = Color.FromBytes(21, 160, 108);
        // The key holds the tint as channels counted to 255, alpha included, so it buys this one
        // tint of texture 44 and not the plain one or another tint.
        st.Prefs.SetInt("TeksturaA44,21,160,108,255", 1);

        BuildTexture(st, "majica12_fin_sk", "44", 11f, Color.white);
        BuildTexture(st, "majica12_fin_sk", "44", 11f, t1);
        BuildTexture(st, "majica12_fin_sk", "44", 11f, Color.FromBytes(91, 169, 234));

        var swatches = st.S.colorHolderTop.transform.Children;
        Assert.Equal(["locked", "unlocked", "locked"], swatches.Select(SwatchStage.Condition));
        // The name writes the tint in ColorText's form, unlike the comma-separated form of the
        // saved key.
        Assert.Equal("TeksturaA44majica12_fin_sk" + ColorText.Format(t1), swatches[1].name);
        Assert.Equal(t1, SwatchStage.ColorOf(swatches[1]));
    }

    [Fact]
    public void The_list_spacer_is_unlocked_whatever_its_cursor_argument_unless_saved_otherwise()
    {
        using var st = new SwatchStage();
        // The argument 11.5 is neither of the row values 22 and 11 used elsewhere, yet the spacer
        // comes out unlocked.
        st.S.LoadUniversalTextures("zzzzzz", st.S.lastChild, st.S.colorHolderTop, "99", 11.5f, Color.white, "", Color.white);
        var spacer = st.Swatch(st.S.colorHolderTop, "TeksturaA99zzzzzz");
        Assert.Equal("unlocked", SwatchStage.Condition(spacer));
        // its face keeps the template's scale
        Assert.Equal(Vector3.One, spacer.GetChild(0).localScale);

        // A saved value other than 1 still counts for the spacer, and 3 leaves its condition
        // empty.
        st.Prefs.SetInt("TeksturaA99", 3);
        st.S.LoadUniversalTextures("zzzzzz", st.S.lastChild, st.S.colorHolderTop, "99", 11.5f, Color.white, "", Color.white);
        // Both spacers have the same name, so the second is taken by its place in the holder.
        Assert.Equal("", SwatchStage.Condition(st.S.colorHolderTop.transform.GetChild(1)));
    }

    [Fact]
    public void A_decal_swatch_carries_its_decal_in_name_and_material()
    {
        using var st = new SwatchStage();
        var grey = Color.FromBytes(180, 180, 180);
        // LoadTextures writes the prefix "Tekstura" where LoadUniversalTextures writes
        // "TeksturaA", as the two names looked up below show.
        st.S.LoadTextures("pantalone02_fin_sk", st.S.colorClothes, st.S.colorHolderPants, "12", 22f, Color.white,
            "pantalone01-JeansDecal01-new", grey);
        BuildTexture(st, "pantalone01_fin_sk", "03", 22f, Color.white, decal: "", decalColor: Color.black);

        // The decal stands between "#dec" and "#", and its colour between "$col" and "$", so both
        // can be read back from the name alone.
        var jeans = st.Swatch(st.S.colorHolderPants,
            "Tekstura12pantalone02_fin_sk#decpantalone01-JeansDecal01-new#$col" + ColorText.Format(grey) + "$");
        var mat = jeans.GetComponent<Renderer>()!.material;
        Assert.Equal("pantalone01-JeansDecal01-new", mat.GetTexture("_DecalTex")!.name);
        Assert.Equal(grey, mat.GetColor("_DecalColor"));
        // A garment texture is shown tiled; its picture comes later with the thumbnails.
        Assert.Null(mat.mainTexture);
        Assert.Equal((new Vector2(5f, 5f), new Vector2(0.6f, 0f)), (mat.mainTextureScale, mat.mainTextureOffset));

        // A decal colour without a decal leaves no trace: the name has no decal part and the
        // material no decal texture.
        var plain = st.Swatch(st.S.colorHolderTop, "TeksturaA03pantalone01_fin_sk");
        Assert.Null(plain.GetComponent<Renderer>()!.material.GetTexture("_DecalTex"));
    }

    [Fact]
    public void Texture_swatches_follow_the_list_when_it_has_scrolled()
    {
        using var st = new SwatchStage();
        st.S.pomPos = -6.8f;
        // The list is moved before the build, since the swatch must be placed relative to where
        // the list stands at that moment.
        st.S.colorHolderTop.transform.position = new Vector3(0f, 14.3f, 25f);

        BuildTexture(st, "majica12_fin_sk", "01", 22f, Color.white);

        var swatch = st.S.colorHolderTop.transform.GetChild(0);
        // Frame height 2, less the cursor at -6.8, plus 5 for the scrolled list gives 13.8.
        Assert.Equal(2f + 6.8f + 5f, swatch.position.Y, 4);
        Assert.Equal(Vector3.One * 0.9f, swatch.lossyScale);
        Assert.Equal(Vector3.One * 1.1f, swatch.GetChild(0).localScale);
    }

    [Fact]
    public void A_garment_texture_gives_a_worn_two_material_garment_its_rim_after_a_texture()
    {
        using var st = new SwatchStage();
        var pants = st.Garment("pantalone02_fin_sk", 2);
        // The rim is expected when the look before this one was a texture, so the flag has to be
        // set before the build.
        st.S.lastWasTexture = true;

        st.S.LoadTextures("pantalone02_fin_sk", st.S.colorClothes, st.S.colorHolderPants, "12", 22f, Color.white, "", Color.white);

        // The rim goes on the second of the two materials, hence index 1.
        Assert.Equal(Color.white * 0.65f, SwatchStage.Looks(pants)[1].GetColor("_RimColor"));
    }
}
