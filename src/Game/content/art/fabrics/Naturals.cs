/*
 * Paints the organic fabric prints pixel by pixel, each method returning a square tile whose
 * callback turns u, v into a colour. Scattered motifs are drawn by small painters passed to
 * Scatter.At, which work in the motif's own coordinates and return a colour whose alpha is
 * coverage, Vector4.Zero meaning nothing there. Regular motifs instead fold u, v into a repeated
 * cell and measure signed distances, negative inside the shape. Layers are then composited from
 * the ground upwards, and cloth relief comes last in most prints so the ink takes the weave too.
 * Counts across the tile are whole numbers, which keeps the edges matching.
 */
using System.Numerics;

namespace Game;

/// <summary>Painted prints: flowers, leaves, butterflies, fruit, dyes, camouflage, waves and feathers.</summary>
public static class Naturals
{
    /// <summary>
    /// Multiplies two brightness factors centred near 1, so thread relief and dye unevenness take a
    /// single shading step. The 80 threads are even in number, so the over-and-under checkerboard
    /// continues across the tile's edge.
    /// </summary>
    static Vector4 OnCotton(Vector4 c, float u, float v, int seed) => Cloth.Apply(c, Cloth.Weave(u, v, 80, 0.05f) * Cloth.Mottle(u, v, seed, 0.03f));

    /// <summary>A flower of <paramref name="petals"/> rounded petals at the origin, with its centre; alpha is coverage.</summary>
    static Vector4 Flower(Vector2 p, float radius, int petals, Vector4 petal, Vector4 heart, float pixel, float turn)
    {
        float r = p.Length();
        float a = MathF.Atan2(p.Y, p.X) + turn;
        // The rim swings between 0.62 of the radius in the notches and the full radius at the
        // tips. Taking the absolute value gives one lobe per petal, and lets an odd count such as
        // five join up where Atan2 jumps from pi to -pi.
        float edge = radius * (0.62f + 0.38f * MathF.Abs(MathF.Cos(a * petals / 2f)));
        float d = r - edge;
        if (d > pixel) return Vector4.Zero;
        // Petals are lighter toward their tips and creased along their middles.
        float along = Math.Clamp(r / MathF.Max(edge, 1e-4f), 0f, 1f);
        // Zero along the middle of a petal and one in the notch between two. At the tip the
        // brightness is therefore 0.88 on the crease and 1 beside the notch, while the flower's
        // centre starts at 0.78.
        float crease = MathF.Abs(MathF.Sin(a * petals / 2f));
        var c = Ink.Shade(petal, 0.78f + 0.22f * along - 0.12f * (1 - crease) * along);
        c = Ink.Cover(c, heart, Shape.Fill(r - radius * 0.22f, pixel));
        c = Ink.Cover(c, Ink.Shade(heart, 0.7f), Shape.Fill(r - radius * 0.08f, pixel) * 0.5f);
        // Coverage is set last, after the heart has been painted over the petals, so the whole
        // flower shares one soft outline.
        return Ink.WithAlpha(c, Shape.Fill(d, pixel));
    }

    /// <summary>
    /// A leaf with its base at the origin, growing along +Y to the given length, which must not be
    /// zero. Callers place it by shifting or turning p, so adding to p moves the leaf the opposite
    /// way.
    /// </summary>
    static Vector4 Leaf(Vector2 p, float length, Vector4 colour, float pixel)
    {
        float d = Shape.Ellipse(p, new Vector2(0, length * 0.5f), new Vector2(length * 0.22f, length * 0.5f));
        if (d > pixel) return Vector4.Zero;
        var c = Ink.Shade(colour, 0.85f + 0.3f * (p.Y / length));
        c = Ink.Cover(c, Ink.Lighten(colour, 0.3f), Shape.Fill(MathF.Abs(p.X) - pixel * 0.6f, pixel) * 0.7f);
        return Ink.WithAlpha(c, Shape.Fill(d, pixel));
    }

