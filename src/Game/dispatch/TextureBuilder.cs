namespace Game;

/// <summary>Which builder makes a texture swatch; the two name their swatches and purchase keys apart.</summary>
public enum TextureBuilder
{
    /// <summary>A texture shared by many garments ("TeksturaA" swatches).</summary>
    Universal,

    /// <summary>A texture made for one garment, shown tiled ("Tekstura" swatches).</summary>
    Garment,
}
