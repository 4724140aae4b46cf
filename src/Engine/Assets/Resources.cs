namespace Engine;

/// <summary>
/// Assets by path and type from the registered providers, first provider first. A loaded asset is
/// shared: loading it again gives the same object until it is unloaded as unused.
/// </summary>
public sealed class Resources
{
    readonly List<IResourceProvider> providers = new();
    readonly Dictionary<(string, Type), WeakReference<object>> cache = new();
    readonly Dictionary<(string, Type), object> held = new();

    public void AddProvider(IResourceProvider provider) => providers.Add(provider);

    public static T? Load<T>(string path) where T : class => Runtime.Current.Assets.Get<T>(path);
    public static object? Load(string path, Type type) => Runtime.Current.Assets.Get(path, type);

    /// <summary>Starts a load that a routine can wait on.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class => new(Load<T>(path));

    /// <summary>Forgets every asset nothing refers to any more; those still in use stay shared.</summary>
    public static void UnloadUnusedAssets() => Runtime.Current.Assets.UnloadUnused();

    public T? Get<T>(string path) where T : class => Get(path, typeof(T)) as T;

    public object? Get(string path, Type type)
    {
        var key = (path, type);
        if (cache.TryGetValue(key, out var weak) && weak.TryGetTarget(out var cached))
        {
            held[key] = cached;
            return cached;
        }
        foreach (var provider in providers)
        {
            var asset = provider.Load(path, type);
            if (asset is null || !type.IsInstanceOfType(asset)) continue;
            cache[key] = new WeakReference<object>(asset);
            held[key] = asset;
            return asset;
        }
        return null;
    }

    internal void UnloadUnused()
    {
        held.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        foreach (var (key, weak) in cache.ToArray())
        {
            if (weak.TryGetTarget(out var alive)) held[key] = alive;
            else cache.Remove(key);
        }
    }
}

/// <summary>A resource load a routine waits on; this engine's loads finish at once.</summary>
public sealed class ResourceRequest(object? asset) : IWait
{
    public object? asset { get; } = asset;
    public bool isDone => true;
    bool IWait.keepWaiting => false;
}
