namespace Game;

/// <summary>One clothes-colour swatch.</summary>
/// <param name="PaletteIndex">Names the swatch and is what buying the colour records.</param>
public sealed record ColorSwatchRow(SwatchColor Color, int PaletteIndex, string Condition);
