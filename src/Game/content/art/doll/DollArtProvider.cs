using Engine;

namespace Game;

/// <summary>
/// Gives the doll art's resources by name: the item pictures "ItemThumb/" + entry name, which the
/// menus' material sets are assembled from. The first picture asked for that is not in the disk
/// cache has every missing picture rendered with it, on all cores, since the menus' sheets want
/// them all at once; they are cached on disk and read from there afterwards.
/// </summary>
public sealed class DollArtProvider : IResourceProvider
{
    public const string ThumbPrefix = "ItemThumb/";

    readonly Dictionary<string, Texture2D> rendered = new();

    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Texture2D)) || !path.StartsWith(ThumbPrefix, StringComparison.Ordinal)) return null;
        var entry = path[ThumbPrefix.Length..];
        if (!ItemThumbnails.Covers(entry)) return null;
        var cache = DollCache.ForRuntime();
        if (rendered.Remove(path, out var fresh)) return fresh;
        var picture = cache.Picture(path, () =>
        {
            RenderMissing(cache);
            return rendered.Remove(path, out var made) ? made : ItemThumbnails.Render(entry, ArtLookup.Live);
        });
        picture.name = path;
        return picture;
    }

    void RenderMissing(DollCache cache)
    {
        var missing = ItemThumbnails.Entries.Where(e => !cache.HasPicture(ThumbPrefix + e)).ToArray();
        var art = ArtLookup.Snapshot();
        var pictures = new Texture2D[missing.Length];
        Parallel.For(0, missing.Length, i => pictures[i] = ItemThumbnails.Render(missing[i], art));
        for (int i = 0; i < missing.Length; i++)
        {
            var path = ThumbPrefix + missing[i];
            pictures[i].name = path;
            cache.StorePicture(path, pictures[i]);
            rendered[path] = pictures[i];
        }
    }
}
