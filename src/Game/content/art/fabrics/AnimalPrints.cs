/*
 * Colours each pixel of an animal-skin tile from its u, v position, in a callback handed to
 * ArtImage.Paint. Each method works out where the pixel lies in its pattern, mixes the caller's
 * colours accordingly and shades the result. Nothing is kept between pixels, and the seed selects
 * the noise.
 */
using System.Numerics;

namespace Game;

/// <summary>Animal prints: leopard rosettes, zebra stripes and snake scales.</summary>
public static class AnimalPrints
{
    public static ArtImage Leopard(int s, Vector4 ground, Vector4 ring, Vector4 centre, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float wobbleU = u + (Noise.Fbm(u, v, 4, seed, 3) - 0.5f) * 0.06f;
        float wobbleV = v + (Noise.Fbm(u, v, 4, seed + 9, 3) - 0.5f) * 0.06f;
        var (f1, _, id) = Noise.Cells(wobbleU, wobbleV, 9, seed, 0.8f);
        // The spot radius differs by cell: an id of 50 gives 0.36, and the remainder keeps the
        // added part below 0.12 however large the id.
        float size = 0.3f + (id % 100) / 100f * 0.12f;
        var c = Ink.Shade(ground, 0.92f + Noise.Fbm(u, v, 8, seed + 2, 3) * 0.16f);
        // A rosette is a broken ring around a tan centre.
        float breaks = Noise.Value(u, v, 36, seed + 4);
        // Negative within 0.08 of the spot's edge on either side, so the ring straddles the edge
        // of the tan centre.
        float ringD = MathF.Abs(f1 - size) - 0.08f;
        if (f1 < size) c = Ink.Mix(c, centre, Shape.Smooth(size, size - 0.06f, f1));
        if (breaks > 0.3f) c = Ink.Cover(c, ring, Shape.Fill(ringD, 0.04f));
        return Cloth.Apply(c, Cloth.Mottle(u, v, seed + 1, 0.04f));
    });

    public static ArtImage Zebra(int s, Vector4 light, Vector4 dark, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float warp = Noise.Fbm(u, v, 3, seed, 4);
        float band = MathF.Sin((u * 9 + warp * 2.4f + MathF.Sin(v * MathF.Tau) * 0.3f) * MathF.Tau);
        var c = Ink.Mix(light, dark, Shape.Smooth(-0.1f, 0.1f, band));
        return Cloth.Apply(c, Cloth.Weave(u, v, 96, 0.04f));
    });

    public static ArtImage Snake(int s, Vector4 ground, Vector4 blotch, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        const int across = 14;
        float y = v * 20;
        int row = (int)MathF.Floor(y);
        // Odd rows shift by half a scale. With 14 whole scales across and an even 20 rows, the
        // staggered pattern meets itself at the tile's edges.
        float x = u * across + (row & 1) * 0.5f;
        var p = new Vector2(x - MathF.Floor(x) - 0.5f, (y - row - 0.5f) * 1.1f);
        // Diamond scales, each shaded like a shallow dome with a dark seam.
        float d = MathF.Abs(p.X) + MathF.Abs(p.Y);
        float dome = 1 - Math.Clamp(d / 0.55f, 0f, 1f);
        // Patches with dark rims and paler hearts, the way python skin is marked.
        float pattern = Noise.Fbm(u, v, 7, seed, 4);
        var c = Ink.Mix(ground, Ink.Mix(blotch, ground, 0.35f), Shape.Smooth(0.5f, 0.52f, pattern));
        c = Ink.Mix(c, Ink.Shade(blotch, 0.55f), Shape.Smooth(0.03f, 0f, MathF.Abs(pattern - 0.51f)));
        c = Ink.Shade(c, 0.6f + 0.5f * MathF.Sqrt(dome) + p.Y * 0.2f);
        return Ink.Lighten(c, MathF.Pow(dome, 3) * 0.15f);
    });
}
