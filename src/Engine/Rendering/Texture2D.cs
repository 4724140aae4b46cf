namespace Engine;

/// <summary>A picture read and written pixel by pixel on the CPU; (0, 0) is the bottom-left pixel.</summary>
public sealed class Texture2D : Texture
{
    public TextureFormat format { get; private set; }

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32) : base(width, height)
    {
        this.format = format;
        if (format == TextureFormat.RGB24) FillOpaque(WritablePixels);
    }

    /// <summary>An RGBA texture whose pixels are got from <paramref name="source"/> when first read.</summary>
    public Texture2D(int width, int height, Func<byte[]> source) : base(width, height, source) => format = TextureFormat.RGBA32;

    public Color GetPixel(int x, int y)
    {
        int i = Index(Wrap(x, width), Wrap(y, height));
        var pixels = Pixels;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Writes one pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        Store(WritablePixels, Index(x, y), c);
    }

    /// <summary>Every pixel, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[width * height];
        var pixels = Pixels;
        for (int p = 0; p < result.Length; p++)
        {
            int i = p * 4;
            result[p] = Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }
        return result;
    }

    public void SetPixels(Color[] colors)
    {
        if (colors.Length != width * height)
            throw new ArgumentException($"{colors.Length} colours for a {width}x{height} texture", nameof(colors));
        var pixels = WritablePixels;
        for (int p = 0; p < colors.Length; p++) Store(pixels, p * 4, colors[p]);
    }

    /// <summary>Replaces every pixel with RGBA bytes, rows bottom to top.</summary>
    public void LoadRawTextureData(byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes for a {width}x{height} texture", nameof(rgba));
        var pixels = WritablePixels;
        Array.Copy(rgba, pixels, rgba.Length);
        if (format == TextureFormat.RGB24) FillOpaque(pixels);
    }

    /// <summary>Makes the pixel changes visible: the backend uploads the texture again.</summary>
    public void Apply() => version++;

    /// <summary>Takes over decoded pixels of a new size; the texture counts as changed.</summary>
    internal void Replace(int newWidth, int newHeight, TextureFormat newFormat, byte[] rgba)
    {
        format = newFormat;
        TakePixels(newWidth, newHeight, rgba);
    }

    int Index(int x, int y) => (y * width + x) * 4;

    int Wrap(int v, int size) => wrapMode == TextureWrapMode.Clamp ? Math.Clamp(v, 0, size - 1) : ((v % size) + size) % size;

    void Store(byte[] pixels, int i, Color c)
    {
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = format == TextureFormat.RGB24 ? (byte)255 : ToByte(c.a);
    }

    static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    static void FillOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
    }
}
