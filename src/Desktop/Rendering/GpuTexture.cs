using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>An engine texture on the GPU, at the version it was uploaded.</summary>
public sealed class GpuTexture
{
    public uint Id { get; private init; }
    public int Version { get; private init; }
    public int Width { get; private init; }
    public int Height { get; private init; }

    /// <summary>Uploads <paramref name="texture"/>, reusing <paramref name="stale"/> when the size is the same.</summary>
    public static unsafe GpuTexture Upload(Texture texture, GpuTexture? stale)
    {
        var pixels = texture.GetRawTextureData();
        bool mipmaps = texture.filterMode == FilterMode.Trilinear;
        bool update = stale is not null && stale.Width == texture.width && stale.Height == texture.height;
        // A new texture brings its smaller copies along: the software GL makes them much more slowly.
        int levels = 1;
        if (mipmaps && !update) pixels = MipChain(pixels, texture.width, texture.height, out levels);
        uint id;
        fixed (byte* data = pixels)
        {
            // Rows are bottom first, which is how GL takes them: uv (0, 0) is the bottom-left pixel.
            if (update)
            {
                id = stale!.Id;
                Rlgl.UpdateTexture(id, 0, 0, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, data);
            }
            else
            {
                if (stale is not null) Free(stale);
                id = Rlgl.LoadTexture(data, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, levels);
            }
        }
        if (mipmaps && update)
        {
            Rlgl.GenTextureMipmaps(id, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, &levels);
        }
        int wrap = texture.wrapMode == TextureWrapMode.Clamp ? Rlgl.TEXTURE_WRAP_CLAMP : Rlgl.TEXTURE_WRAP_REPEAT;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        var (min, mag) = texture.filterMode switch
        {
            FilterMode.Point => (Rlgl.TEXTURE_FILTER_NEAREST, Rlgl.TEXTURE_FILTER_NEAREST),
            FilterMode.Trilinear => (Rlgl.TEXTURE_FILTER_MIP_LINEAR, Rlgl.TEXTURE_FILTER_LINEAR),
            _ => (Rlgl.TEXTURE_FILTER_LINEAR, Rlgl.TEXTURE_FILTER_LINEAR),
        };
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, min);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, mag);
        return new GpuTexture { Id = id, Version = texture.version, Width = texture.width, Height = texture.height };
    }

    /// <summary>
    /// The RGBA picture followed by each smaller copy down to one pixel, every one the average of two
    /// by two pixels of the one before, halved as GL halves them (odd sizes round down, never below one).
    /// </summary>
    internal static byte[] MipChain(byte[] rgba, int width, int height, out int levels)
    {
        var chain = new List<(byte[] pixels, int width, int height)> { (rgba, width, height) };
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            var (source, smaller) = (chain[^1].pixels, new byte[w * h * 4]);
            for (int y = 0; y < h; y++)
            {
                int y0 = Math.Min(2 * y, height - 1) * width, y1 = Math.Min(2 * y + 1, height - 1) * width;
                for (int x = 0; x < w; x++)
                {
                    int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                    for (int c = 0; c < 4; c++)
                        smaller[(y * w + x) * 4 + c] = (byte)((source[(y0 + x0) * 4 + c] + source[(y0 + x1) * 4 + c]
                            + source[(y1 + x0) * 4 + c] + source[(y1 + x1) * 4 + c] + 2) / 4);
                }
            }
            chain.Add((smaller, w, h));
            (width, height) = (w, h);
        }
        levels = chain.Count;
        var all = new byte[chain.Sum(l => l.pixels.Length)];
        int offset = 0;
        foreach (var level in chain)
        {
            level.pixels.CopyTo(all, offset);
            offset += level.pixels.Length;
        }
        return all;
    }

    public static void Free(GpuTexture t) => Rlgl.UnloadTexture(t.Id);

    public static GpuCache<Texture, GpuTexture> NewCache() =>
        new(Upload, (texture, gpu) => gpu.Version == texture.version, Free);
}
