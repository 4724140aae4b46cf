/*
 * Holds the four fixed thumbnail tables of the accessories and hands them out by kind. Of turns a
 * kind into its position in AccessoryKind.All and takes the table at the same position in ByKind;
 * Find then scans that table for a number. Static fields are set in the order they are written, so
 * TakeOff has to stand above the tables that list it and ByKind below the tables it gathers;
 * otherwise they would capture nulls. The tables are shared arrays, not copies, so a caller that
 * sorts or overwrites one changes it for the others too.
 */
using Engine;

namespace Game;

/// <summary>
/// The seventeen thumbnails of each accessory kind, in list order: the take-off entry, the two free
/// accessories, then the locked ones. The accessory menus and the collection appliers build the same rows.
/// </summary>
public static class AccessoryRows
{
    /// <summary>
    /// One instance serves as the first entry of all four tables, because nothing in it depends on
    /// the kind: AccessoryRow.Word supplies the kind's own name, for example "_notasna" for Bags
    /// and "_noogrlica" for Necklaces. Template 16 follows the sixteen numbered accessories, which
    /// use templates 0 to 15 in every table. An edit here changes the take-off entry of all four
    /// kinds at once.
    /// </summary>
    static readonly AccessoryRow TakeOff = new("", 16, "", "", "", false, Color.white, Color.white, "");

    // Each row: number, template, index, texture, decal, decal colour in name, colour, decal colour, lock condition.
    public static readonly AccessoryRow[] Glasses =
    [
        TakeOff,
        new("01", 0, "03_fin_sk", "", "accessoriesDecal", true, new(0.75f, 0, 0, 0.73f), new(0.07f, 0.07f, 0.07f, 1), "unlocked"),
        new("03", 2, "03_fin_sk", "", "accessoriesDecal", true, new(0, 0, 0, 0.78f), new(0.11f, 0.07f, 0.01f, 1), "unlocked"),
        new("04", 3, "01_fin_sk", "", "accessoriesDecal", true, new(0, 0, 0, 0.81f), new(0.027f, 0.023f, 0.09f, 1), "locked18bonus"),
        new("06", 5, "01_fin_sk", "", "accessoriesDecal", true, new(1, 0.51f, 0.99f, 0.85f), new(0.17f, 0.17f, 0.34f, 1), "locked19"),
        new("08", 7, "02_fin_sk", "", "accessoriesDecal", true, new(0.32f, 0.85f, 0.96f, 0.8f), new(0.2f, 0.15f, 0.027f, 1), "locked20"),
        new("09", 8, "05_fin_sk", "", "accessoriesCorsavelle", true, new(0, 0, 0, 200 / 255f), new(0, 0, 0, 1), "locked21"),
        new("10", 9, "05_fin_sk", "", "accessoriesCorsavelle", true, new(120 / 255f, 0, 0, 200 / 255f), new(0, 0, 0, 1), "locked22"),
        new("13", 12, "06_fin_sk", "", "accessoriesCorsavelle", true, new(0, 13 / 255f, 78 / 255f, 200 / 255f), new(38 / 255f, 0, 0, 1), "locked23"),
        new("15", 14, "04_fin_sk", "", "accessoriesCorsavelle", true, new(0, 0, 0, 1), new(0, 0, 0, 1), "locked24"),
        new("02", 1, "03_fin_sk", "", "accessoriesDecal", true, new(0.95f, 1, 0.39f, 0.71f), new(0, 0, 0, 1), "locked16"),
        new("05", 4, "01_fin_sk", "", "accessoriesDecal", true, new(1, 0.97f, 0.51f, 0.78f), new(0.42f, 0.31f, 0.05f, 1), "locked04"),
        new("07", 6, "02_fin_sk", "", "accessoriesDecal", true, new(0, 0, 0, 0.84f), new(0.02f, 0.02f, 0.02f, 1), "locked11"),
        new("11", 10, "05_fin_sk", "", "accessoriesCorsavelle", true, new(65 / 255f, 48 / 255f, 0, 200 / 255f), new(131 / 255f, 13 / 255f, 13 / 255f, 1), "locked05"),
        new("12", 11, "06_fin_sk", "", "accessoriesCorsavelle", true, new(0, 0, 0, 200 / 255f), new(0, 0, 0, 1), "locked03bonus"),
        new("14", 13, "06_fin_sk", "", "accessoriesCorsavelle", true, new(160 / 255f, 160 / 255f, 160 / 255f, 200 / 255f), new(67 / 255f, 32 / 255f, 0, 1), "locked12"),
        new("16", 15, "04_fin_sk", "", "accessoriesCorsavelle", true, new(59 / 255f, 34 / 255f, 14 / 255f, 200 / 255f), new(17 / 255f, 13 / 255f, 10 / 255f, 1), "locked09"),
    ];

