using Engine;

namespace Game;

/// <summary>Gives the game's sounds, synthesised ahead with the rest of the art or on first load. They are not cached on disk.</summary>
public sealed class SoundArtProvider : IResourceProvider
{
    readonly ArtStock stock;

    internal SoundArtProvider(ArtStock stock) => this.stock = stock;

    public object? Load(string path, Type type) => type.IsAssignableFrom(typeof(AudioClip)) ? stock.Sound(path) : null;
}
