/*
 * Pins the text formats that link swatches, saved purchases, texture files and worn looks.
 * SwatchNames writes a swatch name from prefix, index, garment, tint and decal, and its readers
 * take the parts out again, so writer and readers must change together. A tint has two forms:
 * "RGBA(...)" with three decimals in a swatch name, and comma-separated channels counted to 255 in
 * a saved key. The remaining tests cover the colour helpers in Scrolling and the texture names
 * read by GarmentKind.
 */
using Engine;
using Game;

namespace Game.Tests.Swatches;

public class SwatchNamesTests
{
    /// <summary>
    /// 180 / 255 is 0.70588, which the names write as 0.706.
    /// </summary>
    static readonly Color Grey180 = Color.FromBytes(180, 180, 180);

    [Fact]
    public void Colour_swatches_are_named_by_number_garment_and_index()
    {
        Assert.Equal("3 Colormajica01_fin_sk -> 2", SwatchNames.ColorSwatch(3, "majica01_fin_sk", "2"));
        Assert.Equal("12 Colorfrizura01_fin_sk -> 31", SwatchNames.ColorSwatch(12, "frizura01_fin_sk", "31"));
        // The index comes back as the text after the arrow, not as the swatch number in front, and
        // it may have more than one digit.
        Assert.Equal("2", SwatchNames.ColorIndex("3 Colormajica01_fin_sk -> 2"));
        Assert.Equal("31", SwatchNames.ColorIndex("12 Colorfrizura01_fin_sk -> 31"));
    }

    /// <summary>
    /// White is the default and is left out, both as tint and as decal colour. Other tints follow
    /// the garment directly, so byte 21 appears as 21 / 255 = 0.082. An index may itself hold a
    /// dash, as in "05-3".
    /// </summary>
    public static TheoryData<string, string, string, Color, string, Color, string> TextureSwatchCases => new()
    {
        { "TeksturaA", "05", "majica01_fin_sk", Color.white, "", Color.white, "TeksturaA05majica01_fin_sk" },
        { "TeksturaA", "05-3", "majica12_fin_sk", Color.white, "", Color.white, "TeksturaA05-3majica12_fin_sk" },
        { "Tekstura", "12", "pantalone01_fin_sk", Color.white, "", Color.black, "Tekstura12pantalone01_fin_sk" },
        // a decal colour without a decal is not written
        { "TeksturaA", "01", "pantalone01_fin_sk", Color.white, "", Color.black, "TeksturaA01pantalone01_fin_sk" },
        {
            "Tekstura", "12", "pantalone02_fin_sk", Color.white, "pantalone01-JeansDecal01-new", Grey180,
            "Tekstura12pantalone02_fin_sk#decpantalone01-JeansDecal01-new#$colRGBA(0.706, 0.706, 0.706, 1.000)$"
        },
        { "TeksturaA", "02", "majica10_fin_sk", Color.white, "majica11Decal-1", Color.white, "TeksturaA02majica10_fin_sk#decmajica11Decal-1#" },
        {
            "TeksturaA", "44", "haljina13_fin_sk", Color.FromBytes(21, 160, 108), "", Color.white,
            "TeksturaA44haljina13_fin_skRGBA(0.082, 0.627, 0.424, 1.000)"
        },
        { "TeksturaA", "99", "zzzzzz", Color.white, "", Color.white, "TeksturaA99zzzzzz" },
    };

    [Theory, MemberData(nameof(TextureSwatchCases))]
    public void Texture_swatch_names(string prefix, string index, string garment, Color tint, string decal, Color decalColor, string expected) =>
        Assert.Equal(expected, SwatchNames.TextureSwatch(prefix, index, garment, tint, decal, decalColor));

    /// <summary>
    /// White adds nothing to the key. Otherwise each channel is multiplied by 255 without rounding
    /// to a whole number: 0.5 gives 127.5 and 0.007 gives 1.785. The decimal sign must be a point
    /// in every culture, because the comma separates the channels and saved keys have to match
    /// exactly.
    /// </summary>
    public static TheoryData<string, string, Color, string> TextureKeyCases => new()
    {
        { "TeksturaA", "01", Color.white, "TeksturaA01" },
        { "Tekstura", "55", Color.white, "Tekstura55" },
        { "TeksturaA", "55", new Color(1f, 0.7490196f, 0.7490196f, 1f), "TeksturaA55,255,191,191,255" },
        { "TeksturaA", "44", new Color(191f / 255f, 0.5f, 1f, 1f), "TeksturaA44,191,127.5,255,255" },
        { "TeksturaA", "44", new Color(1f, 0.5f, 0f, 1f), "TeksturaA44,255,127.5,0,255" },
        { "TeksturaA", "07", new Color(0.96f, 0.007f, 0.02f, 1f), "TeksturaA07,244.8,1.785,5.1,255" },
        { "Tekstura", "55", Color.FromBytes(207, 191, 255), "Tekstura55,207,191,255,255" },
    };

