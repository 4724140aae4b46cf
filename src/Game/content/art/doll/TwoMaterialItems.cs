namespace Game;

/// <summary>
/// The garments drawn with two materials. The colour and texture swatches treat them differently:
/// a dress keeps its bodice in the first material (shown 0.7 darker) and its skirt in the second;
/// trousers keep their waistband or belt in the first (turned black) and the legs in the second;
/// shoes keep sole and heel in the first (black) and the upper in the second, which has a rim.
/// Every other garment has one material.
/// </summary>
static class TwoMaterialItems
{
    public static readonly string[] Names =
    [
        "haljina08_fin_sk", "haljina13_fin_sk", "haljina17_fin_sk", "haljina06_fin_sk", "haljina07_fin_sk",
        "pantalone01_plitke_fin_sk", "pantalone01_3.4_fin_sk", "pantalone02_fin_sk_moonlass", "pantalone01_fin_sk",
        "pantalone02_fin_sk", "pantalone15_fin_sk", "pantalone17_fin_sk",
        "obuca02_R_fin_sk", "obuca04_R_fin_sk", "obuca06_R_fin_sk", "obuca07_R_fin_sk", "obuca09_R_fin_sk",
        "obuca12_R_fin_sk", "obuca14_R_fin_sk",
    ];

    /// <summary>Whether the item (or, for a left shoe, its right shoe) has two materials.</summary>
    public static bool Has(string name) => Array.IndexOf(Names, name.Replace("_L_", "_R_", StringComparison.Ordinal)) >= 0;
}
