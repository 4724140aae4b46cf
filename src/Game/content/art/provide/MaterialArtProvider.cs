using Engine;

namespace Game;

/// <summary>
/// The materials loaded by name: the material sets of the thumbnails and the shop's background. Their textures come through the resources, so a
/// material and a direct texture load share one texture.
/// </summary>
public sealed class MaterialArtProvider(Resources assets) : IResourceProvider
{
    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Material))) return null;
        if (MaterialSetArt.Sets.ContainsKey(path) || path == BackgroundArt.Shop) return Flat(path);
        return null;
    }

    // The thumbnail cards have rounded, clear corners; the shop's background fills its quad.
    Material Flat(string name) => new(ShaderKind.Unlit)
    {
        name = name,
        mainTexture = assets.Get<Texture2D>(name),
        transparent = name != BackgroundArt.Shop,
    };
}