    /// <summary>
    /// The order is the order on screen: take-off, two unlocked rows, collections 19 to 26
    /// ascending, then the lower-numbered collections unsorted. Index must keep its 11 characters,
    /// since "Narukvica" plus "01_R_fin_sk" gives the 20 of MeshNameLength. Several rows share a
    /// mesh: 12, 13 and 14 also share decal and main colour, so the decal colour alone tells them
    /// apart and has to be in the name. The three rows on "02_R_fin_sk" leave it out, and their
    /// main colours differ.
    /// </summary>
    public static readonly AccessoryRow[] Bracelets =
    [
        TakeOff,
        new("02", 1, "01_R_fin_sk", "", "accessoriesDecal0", true, new(0.83f, 0, 0, 1), new(0.99f, 0.99f, 0.99f, 1), "unlocked"),
        new("04", 3, "02_R_fin_sk", "", "accessoriesDecal", false, new(0.77f, 0.88f, 0.99f, 1), new(0.73f, 0.73f, 0.73f, 1), "unlocked"),
        new("05", 4, "02_R_fin_sk", "", "accessoriesDecal", false, new(1, 0.9f, 0.56f, 1), new(0.96f, 0.96f, 0.96f, 1), "locked19"),
        new("06", 5, "03_R_fin_sk", "", "accessoriesDecal", true, new(0.02f, 0.02f, 0.02f, 1), new(0.51f, 0.91f, 0.97f, 1), "locked20bonus"),
        new("07", 6, "03_R_fin_sk", "", "accessoriesDecal", true, new(0.25f, 0.17f, 0.17f, 1), new(1, 0.8f, 0.24f, 1), "locked21"),
        new("09", 8, "04_R_fin_sk", "", "accessoriesCorsavelle", true, new(89 / 255f, 43 / 255f, 0, 1), new(0, 0, 0, 1), "locked22"),
        new("12", 11, "05_R_fin_sk", "", "accessoriesCorsavelle", true, new(196 / 255f, 132 / 255f, 0, 1), new(1, 67 / 255f, 67 / 255f, 1), "locked25"),
        new("16", 15, "06_R_fin_sk", "", "accessoriesCorsavelle", true, new(181 / 255f, 167 / 255f, 150 / 255f, 1), new(1, 1, 254 / 255f, 1), "locked26"),
        new("01", 0, "01_R_fin_sk", "", "accessoriesDecal0", true, new(0.1f, 0.11f, 0.12f, 1), new(1, 0.98f, 0.75f, 1), "locked02"),
        new("03", 2, "02_R_fin_sk", "", "accessoriesDecal", false, new(0.02f, 0.05f, 0.07f, 1), new(0.94f, 0.89f, 0.89f, 1), "locked11bonus"),
        new("08", 7, "03_R_fin_sk", "", "accessoriesDecal", true, new(0.51f, 0.36f, 0.13f, 1), new(0.98f, 0.31f, 1, 1), "locked06"),
        new("10", 9, "04_R_fin_sk", "", "accessoriesCorsavelle", true, new(89 / 255f, 43 / 255f, 0, 1), new(0, 175 / 255f, 0.4f, 1), "locked16"),
        new("11", 10, "04_R_fin_sk", "", "accessoriesCorsavelle", true, new(27 / 255f, 14 / 255f, 3 / 255f, 1), new(1, 177 / 255f, 0, 1), "locked13"),
        new("13", 12, "05_R_fin_sk", "", "accessoriesCorsavelle", true, new(196 / 255f, 132 / 255f, 0, 1), new(67 / 255f, 136 / 255f, 1, 1), "locked08"),
        new("14", 13, "05_R_fin_sk", "", "accessoriesCorsavelle", true, new(196 / 255f, 132 / 255f, 0, 1), new(222 / 255f, 113 / 255f, 236 / 255f, 1), "locked14"),
        new("15", 14, "06_R_fin_sk", "", "accessoriesCorsavelle", true, new(238 / 255f, 159 / 255f, 55 / 255f, 1), new(1, 1, 254 / 255f, 1), "locked04"),
    ];

