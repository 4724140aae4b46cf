using Engine;

namespace Game;

/// <summary>
/// The colour of a clothes-colour swatch: an entry of the clothes palette, or a colour of its own.
/// Some rows show a colour other than the palette entry their index names, so the two are kept apart.
/// </summary>
/// <param name="PaletteEntry">Position in the clothes palette, or -1 for a colour of its own.</param>
public readonly record struct SwatchColor(int PaletteEntry, Color Value)
{
    public static SwatchColor Palette(int entry) => new(entry, Color.clear);
    public static SwatchColor Fixed(Color value) => new(-1, value);

    public Color Resolve(IReadOnlyList<Color> clothesPalette) => PaletteEntry >= 0 ? clothesPalette[PaletteEntry] : Value;
}
