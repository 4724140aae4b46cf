/*
 * Pairs each fabric index with a recipe that paints it, in two tables that FabricArt turns into
 * named textures and thumbnails. A recipe is a delegate taking the tile size in pixels, so
 * building the tables paints nothing; the colours are parsed and the pattern drawn when Paint is
 * called. The two tables are separate index spaces: "01" is indigo denim in one and paint splatter
 * in the other, and FabricArt keeps them apart by name prefix. An index is therefore part of a
 * texture's resource name, and changing one renames the texture.
 */
using System.Numerics;

namespace Game;

/// <summary>
/// Every fabric by index. The shared fabrics ("TeksturaA" + index) dress any garment with texture
/// swatches; variants ("01-1") are other colourways of their base. The garment fabrics ("Tekstura" +
/// index) belong to particular models and are listed by index only, as the models share them.
/// </summary>
public static class FabricDesigns
{
    /// <summary>
    /// Side in pixels at which FabricArt paints both tiles and thumbnails. Thumbnails are painted
    /// at this size and then reduced to 128, a clean two to one, so they show the whole pattern as
    /// the tile has it. A new size that is not a multiple of 128 would lose that ratio.
    /// </summary>
    public const int TileSize = 256;

    /// <summary>
    /// Short name that keeps the tables readable. It is called inside the recipes, so a hex string
    /// is parsed on each painting, and a malformed one would not show up until its own fabric is
    /// painted.
    /// </summary>
    static Vector4 H(string hex) => Ink.Hex(hex);

