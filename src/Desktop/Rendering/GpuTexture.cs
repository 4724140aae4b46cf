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
        uint id;
        fixed (byte* data = pixels)
        {
            // Rows are bottom first, which is how GL takes them: uv (0, 0) is the bottom-left pixel.
            if (stale is not null && stale.Width == texture.width && stale.Height == texture.height)
            {
                id = stale.Id;
                Rlgl.UpdateTexture(id, 0, 0, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, data);
            }
            else
            {
                if (stale is not null) Free(stale);
                id = Rlgl.LoadTexture(data, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
            }
        }
        if (mipmaps)
        {
            int levels = 1;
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

    public static void Free(GpuTexture t) => Rlgl.UnloadTexture(t.Id);

    public static GpuCache<Texture, GpuTexture> NewCache() =>
        new(Upload, (texture, gpu) => gpu.Version == texture.version, Free);
}
