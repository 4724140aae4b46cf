/*
 * Pairs each decal texture name with a delegate that paints its picture through DecalPainters, and
 * hands the pairs out as ArtPiece values; no pixel is painted until a piece's delegate is called.
 */
namespace Game;

/// <summary>The decal and accessory textures by the names the swatch rows, taps and accessory rows give them.</summary>
public static class DecalArt
{
    /// <summary>
    /// The first argument is the painter's seed, which Dots, Lace, Pinstripes and Gloss ignore; the
    /// rest shape the pattern. Bands(3, 5, 0.3f) repeats five times up the 256-pixel picture, each
    /// band filling 30% of its 51.2-pixel repeat, about 15 pixels.
    /// </summary>
    static readonly (string name, Func<ArtImage> paint)[] Table =
    {
        ("majica14Decal", () => DecalPainters.StarPrint(1)),
        ("majica17Decal", () => DecalPainters.Pinstripes(2)),
        ("majica03Decal-2", () => DecalPainters.Bands(3, 5, 0.3f)),
        ("majica03-1Decal-2", () => DecalPainters.Bands(4, 7, 0.22f)),
        ("majica11Decal-1", () => DecalPainters.Lace(5)),
        ("majica10Decal", () => DecalPainters.Embroidery(6)),
        ("haljina09Decal", () => DecalPainters.Dots(7, 10, 0.14f)),
        ("haljina12Decal", () => DecalPainters.Embroidery(8)),
        ("haljina14Decal", () => DecalPainters.Lace(9)),
        ("haljina17Decal", () => DecalPainters.Dots(10, 7, 0.2f)),
        ("haljina15Decal", () => DecalPainters.Sparkles(11)),
        ("haljina16Decal", () => DecalPainters.Monogram(12)),
        ("haljina06Decal", () => DecalPainters.Daisies(13)),
        ("pantalone12Decal", () => DecalPainters.Hearts(14)),
        ("pantalone01-JeansDecal01-new", () => DecalPainters.JeansWear(15, 1f)),
        ("pantalone02-JeansDecal", () => DecalPainters.Distressed(16)),
        ("obuca01Decal", () => DecalPainters.Gloss(17)),
        ("accessoriesDecal", () => DecalPainters.Tortoiseshell(18)),
        ("accessoriesDecal0", () => DecalPainters.Quilting(19)),
        ("accessoriesCorsavelle", () => DecalPainters.Monogram(20)),
        ("accessoriesDF", () => DecalPainters.NeutralLeather(21)),
    };

    /// <summary>
    /// Select is lazy, so each enumeration builds new ArtPiece values around the same delegates.
    /// Repeat lets a pattern carry on where uv leaves 0..1.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces() => Table.Select(t => new ArtPiece(t.name, t.paint, Engine.TextureWrapMode.Repeat));
}
