using Engine;

namespace Game;

/// <summary>One texture swatch of a garment model.</summary>
/// <param name="DefaultLock"><see cref="Free"/> or <see cref="LockedUntilBought"/>, passed to the builder as its lock argument.</param>
/// <param name="Tint">White, or the tint the texture is shown in; a tinted texture is bought separately.</param>
public sealed record TextureSwatchRow(TextureBuilder Builder, string Index, int DefaultLock, Color Tint)
{
    public const int Free = 22;
    public const int LockedUntilBought = 11;
}