    [Theory, MemberData(nameof(TextureKeyCases))]
    public void Texture_keys_carry_a_tint_as_invariant_seven_digit_floats(string prefix, string index, Color tint, string expected) =>
        Assert.Equal(expected, SwatchNames.TextureKey(prefix, index, tint));

    /// <summary>
    /// The base is the prefix with its index, including a dashed part such as "-1"; garment, tint
    /// and decal are cut off.
    /// </summary>
    [Theory]
    [InlineData("TeksturaA05majica01_fin_sk", "TeksturaA05")]
    [InlineData("TeksturaA05-1majica12_fin_sk", "TeksturaA05-1")]
    [InlineData("TeksturaA44haljina13_fin_skRGBA(0.082, 0.627, 0.424, 1.000)", "TeksturaA44")]
    [InlineData("Tekstura12pantalone02_fin_sk#decX#", "Tekstura12")]
    [InlineData("Tekstura55haljina07_fin_sk", "Tekstura55")]
    public void Texture_base_names_read_back(string swatch, string expected) =>
        Assert.Equal(expected, SwatchNames.TextureBase(swatch));

    [Fact]
    public void Decal_and_decal_colour_read_back_from_what_the_writer_wrote()
    {
        var withColour = SwatchNames.TextureSwatch("Tekstura", "12", "pantalone02_fin_sk", Color.white, "pantalone01-JeansDecal01-new", Grey180);
        Assert.Equal("pantalone01-JeansDecal01-new", SwatchNames.DecalName(withColour));
        // The colour returns as the rounded 0.706 from the name, not as the exact 180 / 255, so it
        // is compared with the rounded value.
        Assert.True(SwatchNames.DecalColor(withColour) is { } c && Math.Abs(c.r - 0.706f) < 1e-6f && c.a == 1f);

        var white = SwatchNames.TextureSwatch("TeksturaA", "02", "majica10_fin_sk", Color.white, "majica11Decal-1", Color.white);
        Assert.Equal("majica11Decal-1", SwatchNames.DecalName(white));
        // A white decal colour was never written, so the reader gives null and the caller has to
        // supply the default.
        Assert.Null(SwatchNames.DecalColor(white));

        // The tint leaves an "RGBA(...)" in this name, which must not be mistaken for a decal
        // colour.
        var plain = SwatchNames.TextureSwatch("TeksturaA", "02", "majica10_fin_sk", Color.FromBytes(21, 160, 108), "", Color.black);
        Assert.Null(SwatchNames.DecalName(plain));
        Assert.Null(SwatchNames.DecalColor(plain));
    }

    /// <summary>
    /// The picture depends on the prefix and on the number of materials. With two materials a
    /// dashed index loses its dash part, so "01-1" uses picture "01". Index 00 has a picture of its
    /// own on one material only. "Tekstura" names map to "thumbTekstura" pictures, and a colour
    /// swatch has none, so the result is null.
    /// </summary>
    [Theory]
    [InlineData("TeksturaA05majica01_fin_sk", false, "GenTextures/TeksturaA05")]
    [InlineData("TeksturaA01-1majica12_fin_sk", false, "GenTextures/TeksturaA01-1")]
    [InlineData("TeksturaA01-1pantalone10_fin_sk", true, "GenTextures/TeksturaA01")]
    [InlineData("TeksturaA00majica01_fin_sk", false, "thumbTexture00-1")]
    [InlineData("TeksturaA00pantalone10_fin_sk", true, "GenTextures/TeksturaA00")]
    [InlineData("Tekstura12pantalone01_fin_sk", false, "thumbTekstura12")]
    [InlineData("Tekstura01obuca03_R_fin_sk", true, "thumbTekstura01")]
    [InlineData("5 Colormajica01_fin_sk -> 4", false, null)]
    public void Thumbnail_pictures_by_swatch_name(string swatch, bool twoMaterials, string? expected) =>
        Assert.Equal(expected, SwatchNames.ThumbnailPicture(swatch, twoMaterials));

