using Engine;

namespace Game;

/// <summary>
/// Gives the painted textures by name (from the art stock: made ahead, or read from the disk cache
/// or painted on first use) and the material sets' thumbnail sheets.
/// </summary>
public sealed class TextureArtProvider : IResourceProvider
{
    readonly ArtStock stock;

    internal TextureArtProvider(ArtStock stock) => this.stock = stock;

    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Texture2D))) return null;
        return ArtCatalogue.Find(path) is not null ? stock.Texture(path) : MaterialSetArt.Sheet(path);
    }
}
