using Engine;

namespace Game.Tests.Swatches;

/// <summary>A small texture for every name, named as the resource is, except the names listed as missing.</summary>
sealed class NamedTextures : IResourceProvider
{
    readonly Dictionary<string, Texture2D> made = [];

    public HashSet<string> Missing { get; } = [];

    public object? Load(string path, Type type)
    {
        if (type != typeof(Texture2D) || path.Length == 0 || Missing.Contains(path)) return null;
        if (!made.TryGetValue(path, out var t))
            made[path] = t = new Texture2D(2, 2) { name = path };
        return t;
    }
}
