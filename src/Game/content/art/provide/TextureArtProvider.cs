using Engine;

namespace Game;

/// <summary>Gives the painted textures by name: from the disk cache when it holds them, painted on first use otherwise.</summary>
public sealed class TextureArtProvider(ArtCache cache) : IResourceProvider
{
    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Texture2D)) || ArtCatalogue.Find(path) is not { } piece) return null;
        return Make(piece);
    }

    /// <summary>The texture of one piece, ready to draw.</summary>
    public Texture2D Make(ArtPiece piece)
    {
        var texture = piece.Cached ? cache.Load(piece.Name, piece.Paint) : ArtCache.ToTexture(piece.Paint(), piece.Name);
        texture.wrapMode = piece.Wrap;
        return texture;
    }
}
