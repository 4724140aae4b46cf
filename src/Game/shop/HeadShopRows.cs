namespace Game;

/// <summary>
/// The head shop's three rows, each selling what the wardrobe shows locked: hair styles (named by their
/// thumbnails), hair colours (by their swatch index) and make-ups (by their thumbnails). The row number
/// is also what <c>kategorijaGlava</c> holds while the buy button sits in that row.
/// </summary>
public static class HeadShopRows
{
    public const string Prefix = "Kupi";
    public const string HairColorPrefix = "KupiHairColor";

    public static readonly HeadShopRow HairStyles = new(0, "frizure", 11, 2, LockedItems(BuiltInCatalogue.Hair));

    public static readonly HeadShopRow HairColors = new(1, "bojakose", 13, 2,
        [.. LockedHairColors.Select(r => HairColorPrefix + r.Index)]);

    public static readonly HeadShopRow Makeups = new(2, "sminke", 10, 0, LockedItems(BuiltInCatalogue.Makeup));

    public static readonly HeadShopRow[] All = [HairStyles, HairColors, Makeups];

    /// <summary>The hair colours on sale, child k of their row being the colour of code 21 + k.</summary>
    public static IEnumerable<HairColorRow> LockedHairColors => HairColorRows.Rows.Where(r => LockCondition.IsLocked(r.Condition));

    static string[] LockedItems(CatalogueCategory category) =>
        [.. category.Rows.Where(r => LockCondition.IsLocked(r.Condition)).OrderBy(r => r.Index, StringComparer.Ordinal).Select(r => Prefix + r.Name)];
}
