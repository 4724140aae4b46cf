using Engine;

namespace Game;

/// <summary>
/// Where the doll art finds the textures and materials other art provides. The resources belong to
/// the main thread, so work done on other threads gets a snapshot of everything it may ask for.
/// </summary>
sealed class ArtLookup(Func<string, Texture2D?> texture, Func<string, Material?> material)
{
    /// <summary>The running game's resources, or nothing without a runtime.</summary>
    public static ArtLookup Live { get; } = new(
        name => Runtime.HasCurrent ? Resources.Load<Texture2D>(name) : null,
        name => Runtime.HasCurrent ? Resources.Load<Material>(name) : null);

    public Texture2D? Texture(string name) => texture(name);
    public Material? Material(string name) => material(name);

    /// <summary>Everything the item pictures use, loaded now from the live resources.</summary>
    public static ArtLookup Snapshot()
    {
        var textures = TextureNames().Distinct().ToDictionary(n => n, n => Live.Texture(n));
        var materials = new[] { ItemThumbnails.BodySkin, ItemThumbnails.HeadSkin }.ToDictionary(n => n, n => Live.Material(n));
        return new(n => textures.GetValueOrDefault(n), n => materials.GetValueOrDefault(n));
    }

    static IEnumerable<string> TextureNames()
    {
        yield return ItemThumbnails.EyeTexture;
        foreach (var f in TopDesigns.All.Select(d => d.Fabric).Concat(DressDesigns.All.Select(d => d.Fabric)).Concat(BottomDesigns.All.Select(d => d.Fabric)))
            if (f is not null) yield return f;
        foreach (var row in AccessoryKind.All.SelectMany(AccessoryRows.Of))
        {
            if (row.Texture != "") yield return row.Texture;
            if (row.Decal != "") yield return row.Decal;
        }
    }
}
