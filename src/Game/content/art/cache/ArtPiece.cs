using Engine;

namespace Game;

/// <summary>One texture resource of the game's art: its name, its painter and how it is sampled.</summary>
public sealed record ArtPiece(string Name, Func<ArtImage> Paint, TextureWrapMode Wrap = TextureWrapMode.Clamp);
