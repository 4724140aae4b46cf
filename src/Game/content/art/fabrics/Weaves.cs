using System.Numerics;

namespace Game;

/// <summary>Fabrics whose look is their structure: denim, knits, cords, pile, satin, leather, tweed, sequins.</summary>
public static class Weaves
{
    public static ArtImage Denim(int s, Vector4 indigo, Vector4 weft, float wash, int seed)
    {
        const int threads = 72;
        return ArtImage.Paint(s, s, (u, v) =>
        {
            float x = u * threads, y = v * threads;
            int i = (int)MathF.Floor(x), j = (int)MathF.Floor(y);
            float fx = x - i, fy = y - j;
            // 3/1 right-hand twill: the warp floats over three wefts, then under one.
            bool warp = ((i - j) % 4 + 4) % 4 != 0;
            float slub = Noise.Value(i / (float)threads, v, 6, seed + i % 5) * 0.25f + Noise.Random(i, 0, seed) * 0.18f;
            float fade = Noise.Fbm(u, v, 3, seed + 40, 4);
            var thread = warp
                ? Ink.Mix(indigo, Ink.Lighten(indigo, 0.45f), slub + fade * wash)
                : Ink.Shade(weft, 0.92f + Noise.Random(0, j, seed + 3) * 0.08f);
            float round = MathF.Sin((warp ? fx : fy) * MathF.PI);
            var c = Ink.Shade(thread, 0.78f + 0.3f * round);
            float streak = Noise.Value(u * 0.3f, v, 24, seed + 9);
            return Ink.Lighten(c, MathF.Max(0, streak - 0.72f) * wash * 0.8f);
        });
    }

    /// <summary>Stockinette jersey: columns of little V stitches, each leg of the V a leaning loop of yarn.</summary>
    public static ArtImage Knit(int s, Vector4 yarn, int columns, int seed)
    {
        int rows = columns * 3 / 2;
        return ArtImage.Paint(s, s, (u, v) =>
        {
            float x = u * columns, y = v * rows;
            int i = (int)MathF.Floor(x), j = (int)MathF.Floor(y);
            float fx = x - i - 0.5f, fy = y - j;
            float side = MathF.Sign(fx);
            // Each leg leans in toward the bottom of its V and overlaps the stitch below.
            var q = new Vector2(MathF.Abs(fx) - 0.22f, fy - 0.55f);
            q = Shape.Rotate(q, Vector2.Zero, -0.5f);
            float loop = 1 - Math.Clamp(q.X * q.X / 0.028f + q.Y * q.Y / 0.42f, 0f, 1f);
            // The dark groove between the columns and the pinch at the V's point.
            float groove = Shape.Smooth(0.08f, 0f, 0.5f - MathF.Abs(fx));
            float light = 0.5f + 0.6f * MathF.Sqrt(loop) - 0.25f * groove + side * 0.03f;
            float yarnTone = 0.94f + Noise.Random(i, j, seed) * 0.1f;
            float fuzz = 1 + (Noise.Value(u, v, s / 2, seed + 1) - 0.5f) * 0.06f;
            return Cloth.Apply(yarn, light * yarnTone * fuzz * Cloth.Mottle(u, v, seed, 0.04f));
        });
    }

    /// <summary>Chunky cable knit: twisted ropes between purled ribs.</summary>
    public static ArtImage Cable(int s, Vector4 yarn, int seed)
    {
        const int cables = 4;
        return ArtImage.Paint(s, s, (u, v) =>
        {
            float x = u * cables, y = v * cables * 1.5f;
            float fx = x - MathF.Floor(x);
            float light;
            if (fx < 0.22f || fx > 0.78f)
            {
                // Purl ribs: small bumps.
                float rib = MathF.Sin(fx * MathF.PI * 9) * 0.5f + 0.5f;
                float bump = MathF.Sin(y * MathF.PI * 14) * 0.5f + 0.5f;
                light = 0.55f + 0.25f * rib * bump;
            }
            else
            {
                float cx = (fx - 0.5f) / 0.28f;
                float phase = y * MathF.PI;
                // Two strands crossing: whichever is in front gets the light.
                float a = MathF.Sin(phase) * 0.55f, b = -a;
                float da = MathF.Abs(cx - a), db = MathF.Abs(cx - b);
                bool aFront = MathF.Cos(phase) > 0;
                float d = aFront ? (da < 0.5f ? da : db) : (db < 0.5f ? db : da);
                float strand = Math.Clamp(1 - d / 0.5f, 0f, 1f);
                float twist = MathF.Sin((y * 10 + cx * 2) * MathF.PI) * 0.08f;
                light = 0.5f + 0.6f * MathF.Sqrt(strand) + twist;
            }
            return Cloth.Apply(yarn, light * Cloth.Mottle(u, v, seed, 0.05f));
        });
    }

