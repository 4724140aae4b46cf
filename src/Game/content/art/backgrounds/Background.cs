namespace Game;

/// <summary>A photo backdrop: its resource name, what it shows, and its painter.</summary>
public sealed record Background(string Name, string Look, Func<ArtImage> Paint);
