using Engine;

namespace Game;

/// <summary>
/// Gives the doll art's resources by name: the item pictures "ItemThumb/" + entry name, which the
/// menus' material sets are assembled from, out of the art stock. When the stock was not started
/// ahead, the first picture asked for that is not in the disk cache has every missing picture
/// rendered with it, on all cores, since the menus' sheets want them all at once.
/// </summary>
public sealed class DollArtProvider : IResourceProvider
{
    public const string ThumbPrefix = "ItemThumb/";

    readonly ArtStock stock;

    internal DollArtProvider(ArtStock stock) => this.stock = stock;

    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Texture2D)) || !path.StartsWith(ThumbPrefix, StringComparison.Ordinal) || !ItemThumbnails.Covers(path[ThumbPrefix.Length..])) return null;
        if (!stock.Started && !stock.Cache.Has(path)) stock.MakePictures();
        return stock.Texture(path);
    }
}
