/*
 * Defines the item menus as fixed tables, each built by the Category helper from tuples of index,
 * condition and template. CategoryMenus takes the tables directly, while ForMenu searches
 * Categories for an exact Menu match. Categories must stay below the tables, since static fields
 * are set in written order and it would otherwise hold nulls. Row order is display order, with
 * unlocked rows first; Template is independent of it and picks the picture.
 */
namespace Game;

/// <summary>
/// The wearable items of the nine item menus: their order in the lists, their lock conditions
/// (the collection each locked item belongs to, and which item is a collection's bonus) and their
/// thumbnail templates. Saved purchases override the lock conditions when a list is built.
/// The accessory menus build their lists from <see cref="AccessoryRows"/>.
/// </summary>
public static class BuiltInCatalogue
{
    /// <summary>Word of the spacer entry that closes every item list.</summary>
    public const string SpacerWord = "zzzzzz";

    // Each row: index, lock condition, template.
    public static readonly CatalogueCategory Skin = Category("Kat__Koza", "Skin", "MaterialSetFrizure",
        ("01", "unlocked", 1),
        ("02", "unlocked", 0),
        ("04", "unlocked", 2),
        ("03", "unlocked", 3));

    /// <summary>
    /// Shares MaterialSetFrizure with three other menus, so their templates must not overlap: skin
    /// has 0 to 3, makeup 4 to 11, hair 12 to 26 and eyes 27 to 30. Templates follow index order
    /// and skip missing indexes, so 06 comes right after 04 with 16.
    /// </summary>
    public static readonly CatalogueCategory Hair = Category("Kat__Hair", "frizura", "MaterialSetFrizure",
        ("01_fin_sk", "unlocked", 12),
        ("07_fin_sk", "unlocked", 17),
        ("11_fin_sk", "locked99", 20),
        ("16_fin_sk", "locked99", 25),
        ("17_fin_sk", "locked99", 26),
        ("02_fin_sk", "locked18bonus", 13),
        ("03_fin_sk", "locked19bonus", 14),
        ("04_fin_sk", "locked19", 15),
        ("06_fin_sk", "locked18", 16),
        ("08_fin_sk", "locked18", 18),
        ("09_fin_sk", "locked19", 19),
        ("12_fin_sk", "locked18", 21),
        ("13_fin_sk", "locked19", 22),
        ("14_fin_sk", "locked19", 23),
        ("15_fin_sk", "locked18", 24));

    /// <summary>
    /// The leading number does not identify a top: 03_fin_sk and 03_kratkirukavi_fin_sk are
    /// separate items in collections 01 and 07. Only the full index does, and renaming it also
    /// changes the mesh name and the purchase lookup.
    /// </summary>
    public static readonly CatalogueCategory Tops = Category("Kat__Top", "majica", "MaterialSetMajice",
        ("01_fin_sk", "unlocked", 0),
        ("05_fin_sk", "unlocked", 7),
        ("01_shirakragna_fin_sk_bezrukava", "locked18", 2),
        ("02_skracena_fin_sk", "locked19", 3),
        ("12_fin_sk", "locked21", 14),
        ("13_fin_sk", "locked24", 15),
        ("15_fin_sk", "locked25bonus", 17),
        ("16_fin_sk", "locked27", 18),
        ("17_fin_sk", "locked14bonus", 19),
        ("01_fin_sk_bezrukava", "locked04", 1),
        ("03_fin_sk", "locked01", 4),
        ("03_kratkirukavi_fin_sk", "locked07", 5),
        ("04_fin_sk", "locked09bonus", 6),
        ("06_fin_sk", "locked02", 8),
        ("07_3.4_fin_sk", "locked12", 9),
        ("07_fin_sk", "locked15", 10),
        ("08_skracena_fin_sk", "locked16", 11),
        ("09_fin_sk", "locked03", 12),
        ("10_fin_sk", "locked05", 13),
        ("14_fin_sk", "locked10bonus", 16),
        ("18_fin_sk", "locked17", 20));

    /// <summary>
    /// The bonus suffix marks one piece of a collection: 02_mini_fin_sk is the bonus of 16, whose
    /// other pieces are top 08_skracena_fin_sk, trousers 09_fin_sk, glasses 02 and bracelet 10.
    /// </summary>
    public static readonly CatalogueCategory Dresses = Category("Kat__Dress", "haljina", "MaterialSetHaljine",
        ("01_skracena_fin_sk", "unlocked", 1),
        ("10_fin_sk", "unlocked", 12),
        ("08_fin_sk", "locked18", 10),
        ("09_fin_sk", "locked20", 11),
        ("13_fin_sk", "locked22", 15),
        ("15_fin_sk", "locked24bonus", 17),
        ("16_fin_sk", "locked26", 18),
        ("17_fin_sk", "locked27", 19),
        ("01_fin_sk", "locked14", 0),
        ("02_fin_sk", "locked07", 2),
        ("02_mini_fin_sk", "locked16bonus", 3),
        ("03_fin_sk", "locked05", 4),
        ("03_skracena_fin_sk", "locked10", 5),
        ("04_fin_sk", "locked11", 6),
        ("05_fin_sk", "locked06bonus", 7),
        ("06_fin_sk", "locked01", 8),
        ("07_fin_sk", "locked13", 9),
        ("11_fin_sk", "locked02", 13),
        ("12_fin_sk", "locked17", 14),
        ("14_fin_sk", "locked15", 16),
        ("18_fin_sk", "locked04bonus", 20));

