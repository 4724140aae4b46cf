using System.Numerics;

namespace Game;

/// <summary>
/// Signed distances of simple shapes (negative inside) and their anti-aliased coverage. Distances
/// are in the caller's units; <c>Fill</c> takes the width of one pixel in the same units.
/// </summary>
public static class Shape
{
    /// <summary>Coverage of a shape from its signed distance, smoothed over one pixel.</summary>
    public static float Fill(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    /// <summary>Coverage of a band of half-width <paramref name="half"/> around the outline.</summary>
    public static float Stroke(float distance, float half, float pixel) => Fill(MathF.Abs(distance) - half, pixel);

    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        float k = q.Length();
        // First-order distance estimate, good enough for soft shapes.
        return (k - 1) * MathF.Min(radii.X, radii.Y);
    }

    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float radius = 0)
    {
        var d = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - radius;
    }

    public static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }

    /// <summary>Distance to a closed polygon, negative inside (even-odd rule).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> points)
    {
        float d = Vector2.DistanceSquared(p, points[0]);
        float s = 1;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            var e = points[j] - points[i];
            var w = p - points[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= points[i].Y, c2 = p.Y < points[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>A heart about 2 × <paramref name="size"/> tall, point down, centred on <paramref name="centre"/>.</summary>
    public static float Heart(Vector2 p, Vector2 centre, float size)
    {
        var q = (p - centre) / (size * 2) + new Vector2(0, 0.5f);
        q.X = MathF.Abs(q.X);
        float d;
        if (q.Y + q.X > 1f)
            d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2f) / 4f;
        else
            d = MathF.Sqrt(MathF.Min(Vector2.DistanceSquared(q, new Vector2(0, 1)),
                    Vector2.DistanceSquared(q, new Vector2(0.5f, 0.5f) * MathF.Max(q.X + q.Y, 0)))) * MathF.Sign(q.X - q.Y);
        return d * size * 2;
    }

    /// <summary>A star with <paramref name="points"/> tips; <paramref name="inner"/> (0..1) makes the tips fatter as it grows.</summary>
    public static float Star(Vector2 p, Vector2 centre, float radius, int points, float inner, float turn = 0)
    {
        var q = Rotate(p - centre, Vector2.Zero, turn);
        float an = MathF.PI / points;
        float en = MathF.PI / (2 + inner * (points - 2));
        var acs = new Vector2(MathF.Cos(an), MathF.Sin(an));
        var ecs = new Vector2(MathF.Cos(en), MathF.Sin(en));
        float bn = ((MathF.Atan2(q.X, q.Y) % (2 * an)) + 2 * an) % (2 * an) - an;
        q = q.Length() * new Vector2(MathF.Cos(bn), MathF.Abs(MathF.Sin(bn)));
        q -= radius * acs;
        q += ecs * Math.Clamp(-Vector2.Dot(q, ecs), 0f, radius * acs.Y / ecs.Y);
        return q.Length() * MathF.Sign(q.X);
    }

    /// <summary>Rotates a point about a centre by an angle in radians.</summary>
    public static Vector2 Rotate(Vector2 p, Vector2 centre, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        var q = p - centre;
        return centre + new Vector2(q.X * c - q.Y * s, q.X * s + q.Y * c);
    }
}
