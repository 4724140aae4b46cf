using Engine;

namespace Game;

/// <summary>
/// The swatch list of one garment model (or of every model of a kind without its own block), in build
/// order: the first colour row, the texture rows, then the further colour rows.
/// </summary>
/// <param name="Key">The prefix of the garment names the block serves; null for the kind's default block.</param>
/// <param name="FirstRow">The colour swatch built before the textures; null when the block builds no colour at all.</param>
/// <param name="Decal">Decal of every texture row, or "".</param>
/// <param name="DecalColor">Decal colour of every texture row.</param>
/// <param name="SpecialColors">The block's colours are the special colours of the texture shop (sets <c>jedinstvenSlucaj</c>).</param>
public sealed record SwatchBlock(
    string? Key, ColorSwatchRow? FirstRow, TextureSwatchRow[] Textures, string Decal, Color DecalColor,
    ColorSwatchRow[] Colors, WornLookMarking Marking, bool SpecialColors)
{
    /// <summary>A list with textures closes with a texture spacer; a colour-only list with a colour spacer.</summary>
    public bool EndsWithTextureSpacer => Textures.Length > 0;
}
