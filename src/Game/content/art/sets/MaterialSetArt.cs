using Engine;

namespace Game;

/// <summary>
/// The material sets: one thumbnail sheet per menu, cell n holding the picture of the entry built from
/// template n. Cells show the item pictures "ItemThumb/" + entry name (an accessory's entry name is its
/// kind word and number, "Naocare01"), and a plain card where there is no picture yet. Sheets are
/// assembled on load and not cached, so they always show the pictures as they are now.
/// </summary>
public static class MaterialSetArt
{
    public const string ItemThumbPrefix = "ItemThumb/";

    /// <summary>Every material set with the entry name of each template it uses.</summary>
    public static IReadOnlyDictionary<string, Dictionary<int, string>> Sets { get; } = BuildSets();

    public static IEnumerable<ArtPiece> Pieces() =>
        Sets.Select(set => new ArtPiece(set.Key, () => Paint(set.Value), Cached: false));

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

    // The pictures come through the resources, which belong to the main thread: they are all fetched
    // first, and only the assembly runs in parallel.
    static ArtImage Paint(Dictionary<int, string> entries)
    {
        var pictures = entries.ToDictionary(e => e.Key, e => Picture(e.Value));
        return ThumbnailSheet.Assemble(n => pictures.GetValueOrDefault(n));
    }

    static ArtImage Picture(string entry)
    {
        var picture = Resources.Load<Texture2D>(ItemThumbPrefix + entry);
        return picture is null ? ThumbnailCards.Blank() : ArtImage.FromRgba(picture.GetRawTextureData(), picture.width, picture.height);
    }
}