    /// <summary>
    /// Template is stored rather than worked out from the number: most rows use number minus one,
    /// such as 16 with template 15, but 05 uses template 3 and 04 uses template 4. The rows on
    /// "01_fin_sk" have a main texture, keep the decal colour out of the name and differ in main
    /// colour. The other meshes need the decal colour there: 09, 10 and 11 share everything else
    /// that makes up their look. Names hold three decimals, so 177 / 255f travels as 0.694 and a
    /// smaller change than that may not show.
    /// </summary>
    public static readonly AccessoryRow[] Necklaces =
    [
        TakeOff,
        new("02", 1, "01_fin_sk", "accessoriesDF", "accessoriesDecal", false, new(0.98f, 0.98f, 0.98f, 1), new(0.55f, 0.55f, 0.55f, 1), "unlocked"),
        new("03", 2, "01_fin_sk", "accessoriesDF", "accessoriesDecal", false, new(0.95f, 0.53f, 0.2f, 1), new(0.52f, 0.24f, 0.01f, 1), "unlocked"),
        new("05", 3, "02_fin_sk", "", "accessoriesDecal", true, new(0, 0, 0, 1), new(0.35f, 0.35f, 0.35f, 1), "locked18"),
        new("04", 4, "02_fin_sk", "", "accessoriesDecal", true, new(0, 0, 0, 1), new(0.58f, 0.17f, 0.17f, 1), "locked19bonus"),
        new("09", 8, "05_fin_sk", "", "accessoriesCorsavelle", true, new(1, 177 / 255f, 0, 1), new(1, 0, 0, 1), "locked23"),
        new("10", 9, "05_fin_sk", "", "accessoriesCorsavelle", true, new(1, 177 / 255f, 0, 1), new(4 / 255f, 150 / 255f, 16 / 255f, 1), "locked24"),
        new("14", 13, "04_fin_sk", "", "accessoriesCorsavelle", true, new(196 / 255f, 192 / 255f, 181 / 255f, 1), new(1, 65 / 255f, 65 / 255f, 1), "locked26"),
        new("16", 15, "04_fin_sk", "", "accessoriesCorsavelle", true, new(0, 0, 0, 1), new(249 / 255f, 140 / 255f, 225 / 255f, 1), "locked27bonus"),
        new("01", 0, "01_fin_sk", "accessoriesDF", "accessoriesDecal", false, new(1, 0.91f, 0.51f, 1), new(0.34f, 0.31f, 0.11f, 1), "locked05bonus"),
        new("06", 5, "02_fin_sk", "", "accessoriesDecal", true, new(0, 0, 0, 1), new(0.15f, 0.33f, 0.36f, 1), "locked11"),
        new("07", 6, "03_fin_sk", "", "accessoriesDecal", true, new(0.99f, 0.99f, 0.99f, 1), new(0.36f, 0.47f, 0.55f, 1), "locked15"),
        new("08", 7, "03_fin_sk", "", "accessoriesDecal", true, new(0.99f, 0.99f, 0.99f, 1), new(0.55f, 0.5f, 0.37f, 1), "locked10"),
        new("11", 10, "05_fin_sk", "", "accessoriesCorsavelle", true, new(1, 177 / 255f, 0, 1), new(0, 59 / 255f, 242 / 255f, 1), "locked03"),
        new("12", 11, "06_fin_sk", "", "accessoriesCorsavelle", true, new(207 / 255f, 170 / 255f, 67 / 255f, 1), new(115 / 255f, 175 / 255f, 226 / 255f, 1), "locked13"),
        new("13", 12, "06_fin_sk", "", "accessoriesCorsavelle", true, new(207 / 255f, 170 / 255f, 67 / 255f, 1), new(126 / 255f, 60 / 255f, 8 / 255f, 1), "locked07"),
        new("15", 14, "04_fin_sk", "", "accessoriesCorsavelle", true, new(97 / 255f, 60 / 255f, 19 / 255f, 1), new(43 / 255f, 124 / 255f, 240 / 255f, 1), "locked08"),
    ];

