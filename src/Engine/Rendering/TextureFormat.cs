namespace Engine;

/// <summary>The channels a texture keeps. Pixels are always held as four bytes; RGB24 keeps alpha at 255 and encodes without it.</summary>
public enum TextureFormat
{
    RGBA32,
    RGB24,
}
