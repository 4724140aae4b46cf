using Engine;

namespace Game;

/// <summary>
/// The material sets: one thumbnail sheet per menu, cell n holding the picture of the entry built from
/// template n. Cells show the item pictures "ItemThumb/" + entry name (an accessory's entry name is its
/// kind word and number, "Naocare01"), and a plain card where there is no picture. Sheets are
/// assembled on load and not cached, so they always show the pictures as they are now.
/// </summary>
public static class MaterialSetArt
{
    public const string ItemThumbPrefix = "ItemThumb/";

    /// <summary>Every material set with the entry name of each template it uses.</summary>
    public static IReadOnlyDictionary<string, Dictionary<int, string>> Sets { get; } = BuildSets();

    static readonly Lazy<Texture2D> blank = new(() => ArtCache.ToTexture(ThumbnailCards.Blank(), "blank card"));

    static Dictionary<string, Dictionary<int, string>> BuildSets()
    {
        var sets = new Dictionary<string, Dictionary<int, string>>();
        Dictionary<int, string> Set(string name) => sets.TryGetValue(name, out var s) ? s : sets[name] = new();
        foreach (var category in BuiltInCatalogue.Categories)
            foreach (var row in category.Rows)
                Set(category.MaterialSet)[row.Template] = row.Name;
        foreach (var kind in AccessoryKind.All)
            foreach (var row in AccessoryRows.Of(kind))
                Set(kind.MaterialSet)[row.Template] = row.IsTakeOff ? kind.NoneEntry : row.PurchaseKey(kind);
        return sets;
    }

    /// <summary>The sheet of a material set, or null for a name that is none. Runs on the main thread: the pictures come through the resources.</summary>
    public static Texture2D? Sheet(string name) =>
        Sets.TryGetValue(name, out var entries)
            ? ThumbnailSheet.Assemble(name, n => entries.TryGetValue(n, out var entry) ? Resources.Load<Texture2D>(ItemThumbPrefix + entry) ?? blank.Value : null)
            : null;
}
