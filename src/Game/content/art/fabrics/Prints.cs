/*
 * Paints square fabric prints, one per public method, by handing ArtImage.Paint a function that
 * works out the colour at a single point (u, v). The regular patterns scale u or v by a repeat
 * count and use the whole and fractional parts to find the cell and the place in it; the strewn
 * ones let Scatter.At place motifs. Shapes are mostly measured as signed distances, negative
 * inside, which Shape.Fill turns into soft-edged coverage for mixing inks. Cloth shading normally
 * comes last, so the weave lies over ground and print alike. The methods share no mutable state
 * and need no order of calls.
 */
using System.Numerics;

namespace Game;

/// <summary>Geometric prints and woven checks: stripes, gingham, tartan, dots, hearts, stars and friends.</summary>
public static class Prints
{
    /// <summary>
    /// The seed reaches only the mottle, so the weave is identical whatever the seed.
    /// </summary>
    static Vector4 OnCotton(Vector4 c, float u, float v, int seed) => Cloth.Apply(c, Cloth.Weave(u, v, 80, 0.05f) * Cloth.Mottle(u, v, seed, 0.03f));

    /// <summary>Horizontal stripes; <paramref name="share"/> is the width of the stripe colour in each repeat.</summary>
    public static ArtImage Stripes(int s, Vector4 ground, Vector4 stripe, int repeats, float share, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float f = v * repeats - MathF.Floor(v * repeats);
        // Signed distance from the stripe's edge, in repeats: with share 0.3, f = 0.5 gives -0.15
        // (inside) and f = 0.35 gives 0. The softening width passed to Fill is one pixel in the
        // same unit, repeats / s.
        float d = MathF.Abs(f - 0.5f) - share / 2;
        var c = Ink.Cover(ground, stripe, Shape.Fill(d, repeats / (float)s));
        return OnCotton(c, u, v, seed);
    });

    /// <summary>Vertical stripes in a repeating list of colours of equal width.</summary>
    public static ArtImage Bands(int s, Vector4[] colours, int repeats, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float x = u * repeats * colours.Length;
        int i = (int)MathF.Floor(x) % colours.Length;
        float f = x - MathF.Floor(x);
        var c = colours[i];
        // Distance to the nearer band border in pixels. With s 256, 4 repeats and 2 colours a band
        // is 32 pixels wide, so f = 0.01 gives 0.32 and falls in the blended rim.
        float edge = MathF.Min(f, 1 - f) * s / (repeats * colours.Length);
        if (edge < 1) c = Ink.Mix(Ink.Mix(c, colours[(i + colours.Length - 1) % colours.Length], 0.5f), c, edge);
        return OnCotton(c, u, v, seed);
    });

    public static ArtImage Pinstripe(int s, Vector4 ground, Vector4 line, int repeats, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float f = u * repeats - MathF.Floor(u * repeats);
        // Measured in pixels, unlike the stripes above, so the line stays about 1.2 pixels wide at
        // any size or repeat count.
        float d = MathF.Abs(f - 0.5f) * s / repeats - 0.6f;
        var wool = Ink.Shade(ground, 0.9f + Noise.Value(u, v, 128, seed) * 0.2f);
        return Cloth.Apply(Ink.Cover(wool, line, Shape.Fill(d, 1f) * 0.85f), Cloth.Twill(u, v, 128, 0.05f));
    });

    /// <summary>Gingham: two crossing sets of stripes, darker where they overlap.</summary>
    public static ArtImage Gingham(int s, Vector4 ground, Vector4 check, int repeats, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float px = repeats / (float)s;
        float a = Shape.Fill(MathF.Abs(u * repeats - MathF.Floor(u * repeats) - 0.5f) - 0.25f, px);
        float b = Shape.Fill(MathF.Abs(v * repeats - MathF.Floor(v * repeats) - 0.5f) - 0.25f, px);
        var light = Ink.Mix(ground, check, 0.5f);
        // One stripe alone gives the half mix; only where both cover fully does a * b reach 1 and
        // bring the full check colour. The areas come out as a quarter ground, half light and a
        // quarter check.
        var c = Ink.Mix(ground, light, MathF.Max(a, b));
        c = Ink.Mix(c, check, a * b);
        return OnCotton(c, u, v, seed);
    });

    /// <summary>Tartan: a sett of coloured stripes woven in twill both ways.</summary>
    public static ArtImage Tartan(int s, (Vector4 colour, int width)[] sett, int seed)
    {
        // Doubled because the sett is laid forwards and then backwards: widths 4 and 2 give 12
        // lanes, as 4, 2, 2, 4. The widths must sum to more than zero, or the lane lookup divides
        // by zero.
        int total = sett.Sum(t => t.width) * 2;
        // The sett mirrors about its ends, as tartans do.
        var lane = new Vector4[total];
        int k = 0;
        foreach (var (c, w) in sett) for (int i = 0; i < w; i++) lane[k++] = c;
        for (int n = sett.Length - 1; n >= 0; n--) for (int i = 0; i < sett[n].width; i++) lane[k++] = sett[n].colour;
        return ArtImage.Paint(s, s, (u, v) =>
        {
            // Two threads per lane, so i * total / threads is i / 2. The count is always a
            // multiple of 4, which lets the four-step twill below meet itself across the image's
            // edges.
            int threads = total * 2;
            int i = (int)(u * threads), j = (int)(v * threads);
            var warp = lane[i * total / threads];
            var weft = lane[j * total / threads];
            bool warpUp = ((i + j) % 4 + 4) % 4 < 2;
            var c = warpUp ? warp : weft;
            float fx = u * threads - i, fy = v * threads - j;
            // Rounds the thread on top across its own width, from 0.82 brightness at its edges to
            // 1.04 in the middle.
            float round = MathF.Sin((warpUp ? fx : fy) * MathF.PI);
            return Ink.Shade(c, (0.82f + 0.22f * round) * Cloth.Mottle(u, v, seed, 0.04f));
        });
    }

    public static ArtImage Houndstooth(int s, Vector4 dark, Vector4 light, int repeats, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float x = u * repeats, y = v * repeats;
        float a = x - MathF.Floor(x), b = y - MathF.Floor(y);
        bool darkHere;
        if (a < 0.5f && b < 0.5f) darkHere = true;
        else if (a >= 0.5f && b >= 0.5f) darkHere = false;
        else
        {
            // The teeth: diagonal bars that run out of the dark square into the light ones.
            float t = (a + b) * 2;
            // In the two mixed quarters a + b runs from 0.5 to 1.5, giving two dark bars, from 0.5
            // to 0.75 and from 1 to 1.25. So a = 0.6, b = 0.1 is dark (t = 1.4) and a = 0.8, b =
            // 0.1 is light (t = 1.8).
            darkHere = t - MathF.Floor(t) < 0.5f;
        }
        var c = darkHere ? dark : light;
        return Cloth.Apply(c, Cloth.Twill(u, v, 128, 0.07f) * Cloth.Mottle(u, v, seed, 0.04f));
    });

    /// <summary>Dots in staggered rows.</summary>
    public static ArtImage Dots(int s, Vector4 ground, Vector4 dot, int repeats, float radius, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float y = v * repeats;
        int row = (int)MathF.Floor(y);
        // Odd rows shift by half a cell. The stagger carries on across the top and bottom edges
        // only when repeats is even.
        float x = u * repeats + (row & 1) * 0.5f;
        // Only the point's own cell is tested, so a radius above 0.5 would be cut off at the
        // cell's border.
        var p = new Vector2(x - MathF.Floor(x) - 0.5f, y - row - 0.5f);
        float d = p.Length() - radius;
        var c = Ink.Cover(ground, dot, Shape.Fill(d, repeats / (float)s));
        return OnCotton(c, u, v, seed);
    });

    public static ArtImage Hearts(int s, Vector4 ground, Vector4 heart, Vector4 accent, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        var c = Scatter.At(u, v, 6, seed, 0.5f, 1.2f, m =>
        {
            float size = 0.2f + m.R2 * 0.1f;
            float d = Shape.Heart(m.P, Vector2.Zero, size);
            var ink = m.R3 > 0.7f ? accent : heart;
            return Ink.WithAlpha(ink, Shape.Fill(d, m.Pixel));
        }, s);
        return OnCotton(Ink.Over(ground, c), u, v, seed);
    });

    public static ArtImage Stars(int s, Vector4 ground, Vector4 star, Vector4 accent, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        var c = Scatter.At(u, v, 7, seed, 0.6f, 1.3f, m =>
        {
            // R2 picks between star and small dot while R3 picks the ink, so both shapes appear in
            // both colours.
            bool big = m.R2 > 0.45f;
            float d = big ? Shape.Star(m.P, Vector2.Zero, 0.3f, 5, 0.45f) : Shape.Circle(m.P, Vector2.Zero, 0.05f);
            return Ink.WithAlpha(m.R3 > 0.65f ? accent : star, Shape.Fill(d, m.Pixel));
        }, s);
        return OnCotton(Ink.Over(ground, c), u, v, seed);
    });

    /// <summary>Argyle: diamonds in two colours crossed by thin diagonal lines.</summary>
    public static ArtImage Argyle(int s, Vector4 a, Vector4 b, Vector4 line, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        const int n = 3;
        float x = u * n, y = v * n * 1.0f;
        // Rotate 45°: diamonds become squares.
        float p = x + y, q = x - y;
        int ip = (int)MathF.Floor(p), iq = (int)MathF.Floor(q);
        // Masking with 1 gives the right parity for negative q too: x = 0.2, y = 0.5 gives ip 0
        // and iq -1, hence b. A step of one whole tile changes ip + iq by 0 or 2n, so the colours
        // match at the edges.
        var c = ((ip + iq) & 1) == 0 ? a : b;
        float fp = p - ip, fq = q - iq;
        // A unit of p or q is s / n / √2 pixels, hence 1.41; this is the distance to the nearest
        // diamond edge, which is darkened slightly below.
        float lineD = MathF.Min(MathF.Min(fp, 1 - fp), MathF.Min(fq, 1 - fq)) * s / n / 1.41f;
        // The lines run through the middles of the diamonds, dashed like a knit.
        float mid = MathF.Min(MathF.Abs(fp - 0.5f), MathF.Abs(fq - 0.5f)) * s / n / 1.41f;
        c = Ink.Cover(c, line, Shape.Fill(mid - 1.1f, 1f) * 0.9f);
        c = Ink.Shade(c, lineD < 1.2f ? 0.92f : 1f);
        return Cloth.Apply(c, Cloth.Weave(u, v, 64, 0.08f) * Cloth.Mottle(u, v, seed, 0.03f));
    });

    public static ArtImage Chevron(int s, Vector4[] colours, int repeats, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float x = u * repeats * 2;
        // Falls from 1 to 0 and climbs back within each unit of x, so there are two zigzags per
        // repeat, each shifting the bands by up to 0.8 of a band.
        float tri = MathF.Abs(x - MathF.Floor(x) - 0.5f) * 2;
        float y = v * repeats * colours.Length + tri * 0.8f;
        int i = (int)MathF.Floor(y);
        var c = colours[((i % colours.Length) + colours.Length) % colours.Length];
        return OnCotton(c, u, v, seed);
    });

    /// <summary>A playful eighties print of triangles, squiggles and confetti.</summary>
    public static ArtImage Memphis(int s, Vector4 ground, Vector4[] inks, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        var c = Scatter.At(u, v, 5, seed, 0.7f, 3f, m =>
        {
            // Dividing the position enlarges the motif 1.5 times; Pixel must shrink with it to
            // keep the edge softness the same on the image.
            m = m with { P = m.P / 1.5f, Pixel = m.Pixel / 1.5f };
            // The modulo keeps the index in range should R2 reach 1; inks must hold at least one
            // colour.
            var ink = inks[(int)(m.R2 * inks.Length) % inks.Length];
            float d;
            int kind = (int)(m.R3 * 4);
            if (kind == 0)
            {
                Span<Vector2> tri = stackalloc Vector2[] { new(-0.22f, -0.15f), new(0.22f, -0.15f), new(0, 0.24f) };
                d = Shape.Polygon(m.P, tri);
            }
            else if (kind == 1)
            {
                float wave = MathF.Sin(m.P.X * 22) * 0.06f;
                // Taking the larger distance keeps only the overlap: a band following the wave,
                // cut off at 0.3 either side.
                d = MathF.Max(MathF.Abs(m.P.Y - wave) - 0.035f, MathF.Abs(m.P.X) - 0.3f);
            }
            else if (kind == 2) d = MathF.Abs(Shape.Circle(m.P, Vector2.Zero, 0.16f)) - 0.04f;
            else d = Shape.Box(m.P, Vector2.Zero, new Vector2(0.05f, 0.05f), 0.01f);
            return Ink.WithAlpha(ink, Shape.Fill(d, m.Pixel));
        }, s);
        return OnCotton(Ink.Over(ground, c), u, v, seed);
    });
}
