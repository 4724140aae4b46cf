namespace Game;

/// <summary>A sound of the game: the name of the object that plays it and how it is synthesised.</summary>
public sealed record SoundDesign(string Name, string Sounds, Func<float[]> Render);
