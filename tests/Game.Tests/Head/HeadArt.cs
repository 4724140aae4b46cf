using Engine;

namespace Game.Tests.Head;

/// <summary>The skin materials and a small texture for every other name, each named as the resource is.</summary>
sealed class HeadArt : IResourceProvider
{
    public object? Load(string path, Type type)
    {
        if (path.Length == 0) return null;
        if (type == typeof(Material))
            return path.StartsWith("BodySkin", StringComparison.Ordinal) || path.StartsWith("HeadSkin", StringComparison.Ordinal)
                ? new Material { name = path }
                : null;
        return type == typeof(Texture2D) ? new Texture2D(2, 2) { name = path } : null;
    }
}
