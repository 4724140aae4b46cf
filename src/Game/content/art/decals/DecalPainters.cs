using System.Numerics;

namespace Game;

/// <summary>
/// Decals laid over garments and accessories. They are painted light on clear ground, because the
/// material's decal colour tints them; patterns run all over the garment and tile seamlessly.
/// </summary>
public static class DecalPainters
{
    public const int Size = 256;
    static readonly Vector4 White = Vector4.One;

    static ArtImage Layer(int seed, Func<float, float, float, float> alpha) => ArtImage.Paint(Size, Size, (u, v) =>
        Ink.WithAlpha(White, Math.Clamp(alpha(u, v, 1f / Size), 0f, 1f)));

    /// <summary>Scattered outline stars, as a screen print.</summary>
    public static ArtImage StarPrint(int seed) => ArtImage.Paint(Size, Size, (u, v) => Scatter.At(u, v, 4, seed, 0.6f, 1.5f, m =>
        Ink.WithAlpha(White, Shape.Stroke(Shape.Star(m.P, Vector2.Zero, 0.3f, 5, 0.45f), 0.025f, m.Pixel)), Size));

    /// <summary>Bold bands across the chest and sleeves, like a rugby shirt.</summary>
    public static ArtImage Bands(int seed, int repeats, float share) => Layer(seed, (u, v, px) =>
    {
        float f = v * repeats - MathF.Floor(v * repeats);
        return Shape.Fill(MathF.Abs(f - 0.5f) - share / 2, repeats * px) * (0.85f + Noise.Value(u, v, 64, seed) * 0.15f);
    });

    /// <summary>Fine pinstripes.</summary>
    public static ArtImage Pinstripes(int seed) => Layer(seed, (u, v, px) =>
        Shape.Fill(MathF.Abs((u * 16) % 1f - 0.5f) * Size / 16 - 0.7f, 1f) * 0.8f);

    /// <summary>A lace trim pattern: scallops of eyelets.</summary>
    public static ArtImage Lace(int seed) => Layer(seed, (u, v, px) =>
    {
        const int n = 8;
        var q = new Vector2(u * n, v * n);
        var f = new Vector2(q.X - MathF.Floor(q.X) - 0.5f, q.Y - MathF.Floor(q.Y) - 0.5f);
        float scallop = Shape.Stroke(Shape.Circle(f, new Vector2(0, -0.2f), 0.42f), 0.05f, n * px);
        float eyelet = Shape.Stroke(Shape.Circle(f, new Vector2(0, 0.05f), 0.12f), 0.04f, n * px);
        float net = Shape.Stroke(MathF.Abs(f.X) + MathF.Abs(f.Y) - 0.5f, 0.015f, n * px) * 0.5f;
        return MathF.Max(MathF.Max(scallop, eyelet), net);
    });

    /// <summary>Embroidered flowers in satin stitch.</summary>
    public static ArtImage Embroidery(int seed) => ArtImage.Paint(Size, Size, (u, v) => Scatter.At(u, v, 5, seed, 0.7f, MathF.Tau, m =>
    {
        float r = m.P.Length(), a = MathF.Atan2(m.P.Y, m.P.X);
        float petals = r - 0.22f * (0.55f + 0.45f * MathF.Abs(MathF.Cos(a * 2.5f)));
        // Satin stitch: fine lines across each petal.
        float stitch = 0.75f + 0.25f * MathF.Sin((m.P.X * 0.7f + m.P.Y) * 180);
        float heart = Shape.Fill(r - 0.05f, m.Pixel);
        float stem = Shape.Stroke(Shape.Segment(m.P, new Vector2(0, -0.2f), new Vector2(0.1f, -0.48f)), 0.012f, m.Pixel);
        return Ink.WithAlpha(White, MathF.Max(MathF.Max(Shape.Fill(petals, m.Pixel) * stitch * (1 - heart * 0.5f), heart), stem));
    }, Size));

