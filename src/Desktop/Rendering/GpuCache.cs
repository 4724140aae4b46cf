namespace Desktop;

/// <summary>
/// GPU copies of engine objects, made on first draw and kept while they are drawn. An entry
/// that has not been drawn for a while is freed, so objects the game let go of do not pin GPU
/// memory; drawing the object again uploads it anew.
/// </summary>
public sealed class GpuCache<TKey, TEntry> : IDisposable
    where TKey : class
    where TEntry : class
{
    const int KeptFrames = 300;

    readonly Dictionary<TKey, (TEntry entry, long used)> entries = new(ReferenceEqualityComparer.Instance);
    readonly Func<TKey, TEntry?, TEntry> upload;
    readonly Func<TKey, TEntry, bool> isCurrent;
    readonly Action<TEntry> free;
    long frame;

    /// <param name="upload">Makes or refreshes the entry; it gets the stale entry, if any, to reuse or free.</param>
    /// <param name="isCurrent">Whether an entry still matches its object.</param>
    public GpuCache(Func<TKey, TEntry?, TEntry> upload, Func<TKey, TEntry, bool> isCurrent, Action<TEntry> free)
    {
        this.upload = upload;
        this.isCurrent = isCurrent;
        this.free = free;
    }

    public int Count => entries.Count;

    /// <summary>How many times an entry was made or refreshed: GL state an upload touches (the bound texture) is then no longer what it was.</summary>
    public long Uploads { get; private set; }

    public TEntry Get(TKey key)
    {
        if (entries.TryGetValue(key, out var e) && isCurrent(key, e.entry))
        {
            entries[key] = (e.entry, frame);
            return e.entry;
        }
        var fresh = upload(key, e.entry);
        Uploads++;
        entries[key] = (fresh, frame);
        return fresh;
    }

    /// <summary>Called once a frame: frees what has gone undrawn too long.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        List<TKey>? stale = null;
        foreach (var (key, (_, used)) in entries)
            if (frame - used > KeptFrames) (stale ??= new()).Add(key);
        if (stale is null) return;
        foreach (var key in stale)
        {
            free(entries[key].entry);
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var (entry, _) in entries.Values) free(entry);
        entries.Clear();
    }
}
