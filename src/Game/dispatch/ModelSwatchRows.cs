/*
 * Holds, per garment kind, an ordered chain of swatch blocks that says which textures and colours
 * a garment can be given, which of them start free, which decal goes with them and how the worn
 * look is marked. The chains are plain data built once, when the class is first used: Textured and
 * ColorOnly turn each row into a SwatchBlock, and the texture strings go through
 * TextureRowNotation.Parse together with the tint table. Static fields initialise in textual
 * order, so the tints and colour lists must stay above the chains, and the chains above the array
 * that gathers them. Within a chain, a longer key must stand before a shorter one that it begins
 * with.
 */
using Engine;
using static Game.SwatchColor;

namespace Game;

/// <summary>
/// The texture and colour swatches each garment model offers in the colour picker. A garment gets the
/// first block of its kind whose key its name begins with, or the kind's default block.
/// </summary>
public static class ModelSwatchRows
{
    /// <summary>
    /// The tints a texture entry can name after a slash, looked up by key when Textured hands this
    /// table to the parser. The T keys are used only with texture 44, as in "44/T1-T5", and the U
    /// keys only with texture 55 in the "haljina07" block. Renaming a key here means changing the
    /// texture strings that name it.
    /// </summary>
    static readonly Dictionary<string, Color> Tints = new()
    {
        ["T1"] = Color.FromBytes(21, 160, 108),
        ["T2"] = Color.FromBytes(91, 169, 234),
        ["T3"] = Color.FromBytes(186, 104, 234),
        ["T4"] = Color.FromBytes(228, 145, 0),
        ["T5"] = Color.FromBytes(229, 16, 0),
        ["U1"] = Color.FromBytes(255, 191, 191),
        ["U2"] = Color.FromBytes(255, 222, 191),
        ["U3"] = Color.FromBytes(254, 255, 191),
        ["U4"] = Color.FromBytes(191, 221, 255),
        ["U5"] = Color.FromBytes(207, 191, 255),
    };

    // The colours most models offer; the first is built before the textures, the rest after them.
    // Indexes 5, 6 and 9 show colours of their own rather than the palette's, and 9 comes before 7.
    static readonly ColorSwatchRow[] Standard =
    [
        new(Palette(0), 0, "unlocked"),
        new(Palette(1), 1, "unlocked"),
        new(Palette(2), 2, "locked"),
        new(Palette(3), 3, "locked"),
        new(Palette(4), 4, "locked"),
        new(Fixed(Color.FromBytes(170, 80, 227)), 5, "locked"),
        new(Fixed(Color.FromBytes(59, 35, 189)), 6, "locked"),
        new(Fixed(Color.FromBytes(36, 136, 150)), 9, "locked"),
        new(Palette(7), 7, "locked"),
        new(Palette(8), 8, "locked"),
        new(Palette(10), 10, "locked"),
        new(Palette(11), 11, "locked"),
        new(Palette(13), 13, "locked"),
        new(Palette(14), 14, "locked"),
        new(Palette(15), 15, "locked"),
        new(Palette(22), 22, "locked"),
        new(Palette(24), 24, "locked"),
        new(Palette(26), 26, "locked"),
    ];

    // The only model whose second colour shows another palette entry than its index.
    static readonly ColorSwatchRow[] Majica08Colors =
    [
        new(Palette(0), 0, "unlocked"),
        new(Palette(2), 1, "unlocked"),
        new(Palette(9), 12, "locked"),
        new(Palette(12), 16, "locked"),
        new(Palette(16), 17, "locked"),
        new(Palette(17), 18, "locked"),
        new(Palette(18), 19, "locked"),
        new(Palette(20), 20, "locked"),
        new(Palette(21), 21, "locked"),
    ];

