using System.Runtime.InteropServices;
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
        var pixels = texture.GetPixelData();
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
        ShaderWarmUp.Check(texture);
        // The driver holds the picture now; a texture that can read its pixels again keeps no second copy.
        texture.ReleasePixels();
        return new GpuTexture { Id = id, Version = texture.version, Width = texture.width, Height = texture.height };
    }

    /// <summary>
    /// The RGBA picture followed by each smaller copy down to one pixel, every one the average of two
    /// by two pixels of the one before, halved as GL halves them (odd sizes round down, never below one).
    /// </summary>
    internal static byte[] MipChain(ReadOnlySpan<byte> rgba, int width, int height, out int levels)
    {
        // The sizes first, so that every level is written straight into the one array.
        int total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h;
            levels++;
            if (w == 1 && h == 1) break;
        }
        // Every byte is written below.
        var all = GC.AllocateUninitializedArray<byte>(total * 4);
        rgba[..(width * height * 4)].CopyTo(all);
        var pixels = MemoryMarshal.Cast<byte, uint>(all.AsSpan());
        int from = 0, to = width * height;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            // A level one pixel across (or high) pairs each pixel with itself.
            int across = width > 1 ? 1 : 0;
            for (int y = 0; y < h; y++)
            {
                int row0 = from + Math.Min(2 * y, height - 1) * width, row1 = from + Math.Min(2 * y + 1, height - 1) * width;
                int into = to + y * w;
                for (int x = 0; x < w; x++)
                {
                    int x0 = 2 * x * across, x1 = x0 + across;
                    pixels[into + x] = Average(pixels[row0 + x0], pixels[row0 + x1], pixels[row1 + x0], pixels[row1 + x1]);
                }
            }
            (from, to) = (to, to + w * h);
            (width, height) = (w, h);
        }
        return all;
    }

    // The rounded average of four pixels, channel by channel: two channels at a time, each in 16 bits.
    static uint Average(uint a, uint b, uint c, uint d)
    {
        const uint Lanes = 0x00FF00FF, Half = 0x00020002;
        uint even = ((a & Lanes) + (b & Lanes) + (c & Lanes) + (d & Lanes) + Half) >> 2 & Lanes;
        uint odd = (((a >> 8) & Lanes) + ((b >> 8) & Lanes) + ((c >> 8) & Lanes) + ((d >> 8) & Lanes) + Half) >> 2 & Lanes;
        return even | odd << 8;
    }

    public static void Free(GpuTexture t) => Rlgl.UnloadTexture(t.Id);

    public static GpuCache<Texture, GpuTexture> NewCache() =>
        new(Upload, (texture, gpu) => gpu.Version == texture.version, Free);
}