    /// <summary>
    /// Order matters here: FabricArt lists swatch names in the order of this table, so moving an
    /// entry moves its swatch on the contact sheet. Each index must be unique and "00" must stay,
    /// because the plain thumbnail is looked up with Single, which throws on a missing or repeated
    /// match. The number closing each recipe runs from 1 to 51 without repeats; where it reaches
    /// the noise as a seed, a fresh number gives a new entry its own pattern instead of one shared
    /// with a sibling.
    /// </summary>
    public static readonly FabricDesign[] Shared =
    {
        new("00", "plain canvas", s => Weaves.Canvas(s, H("#f4efe6"), 1)),
        new("01", "indigo denim", s => Weaves.Denim(s, H("#2b4a7e"), H("#e8e4da"), 0.35f, 2)),
        new("01-1", "black denim", s => Weaves.Denim(s, H("#2a2a30"), H("#8a8a90"), 0.3f, 3)),
        new("01-2", "light wash denim", s => Weaves.Denim(s, H("#6f93c4"), H("#f2f0ea"), 0.8f, 4)),
        new("02", "rose jersey", s => Weaves.Knit(s, H("#f2a7bd"), 28, 5)),
        new("02-1", "charcoal jersey", s => Weaves.Knit(s, H("#4a4a52"), 28, 6)),
        new("02-2", "mint jersey", s => Weaves.Knit(s, H("#a8e0cc"), 28, 7)),
        new("03", "navy breton stripe", s => Prints.Stripes(s, H("#f7f2e7"), H("#1f2f5c"), 8, 0.45f, 8)),
        new("03-1", "red breton stripe", s => Prints.Stripes(s, H("#fbf7f0"), H("#c8283a"), 8, 0.45f, 9)),
        new("03-2", "fine black stripe", s => Prints.Stripes(s, H("#ffffff"), H("#1c1c1e"), 16, 0.3f, 10)),
        new("03-3", "candy stripe", s => Prints.Stripes(s, H("#fff5f8"), H("#f48fb1"), 4, 0.5f, 11)),
        new("04", "red gingham", s => Prints.Gingham(s, H("#fbfaf7"), H("#c8283a"), 8, 12)),
        new("05", "navy polka dot", s => Prints.Dots(s, H("#1f2f5c"), H("#fbf7f0"), 8, 0.2f, 13)),
        new("05-1", "pink polka dot", s => Prints.Dots(s, H("#f6b8cb"), H("#2a2a2e"), 8, 0.2f, 14)),
        new("05-2", "red polka dot", s => Prints.Dots(s, H("#fbf8f2"), H("#d3263a"), 6, 0.24f, 15)),
        new("05-3", "pin dot", s => Prints.Dots(s, H("#1d1d20"), H("#f5f5f5"), 16, 0.16f, 16)),
        new("06", "garden florals", s => Naturals.Florals(s, H("#fbf3e4"), new[] { H("#f07fa0"), H("#f6c04a"), H("#9b7fd6") }, H("#f7d35c"), H("#6aa36b"), 17)),
        new("07", "red tartan", s => Prints.Tartan(s, new[] { (H("#b0182b"), 10), (H("#1a2a4a"), 4), (H("#b0182b"), 3), (H("#12361f"), 6), (H("#e7c84a"), 1) }, 18)),
        new("07-1", "black watch tartan", s => Prints.Tartan(s, new[] { (H("#14305a"), 8), (H("#0c0c10"), 4), (H("#13452a"), 8), (H("#0c0c10"), 2) }, 19)),
        new("07-2", "pastel tartan", s => Prints.Tartan(s, new[] { (H("#f3b6c9"), 9), (H("#ffffff"), 2), (H("#b9a3e3"), 5), (H("#ffffff"), 1) }, 20)),
        new("07-3", "grey glen check", s => Prints.Tartan(s, new[] { (H("#8d8d92"), 6), (H("#e9e7e2"), 3), (H("#3e3e44"), 4), (H("#e6c34a"), 1) }, 21)),
        new("08", "leopard", s => AnimalPrints.Leopard(s, H("#e0b272"), H("#2a1a10"), H("#b57a3a"), 22)),
        new("09", "black lace", s => Weaves.Lace(s, H("#17141a"), H("#f3d9cc"), 23)),
        new("10", "black leather", s => Weaves.Leather(s, H("#2a2628"), 24)),
        new("11", "silver sequins", s => Weaves.Sequins(s, H("#c9ccd6"), H("#ffffff"), 25)),
        new("12", "zebra", s => AnimalPrints.Zebra(s, H("#f4f1ea"), H("#1a1a1c"), 26)),
        new("14", "houndstooth", s => Prints.Houndstooth(s, H("#1c1c20"), H("#f1ede4"), 8, 27)),
        new("15", "cream cable knit", s => Weaves.Cable(s, H("#efe4cf"), 28)),
        new("25", "camouflage", s => Naturals.Camouflage(s, new[] { H("#6b6f45"), H("#3f4a2c"), H("#a3916a"), H("#2b2a22") }, 29)),
        new("29", "python", s => AnimalPrints.Snake(s, H("#c9b48e"), H("#5a4630"), 30)),
        new("31", "burgundy velvet", s => Weaves.Velvet(s, H("#7a1730"), 31)),
        new("32", "champagne satin", s => Weaves.Satin(s, H("#ecd6b0"), 32)),
        new("33", "argyle", s => Prints.Argyle(s, H("#f3b6c9"), H("#b9a3e3"), H("#ffffff"), 33)),
        new("34", "hearts", s => Prints.Hearts(s, H("#fde0e8"), H("#e23a5e"), H("#ffffff"), 34)),
        new("34-1", "hearts on black", s => Prints.Hearts(s, H("#1d1a1e"), H("#f47aa0"), H("#f3d36b"), 35)),
        new("35", "tie-dye", s => Naturals.TieDye(s, new[] { H("#f48fb1"), H("#b39ddb"), H("#81d4fa"), H("#fff59d") }, 36)),
        new("36", "memphis", s => Prints.Memphis(s, H("#fff8ee"), new[] { H("#f06292"), H("#4fc3f7"), H("#ffd54f"), H("#1e1e24") }, 37)),
        new("37", "stars", s => Prints.Stars(s, H("#1f2a55"), H("#f6d66b"), H("#ffffff"), 38)),
        new("38", "tweed", s => Weaves.Tweed(s, H("#b9a48a"), H("#e75a7c"), H("#2e3a6a"), 39)),
        new("39", "corduroy", s => Weaves.Corduroy(s, H("#a8632f"), 24, 40)),
        new("41", "gold lurex", s => Weaves.Glitter(s, H("#c9a24a"), H("#fff6cf"), 41)),
        new("43", "tropical leaves", s => Naturals.Tropical(s, H("#fbefe0"), H("#2f8a5a"), H("#5fb36e"), 42)),
        new("43-1", "night jungle", s => Naturals.Tropical(s, H("#1a1d24"), H("#2f8a5a"), H("#d9647f"), 43)),
        new("44", "ivory damask", s => Naturals.Damask(s, H("#f7f4ee"), H("#dcd6cb"), 44)),
        new("45", "navy pinstripe", s => Prints.Pinstripe(s, H("#1f2740"), H("#d9dbe4"), 10, 45)),
        new("46", "chevron", s => Prints.Chevron(s, new[] { H("#f8bbd0"), H("#ffffff"), H("#b39ddb"), H("#ffffff") }, 3, 46)),
        new("47", "butterflies", s => Naturals.Butterflies(s, H("#eaf5fb"), new[] { H("#f48fb1"), H("#ffb74d"), H("#9575cd"), H("#4fc3f7") }, H("#3a2f3a"), 47)),
        new("50", "watercolour", s => Naturals.Watercolour(s, H("#fdfaf5"), new[] { H("#f8a5c2"), H("#a5b4fc"), H("#fde68a") }, 48)),
        new("51", "daisies", s => Naturals.Daisies(s, H("#9fc7e8"), H("#ffffff"), H("#f5c542"), 49)),
        new("52", "cherries", s => Naturals.Cherries(s, H("#fff4f4"), H("#d1223c"), H("#4f9a4a"), 50)),
        new("53", "roses", s => Naturals.Roses(s, H("#1f1b22"), H("#d8435e"), H("#3f7d4c"), 51)),
    };

