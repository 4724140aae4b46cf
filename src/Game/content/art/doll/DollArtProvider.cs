using Engine;

namespace Game;

/// <summary>
/// Gives the doll art's resources by name: the item pictures "ItemThumb/" + entry name, which the
/// menus' material sets are assembled from. Pictures are rendered on first use and cached on disk.
/// </summary>
public sealed class DollArtProvider : IResourceProvider
{
    public const string ThumbPrefix = "ItemThumb/";

    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Texture2D)) || !path.StartsWith(ThumbPrefix, StringComparison.Ordinal)) return null;
        var entry = path[ThumbPrefix.Length..];
        if (!ItemThumbnails.Covers(entry)) return null;
        var picture = DollCache.ForRuntime().Picture(path, () => ItemThumbnails.Render(entry));
        picture.name = path;
        return picture;
    }
}
