using Engine;

namespace Game;

/// <summary>
/// Gives the painted textures by name (from the disk cache when it holds them, painted on first use
/// otherwise) and the material sets' thumbnail sheets.
/// </summary>
public sealed class TextureArtProvider(ArtCache cache) : IResourceProvider
{
    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Texture2D))) return null;
        return ArtCatalogue.Find(path) is { } piece ? Make(piece) : MaterialSetArt.Sheet(path);
    }

    /// <summary>The texture of one piece, ready to draw.</summary>
    public Texture2D Make(ArtPiece piece)
    {
        var texture = cache.Load(piece.Name, piece.Paint);
        texture.wrapMode = piece.Wrap;
        return texture;
    }
}
