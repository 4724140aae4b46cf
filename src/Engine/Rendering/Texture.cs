namespace Engine;

/// <summary>
/// A picture the backend uploads: RGBA bytes, four a pixel, row 0 at the bottom (uv v = 0), as on
/// the screen. <see cref="version"/> changes whenever the backend must upload again.
/// </summary>
public abstract class Texture : EngineObject
{
    TextureWrapMode wrap = TextureWrapMode.Repeat;
    FilterMode filter = FilterMode.Bilinear;
    private protected byte[] pixels;

    private protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}x{height}");
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public int width { get; private protected set; }
    public int height { get; private protected set; }
    public int version { get; private protected set; }

    public TextureWrapMode wrapMode
    {
        get => wrap;
        set { wrap = value; version++; }
    }

    public FilterMode filterMode
    {
        get => filter;
        set { filter = value; version++; }
    }

    /// <summary>The live pixel bytes (RGBA, rows bottom to top). Writes show after <see cref="Texture2D.Apply"/>.</summary>
    public byte[] GetRawTextureData() => pixels;
}