    /// <summary>
    /// The two rows that begin with "pantalone" get an empty Word, so Name stays
    /// "pantalone05_skracene_fin_sk" without the word doubled. Code that groups trousers should
    /// therefore use Name, not Word.
    /// </summary>
    public static readonly CatalogueCategory Trousers = Category("Kat__Pants", "pantalone", "MaterialSetPantalone",
        ("03_mini_fin_sk", "unlocked", 6),
        ("01_plitke_fin_sk", "unlocked", 2),
        ("01_3.4_fin_sk", "locked18", 0),
        ("02_fin_sk_moonlass", "locked19", 4),
        ("10_fin_sk", "locked22", 14),
        ("12_fin_sk", "locked23bonus", 16),
        ("13_fin_sk", "locked25", 17),
        ("14_fin_sk", "locked26", 18),
        ("01_fin_sk", "locked05", 1),
        ("02_fin_sk", "locked08bonus", 3),
        ("03_fin_sk", "locked10", 5),
        ("04_fin_sk", "locked02", 7),
        ("05_fin_sk", "locked12", 8),
        ("pantalone05_skracene_fin_sk", "locked07", 9),
        ("06_fin_sk", "locked14", 10),
        ("07_fin_sk", "locked01", 11),
        ("pantalone07_skracena_fin_sk", "locked09", 12),
        ("09_fin_sk", "locked16", 13),
        ("11_fin_sk", "locked03", 15),
        ("15_fin_sk", "locked06", 19),
        ("16_fin_sk", "locked13bonus", 20),
        ("17_fin_sk", "locked17bonus", 21));

    /// <summary>
    /// Template is the index number minus one here, so 13_R_fin_sk shows cell 12 although it opens
    /// the list.
    /// </summary>
    public static readonly CatalogueCategory Shoes = Category("Kat__Shoes", "obuca", "MaterialSetObuca",
        ("13_R_fin_sk", "unlocked", 12),
        ("01_R_fin_sk", "unlocked", 0),
        ("06_R_fin_sk", "locked21bonus", 5),
        ("09_R_fin_sk", "locked23", 8),
        ("12_R_fin_sk", "locked25", 11),
        ("02_R_fin_sk", "locked06", 1),
        ("03_R_fin_sk", "locked08", 2),
        ("04_R_fin_sk", "locked09", 3),
        ("05_R_fin_sk", "locked01bonus", 4),
        ("07_R_fin_sk", "locked13", 6),
        ("08_R_fin_sk", "locked02bonus", 7),
        ("10_R_fin_sk", "locked07bonus", 9),
        ("11_R_fin_sk", "locked15", 10),
        ("14_R_fin_sk", "locked17", 13),
        ("15_R_fin_sk", "locked12bonus", 14));

    /// <summary>
    /// Templates do not simply follow the index: 03 uses 3 and 04 uses 2, so copy the pair when
    /// moving a row.
    /// </summary>
    public static readonly CatalogueCategory Stockings = Category("Kat__Carape", "Carapa", "TeksturaInterfejsCarape",
        ("01", "unlocked", 0),
        ("02", "unlocked", 1),
        ("03", "locked20", 3),
        ("10", "locked27", 9),
        ("04", "locked03", 2),
        ("05", "locked11", 4),
        ("06", "locked14", 5),
        ("07", "locked09", 6),
        ("08", "locked06", 7),
        ("09", "locked04", 8));

    /// <summary>
    /// While firstOko is set, the menu asks for SelectorSpot.FirstRow instead of a named item, so
    /// it matters which row comes first.
    /// </summary>
    public static readonly CatalogueCategory Eyes = Category("Kat__Oci", "_oko", "MaterialSetFrizure",
        ("01", "unlocked", 27),
        ("02", "unlocked", 28),
        ("03", "unlocked", 29),
        ("04", "unlocked", 30));

    /// <summary>
    /// Template is the index plus 3, so 04 keeps cell 7 even though being unlocked puts it second.
    /// The first row matters here too, through firstSminka.
    /// </summary>
    public static readonly CatalogueCategory Makeup = Category("Kat__Makeup", "sminka", "MaterialSetFrizure",
        ("01", "unlocked", 4),
        ("04", "unlocked", 7),
        ("02", "locked99", 5),
        ("03", "locked99", 6),
        ("05", "locked99", 8),
        ("06", "locked99", 9),
        ("07", "locked99", 10),
        ("08", "locked99", 11));

    /// <summary>The item menus, in the order the catalogue lists them.</summary>
    public static readonly CatalogueCategory[] Categories = [Skin, Hair, Tops, Dresses, Trousers, Shoes, Stockings, Eyes, Makeup];

    /// <summary>The item menu whose category button carries this tap word, or null for the accessory menus.</summary>
    public static CatalogueCategory? ForMenu(string menu) => Categories.FirstOrDefault(c => c.Menu == menu);

    // Two trouser rows name their mesh in full and carry no category word of their own;
    // the thumbnail name comes out the same either way.
    static CatalogueCategory Category(string menu, string word, string materialSet,
        params (string Index, string Condition, int Template)[] rows) =>
        new(menu, word, materialSet,
        [
            .. rows.Select(r => new CatalogueRow(
                r.Index.StartsWith(word, StringComparison.Ordinal) ? "" : word, r.Index, r.Condition, r.Template)),
        ]);
}
