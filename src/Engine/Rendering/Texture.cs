namespace Engine;

/// <summary>
/// A picture the backend uploads: RGBA bytes, four a pixel, row 0 at the bottom (uv v = 0), as on
/// the screen. <see cref="version"/> changes whenever the backend must upload again.
/// </summary>
public abstract class Texture : EngineObject
{
    TextureWrapMode wrap = TextureWrapMode.Repeat;
    FilterMode filter = FilterMode.Bilinear;
    byte[]? pixels;
    Func<byte[]>? source;

    /// <param name="source">where the pixels come from when first read (see <see cref="SetPixelSource"/>); without one they start clear</param>
    private protected Texture(int width, int height, Func<byte[]>? source = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}x{height}");
        this.width = width;
        this.height = height;
        this.source = source;
        if (source is null) pixels = new byte[width * height * 4];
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

    /// <summary>
    /// The live pixel bytes (RGBA, rows bottom to top), to write: writes show after
    /// <see cref="Texture2D.Apply"/>. From now on the texture keeps its own pixels (see
    /// <see cref="SetPixelSource"/>). To read them, <see cref="GetPixelData"/>.
    /// </summary>
    public byte[] GetRawTextureData() => WritablePixels;

    /// <summary>The pixel bytes (RGBA, rows bottom to top), to read.</summary>
    public ReadOnlySpan<byte> GetPixelData() => Pixels;

    /// <summary>
    /// Where the pixels as they are now can be had again (the file they were read from, say). The
    /// CPU copy is then let go once the backend has uploaded it, and got from here when read again.
    /// Writing the pixels ends this: the texture keeps what was written.
    /// </summary>
    public void SetPixelSource(Func<byte[]> source) => this.source = source;

    /// <summary>Lets go of the CPU copy of the pixels where they can be had again from their source.</summary>
    public void ReleasePixels()
    {
        if (source is not null) pixels = null;
    }

    private protected byte[] Pixels
    {
        get
        {
            var current = pixels;
            if (current is not null) return current;
            current = source!();
            if (current.Length != width * height * 4)
                throw new InvalidOperationException($"the source of '{name}' gave {current.Length} bytes for a {width}x{height} texture");
            return pixels = current;
        }
    }

    private protected byte[] WritablePixels
    {
        get
        {
            var current = Pixels;
            source = null;
            return current;
        }
    }

    /// <summary>Takes over new pixels of a new size, which the texture keeps as its own.</summary>
    private protected void TakePixels(int newWidth, int newHeight, byte[] rgba)
    {
        width = newWidth;
        height = newHeight;
        pixels = rgba;
        source = null;
        version++;
    }
}