    public static ArtImage Florals(int s, Vector4 ground, Vector4[] petals, Vector4 heart, Vector4 leaf, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        // The leaves, flowers and buds use different seed offsets, so that the three layers do not
        // repeat one another's random values.
        var leaves = Scatter.At(u, v, 6, seed + 50, 1f, MathF.Tau, m => Leaf(m.P + new Vector2(0, 0.05f), 0.42f, leaf, m.Pixel), s);
        var flowers = Scatter.At(u, v, 5, seed, 0.8f, MathF.Tau, m =>
            Flower(m.P, 0.26f + m.R2 * 0.14f, 5, petals[(int)(m.R3 * petals.Length) % petals.Length], heart, m.Pixel, m.R1 * 3), s);
        // R3 decides whether a bud is drawn at all: at 0.5 or below its alpha is zero and the
        // place stays empty.
        var buds = Scatter.At(u, v, 9, seed + 99, 0.9f, 0, m =>
            Ink.WithAlpha(petals[(int)(m.R2 * petals.Length) % petals.Length], Shape.Fill(Shape.Circle(m.P, Vector2.Zero, 0.07f), m.Pixel) * (m.R3 > 0.5f ? 1 : 0)), s);
        // Order sets what hides what: leaves lie lowest, then buds, with the flowers on top.
        var c = Ink.Over(Ink.Over(Ink.Over(ground, leaves), buds), flowers);
        return OnCotton(c, u, v, seed);
    });

    public static ArtImage Daisies(int s, Vector4 ground, Vector4 petal, Vector4 heart, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        // Twelve narrow petals replace the five of the florals, and R2 from 0 to 1 varies the
        // radius from 0.24 to 0.34.
        var c = Scatter.At(u, v, 7, seed, 0.8f, MathF.Tau, m => Flower(m.P, 0.24f + m.R2 * 0.1f, 12, petal, heart, m.Pixel, m.R3), s);
        return OnCotton(Ink.Over(ground, c), u, v, seed);
    });

    /// <summary>Roses: spiralled petals in two tones.</summary>
    public static ArtImage Roses(int s, Vector4 ground, Vector4 rose, Vector4 leaf, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        var leaves = Scatter.At(u, v, 5, seed + 3, 1f, MathF.Tau, m => Leaf(m.P + new Vector2(0.05f, 0.1f), 0.45f, leaf, m.Pixel), s);
        var roses = Scatter.At(u, v, 4, seed, 0.6f, MathF.Tau, m =>
        {
            float r = m.P.Length(), radius = 0.3f + m.R2 * 0.08f;
            if (r > radius + m.Pixel) return Vector4.Zero;
            float a = MathF.Atan2(m.P.Y, m.P.X);
            // Petal edges as a spiral: bright rims, shaded hollows.
            float spiral = (r / radius * 3.2f + a / MathF.Tau) % 1f;
            // Cubing confines the bright rim to the end of each spiral turn: halfway through it is
            // only 0.125, which lightens the petal by about 0.04.
            float rim = MathF.Pow(spiral, 3);
            var c = Ink.Shade(rose, 0.55f + 0.45f * (r / radius) + 0.1f);
            c = Ink.Lighten(c, rim * 0.35f);
            // Five shallow bulges move the outline between 0.88 and 1.04 of the radius, so the
            // rose is not a perfect disc.
            float outline = 0.96f + 0.08f * MathF.Sin(a * 5);
            return Ink.WithAlpha(c, Shape.Fill(r - radius * outline, m.Pixel));
        }, s);
        return OnCotton(Ink.Over(Ink.Over(ground, leaves), roses), u, v, seed);
    });

    /// <summary>Big tropical leaves: fronds with ribs, overlapping.</summary>
    public static ArtImage Tropical(int s, Vector4 ground, Vector4 leafA, Vector4 leafB, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        var c = Scatter.At(u, v, 3, seed, 0.8f, MathF.Tau, m =>
        {
            // Moves the leaf's base 0.45 below the motif's origin, so that its 0.95 length lies
            // roughly centred on it.
            var p = m.P + new Vector2(0, 0.45f);
            float len = 0.95f;
            // Half-width at this height: zero at both ends and about 0.4 midway. The clamp stops
            // the sine from going round again beyond the leaf.
            float w = len * 0.42f * MathF.Sin(Math.Clamp(p.Y / len, 0f, 1f) * MathF.PI);
            // The larger of the distances is the intersection: a point is inside only if it is
            // within the width and between base and tip.
            float d = MathF.Max(MathF.Abs(p.X) - w, MathF.Max(-p.Y, p.Y - len));
            if (d > m.Pixel) return Vector4.Zero;
            var ink = m.R2 > 0.5f ? leafA : leafB;
            // Fronds: slits between ribs that run out from the middle.
            float rib = (p.Y * 9 + MathF.Abs(p.X) * 6) % 1f;
            // Slits start beyond 35% of the half-width, so the blade stays joined along its
            // midrib. The factor 0.11, about 1/9, turns the rib phase, which advances nine times
            // per unit of height, back into a distance.
            float slit = MathF.Abs(p.X) > w * 0.35f ? Shape.Fill(MathF.Abs(rib - 0.5f) * 0.11f - 0.004f, m.Pixel) : 0;
            var col = Ink.Shade(ink, 0.75f + 0.35f * (1 - MathF.Abs(p.X) / MathF.Max(w, 1e-3f)));
            col = Ink.Cover(col, Ink.Lighten(ink, 0.35f), Shape.Fill(MathF.Abs(p.X) - m.Pixel * 0.8f, m.Pixel));
            // Slits are taken out of the alpha, not painted, so the ground shows through them.
            return Ink.WithAlpha(col, Shape.Fill(d, m.Pixel) * (1 - slit));
        }, s);
        return OnCotton(Ink.Over(ground, c), u, v, seed);
    });

    /// <summary>Watercolour blooms: soft washes whose pigment gathers at their ragged edges, over small sprigs.</summary>
    public static ArtImage Watercolour(int s, Vector4 ground, Vector4[] inks, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        // Computed once per pixel and added to the distance of whichever bloom is being drawn,
        // which turns clean circles into ragged stains.
        float ragged = (Noise.Fbm(u, v, 8, seed, 4) - 0.5f) * 0.7f;
        var blooms = Scatter.At(u, v, 4, seed + 1, 0.9f, 0, m =>
        {
            float radius = 0.3f + m.R2 * 0.16f;
            float d = m.P.Length() + ragged - radius;
            if (d > m.Pixel) return Vector4.Zero;
            float wash = 0.35f + 0.15f * m.R3;
            // Pigment builds up over the last 0.07 before the edge: alpha rises by up to 0.35 over
            // the wash, and the ink darkens to 0.86 of its brightness.
            float rim = Shape.Smooth(-0.07f, 0f, d) * 0.35f;
            var ink = inks[(int)(m.R3 * inks.Length) % inks.Length];
            return Ink.WithAlpha(Ink.Shade(ink, 1 - rim * 0.4f), Shape.Fill(d, m.Pixel * 2) * (wash + rim));
        }, s);
        var sprigs = Scatter.At(u, v, 7, seed + 2, 1f, MathF.Tau, m =>
        {
            float stem = Shape.Segment(m.P, new Vector2(0, -0.25f), new Vector2(0, 0.25f)) - 0.012f;
            float leaves = MathF.Min(Shape.Ellipse(m.P, new Vector2(0.07f, 0.05f), new Vector2(0.06f, 0.025f)),
                                     Shape.Ellipse(m.P, new Vector2(-0.07f, -0.06f), new Vector2(0.06f, 0.025f)));
            return Ink.WithAlpha(Ink.Hex("#8fb996"), Shape.Fill(MathF.Min(stem, leaves), m.Pixel) * (m.R2 > 0.5f ? 0.8f : 0));
        }, s);
        // The sprigs go under the blooms, whose washes are translucent enough to let them show
        // through.
        var c = Ink.Over(Ink.Over(ground, sprigs), blooms);
        return Cloth.Apply(c, Cloth.Weave(u, v, 96, 0.03f));
    });

    public static ArtImage Butterflies(int s, Vector4 ground, Vector4[] wings, Vector4 body, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        var c = Scatter.At(u, v, 6, seed, 0.6f, 1.4f, m =>
        {
            // Dividing the position enlarges the motif: R2 from 0 to 1 takes the butterfly from
            // 0.8 to 1.3 times its drawn size.
            var p = m.P / (0.8f + m.R2 * 0.5f);
            // Folding X onto its positive side lets one pair of wing shapes, and one wing spot,
            // serve both sides of the body.
            var q = new Vector2(MathF.Abs(p.X), p.Y);
            float upper = Shape.Ellipse(Shape.Rotate(q, new Vector2(0.14f, 0.1f), -0.5f), new Vector2(0.14f, 0.1f), new Vector2(0.14f, 0.1f));
            float lower = Shape.Ellipse(Shape.Rotate(q, new Vector2(0.1f, -0.09f), 0.5f), new Vector2(0.1f, -0.09f), new Vector2(0.09f, 0.07f));
            float wing = MathF.Min(upper, lower);
            var ink = wings[(int)(m.R3 * wings.Length) % wings.Length];
            var col = Ink.Shade(ink, 0.8f + q.X * 1.2f);
            col = Ink.Cover(col, Ink.Lighten(ink, 0.6f), Shape.Fill(Shape.Circle(q, new Vector2(0.17f, 0.12f), 0.03f), m.Pixel));
            float bodyD = Shape.Box(p, Vector2.Zero, new Vector2(0.012f, 0.11f), 0.012f);
            var result = Ink.WithAlpha(col, Shape.Fill(wing, m.Pixel));
            return Ink.Over(result, Ink.WithAlpha(body, Shape.Fill(bodyD, m.Pixel)));
        }, s);
        return OnCotton(Ink.Over(ground, c), u, v, seed);
    });

    public static ArtImage Cherries(int s, Vector4 ground, Vector4 fruit, Vector4 leaf, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        var c = Scatter.At(u, v, 5, seed, 0.6f, 1.0f, m =>
        {
            var p = m.P;
            var stem = Vector4.Zero;
            // The fruits sit at a and b and their stems meet at top. The centres are about 0.22
            // apart, so two fruits of radius 0.1 do not overlap.
            var a = new Vector2(-0.12f, -0.12f);
            var b = new Vector2(0.1f, -0.16f);
            var top = new Vector2(0.02f, 0.2f);
            float stems = MathF.Min(Shape.Segment(p, a, top), Shape.Segment(p, b, top)) - 0.012f;
            stem = Ink.WithAlpha(Ink.Shade(leaf, 0.6f), Shape.Fill(stems, m.Pixel));
            // Subtracting top puts the leaf's base on the joint of the stems, and the turn then
            // lays it to one side.
            var lf = Leaf(Shape.Rotate(p - top, Vector2.Zero, -1.2f), 0.2f, leaf, m.Pixel);
            var result = Ink.Over(stem, lf);
            // Fruits are painted after the stems and leaf, so they cover the stem ends that run to
            // their centres.
            foreach (var centre in (ReadOnlySpan<Vector2>)[a, b])
            {
                float d = Shape.Circle(p, centre, 0.1f);
                // Brightness is 1.2 at a point offset from the fruit's centre and falls to 0.7 at
                // a distance of 0.12, giving a rounded look.
                var col = Ink.Shade(fruit, 0.7f + 0.5f * MathF.Max(0, 1 - Vector2.Distance(p, centre + new Vector2(-0.04f, 0.04f)) / 0.12f));
                col = Ink.Cover(col, Ink.Lighten(fruit, 0.8f), Shape.Fill(Shape.Circle(p, centre + new Vector2(-0.04f, 0.04f), 0.02f), m.Pixel));
                result = Ink.Over(result, Ink.WithAlpha(col, Shape.Fill(d, m.Pixel)));
            }
            return result;
        }, s);
        return OnCotton(Ink.Over(ground, c), u, v, seed);
    });

    /// <summary>Crumpled tie-dye: bands of colour bleeding along folds.</summary>
    public static ArtImage TieDye(int s, Vector4[] dyes, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        float warp = Noise.Fbm(u, v, 3, seed, 4);
        float t = (MathF.Sin((u + v) * MathF.Tau) * 0.25f + warp * 2.2f + MathF.Sin(u * MathF.Tau * 2) * 0.15f) * dyes.Length;
        float f = t - MathF.Floor(t);
        // The remainder of a negative number is negative in C#, so the length is added and the
        // remainder taken again. With four dyes, a floor of -1 becomes 3, the last dye.
        int i = ((int)MathF.Floor(t) % dyes.Length + dyes.Length) % dyes.Length;
        // A dye stays pure for the first 55% of its band and then blends, reaching the next dye
        // exactly where that dye's band begins, so no hard step appears.
        var c = Ink.Mix(dyes[i], dyes[(i + 1) % dyes.Length], Shape.Smooth(0.55f, 1f, f));
        // White creases where the dye did not reach.
        float crease = Shape.Smooth(0.06f, 0f, MathF.Abs(f - 0.5f)) * Noise.Value(u, v, 16, seed + 1);
        c = Ink.Lighten(c, crease * 0.6f);
        return Cloth.Apply(c, Cloth.Weave(u, v, 96, 0.04f));
    });

    public static ArtImage Camouflage(int s, Vector4[] colours, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        // The first colour is the base and the array must not be empty. Each later colour is laid
        // over the earlier ones wherever its own noise passes about 0.55, so the last wins where
        // patches overlap.
        var c = colours[0];
        for (int i = 1; i < colours.Length; i++)
        {
            float n = Noise.Fbm(u, v, 3, seed + i * 31, 4);
            c = Ink.Mix(c, colours[i], Shape.Smooth(0.53f, 0.56f, n));
        }
        return Cloth.Apply(c, Cloth.Twill(u, v, 128, 0.06f) * Cloth.Mottle(u, v, seed, 0.03f));
    });

    /// <summary>Paint splatter on canvas.</summary>
    public static ArtImage Splatter(int s, Vector4 ground, Vector4[] inks, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        var c = Scatter.At(u, v, 5, seed, 1f, MathF.Tau, m =>
        {
            float r = m.P.Length();
            float a = MathF.Atan2(m.P.Y, m.P.X);
            // Noise read along the angle makes the radius vary with direction, and a seed taken
            // from R2 gives each splash its own outline.
            float spikes = 0.16f + 0.08f * Noise.Value(a / MathF.Tau, 0.5f, 9, (int)(m.R2 * 1000));
            // R3 scales the splash from 0.6 to 1.6 times and also picks the ink below, so size and
            // colour go together.
            float d = r - spikes * (0.6f + m.R3);
            var drops = Shape.Circle(m.P, new Vector2(MathF.Cos(m.R2 * 9), MathF.Sin(m.R2 * 9)) * 0.38f, 0.035f);
            return Ink.WithAlpha(inks[(int)(m.R3 * inks.Length) % inks.Length], Shape.Fill(MathF.Min(d, drops), m.Pixel));
        }, s);
        return OnCotton(Ink.Over(ground, c), u, v, seed);
    });

    /// <summary>Ocean waves in rolling lines.</summary>
    public static ArtImage Waves(int s, Vector4 deep, Vector4 foam, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        // The row count must stay even: odd rows are shifted by half a wave, and the first and
        // last rows would otherwise clash at the tile's edge.
        const int rows = 8;
        float y = v * rows;
        int row = (int)MathF.Floor(y);
        float x = u * 4 + (row & 1) * 0.5f;
        float f = x - MathF.Floor(x);
        // A curling crest: a circle arc with a tail.
        var p = new Vector2(f - 0.5f, y - row - 0.3f);
        float arc = MathF.Abs(Shape.Circle(p, new Vector2(0.08f, 0.1f), 0.22f)) - 0.04f;
        // Keeps only the part of the ring above 0.02, leaving an open crest in place of a full
        // circle.
        arc = MathF.Max(arc, -(p.Y - 0.02f));
        var c = Ink.Mix(deep, Ink.Lighten(deep, 0.3f), (y - row));
        // The edge is softened over one and a half pixels, expressed in row heights: at 256 pixels
        // that is about 0.047.
        c = Ink.Cover(c, foam, Shape.Fill(arc, rows / (float)s * 1.5f));
        return OnCotton(c, u, v, seed);
    });

    public static ArtImage Peacock(int s, Vector4 ground, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        var gold = Ink.Hex("#d8b25a");
        var teal = Ink.Hex("#1f8f8a");
        var blue = Ink.Hex("#1c3f9e");
        var c = Scatter.At(u, v, 4, seed, 0.3f, 0.6f, m =>
        {
            // Stretching X before measuring makes the feather narrower than it is tall: the 0.6
            // limit is reached at about 0.43 sideways.
            var p = m.P * new Vector2(1.4f, 1f);
            float r = p.Length();
            if (r > 0.62f) return Vector4.Zero;
            // Eye of the feather: blue pupil, teal ring, gold halo, then green barbs.
            var col = Ink.Hex("#3f8a3c");
            float barbs = MathF.Abs(MathF.Sin(MathF.Atan2(p.Y, p.X) * 40)) * 0.4f + 0.6f;
            col = Ink.Shade(col, barbs);
            // The rings are full discs painted from largest to smallest, so each hides the middle
            // of the one before; swapping them would bury the smaller ones.
            col = Ink.Cover(col, gold, Shape.Fill(r - 0.33f, m.Pixel));
            col = Ink.Cover(col, teal, Shape.Fill(r - 0.24f, m.Pixel));
            col = Ink.Cover(col, blue, Shape.Fill(Shape.Ellipse(p, new Vector2(0, -0.03f), new Vector2(0.12f, 0.14f)), m.Pixel));
            return Ink.WithAlpha(col, Shape.Fill(r - 0.6f, m.Pixel) * 0.95f);
        }, s);
        return Cloth.Apply(Ink.Over(ground, c), Cloth.Twill(u, v, 128, 0.04f));
    });

    /// <summary>Damask: mirrored ornaments tone on tone, light enough to take any tint.</summary>
    public static ArtImage Damask(int s, Vector4 ground, Vector4 figure, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        const int n = 2;
        float y = v * n;
        int row = (int)MathF.Floor(y);
        float x = u * n + (row & 1) * 0.5f;
        // Taking the absolute X mirrors the half-motif about the cell's middle, so one curl and
        // one leaf appear on both sides.
        var p = new Vector2(MathF.Abs(x - MathF.Floor(x) - 0.5f), y - row - 0.5f);
        float px = n / (float)s;
        // A medallion: a lobed oval, curls either side, a bud on top and a stem below.
        float lobe = Shape.Ellipse(p, new Vector2(0, 0), new Vector2(0.16f, 0.26f)) + 0.02f * MathF.Sin(p.Y * 60);
        float inner = MathF.Abs(Shape.Ellipse(p, Vector2.Zero, new Vector2(0.09f, 0.17f))) - 0.012f;
        float curl = MathF.Abs(Shape.Circle(p, new Vector2(0.24f, 0.1f), 0.09f)) - 0.018f;
        // Cuts away the lower part of the ring, leaving a curl that is open at the bottom.
        curl = MathF.Max(curl, -(p.Y - 0.05f));
        float bud = Shape.Heart(new Vector2(p.X, -(p.Y - 0.38f)), Vector2.Zero, 0.06f);
        float stem = Shape.Box(p, new Vector2(0, -0.36f), new Vector2(0.015f, 0.08f));
        float leafD = Shape.Ellipse(Shape.Rotate(p, new Vector2(0.12f, -0.35f), 0.7f), new Vector2(0.12f, -0.35f), new Vector2(0.1f, 0.035f));
        // The smallest distance is the union of the parts, so they fill as one figure with no
        // seams where they overlap.
        float shape = MathF.Min(MathF.Min(MathF.Min(lobe, curl), MathF.Min(bud, stem)), leafD);
        var c = Ink.Cover(ground, figure, Shape.Fill(shape, px));
        c = Ink.Cover(c, ground, Shape.Fill(inner, px) * 0.8f);
        // Damask shows its figure by the weave changing direction, not by colour alone.
        float relief = Shape.Fill(shape, px) > 0.5f ? Cloth.Twill(u, -v, 140, 0.08f) : Cloth.Twill(u, v, 140, 0.05f);
        return Cloth.Apply(c, relief);
    });

    /// <summary>Broderie anglaise: white cotton with embroidered eyelets.</summary>
    public static ArtImage Eyelet(int s, Vector4 cotton, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        const int n = 4;
        float y = v * n;
        int row = (int)MathF.Floor(y);
        float x = u * n + (row & 1) * 0.5f;
        var p = new Vector2(x - MathF.Floor(x) - 0.5f, y - row - 0.5f);
        float px = n / (float)s;
        var c = Cloth.Apply(cotton, Cloth.Weave(u, v, 96, 0.05f));
        // A flower of six eyelets round a middle one, each ringed with satin stitch.
        for (int k = 0; k < 7; k++)
        {
            var centre = k == 6 ? Vector2.Zero : new Vector2(MathF.Cos(k * MathF.Tau / 6), MathF.Sin(k * MathF.Tau / 6)) * 0.2f;
            var size = k == 6 ? new Vector2(0.05f, 0.05f) : new Vector2(0.04f, 0.07f);
            // Turns each outer eyelet about its own centre. At k = 0 that is a quarter turn, which
            // lays the long 0.07 axis along X, pointing at the middle eyelet.
            var q = k == 6 ? p : Shape.Rotate(p, centre, -k * MathF.Tau / 6 + MathF.PI / 2);
            float d = Shape.Ellipse(q, centre, size);
            // Shadow, stitch and hole are painted in that order: the wide shadow leaves a rim
            // around the narrower bright stitch, and the hole is drawn slightly smaller so the
            // stitching still rings it.
            c = Ink.Cover(c, Ink.Shade(cotton, 0.86f), Shape.Stroke(d + 0.004f, 0.024f, px));
            c = Ink.Cover(c, Ink.Lighten(cotton, 0.5f), Shape.Stroke(d, 0.012f, px));
            c = Ink.Cover(c, Ink.Shade(cotton, 0.42f), Shape.Fill(d + 0.01f, px));
        }
        return c;
    });

    /// <summary>Baroque scrolls in gold on a dark ground.</summary>
    public static ArtImage Baroque(int s, Vector4 ground, Vector4 gold, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        const int n = 2;
        float x = u * n, y = v * n;
        // Mirrors the cell in both directions, so scrolls built for one quarter fill all four.
        var p = new Vector2(MathF.Abs(x - MathF.Floor(x) - 0.5f), MathF.Abs(y - MathF.Floor(y) - 0.5f));
        float px = n / (float)s;
        float scroll = float.MaxValue;
        // Spiral curls radiating from the centre of each quarter.
        for (int k = 0; k < 3; k++)
        {
            var centre = new Vector2(0.12f + k * 0.12f, 0.3f - k * 0.12f);
            float r = Vector2.Distance(p, centre);
            float a = MathF.Atan2(p.Y - centre.Y, p.X - centre.X);
            // The double remainder folds the phase into 0 to 2 even when it is negative, and the
            // absolute value gives the distance to the nearest winding. Windings lie 0.05 apart,
            // and the angle adds exactly one period per turn, so the spiral is continuous.
            float spiral = MathF.Abs(((r * 40 - a / MathF.Tau * 2) % 2 + 2) % 2 - 1) * 0.025f - 0.006f;
            // Limits each spiral to a radius of 0.1, then adds it to the union of those before it.
            scroll = MathF.Min(scroll, MathF.Max(spiral, r - 0.1f));
        }
        float frame = MathF.Abs(Shape.Box(p, Vector2.Zero, new Vector2(0.42f, 0.42f), 0.12f)) - 0.01f;
        float d = MathF.Min(scroll, frame);
        float cover = Shape.Fill(d, px);
        var metal = Ink.Shade(gold, 0.75f + 0.5f * Noise.Value(u, v, 48, seed));
        var c = Ink.Cover(Ink.Shade(ground, 0.9f + Noise.Fbm(u, v, 6, seed, 3) * 0.2f), metal, cover);
        return Cloth.Apply(c, Cloth.Twill(u, v, 128, 0.04f));
    });

    /// <summary>Colours melting into each other from hem to shoulder.</summary>
    public static ArtImage Ombre(int s, Vector4[] colours, int seed) => ArtImage.Paint(s, s, (u, v) =>
    {
        // Runs up and back down so the tile still repeats.
        float t = (1 - MathF.Cos(v * MathF.Tau)) / 2 * (colours.Length - 1);
        // At v = 0.5 with three colours, t is 2; the cap keeps i at 1, so i + 1 stays in the array
        // and the blend of 1 gives the last colour. At least two colours are needed, as a single
        // one would make i negative.
        int i = Math.Min((int)t, colours.Length - 2);
        var c = Ink.Mix(colours[i], colours[i + 1], Shape.Smooth(0, 1, t - i));
        return Cloth.Apply(c, Cloth.Weave(u, v, 96, 0.04f) * Cloth.Mottle(u, v, seed, 0.03f));
    });
}
