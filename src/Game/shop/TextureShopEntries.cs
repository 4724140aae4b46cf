using Engine;

namespace Game;

/// <summary>
/// What the texture and colour shop sells, taken from the garment models' swatch rows: every colour and
/// texture that some model shows locked. Entries are named "Kupi" and what they sell; a buy reads the
/// rest of the name back from fixed positions.
/// </summary>
public static class TextureShopEntries
{
    public const string Prefix = "Kupi";
    public const string StandardColor = "KupiColor", SpecialColor = "KupiColorUn";

    /// <summary>The name from this position on is the saved texture key.</summary>
    public const int KeyAt = 4;
    /// <summary>The colour code stands from here in a standard and in a special colour entry.</summary>
    public const int StandardCodeAt = 9, SpecialCodeAt = 11;

    /// <summary>The panel's children: the first row (special colours, then garment textures) and the second (standard colours).</summary>
    public const int FirstRow = 0, SecondRow = 1;
    /// <summary>The first child of the panel that can be a shared-texture entry.</summary>
    public const int FirstSharedChild = 2;
    /// <summary>The special colours lie among the first row's first children, which the bought-colour scan reads.</summary>
    public const int SpecialColorsScanned = 26;

    /// <summary>The standard colours most models lock, in the order of their swatches: the second row.</summary>
    public static readonly ColorSwatchRow[] StandardColors =
        [.. Locked(Rows(ModelSwatchRows.Tops.Default))];

    /// <summary>
    /// The special colours of the two models that show them, then the one further red of the top that
    /// offers it under code 2: the first row's first entries.
    /// </summary>
    public static readonly ColorSwatchRow[] SpecialColors =
    [
        .. Locked(ModelSwatchRows.All.SelectMany(c => c.Blocks).Where(b => b.SpecialColors).SelectMany(Rows))
            .DistinctBy(r => r.PaletteIndex),
        .. Locked(Rows(ModelSwatchRows.Tops.Find("majica15"))).Except(StandardColors),
    ];

    /// <summary>The saved keys of the locked garment textures ("Tekstura" + index + tint): the first row, after the special colours.</summary>
    public static readonly string[] GarmentTextureKeys = LockedTextures(TextureBuilder.Garment, SwatchNames.GarmentPrefix);

    /// <summary>The saved keys of the locked shared textures ("TeksturaA" + index + tint): entries of the panel itself.</summary>
    public static readonly string[] SharedTextureKeys = LockedTextures(TextureBuilder.Universal, SwatchNames.SharedPrefix);

    public static string StandardColorName(ColorSwatchRow row) => StandardColor + Numbers.IntText(row.PaletteIndex);
    public static string SpecialColorName(ColorSwatchRow row) => SpecialColor + Numbers.IntText(row.PaletteIndex);

    static IEnumerable<ColorSwatchRow> Rows(SwatchBlock block) => block.FirstRow is { } first ? [first, .. block.Colors] : block.Colors;

    static IEnumerable<ColorSwatchRow> Locked(IEnumerable<ColorSwatchRow> rows) => rows.Where(r => LockCondition.IsLocked(r.Condition));

    static string[] LockedTextures(TextureBuilder builder, string prefix) =>
    [
        .. ModelSwatchRows.All.SelectMany(c => c.Blocks).SelectMany(b => b.Textures)
            .Where(t => t.Builder == builder && t.DefaultLock == TextureSwatchRow.LockedUntilBought)
            .Select(t => SwatchNames.TextureKey(prefix, t.Index, t.Tint))
            .Distinct(),
    ];
}
