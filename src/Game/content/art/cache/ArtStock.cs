using Engine;

namespace Game;

/// <summary>
/// The art a start needs — every cached texture (the painted pieces and the item pictures), the
/// doll's meshes and the sounds — read from the cache or made, on worker threads once
/// <see cref="Start"/> is called, so that the main thread only picks it up. What the main thread
/// takes before a worker got to it is made there and then; what a worker is making is waited for.
/// Once everything is made and the scene that needs it is built, the textures nobody took are
/// dropped and read from the disk when taken.
/// </summary>
sealed class ArtStock
{
    readonly ArtCache cache;
    readonly ArtShelf<Texture2D> textures;
    readonly ArtShelf<AudioClip> sounds;
    readonly string[] pieces = ArtCatalogue.All.Select(p => p.Name).ToArray();
    readonly string[] pictures = ItemThumbnails.Entries.Select(e => DollArtProvider.ThumbPrefix + e).ToArray();
    Task? work, settling;

    public ArtStock(ArtCache cache)
    {
        this.cache = cache;
        textures = new(ArtCatalogue.All.Select(p => (p.Name, (Func<Texture2D>)(() => Piece(p))))
            .Concat(ItemThumbnails.Entries.Select(e => (DollArtProvider.ThumbPrefix + e, (Func<Texture2D>)(() => Picture(e))))));
        sounds = new(SoundDesigns.All.Select(d => (d.Name, (Func<AudioClip>)(() => new AudioClip(d.Name, d.Render(), 1, Synth.Rate)))));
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
                () => textures.MakeAll(pieces),
                () => DollMeshes.Shared.Load(meshes, cache),
                () => sounds.MakeAll(SoundDesigns.All.Select(d => d.Name)));
            textures.MakeAll(pictures);
            sounds.Release();
        });
    }

    /// <summary>
    /// Called once the scene that takes the art is built: what it has not taken by then is dropped,
    /// once everything is made and the scene's first frames have passed, where it is quick to read
    /// back from its file when taken. Dropping earlier would have that scene read hundreds of them
    /// back in one frame, and a collection would run beside that frame.
    /// </summary>
    public Task Settle() => settling ??= work is null ? Task.CompletedTask : Settling(work);

    // The scene's behaviours take art in their first frames too.
    static readonly TimeSpan FirstFrames = TimeSpan.FromSeconds(2);

    async Task Settling(Task made)
    {
        await made.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await Task.Delay(FirstFrames).ConfigureAwait(false);
        // A few milliseconds to read one back, where keeping it would hold its pixels (up to 2 MB
        // each) for a look that may never be worn.
        textures.Release(cache.Has);
        // A frame now allocates next to nothing, so no collection would come by itself to free
        // what was dropped (tens of MB of pixels); one in the background does, without a pause.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>Makes everything, on worker threads, and returns when it is all there.</summary>
    public void Finish()
    {
        Start();
        work!.GetAwaiter().GetResult();
    }

    /// <summary>Makes every item picture not made yet, in parallel, and returns when they are all there.</summary>
    public void MakePictures() => textures.MakeAll(pictures);

    /// <summary>The texture of a painted piece or an item picture; null for any other name.</summary>
    public Texture2D? Texture(string name) => textures.Take(name);

    /// <summary>The synthesised sound of a name; null for any other name.</summary>
    public AudioClip? Sound(string name) => sounds.Take(name);

    Texture2D Piece(ArtPiece piece)
    {
        var texture = cache.Load(piece.Name, piece.Paint);
        texture.wrapMode = piece.Wrap;
        return texture;
    }

    Texture2D Picture(string entry)
    {
        var name = DollArtProvider.ThumbPrefix + entry;
        var picture = cache.Texture(name, () => ItemThumbnails.Render(entry, Lookup()));
        picture.name = name;
        // A texture read from its file inflates its pixels when they are first read; the menus' sheets
        // copy every picture while the wardrobe is built, so a worker has them ready by then.
        _ = picture.GetPixelData();
        return picture;
    }

    // What the item pictures are drawn with: this stock's own textures while workers may be at
    // them (they stay away from the resources, which belong to the main thread), the resources after.
    ArtLookup Lookup() => textures.LetGo
        ? ArtLookup.Live
        : new(textures.Peek, name => SkinArt.IsSkinMaterial(name) && textures.Peek(name) is { } t ? MaterialArtProvider.Skin(name, t) : null);
}