    /// <summary>
    /// No bag carries its decal colour in the name, with or without a main texture, so
    /// DecalColorInName can't be derived from Texture. Rows that share a mesh therefore need
    /// different main colours, as 12, 13 and 11 have on "05_fin_sk"; a new bag that repeated both
    /// would carry the same look as an existing one. The condition ties a bag to pieces in other
    /// tables: "locked01" puts bag 14 with top 03_fin_sk, dress 06_fin_sk, trousers 07_fin_sk and
    /// the bonus shoes 05_R_fin_sk.
    /// </summary>
    public static readonly AccessoryRow[] Bags =
    [
        TakeOff,
        new("01", 0, "03_fin_sk", "accessoriesDF", "accessoriesDecal0", false, new(0.09f, 0.09f, 0.09f, 1), new(0.27f, 0.27f, 0.27f, 1), "unlocked"),
        new("03", 2, "03_fin_sk", "accessoriesDF", "accessoriesDecal0", false, new(0.71f, 0, 0, 1), new(0.54f, 0.24f, 0, 1), "unlocked"),
        new("04", 3, "07_fin_sk", "accessoriesDF", "accessoriesDecal0", false, new(0, 0, 0, 1), new(0, 0, 0, 1), "locked20"),
        new("05", 4, "07_fin_sk", "accessoriesDF", "accessoriesDecal0", false, new(1, 0.73f, 0, 1), new(0, 0, 0, 1), "locked21"),
        new("08", 7, "08_fin_sk", "", "accessoriesDecal0", false, new(0.04f, 0.31f, 0.02f, 1), new(0.16f, 0.02f, 0.25f, 1), "locked22bonus"),
        new("09", 8, "04_fin_sk", "", "accessoriesCorsavelle", false, new(249 / 255f, 0.6f, 248 / 255f, 1), new(1, 43 / 255f, 12 / 255f, 1), "locked23"),
        new("12", 11, "05_fin_sk", "", "accessoriesCorsavelle", false, new(185 / 255f, 99 / 255f, 84 / 255f, 1), new(1, 43 / 255f, 12 / 255f, 1), "locked24"),
        new("13", 12, "05_fin_sk", "", "accessoriesCorsavelle", false, new(183 / 255f, 146 / 255f, 117 / 255f, 1), new(1, 43 / 255f, 12 / 255f, 1), "locked25"),
        new("15", 14, "06_fin_sk", "", "accessoriesCorsavelle", false, new(1, 46 / 255f, 46 / 255f, 1), new(1, 43 / 255f, 12 / 255f, 1), "locked26bonus"),
        new("16", 15, "06_fin_sk", "", "accessoriesCorsavelle", false, new(57 / 255f, 128 / 255f, 214 / 255f, 1), new(1, 43 / 255f, 12 / 255f, 1), "locked27"),
        new("02", 1, "03_fin_sk", "accessoriesDF", "accessoriesDecal0", false, new(0.65f, 0.2f, 0.42f, 1), new(0.53f, 0.29f, 0.11f, 1), "locked10"),
        new("06", 5, "07_fin_sk", "accessoriesDF", "accessoriesDecal0", false, new(0.02f, 0.87f, 0.87f, 1), new(0, 0, 0, 1), "locked15bonus"),
        new("07", 6, "08_fin_sk", "", "accessoriesDecal0", false, new(0, 0, 0, 1), new(0.51f, 0.29f, 0, 1), "locked08"),
        new("10", 9, "04_fin_sk", "", "accessoriesCorsavelle", false, new(198 / 255f, 238 / 255f, 178 / 255f, 1), new(1, 43 / 255f, 12 / 255f, 1), "locked12"),
        new("11", 10, "05_fin_sk", "", "accessoriesCorsavelle", false, new(187 / 255f, 232 / 255f, 221 / 255f, 1), new(1, 43 / 255f, 12 / 255f, 1), "locked17"),
        new("14", 13, "06_fin_sk", "", "accessoriesCorsavelle", false, new(1, 1, 46 / 255f, 1), new(1, 43 / 255f, 12 / 255f, 1), "locked01"),
    ];
    /// <summary>
    /// The order must match AccessoryKind.All, because the two arrays are joined by position alone.
    /// A swap here would still compile and would give one kind the other's meshes and colours. A
    /// fifth kind needs an entry at the same place in both.
    /// </summary>
    static readonly AccessoryRow[][] ByKind = [Glasses, Bracelets, Necklaces, Bags];

    /// <summary>
    /// AccessoryKind is a record, so IndexOf compares by value, and a kind equal to a listed one is
    /// found even if it is another instance. Necklaces, for example, is at position 2 and gets
    /// ByKind[2]. A kind that is not in AccessoryKind.All gives -1, and the array access then
    /// throws IndexOutOfRangeException instead of returning an empty list.
    /// </summary>
    public static AccessoryRow[] Of(AccessoryKind kind) => ByKind[Array.IndexOf(AccessoryKind.All, kind)];

    /// <summary>The row of a kind with this accessory number, or null.</summary>
    public static AccessoryRow? Find(AccessoryKind kind, string number) => Of(kind).FirstOrDefault(r => r.Number == number);
}
