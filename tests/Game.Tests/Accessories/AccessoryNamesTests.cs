/*
 * Checks the text form of an accessory's look in both directions: AccessoryNames.Thumbnail writes
 * a table row into a name, and AccessoryLook.Read takes colour, texture and decal back out of it.
 * The theory walks the row tables by index, while the facts pin exact strings and the parsing of
 * odd names. Colours pass through Rounded before they are compared, because a name carries three
 * decimals. The tests share no state.
 */
using Engine;
using Game;

namespace Game.Tests.Accessories;

public class AccessoryNamesTests
{
    /// <summary>
    /// Rows travel as index pairs and are looked up again in the test, so a row added to a table is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<int, int> EveryRow()
    {
        var data = new TheoryData<int, int>();
        for (int k = 0; k < AccessoryKind.All.Length; k++)
            for (int r = 0; r < AccessoryRows.Of(AccessoryKind.All[k]).Length; r++)
                data.Add(k, r);
        return data;
    }

    [Theory, MemberData(nameof(EveryRow))]
    public void Every_row_reads_back_from_its_thumbnail_name(int kindIndex, int rowIndex)
    {
        var kind = AccessoryKind.All[kindIndex];
        var row = AccessoryRows.Of(kind)[rowIndex];
        var name = AccessoryNames.Thumbnail(kind, row);
        var look = AccessoryLook.Read(name);

        Assert.StartsWith(row.Word(kind) + row.Index, name);
        // A take-off row has to read back with no colour at all, not with white or a clear one.
        Assert.Equal(row.IsTakeOff ? null : Rounded(row.Color), look.Color);
        Assert.Equal(row.Texture.Length > 0 ? row.Texture : null, look.Texture);
        Assert.Equal(row.Decal.Length > 0 ? row.Decal : null, look.Decal);
        Assert.Equal(row.DecalColorInName ? Rounded(row.DecalColor) : null, look.DecalColor);
    }

    [Fact]
    public void Names_are_written_as_the_thumbnails_carry_them()
    {
        Assert.Equal(
            "Naocare03_fin_sk!colRGBA(0.750, 0.000, 0.000, 0.730)!$dectexaccessoriesDecal$^deccolRGBA(0.070, 0.070, 0.070, 1.000)^",
            AccessoryNames.Thumbnail(AccessoryKind.Glasses, AccessoryRows.Glasses[1]));
        Assert.Equal(
            "Torbica03_fin_sk!colRGBA(0.090, 0.090, 0.090, 1.000)!#texaccessoriesDF#$dectexaccessoriesDecal0$",
            AccessoryNames.Thumbnail(AccessoryKind.Bags, AccessoryRows.Bags[1]));
        // Row 0 must be written as the kind's bare none entry, so each table has to keep that row
        // first.
        foreach (var kind in AccessoryKind.All)
            Assert.Equal(kind.NoneEntry, AccessoryNames.Thumbnail(kind, AccessoryRows.Of(kind)[0]));
    }

    [Fact]
    public void Flags_and_number_decide_which_colours_go_into_the_name()
    {
        var red = new Color(1, 0, 0, 1);
        // no number: no colour, whatever colour is passed; an empty flag: no decal colour
        Assert.Equal("Naocare01_fin_sk$dectexd$", AccessoryNames.Thumbnail("Naocare", "01_fin_sk", "", "", "d", "", red, red));
        // The main colour is still left out for want of a number, while the flag alone lets the
        // decal colour in, even with no decal named.
        Assert.Equal("Naocare01_fin_sk^deccolRGBA(1.000, 0.000, 0.000, 1.000)^",
            AccessoryNames.Thumbnail("Naocare", "01_fin_sk", "", "", "", "x", Color.white, red));
    }

    [Fact]
    public void A_colour_of_two_hundred_in_255_reaches_the_doll_at_three_decimals()
    {
        var name = AccessoryNames.Thumbnail(AccessoryKind.Glasses, AccessoryRows.Find(AccessoryKind.Glasses, "09")!);
        // 200 / 255 is 0.78431, so the name holds 0.784 and the alpha must parse to exactly that
        // float.
        Assert.Equal(0.784f, AccessoryLook.Read(name).Color!.Value.a);
    }

    [Fact]
    public void Values_run_from_the_first_marker_to_the_last_closing_character()
    {
        Assert.Null(AccessoryNames.Value("Naocare03_fin_sk", "#tex", '#'));
        Assert.Equal("a", AccessoryNames.Value("x#texa#", "#tex", '#'));
        // The inner # belongs to the value, since the search for the end starts from the back.
        Assert.Equal("a#b", AccessoryNames.Value("x#texa#b#", "#tex", '#'));
        // a marker that is never closed gives an empty value rather than a failure
        Assert.Equal("", AccessoryNames.Value("x!col", "!col", '!'));
        Assert.Equal(new Color(0, 0, 0, 0), AccessoryNames.ColorValue("x!col", "!col", '!'));
    }

    /// <summary>
    /// Gives the colour as a name can carry it, by writing it out and parsing it again.
    /// </summary>
    static Color Rounded(Color c) => ColorText.Parse(ColorText.Format(c))!.Value;
}
