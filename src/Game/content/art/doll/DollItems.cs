namespace Game;

/// <summary>
/// The names of the doll's item meshes, read from the catalogue: hair, tops, trousers, dresses,
/// shoes (right and left), then the accessory models of each kind (bracelets right and left).
/// </summary>
public static class DollItems
{
    public static readonly string[] Hair = Names(BuiltInCatalogue.Hair);
    public static readonly string[] Tops = Names(BuiltInCatalogue.Tops);
    public static readonly string[] Trousers = Names(BuiltInCatalogue.Trousers);
    public static readonly string[] Dresses = Names(BuiltInCatalogue.Dresses);
    public static readonly string[] ShoesRight = Names(BuiltInCatalogue.Shoes);
    public static readonly string[] Glasses = Models(AccessoryKind.Glasses);
    public static readonly string[] BraceletsRight = Models(AccessoryKind.Bracelets);
    public static readonly string[] Necklaces = Models(AccessoryKind.Necklaces);
    public static readonly string[] Bags = Models(AccessoryKind.Bags);

    /// <summary>The base outfit the wardrobe starts in; these meshes start shown.</summary>
    public static readonly string[] BaseOutfit = ["frizura01_fin_sk", "majica01_fin_sk", "pantalone03_mini_fin_sk", "obuca13_R_fin_sk", "obuca13_L_fin_sk"];

    /// <summary>Every item mesh of the doll, in child order.</summary>
    public static IEnumerable<string> All =>
        Hair.Concat(Tops).Concat(Trousers).Concat(Dresses)
            .Concat(ShoesRight.SelectMany(n => new[] { n, LeftOf(n) }))
            .Concat(Glasses)
            .Concat(BraceletsRight.SelectMany(n => new[] { n, LeftOf(n) }))
            .Concat(Necklaces).Concat(Bags);

    /// <summary>The left mesh of a right-side pair ("obuca13_R_fin_sk" gives "obuca13_L_fin_sk").</summary>
    public static string LeftOf(string right) => right.Replace("_R_", "_L_", StringComparison.Ordinal);

    public static bool IsLeft(string name) => name.Contains("_L_", StringComparison.Ordinal);

    static string[] Names(CatalogueCategory c) => c.Rows.Select(r => r.Name).ToArray();

    static string[] Models(AccessoryKind kind) =>
        AccessoryRows.Of(kind).Where(r => !r.IsTakeOff).Select(r => kind.KindWord + r.Index).Distinct().Order(StringComparer.Ordinal).ToArray();
}
