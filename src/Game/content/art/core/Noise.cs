namespace Game;

/// <summary>
/// Deterministic noise from integer hashes. Every function takes a whole-number period and wraps
/// on it, so a pattern built from them tiles without a seam.
/// </summary>
public static class Noise
{
    public static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 0x8da6b343u ^ (uint)y * 0xd8163841u ^ (uint)seed * 0xcb1ab31fu;
            h ^= h >> 15; h *= 0x2c1b3c6du; h ^= h >> 12; h *= 0x297a2d39u; h ^= h >> 15;
            return h;
        }
    }

    /// <summary>A hash as a float in [0, 1).</summary>
    public static float Random(int x, int y, int seed) => (Hash(x, y, seed) >> 8) * (1f / 16777216f);

    static int Wrap(int i, int period) => ((i % period) + period) % period;

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    /// <summary>Value noise in [0, 1) over uv, with <paramref name="period"/> cells across the tile.</summary>
    public static float Value(float u, float v, int period, int seed)
    {
        float x = u * period, y = v * period;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float tx = Fade(x - x0), ty = Fade(y - y0);
        int xa = Wrap(x0, period), xb = Wrap(x0 + 1, period), ya = Wrap(y0, period), yb = Wrap(y0 + 1, period);
        float a = Random(xa, ya, seed), b = Random(xb, ya, seed), c = Random(xa, yb, seed), d = Random(xb, yb, seed);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>Fractal value noise in [0, 1): octaves double the period and halve the weight.</summary>
    public static float Fbm(float u, float v, int period, int seed, int octaves = 4)
    {
        float sum = 0, weight = 0.5f, total = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(u, v, period << o, seed + o * 101) * weight;
            total += weight;
            weight *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>
    /// Cellular noise: distance to the nearest and second nearest of one jittered point per cell,
    /// in cell units, and the hash of the nearest cell.
    /// </summary>
    public static (float f1, float f2, uint cell) Cells(float u, float v, int period, int seed, float jitter = 1f)
    {
        float x = u * period, y = v * period;
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        float f1 = 9, f2 = 9;
        uint id = 0;
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                int gx = cx + i, gy = cy + j;
                int wx = Wrap(gx, period), wy = Wrap(gy, period);
                float px = gx + 0.5f + (Random(wx, wy, seed) - 0.5f) * jitter;
                float py = gy + 0.5f + (Random(wx, wy, seed + 7) - 0.5f) * jitter;
                float d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
                if (d < f1) { f2 = f1; f1 = d; id = Hash(wx, wy, seed + 13); }
                else if (d < f2) f2 = d;
            }
        return (f1, f2, id);
    }
}