    public static ArtImage Dots(int seed, int repeats, float radius) => Layer(seed, (u, v, px) =>
    {
        float y = v * repeats;
        int row = (int)MathF.Floor(y);
        float x = u * repeats + (row & 1) * 0.5f;
        var p = new Vector2(x - MathF.Floor(x) - 0.5f, y - row - 0.5f);
        return Shape.Fill(p.Length() - radius, repeats * px);
    });

    /// <summary>Sequin sparkle: points of light of many sizes.</summary>
    public static ArtImage Sparkles(int seed) => ArtImage.Paint(Size, Size, (u, v) => Scatter.At(u, v, 10, seed, 1f, 0, m =>
        Ink.WithAlpha(White, UiShapes.Sparkle(m.P, Vector2.Zero, 0.12f + m.R2 * 0.25f) * (m.R3 > 0.35f ? 1 : 0)), Size));

    public static ArtImage Daisies(int seed) => ArtImage.Paint(Size, Size, (u, v) => Scatter.At(u, v, 6, seed, 0.8f, MathF.Tau, m =>
    {
        float r = m.P.Length(), a = MathF.Atan2(m.P.Y, m.P.X);
        float petals = r - 0.24f * (0.6f + 0.4f * MathF.Abs(MathF.Cos(a * 5)));
        float hole = Shape.Fill(r - 0.07f, m.Pixel);
        return Ink.WithAlpha(White, Shape.Fill(petals, m.Pixel) * (1 - hole * 0.7f));
    }, Size));

    public static ArtImage Hearts(int seed) => ArtImage.Paint(Size, Size, (u, v) => Scatter.At(u, v, 6, seed, 0.6f, 1f, m =>
        Ink.WithAlpha(White, Shape.Fill(Shape.Heart(m.P, Vector2.Zero, 0.16f), m.Pixel)), Size));

    /// <summary>Jeans details: topstitching in pairs, worn-in whiskers and faded highs.</summary>
    public static ArtImage JeansWear(int seed, float wear) => Layer(seed, (u, v, px) =>
    {
        float seamX = MathF.Abs((u * 4) % 1f - 0.5f);
        float seams = MathF.Max(Shape.Stroke(seamX - 0.46f, 0.004f, px * 4), Shape.Stroke(seamX - 0.43f, 0.004f, px * 4));
        float dash = (v * 90) % 1f < 0.6f ? 1 : 0;
        float fade = Shape.Smooth(0.45f, 0.8f, Noise.Fbm(u, v, 3, seed, 4)) * 0.55f * wear;
        float whisker = 0;
        for (int k = 0; k < 4; k++)
        {
            float line = MathF.Abs(v - 0.55f - k * 0.05f - (u % 0.5f - 0.25f) * 0.35f);
            whisker = MathF.Max(whisker, Shape.Smooth(0.012f, 0f, line) * Shape.Smooth(0.25f, 0.05f, MathF.Abs(u % 0.5f - 0.25f)));
        }
        float scuffs = MathF.Max(0, Noise.Value(u * 0.5f, v, 180, seed + 3) - 0.75f) * 2 * wear;
        return MathF.Max(MathF.Max(seams * dash, fade + whisker * 0.6f * wear), scuffs);
    });

    /// <summary>Distressed denim: a few rips where white weft threads show across, frayed at their ends, and faded wear.</summary>
    public static ArtImage Distressed(int seed) => ArtImage.Paint(Size, Size, (u, v) => Scatter.At(u, v, 3, seed, 0.8f, 0.3f, m =>
    {
        if (m.R3 < 0.45f) return Vector4.Zero;
        float halfWidth = 0.26f + m.R2 * 0.14f, halfHeight = 0.07f + m.R2 * 0.05f;
        float frayed = halfWidth * (0.8f + 0.35f * Noise.Value(0.5f + m.P.Y * 3, m.R1, 16, seed));
        float d = MathF.Max(MathF.Abs(m.P.X) - frayed, MathF.Abs(m.P.Y) - halfHeight);
        // The rip shows rows of weft threads with gaps between them.
        float threads = MathF.Abs(MathF.Sin(m.P.Y * 110)) > 0.3f ? 1f : 0.2f;
        float fade = Shape.Smooth(0.35f, 0f, MathF.Max(0, d)) * 0.35f;
        return Ink.WithAlpha(Vector4.One, MathF.Max(Shape.Fill(d, m.Pixel) * threads, fade));
    }, Size));