    /// <summary>
    /// Must hold every index that a swatch row with the Garment builder offers for a catalogue
    /// garment; FabricArt throws InvalidOperationException when it meets one that is absent. One
    /// entry can yield many textures, one for each kind word and model number offering it, all
    /// painted by the same recipe, but it gets a single thumbnail. The closing numbers run from 60
    /// to 71, clear of those in the shared table.
    /// </summary>
    public static readonly FabricDesign[] Garment =
    {
        new("01", "paint splatter", s => Naturals.Splatter(s, H("#fbf9f4"), new[] { H("#f06292"), H("#29b6f6"), H("#ffd54f"), H("#1e1e24") }, 60)),
        new("02", "rainbow stripe", s => Prints.Bands(s, new[] { H("#f48fb1"), H("#ffcc80"), H("#fff59d"), H("#a5d6a7"), H("#90caf9"), H("#ce93d8") }, 2, 61)),
        new("03", "sunset ombre", s => Naturals.Ombre(s, new[] { H("#ffd2a6"), H("#f78fb3"), H("#9b7fd6") }, 62)),
        new("12", "bleached denim", s => Weaves.Denim(s, H("#4f77ad"), H("#f4f2ee"), 1.3f, 63)),
        new("49", "pink leopard", s => AnimalPrints.Leopard(s, H("#f6c1d3"), H("#3a1f2a"), H("#e58bab"), 64)),
        new("55", "white eyelet", s => Naturals.Eyelet(s, H("#fbfaf7"), 65)),
        new("56", "rose garden", s => Naturals.Roses(s, H("#fbf3ea"), H("#e26d87"), H("#6aa36b"), 66)),
        new("57", "lagoon ombre", s => Naturals.Ombre(s, new[] { H("#e0f7fa"), H("#4dd0e1"), H("#3949ab") }, 67)),
        new("58", "gold baroque", s => Naturals.Baroque(s, H("#1b1a26"), H("#d9b45a"), 68)),
        new("59", "sea waves", s => Naturals.Waves(s, H("#2a6fb0"), H("#eaf6ff"), 69)),
        new("60", "peacock", s => Naturals.Peacock(s, H("#123f3a"), 70)),
        new("85", "rose gold sequins", s => Weaves.Sequins(s, H("#e8a9a0"), H("#fff3ee"), 71)),
    };
}
