using System.Numerics;

namespace Game;

/// <summary>
/// The feel of cloth under a pattern: thread weave relief and fibre grain, applied as a brightness
/// change so a print reads as printed on fabric rather than on paper.
/// </summary>
public static class Cloth
{
    /// <summary>Plain weave relief around 1 (about ±<paramref name="depth"/>) with <paramref name="threads"/> threads across.</summary>
    public static float Weave(float u, float v, int threads, float depth = 0.06f)
    {
        float x = u * threads, y = v * threads;
        int i = (int)MathF.Floor(x), j = (int)MathF.Floor(y);
        float fx = x - i, fy = y - j;
        bool warpUp = ((i + j) & 1) == 0;
        // The thread on top bulges across its width; the one beneath shows only in the gaps.
        float across = warpUp ? fx : fy;
        float bulge = MathF.Sin(across * MathF.PI);
        float grain = Noise.Value(u, v, threads * 4, 911) - 0.5f;
        return 1 + depth * (bulge - 0.6f) * 1.6f + grain * depth * 0.6f;
    }

    /// <summary>Twill relief: diagonal ribs, as in denim and gabardine.</summary>
    public static float Twill(float u, float v, int threads, float depth = 0.08f)
    {
        float d = (u + v) * threads;
        float rib = MathF.Sin((d - MathF.Floor(d)) * MathF.PI);
        return 1 + depth * (rib - 0.6f);
    }

    /// <summary>Soft unevenness of dye and fibre over the tile.</summary>
    public static float Mottle(float u, float v, int seed, float depth = 0.05f) =>
        1 + (Noise.Fbm(u, v, 4, seed, 4) - 0.5f) * 2 * depth;

    public static Vector4 Apply(Vector4 colour, float relief) => Ink.Shade(colour, relief);
}
