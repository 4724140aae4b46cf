using System.Collections.Concurrent;
using Engine;

namespace Game;

/// <summary>
/// Every cached texture of the art — the painted pieces and the item pictures — and the doll's
/// meshes: read from the cache or made, on worker threads once <see cref="Start"/> is called, so
/// that the main thread only picks them up. A texture taken before a worker got to it is made there
/// and then; one a worker is making is waited for. A taken texture is handed over and forgotten
/// (the resources keep it from then on); taking it again makes or reads it afresh.
/// </summary>
sealed class ArtStock
{
    readonly ArtCache cache;
    readonly Dictionary<string, Func<Texture2D>> makers = new();
    readonly ConcurrentDictionary<string, Lazy<Texture2D>> waiting = new();
    readonly Lazy<Texture2D>[] pieces, pictures;
    // Every texture by name while the pictures may still be drawn from them; dropped once all are made.
    volatile Dictionary<string, Lazy<Texture2D>>? drawnFrom;
    Task? work;

    public ArtStock(ArtCache cache)
    {
        this.cache = cache;
        foreach (var piece in ArtCatalogue.All)
            makers[piece.Name] = () =>
            {
                var texture = cache.Load(piece.Name, piece.Paint);
                texture.wrapMode = piece.Wrap;
                return texture;
            };
        foreach (var entry in ItemThumbnails.Entries)
        {
            var name = DollArtProvider.ThumbPrefix + entry;
            makers[name] = () =>
            {
                var picture = cache.Texture(name, () => ItemThumbnails.Render(entry, Lookup()));
                picture.name = name;
                return picture;
            };
        }
        foreach (var (name, make) in makers) waiting[name] = new Lazy<Texture2D>(make);
        drawnFrom = new(waiting);
        pieces = ArtCatalogue.All.Select(p => waiting[p.Name]).ToArray();
        pictures = ItemThumbnails.Entries.Select(e => waiting[DollArtProvider.ThumbPrefix + e]).ToArray();
    }

    public ArtCache Cache => cache;

    public bool Started => work is not null;

    /// <summary>True once everything is made, and when nothing was started.</summary>
    public bool Ready => work is null || work.IsCompleted;

    /// <summary>Starts making everything on worker threads; a second call does nothing.</summary>
    public void Start()
    {
        if (work is not null) return;
        var meshes = DollMeshes.Names.ToArray();
        work = Task.Run(() =>
        {
            // Textures and meshes first: the item pictures are drawn with them.
            Parallel.Invoke(
                () => Parallel.ForEach(pieces, t => _ = t.Value),
                () => DollMeshes.Shared.Load(meshes, cache));
            MakePictures();
            drawnFrom = null;
        });
    }

    /// <summary>Makes everything, on worker threads, and returns when it is all there.</summary>
    public void Finish()
    {
        Start();
        work!.GetAwaiter().GetResult();
    }

    /// <summary>Makes every item picture not made yet, in parallel, and returns when they are all there.</summary>
    public void MakePictures() => Parallel.ForEach(pictures, p => _ = p.Value);

    /// <summary>The texture of a name this stock covers; null for any other name.</summary>
    public Texture2D? Take(string name) =>
        waiting.TryRemove(name, out var ready) ? ready.Value : makers.TryGetValue(name, out var make) ? make() : null;

    // What the item pictures are drawn with: the textures of this stock while it is at work (the
    // workers stay away from the resources, which belong to the main thread), the resources after.
    ArtLookup Lookup() => drawnFrom is { } all
        ? new(name => all.TryGetValue(name, out var t) ? t.Value : null,
              name => SkinArt.IsSkinMaterial(name) && all.TryGetValue(name, out var t) ? MaterialArtProvider.Skin(name, t.Value) : null)
        : ArtLookup.Live;
}
