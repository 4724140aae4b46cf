namespace Engine;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
    /// <summary>Bilinear between mipmap levels: for textures that are often drawn much smaller than they are.</summary>
    Trilinear,
}
