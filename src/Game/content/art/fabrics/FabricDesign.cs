namespace Game;

/// <summary>A fabric of the game: its texture index and how to paint a seamless tile of it.</summary>
public sealed record FabricDesign(string Index, string Look, Func<int, ArtImage> Paint);
