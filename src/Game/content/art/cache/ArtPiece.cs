using Engine;

namespace Game;

/// <summary>One texture resource of the game's art: its name, its painter and how it is sampled.</summary>
/// <param name="Cached">False for pictures assembled from other resources, which are quick to assemble and must follow them.</param>
public sealed record ArtPiece(string Name, Func<ArtImage> Paint, TextureWrapMode Wrap = TextureWrapMode.Clamp, bool Cached = true);
