using Engine;

namespace Game;

/// <summary>One hair-colour swatch: its colour and the specular colour the hair takes with it.</summary>
/// <param name="Index">The swatch's index; a bought hair colour is saved under it.</param>
public sealed record HairColorRow(string Index, Color Color, Color Specular, string Condition);