    public static ArtImage Corduroy(int s, Vector4 colour, int wales, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float x = u * wales;
        float f = x - MathF.Floor(x);
        float wale = MathF.Pow(MathF.Sin(f * MathF.PI), 0.7f);
        float fibre = Noise.Value(u, v, 128, seed) * 0.12f;
        return Cloth.Apply(colour, (0.55f + 0.5f * wale + fibre) * Cloth.Mottle(u, v, seed, 0.06f));
    });

    /// <summary>Velvet: deep pile whose brushed patches catch the light.</summary>
    public static ArtImage Velvet(int s, Vector4 colour, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float nap = Noise.Fbm(u, v, 3, seed, 5);
        float fibre = Noise.Value(u, v, 192, seed + 5) * 0.08f;
        var c = Ink.Shade(colour, 0.65f + nap * 0.7f + fibre);
        return Ink.Lighten(c, MathF.Pow(Math.Clamp(nap - 0.45f, 0f, 1f) * 1.6f, 2) * 0.35f);
    });

    /// <summary>Satin: smooth with long soft folds of light.</summary>
    public static ArtImage Satin(int s, Vector4 colour, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float warp = Noise.Fbm(u, v, 2, seed, 3);
        float fold = MathF.Sin((u * 2 + v + warp * 1.6f) * MathF.Tau) * 0.5f + 0.5f;
        float sheen = MathF.Pow(fold, 3);
        var c = Ink.Shade(colour, 0.78f + 0.22f * fold);
        c = Ink.Lighten(c, sheen * 0.45f);
        return Cloth.Apply(c, Cloth.Twill(u, v, 160, 0.03f));
    });

    /// <summary>Pebbled leather with a soft sheen.</summary>
    public static ArtImage Leather(int s, Vector4 colour, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        // Pebbles: low domes lit from above, soft hollows between them, a broad sheen over all.
        var (f1, f2, _) = Noise.Cells(u, v, 40, seed, 0.9f);
        float dome = 1 - Shape.Smooth(0f, 0.75f, f1);
        float hollow = 1 - Shape.Smooth(0f, 0.08f, f2 - f1);
        float sheen = Noise.Fbm(u, v, 2, seed + 3, 3);
        var c = Ink.Shade(colour, 0.82f + 0.2f * dome - 0.06f * hollow + (Noise.Fbm(u, v, 6, seed + 5, 3) - 0.5f) * 0.1f);
        return Ink.Lighten(c, MathF.Pow(sheen, 2.5f) * 0.3f * (0.6f + 0.4f * dome));
    });

    /// <summary>Tweed: a heathered twill with flecks of other colours.</summary>
    public static ArtImage Tweed(int s, Vector4 ground, Vector4 fleck1, Vector4 fleck2, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        const int threads = 64;
        float heather = Noise.Value(u, v, threads * 2, seed);
        var c = Ink.Shade(ground, 0.75f + heather * 0.45f);
        float r = Noise.Value(u, v, 96, seed + 1);
        if (r > 0.8f) c = Ink.Mix(c, fleck1, (r - 0.8f) * 5);
        float r2 = Noise.Value(u, v, 80, seed + 2);
        if (r2 > 0.82f) c = Ink.Mix(c, fleck2, (r2 - 0.82f) * 5);
        // Herringbone: the twill turns every few threads.
        float band = MathF.Floor(u * 8);
        float twillDir = (band % 2 == 0) ? 1 : -1;
        float d = (u * twillDir + v) * threads;
        float rib = MathF.Sin((d - MathF.Floor(d)) * MathF.PI);
        return Cloth.Apply(c, 0.85f + 0.2f * rib);
    });

    /// <summary>Sequins: overlapping discs, each tilted to catch the light differently.</summary>
    public static ArtImage Sequins(int s, Vector4 colour, Vector4 glint, int seed)
    {
        const int across = 20;
        return ArtImage.Paint(s, s, (u, v) =>
        {
            var base_ = Ink.Shade(colour, 0.3f);
            var result = base_;
            // Rows overlap downward like scales; draw the row above last.
            for (int dy = -1; dy <= 1; dy++)
            {
                float y = v * across;
                int row = (int)MathF.Floor(y) + dy;
                float offset = (row & 1) * 0.5f;
                float x = u * across - offset;
                for (int dx = -1; dx <= 1; dx++)
                {
                    int col = (int)MathF.Floor(x) + dx;
                    var centre = new Vector2(col + 0.5f, row + 0.5f);
                    var p = new Vector2(x, y) - centre;
                    float d = p.Length() - 0.62f;
                    float cover = Shape.Fill(d, across / (float)s);
                    if (cover <= 0) continue;
                    int wc = ((col % across) + across) % across, wr = ((row % across) + across) % across;
                    float tilt = Noise.Random(wc, wr, seed);
                    float facet = 0.55f + 0.6f * tilt + 0.25f * Vector2.Dot(p, new Vector2(-0.6f, 0.8f));
                    var disc = Ink.Shade(colour, facet);
                    float spark = MathF.Max(0, 1 - Vector2.Distance(p, new Vector2(-0.2f, 0.2f)) * 4) * (tilt > 0.7f ? 1 : 0.3f);
                    disc = Ink.Mix(disc, glint, spark);
                    float hole = Shape.Fill(p.Length() - 0.08f, across / (float)s);
                    disc = Ink.Mix(disc, base_, hole * 0.8f);
                    // The rim shadow of the disc lying over the next one.
                    disc = Ink.Shade(disc, 1 - 0.35f * Shape.Smooth(-0.12f, 0f, d));
                    result = Ink.Cover(result, disc, cover);
                }
            }
            return result;
        });
    }

    /// <summary>Lurex glitter: a knit ground shot with tiny bright points.</summary>
    public static ArtImage Glitter(int s, Vector4 ground, Vector4 spark, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        var c = Ink.Shade(ground, 0.85f + Noise.Fbm(u, v, 6, seed, 3) * 0.3f);
        int gx = (int)(u * s / 2), gy = (int)(v * s / 2);
        float r = Noise.Random(gx % (s / 2), gy % (s / 2), seed + 1);
        if (r > 0.86f) c = Ink.Mix(c, spark, (r - 0.86f) * 7);
        if (r > 0.985f) c = Ink.Lighten(c, 0.8f);
        return Cloth.Apply(c, Cloth.Weave(u, v, 96, 0.05f));
    });

    /// <summary>Plain canvas weave in one colour.</summary>
    public static ArtImage Canvas(int s, Vector4 colour, int seed) => ArtImage.Paint(s, s, (u, v) =>
        Cloth.Apply(colour, Cloth.Weave(u, v, 64, 0.08f) * Cloth.Mottle(u, v, seed, 0.04f)));

    /// <summary>Lace over a lining: a hexagonal net carrying corded flowers and scallops.</summary>
    public static ArtImage Lace(int s, Vector4 thread, Vector4 lining, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float px = 1f / s;
        // Hexagonal tulle: distance to the edges of a honeycomb.
        const int mesh = 22;
        // An even whole number of rows, so the staggered rows meet themselves across the tile.
        var q = new Vector2(u * mesh, v * 26);
        float row = MathF.Floor(q.Y);
        q.X += (row % 2) * 0.5f;
        var f = new Vector2(q.X - MathF.Floor(q.X) - 0.5f, q.Y - row - 0.5f);
        float hex = MathF.Max(MathF.Abs(f.X), MathF.Abs(f.X) * 0.5f + MathF.Abs(f.Y) * 0.866f);
        float net = Shape.Fill(MathF.Abs(0.5f - hex) - 0.035f, mesh * px * 0.7f);
        var c = Ink.Cover(lining, thread, net * 0.85f);
        var flowers = Scatter.At(u, v, 4, seed, 0.5f, MathF.Tau, m =>
        {
            float r = m.P.Length();
            float a = MathF.Atan2(m.P.Y, m.P.X);
            float edge = 0.3f * (0.65f + 0.35f * MathF.Abs(MathF.Cos(a * 2.5f)));
            float outline = Shape.Stroke(r - edge, 0.018f, m.Pixel);
            // Petals filled with close cordonnet, open veins between them.
            float vein = MathF.Abs(MathF.Sin(a * 2.5f));
            float fill = Shape.Fill(r - edge, m.Pixel) * (vein > 0.25f ? 0.92f : 0.1f) * Shape.Fill(-(r - 0.07f), m.Pixel);
            float heart = Shape.Stroke(r - 0.05f, 0.01f, m.Pixel);
            // Vines running off the flower.
            float vine = Shape.Stroke(MathF.Abs(m.P.Y - 0.08f * MathF.Sin(m.P.X * 12)) - 0.001f, 0.008f, m.Pixel) * Shape.Fill(MathF.Abs(m.P.X) - 0.48f, m.Pixel);
            return Ink.WithAlpha(thread, MathF.Max(MathF.Max(outline, fill), MathF.Max(heart, vine)));
        }, s);
        c = Ink.Over(c, flowers);
        return Cloth.Apply(c, 1 + (Noise.Value(u, v, 64, seed) - 0.5f) * 0.05f);
    });
}