    /// <summary>
    /// Reopening the picker can find the worn swatch only if the name built from the look equals
    /// the one the swatch was given, so several cases compare against TextureSwatch itself.
    /// </summary>
    [Fact]
    public void Worn_look_names_match_the_swatch_that_made_the_look()
    {
        var tint = Color.FromBytes(21, 160, 108);
        var jeans = new Texture2D(1, 1) { name = "pantalone01-JeansDecal01-new" };

        Assert.Equal("TeksturaA05majica01_fin_sk",
            SwatchNames.WornLookName("majica01_fin_sk", "TeksturaA05", Color.white, null, Color.white, twoMaterials: false));
        Assert.Equal(SwatchNames.TextureSwatch("TeksturaA", "44", "haljina13_fin_sk", tint, "", Color.white),
            SwatchNames.WornLookName("haljina13_fin_sk", "TeksturaA44", tint, null, Color.white, twoMaterials: false));
        // A garment texture's name already holds the start of the garment, "majica01", which must
        // not appear twice in the result.
        Assert.Equal("Tekstura01majica01_fin_sk",
            SwatchNames.WornLookName("majica01_fin_sk", "Tekstura01majica01", Color.white, null, Color.white, twoMaterials: false));
        // a black decal colour on one material: base and garment only
        Assert.Equal("TeksturaA03pantalone01_fin_sk",
            SwatchNames.WornLookName("pantalone01_fin_sk", "TeksturaA03", tint, jeans, Color.black, twoMaterials: false));
        // With two materials the decal and its colour are part of the name, so the look matches
        // the jeans swatch that carries them.
        Assert.Equal(SwatchNames.TextureSwatch("Tekstura", "12", "pantalone02_fin_sk", Color.white, jeans.name, Grey180),
            SwatchNames.WornLookName("pantalone02_fin_sk", "Tekstura12pantalone02", Color.white, jeans, Grey180, twoMaterials: true));
        // Black is written out here, whereas the one-material case with the same decal and colour
        // drops both.
        Assert.Equal("TeksturaA03pantalone02_fin_sk#decpantalone01-JeansDecal01-new#$colRGBA(0.000, 0.000, 0.000, 1.000)$",
            SwatchNames.WornLookName("pantalone02_fin_sk", "TeksturaA03", Color.white, jeans, Color.black, twoMaterials: true));
    }

    /// <summary>
    /// Spaces around the numbers are ignored, a fifth number is dropped, and missing channels
    /// become 0, alpha included: "0.5, 0.25" gives (0.5, 0.25, 0, 0).
    /// </summary>
    [Theory]
    [InlineData("0.090, 0.090, 0.090, 1.000", 0.09f, 0.09f, 0.09f, 1f)]
    [InlineData("1,0.5,0,1,7", 1f, 0.5f, 0f, 1f)]
    [InlineData(" 0.706 , 0.706, 0.706 ,1.000", 0.706f, 0.706f, 0.706f, 1f)]
    [InlineData("0.5, 0.25", 0.5f, 0.25f, 0f, 0f)]
    public void ParseColor_reads_four_invariant_numbers(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), Scrolling.ParseColor(text));

    [Fact]
    public void Palette_positions_by_colour()
    {
        // Red rises by 1/26 per entry, so each colour occurs once and its position is certain: 13
        // / 26 stands at 13.
        var palette = Enumerable.Range(0, 27).Select(i => new Color(i / 26f, 0.5f, 0.25f, 1f)).ToArray();
        palette[0] = Color.white;
        Assert.Equal(0, Scrolling.returnChildIndex(palette, Color.white));
        Assert.Equal(13, Scrolling.returnChildIndex(palette, new Color(13 / 26f, 0.5f, 0.25f, 1f)));
        // A colour that is not in the palette gives -1, so callers must check before using the
        // result as an index.
        Assert.Equal(-1, Scrolling.returnChildIndex(palette, new Color(0.3f, 0.3f, 0.3f, 1f)));
        // A palette shorter than 27 entries must also end in -1 and not run past its end.
        Assert.Equal(-1, Scrolling.returnChildIndex([Color.black], Color.white));
    }

    /// <summary>
    /// Each channel is divided by 255 and not clamped: 510 becomes 2 and -255 becomes -1. Alpha is
    /// scaled like the others.
    /// </summary>
    [Theory]
    [InlineData(255f, 0f, 127.5f, 255f, 1f, 0f, 0.5f, 1f)]
    [InlineData(180f, 180f, 180f, 200f, 180f / 255f, 180f / 255f, 180f / 255f, 200f / 255f)]
    [InlineData(510f, -255f, 0f, 0f, 2f, -1f, 0f, 0f)]
    public void Channels_counted_to_255_scale_to_a_colour(float r, float g, float b, float a, float er, float eg, float eb, float ea) =>
        Assert.Equal(new Color(er, eg, eb, ea), Scrolling.prilagodiBoje(r, g, b, a));

    [Theory]
    [InlineData("majica", "majica07_fin_sk")]
    [InlineData("haljina", "haljina12_skracena_fin_sk")]
    [InlineData("pantalone", "pantalone03_mini_fin_sk")]
    [InlineData("obuca", "obuca09_R_fin_sk")]
    public void A_garment_texture_swatch_names_its_texture_before_the_model(string word, string garment)
    {
        // Single throws unless exactly one kind has this word, so a missing or doubled kind fails
        // the test at once.
        var kind = GarmentKind.All.Single(k => k.Word == word);
        var swatch = SwatchNames.TextureSwatch(SwatchNames.GarmentPrefix, "05", garment, new Color(0.5f, 0.2f, 0.1f, 1f), "", Color.white);
        // The word plus two digits is kept: for "majica" that is 8 characters, "majica07", giving
        // "Tekstura05majica07". Model parts such as "_skracena" or "_R" and the tint at the end
        // are dropped.
        Assert.Equal("Tekstura05" + garment[..(word.Length + 2)], kind.GarmentTextureName(swatch));
        // A name with no garment in it comes back unchanged.
        Assert.Equal("Tekstura05", kind.GarmentTextureName("Tekstura05"));
    }
}
