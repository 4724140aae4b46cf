using System.Numerics;

namespace Game;

/// <summary>What a scattered motif knows about itself: its position in its cell's frame and three random numbers.</summary>
/// <param name="P">The pixel in motif units: the motif's centre is the origin, one unit is one cell.</param>
/// <param name="Pixel">Width of one pixel in motif units.</param>
public readonly record struct Motif(Vector2 P, float Pixel, float R1, float R2, float R3);

/// <summary>
/// Seamless scattering of motifs: one motif per cell of a wrapped grid, jittered, turned and
/// layered in a random but fixed order. A motif may reach one cell beyond its own.
/// </summary>
public static class Scatter
{
    /// <param name="reach">How far (in cells) a motif can reach from its centre; farther motifs are not asked.</param>
    public static Vector4 At(float u, float v, int cells, int seed, float jitter, float turn, Func<Motif, Vector4> motif, int pixelsAcross, float reach = 1f)
    {
        float x = u * cells, y = v * cells;
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        Span<(uint order, Vector4 colour)> layers = stackalloc (uint, Vector4)[9];
        int count = 0;
        float pixel = cells / (float)pixelsAcross;
        float reachSquared = (reach + pixel) * (reach + pixel);
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                int gx = cx + i, gy = cy + j;
                int wx = ((gx % cells) + cells) % cells, wy = ((gy % cells) + cells) % cells;
                var centre = new Vector2(gx + 0.5f + (Noise.Random(wx, wy, seed + 3) - 0.5f) * jitter,
                                         gy + 0.5f + (Noise.Random(wx, wy, seed + 4) - 0.5f) * jitter);
                var p = new Vector2(x, y) - centre;
                if (p.LengthSquared() > reachSquared) continue;
                float r1 = Noise.Random(wx, wy, seed), r2 = Noise.Random(wx, wy, seed + 1), r3 = Noise.Random(wx, wy, seed + 2);
                if (turn != 0) p = Shape.Rotate(p, Vector2.Zero, (r1 - 0.5f) * turn);
                var c = motif(new Motif(p, pixel, r1, r2, r3));
                if (c.W > 0) layers[count++] = (Noise.Hash(wx, wy, seed + 5), c);
            }
        var result = Vector4.Zero;
        // Layer by a per-motif order so overlaps look the same from every cell that sees them.
        for (int n = 0; n < count; n++)
        {
            int best = n;
            for (int m = n + 1; m < count; m++) if (layers[m].order < layers[best].order) best = m;
            (layers[n], layers[best]) = (layers[best], layers[n]);
            result = Ink.Over(result, layers[n].colour);
        }
        return result;
    }
}
