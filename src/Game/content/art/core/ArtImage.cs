using System.Numerics;

namespace Game;

/// <summary>
/// A picture being painted: RGBA floats in 0..1, row 0 at the bottom like the engine's textures,
/// so a painter thinks in uv with v up.
/// </summary>
public sealed class ArtImage
{
    public readonly int Width, Height;
    public readonly Vector4[] Pixels;

    public ArtImage(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Vector4[width * height];
    }

    public Vector4 this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Paints every pixel from its centre's uv; rows run in parallel, so the painter must be pure.</summary>
    public static ArtImage Paint(int width, int height, Func<float, float, Vector4> painter)
    {
        var image = new ArtImage(width, height);
        image.Apply((u, v, _) => painter(u, v));
        return image;
    }

    /// <summary>Replaces every pixel by a function of its uv and its current colour.</summary>
    public void Apply(Func<float, float, Vector4, Vector4> painter)
    {
        float iw = 1f / Width, ih = 1f / Height;
        Parallel.For(0, Height, y =>
        {
            float v = (y + 0.5f) * ih;
            int row = y * Width;
            for (int x = 0; x < Width; x++)
                Pixels[row + x] = painter((x + 0.5f) * iw, v, Pixels[row + x]);
        });
    }

    /// <summary>Copies <paramref name="source"/> into this picture with its bottom-left corner at (x0, y0), blended by alpha.</summary>
    public void Blit(ArtImage source, int x0, int y0)
    {
        for (int y = 0; y < source.Height; y++)
        {
            int ty = y0 + y;
            if (ty < 0 || ty >= Height) continue;
            for (int x = 0; x < source.Width; x++)
            {
                int tx = x0 + x;
                if (tx < 0 || tx >= Width) continue;
                this[tx, ty] = Ink.Over(this[tx, ty], source[x, y]);
            }
        }
    }

    /// <summary>Bilinear sample at uv, wrapping around the edges (tiles are seamless).</summary>
    public Vector4 Sample(float u, float v)
    {
        float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Vector4 At(int x, int y) => this[((x % Width) + Width) % Width, ((y % Height) + Height) % Height];
        var bottom = Vector4.Lerp(At(x0, y0), At(x0 + 1, y0), tx);
        var top = Vector4.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), tx);
        return Vector4.Lerp(bottom, top, ty);
    }

    /// <summary>A smaller copy, each pixel the mean of the source pixels it covers.</summary>
    public ArtImage Downscale(int width, int height)
    {
        var result = new ArtImage(width, height);
        Parallel.For(0, height, y =>
        {
            int sy0 = y * Height / height, sy1 = Math.Max(sy0 + 1, (y + 1) * Height / height);
            for (int x = 0; x < width; x++)
            {
                int sx0 = x * Width / width, sx1 = Math.Max(sx0 + 1, (x + 1) * Width / width);
                var sum = Vector4.Zero;
                for (int sy = sy0; sy < sy1; sy++)
                    for (int sx = sx0; sx < sx1; sx++)
                    {
                        var p = this[sx, sy];
                        // Average premultiplied, so transparent pixels do not darken the edges.
                        sum += new Vector4(p.X * p.W, p.Y * p.W, p.Z * p.W, p.W);
                    }
                sum /= (sy1 - sy0) * (sx1 - sx0);
                result[x, y] = sum.W > 1e-6f ? new Vector4(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : Vector4.Zero;
            }
        });
        return result;
    }

    /// <summary>A picture from RGBA bytes, rows bottom to top (a texture's raw data).</summary>
    public static ArtImage FromRgba(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var image = new ArtImage(width, height);
        for (int i = 0; i < image.Pixels.Length; i++)
            image.Pixels[i] = new Vector4(rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) / 255f;
        return image;
    }

    /// <summary>RGBA bytes, rows bottom to top: the layout of the engine's textures.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[Pixels.Length * 4];
        for (int i = 0; i < Pixels.Length; i++)
        {
            var p = Vector4.Clamp(Pixels[i], Vector4.Zero, Vector4.One) * 255f;
            bytes[i * 4] = (byte)(p.X + 0.5f);
            bytes[i * 4 + 1] = (byte)(p.Y + 0.5f);
            bytes[i * 4 + 2] = (byte)(p.Z + 0.5f);
            bytes[i * 4 + 3] = (byte)(p.W + 0.5f);
        }
        return bytes;
    }
}