    /// <summary>A glossy streak, as on patent leather or glossy hair.</summary>
    public static ArtImage Gloss(int seed) => Layer(seed, (u, v, px) =>
    {
        float band = MathF.Abs(v - 0.62f - (u - 0.5f) * 0.4f);
        return Shape.Smooth(0.16f, 0f, band) * 0.9f + Shape.Smooth(0.05f, 0f, MathF.Abs(v - 0.3f - (u - 0.5f) * 0.4f)) * 0.4f;
    });

    /// <summary>Tortoiseshell mottling for frames and bangles.</summary>
    public static ArtImage Tortoiseshell(int seed) => Layer(seed, (u, v, px) =>
    {
        // Warped noise gives the swirled, organic patches of shell rather than grid-bound blobs.
        float wu = Noise.Fbm(u, v, 3, seed + 2, 3) - 0.5f, wv = Noise.Fbm(u, v, 3, seed + 3, 3) - 0.5f;
        float n = Noise.Fbm(u + wu * 0.35f, v + wv * 0.35f, 5, seed, 5);
        return Shape.Smooth(0.42f, 0.68f, n) * (0.75f + 0.25f * Noise.Fbm(u, v, 12, seed + 1, 2));
    });

    /// <summary>Diamond quilting with a stud at every crossing.</summary>
    public static ArtImage Quilting(int seed) => Layer(seed, (u, v, px) =>
    {
        const int n = 8;
        float a = (u + v) * n, b = (u - v) * n;
        float da = MathF.Abs(a - MathF.Round(a)), db = MathF.Abs(b - MathF.Round(b));
        float stitch = Shape.Stroke(MathF.Min(da, db), 0.02f, n * px * 1.4f);
        float dash = ((a + b) * 6 % 1f + 1) % 1f < 0.65f ? 1 : 0.3f;
        var cell = new Vector2(u * n - MathF.Round(u * n), v * n - MathF.Round(v * n));
        float stud = Shape.Fill(cell.Length() - 0.09f, n * px);
        return MathF.Max(stitch * dash * 0.8f, stud);
    });

    /// <summary>A luxury monogram print: four-petal flowers and dots in a lattice.</summary>
    public static ArtImage Monogram(int seed) => Layer(seed, (u, v, px) =>
    {
        const int n = 6;
        float y = v * n;
        int row = (int)MathF.Floor(y);
        float x = u * n + (row & 1) * 0.5f;
        var p = new Vector2(x - MathF.Floor(x) - 0.5f, y - row - 0.5f);
        float r = p.Length(), a = MathF.Atan2(p.Y, p.X);
        float flower = r - 0.26f * (0.45f + 0.55f * MathF.Pow(MathF.Abs(MathF.Cos(a * 2)), 0.6f));
        float centre = Shape.Fill(r - 0.05f, n * px);
        float dot = Shape.Fill(Shape.Circle(new Vector2(MathF.Abs(p.X), MathF.Abs(p.Y)), new Vector2(0.5f, 0.5f), 0.06f), n * px);
        return MathF.Max(Shape.Fill(flower, n * px) * (1 - centre), dot);
    });

    /// <summary>Neutral pebbled leather, light, for the accessories' colour to tint.</summary>
    public static ArtImage NeutralLeather(int seed) => ArtImage.Paint(Size, Size, (u, v) =>
    {
        var (f1, f2, _) = Noise.Cells(u, v, 24, seed, 0.9f);
        float pebble = Math.Clamp((f2 - f1) * 2.2f, 0f, 1f);
        float tone = 0.82f + 0.18f * MathF.Sqrt(pebble) + (Noise.Fbm(u, v, 3, seed, 3) - 0.5f) * 0.1f;
        return new Vector4(tone, tone, tone, 1);
    });
}