    // Two rows record palette index 0: plain white, and the dark grey shoes take when worn from a collection.
    static readonly ColorSwatchRow[] Obuca15Colors =
    [
        new(Fixed(Color.white), 0, "unlocked"),
        new(Fixed(Color.FromBytes(36, 36, 36)), 0, "unlocked"),
        new(Fixed(Color.FromBytes(139, 139, 139)), 23, "locked"),
        new(Fixed(Color.FromBytes(253, 179, 81)), 25, "locked"),
        new(Fixed(Color.FromBytes(255, 144, 0)), 27, "locked"),
        new(Fixed(Color.FromBytes(249, 168, 123)), 28, "locked"),
        new(Fixed(Color.FromBytes(255, 203, 143)), 29, "locked"),
        new(Fixed(Color.FromBytes(209, 133, 50)), 30, "locked"),
        new(Fixed(Color.FromBytes(221, 92, 33)), 31, "locked"),
        new(Fixed(Color.FromBytes(255, 246, 166)), 32, "locked"),
        new(Fixed(Color.FromBytes(255, 112, 40)), 33, "locked"),
        new(Fixed(Color.FromBytes(183, 109, 12)), 34, "locked"),
        new(Fixed(Color.FromBytes(186, 209, 255)), 35, "locked"),
        new(Fixed(Color.FromBytes(233, 255, 186)), 36, "locked"),
        new(Fixed(Color.FromBytes(186, 255, 255)), 37, "locked"),
        new(Fixed(Color.FromBytes(250, 186, 255)), 38, "locked"),
    ];

    /// <summary>
    /// The marking of the default block of each kind, and of "haljina10" besides: the worn look is
    /// found by its colour alone. The constants below add further flags to this one, so a block's
    /// marking is always a union and never a replacement.
    /// </summary>
    const WornLookMarking Mark = WornLookMarking.ColorMatch;
    /// <summary>
    /// Adds the thumbnails to the colour match. The blocks that use it all carry textures, and a
    /// texture has no palette colour to be matched by.
    /// </summary>
    const WornLookMarking MarkThumbnails = WornLookMarking.ColorMatch | WornLookMarking.Thumbnails;
    /// <summary>
    /// Works out to ColorMatch, Thumbnails and Scale together. Colour-only blocks use it too, such
    /// as "haljina18" and most of the shoes, so this marking does not imply that a block has
    /// textures.
    /// </summary>
    const WornLookMarking MarkThumbnailsScale = MarkThumbnails | WornLookMarking.Scale;
    /// <summary>
    /// Scale without Thumbnails, used by "majica08" alone, which offers colours and no textures.
    /// The opposite case, Thumbnails and Scale without ColorMatch, is written out in the
    /// "haljina07" block, since that one has no colours to match.
    /// </summary>
    const WornLookMarking MarkScale = WornLookMarking.ColorMatch | WornLookMarking.Scale;

    // Each block: key, texture rows in build order, the free ones among them, how the worn look is marked.
    public static readonly SwatchChain Tops = new("majica",
    [
        Textured("majica12", "01 02 03 04 05 10 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 06 08 29 09 11 12 14 15 25 31 32 43 43-1 44 44/T1-T5 45 46 47 50 51 52 53", "01 02", MarkThumbnails),
        Textured("majica13", "02 10 02-1 02-2 06 08 29 09 11 12 14 15 25 31 32 33 34-1 34 45 46 47 50 51 52 53", "02", MarkThumbnailsScale),
        Textured("majica15", "02 10 02-1 02-2 08 29 09 11 12 14 15 25 34 35 36 37 38 39 45 46 47 50 51 52 53", "02", MarkThumbnailsScale, colors: StandardWith(2, Fixed(Color.FromBytes(246, 2, 6)), "locked")),
        Textured("majica14", "02 05 10 02-1 02-2 05-1 05-2 05-3 06 08 29 09 11 12 14 15 25 31 32 33 34 34-1 41 43-1 45 46 47 50 51 52 53", "02", MarkThumbnailsScale, decal: "majica14Decal", decalColor: Color.FromBytes(97, 97, 97)),
        Textured("majica16", "02 03 05 10 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 08 29 09 11 12 14 15 25 31 32 33 34 34-1 41 45 46 47 50 51 52 53", "02", MarkThumbnailsScale),
        Textured("majica17", "01 02 03 05 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 08 29 09 14 15 33 34 34-1 35 36 37 38 39 41 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale, decal: "majica17Decal", decalColor: Color.FromBytes(97, 97, 97)),
        Textured("majica01", "01 02 01(g) 49(g) 02(g) 03(g) 10 06 08 09 11 12 14 15 25 45 46 47 50 51 52 53", "01 02", MarkThumbnails),
        Textured("majica07", "01 02 01(g) 02(g) 03(g) 85(g) 10 06 08 09 11 12 14 15 25 45 46 47 50 51 52 53", "01 02", MarkThumbnails),
        Textured("majica05", "01 02 12(g) 10 06 08 09 11 12 14 15 25 45 46 47 50 51 52 53", "01 02", MarkThumbnails),
        Textured("majica03_kratkirukavi", "02 04 10 02-1 02-2 09 11 12 14 15 25 41 45 46 47 50 51 52 53", "02", MarkThumbnailsScale, decal: "majica03-1Decal-2", decalColor: Color.FromBytes(12, 12, 12)),
        Textured("majica03", "02 04 10 02-1 02-2 09 11 12 14 15 25 41 45 46 47 50 51 52 53", "02", MarkThumbnailsScale, decal: "majica03Decal-2", decalColor: Color.FromBytes(12, 12, 12)),
        ColorOnly("majica08", Majica08Colors, MarkScale, specialColors: true),
        Textured("majica10", "01 02 05 01-1 01-2 06 12 05-1 05-2 05-3 34 41 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale, decal: "majica11Decal-1", decalColor: Color.white),
        ColorOnly(null, Standard, Mark),
    ]);

    // "haljina07" builds no colour at all, so only its textures can mark the worn look.
    public static readonly SwatchChain Dresses = new("haljina",
    [
        Textured("haljina12", "01 02 03 04 05 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 06 08 29 09 14 15 31 32 33 34 34-1 35 36 37 38 39 41 43-1 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale, decal: "haljina12Decal", decalColor: Color.FromBytes(86, 56, 24)),
        Textured("haljina14", "01 02 03 04 05 10 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 06 08 29 09 11 12 14 15 25 31 32 33 34 34-1 35 36 37 38 39 41 43-1 43 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale, decal: "haljina14Decal", decalColor: Color.FromBytes(105, 105, 105, 170)),
        Textured("haljina17", "01 02 03 04 05 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 06 08 29 09 14 15 25 31 32 33 34 34-1 35 36 37 38 39 41 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale, decal: "haljina17Decal", decalColor: Color.FromBytes(249, 249, 249, 127)),
        Textured("haljina13", "01 02 03 04 05 10 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 06 08 29 09 11 12 14 15 25 31 32 33 34 34-1 35 36 37 38 39 41 43 43-1 44 44/T1-T5 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale),
        ColorOnly("haljina18", Standard, MarkThumbnailsScale),
        Textured("haljina15", "35 36 37 38 39 41 43-1 44 44/T1-T5 45 46 47 50 51 52 53", "", MarkThumbnailsScale, decal: "haljina15Decal", decalColor: Color.FromBytes(225, 167, 79)),
        Textured("haljina16", "01 02 03 04 05 10 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 06 08 29 09 11 12 14 15 25 31 32 33 34 34-1 35 36 37 38 39 41 43 43-1 44 44/T1-T5 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale, decal: "haljina16Decal", decalColor: Color.FromBytes(129, 88, 55)),
        Textured("haljina01", "01 02 03 05 10 06 25 08 09 11 12 14 15 45 46 47 50 51 52 53", "01 02", MarkThumbnails),
        Textured("haljina03", "01 02 03 05 10 06 25 08 09 11 12 14 15 25 45 46 47 50 51 52 53", "01 02", MarkThumbnails),
        Textured("haljina07", "55(g) 55/U1-U5(g) 56(g) 57(g) 58(g) 59(g) 60(g)", "55(g)", WornLookMarking.Thumbnails | WornLookMarking.Scale, colors: []),
        Textured("haljina06", "02 10 02-1 02-2 08 09 11 12 14 25 31 32 34 35 36 37 38 39 41 45 46 47 50 51 52 53", "02", MarkThumbnailsScale, decal: "haljina06Decal", decalColor: Color.white),
        ColorOnly("haljina10", Standard, Mark),
        Textured("haljina11", "01 02 03 05 10 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 06 08 09 11 12 14 15 25 31 32 34 35 36 37 38 39 41 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale),
        ColorOnly(null, Standard, Mark),
    ]);

    /// <summary>
    /// Order matters for two pairs here. A garment named "pantalone02_fin_sk_moonlass" also begins
    /// with "pantalone02"; if the shorter key came first, it would win, and the garment would lose
    /// its decal and the four 07 textures. "pantalone01_3.4_fin_sk" stands before "pantalone01" for
    /// the same reason, though those two differ only in their decal. The free list may be shorter
    /// than usual or empty: "pantalone16" names only 01, and "pantalone17" names none. The block
    /// with the null key stays last as the fallback.
    /// </summary>
    public static readonly SwatchChain Trousers = new("pantalone",
    [
        Textured("pantalone10", "01 02 03 04 05 10 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 07 07-1 07-2 07-3 08 29 09 11 12 14 15 25 31 32 33 35 36 37 38 39 43 43-1 44 44/T1-T5 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale),
        Textured("pantalone12", "01 02 05 02-1 02-2 05-1 05-2 05-3 07 07-1 07-2 07-3 09 14 15 35 36 37 38 39 41 43-1 43 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale, decal: "pantalone12Decal", decalColor: Color.white),
        Textured("pantalone13", "01 02 03 04 05 10 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 07 07-1 07-2 07-3 08 29 09 14 15 41 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale),
        Textured("pantalone14", "01 02 03 04 05 10 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 06 07 07-1 07-2 07-3 08 29 09 14 15 41 43-1 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale),
        Textured("pantalone15", "01 02 03 05 01-1 01-2 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 08 29 09 14 15 25 33 34 34-1 35 36 37 38 39 41 43 43-1 44 44/T1-T5 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale),
        Textured("pantalone16", "01 03 01-1 01-2 03-1 03-2 03-3 08 29 09 14 15 25 43 43-1 44 44/T1-T5 45 46 47 50 51 52 53", "01", MarkThumbnailsScale, colors: StandardWith(0, Palette(0), "ununlocked")),
        Textured("pantalone17", "35 36 37 38 39 43-1 45 46 47 50 51 52 53", "", MarkThumbnailsScale),
        Textured("pantalone03", "01 02 03 04 10 06 07 08 09 11 12 25 45 46 47 50 51 52 53", "01 02", MarkThumbnails),
        Textured("pantalone04", "01 02 03 04 10 06 07 08 09 11 12 25 45 46 47 50 51 52 53", "01 02", MarkThumbnails),
        Textured("pantalone01_3.4_fin_sk", "01 02 12(g) 03 04 10 06 07 08 09 11 12 25 43 43-1 45 46 47 50 51 52 53", "01 02", MarkThumbnails, decal: "pantalone01-JeansDecal01-new", decalColor: Color.FromBytes(180, 180, 180)),
        Textured("pantalone01", "01 02 12(g) 03 04 10 06 07 08 09 11 12 25 43 43-1 45 46 47 50 51 52 53", "01 02", MarkThumbnails, decal: "", decalColor: Color.black),
        Textured("pantalone02_fin_sk_moonlass", "01 02 03 05 10 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 07 07-1 07-2 07-3 08 09 11 12 14 15 25 35 36 37 38 39 41 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale, decal: "pantalone02-JeansDecal", decalColor: Color.white),
        Textured("pantalone02", "01 02 03 05 10 02-1 02-2 03-1 03-2 03-3 05-1 05-2 05-3 08 09 11 12 14 15 25 35 36 37 38 39 41 45 46 47 50 51 52 53", "01 02", MarkThumbnailsScale),
        ColorOnly(null, Standard, Mark),
    ]);

    /// <summary>
    /// These keys include "_R", so a shoe name without it in that place falls through to the
    /// default block. No key here begins with another, so the keyed blocks could change places
    /// without effect. Blocks 01, 07, 08 and 09 offer the same colours as the default and are
    /// listed only for their fuller marking; "obuca03_R" is the one with textures, and "obuca15_R"
    /// the one with its own colour list.
    /// </summary>
    public static readonly SwatchChain Shoes = new("obuca",
    [
        ColorOnly("obuca01_R", Standard, MarkThumbnailsScale),
        Textured("obuca03_R", "01 02 03 04 05 10 06 08 09 11 12 15 14 25", "01 02", MarkThumbnails),
        ColorOnly("obuca07_R", Standard, MarkThumbnailsScale),
        ColorOnly("obuca08_R", Standard, MarkThumbnailsScale),
        ColorOnly("obuca09_R", Standard, MarkThumbnailsScale),
        ColorOnly("obuca15_R", Obuca15Colors, MarkThumbnailsScale, specialColors: true),
        ColorOnly(null, Standard, Mark),
    ]);

    /// <summary>
    /// Must stay below the four chains: placed above them, it would be filled while their fields
    /// were still null, and would keep those nulls without any error at build time.
    /// </summary>
    public static readonly SwatchChain[] All = [Tops, Dresses, Trousers, Shoes];

    /// <summary>
    /// Builds a block that has textures as well as colours. The free list repeats entries exactly
    /// as the texture string writes them, mark included: "haljina07" frees "55(g)", while
    /// "majica01" frees "01" and lists "01(g)" as a separate entry. The decal colour is nullable
    /// because a default argument must be a compile-time constant, which Color.white is not; null
    /// therefore ends up as white.
    /// </summary>
    static SwatchBlock Textured(string key, string textures, string free, WornLookMarking marking,
        ColorSwatchRow[]? colors = null, string decal = "", Color? decalColor = null)
    {
        // Null and empty differ: leaving the colours out gives the standard list, while passing an
        // empty array, as "haljina07" does, gives no colours at all.
        var list = colors ?? Standard;
        // The colours are split so that the first can be built before the textures and the rest
        // after them: the 18 standard rows become palette index 0 plus 17 others. FirstOrDefault
        // lets an empty list through, giving a null first colour and an empty rest, where indexing
        // would throw.
        return new(key, list.FirstOrDefault(), TextureRowNotation.Parse(textures, free, Tints),
            decal, decalColor ?? Color.white, [.. list.Skip(1)], marking, SpecialColors: false);
    }

    /// <summary>
    /// Builds a block without textures or decal; a null key makes it the default of its kind. The
    /// list must hold at least one row, because colors[0] throws on an empty one, and that would
    /// fail the initialisation of the whole class. Only the two garments with colour lists of their
    /// own, "majica08" and "obuca15_R", set specialColors.
    /// </summary>
    static SwatchBlock ColorOnly(string? key, ColorSwatchRow[] colors, WornLookMarking marking, bool specialColors = false) =>
        new(key, colors[0], [], "", Color.white, [.. colors.Skip(1)], marking, specialColors);

    /// <summary>
    /// Copies the standard list with one swatch exchanged, leaving Standard itself untouched for
    /// the other blocks. The row is found by its palette index, not its position: 9 would replace
    /// the eighth row. It keeps its place and index, so for "majica15" the third swatch shows a red
    /// of its own but is still recorded as 2. An index that Standard lacks, such as 12, changes
    /// nothing and raises no error.
    /// </summary>
    static ColorSwatchRow[] StandardWith(int paletteIndex, SwatchColor color, string condition) =>
        [.. Standard.Select(r => r.PaletteIndex == paletteIndex ? new ColorSwatchRow(color, paletteIndex, condition) : r)];
}
