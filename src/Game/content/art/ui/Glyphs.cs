/*
 * Builds each icon's drawing from signed distances, negative inside and positive outside, combined
 * with Union, Cut and Ring. IconPainter evaluates them for each pixel: the silhouette once for the
 * shape and once for its shadow, and the detail, if there is one, as a second colour blended into
 * the fill. The fill is then masked by the silhouette, so a detail shows only inside it and may
 * run past its edge. The painter samples from -1.15 to 1.15 and adds an outline 0.075 wide, so a
 * silhouette must stop short of that limit to leave room.
 */
using System.Numerics;

namespace Game;

/// <summary>The drawings of the interface icons, built from simple distance shapes.</summary>
public static class Glyphs
{
    static Vector2 V(float x, float y) => new(x, y);
    /// <summary>
    /// Joins shapes by taking the smallest distance. It starts from d[0], so it needs at least one
    /// argument. The span parameter avoids allocating an array on each per-pixel call.
    /// </summary>
    static float Union(params ReadOnlySpan<float> d)
    {
        float min = d[0];
        foreach (var x in d) min = MathF.Min(min, x);
        return min;
    }

    /// <summary>
    /// Keeps the part of a that lies outside b. Passing p.Y - h as b removes what is below height
    /// h: with h = 0.28, a point at y = 0.1 gives b = -0.18, so the result is at least 0.18, which
    /// is outside.
    /// </summary>
    static float Cut(float a, float b) => MathF.Max(a, -b);
    /// <summary>
    /// Turns an edge into a band that reaches half to either side of it. Around a segment this
    /// makes a stroke 2 × half thick.
    /// </summary>
    static float Ring(float d, float half) => MathF.Abs(d) - half;
    static float Poly(Vector2 p, params ReadOnlySpan<Vector2> points) => Shape.Polygon(p, points);

    /// <summary>
    /// Subtracting 0.06 from the triangle's distance moves its edge outwards by that much and
    /// rounds its corners.
    /// </summary>
    public static readonly Glyph Back = new(p => Union(
        Shape.Box(p, V(0.15f, 0), V(0.5f, 0.16f), 0.08f),
        Poly(p, V(-0.75f, 0), V(-0.1f, 0.58f), V(-0.1f, -0.58f)) - 0.06f));

    /// <summary>
    /// Mirrors Back by flipping the sample's x. Back is read when the drawing runs, so a change to
    /// its shape carries over here.
    /// </summary>
    public static readonly Glyph Next = new(p => Back.Silhouette(V(-p.X, p.Y)));

    public static readonly Glyph ChevronLeft = new(p => Ring(Union(
        Shape.Segment(p, V(0.25f, 0.6f), V(-0.3f, 0)), Shape.Segment(p, V(-0.3f, 0), V(0.25f, -0.6f))), 0.17f));

    public static readonly Glyph ChevronRight = new(p => ChevronLeft.Silhouette(V(-p.X, p.Y)));

    public static readonly Glyph Close = new(p => Union(
        Shape.Box(Shape.Rotate(p, Vector2.Zero, MathF.PI / 4), Vector2.Zero, V(0.7f, 0.15f), 0.12f),
        Shape.Box(Shape.Rotate(p, Vector2.Zero, -MathF.PI / 4), Vector2.Zero, V(0.7f, 0.15f), 0.12f)));

    public static readonly Glyph Check = new(p => Ring(Union(
        Shape.Segment(p, V(-0.55f, 0.02f), V(-0.15f, -0.4f)), Shape.Segment(p, V(-0.15f, -0.4f), V(0.6f, 0.45f))), 0.15f));

    public static readonly Glyph Plus = new(p => Union(
        Shape.Box(p, Vector2.Zero, V(0.6f, 0.16f), 0.1f), Shape.Box(p, Vector2.Zero, V(0.16f, 0.6f), 0.1f)));

    /// <summary>
    /// The handle is a ring cut at the height of its own centre, which leaves the upper half as an
    /// arch.
    /// </summary>
    public static readonly Glyph ShopBag = new(
        p => Union(
            Poly(p, V(-0.62f, 0.25f), V(0.62f, 0.25f), V(0.7f, -0.72f), V(-0.7f, -0.72f)) - 0.06f,
            Cut(Ring(Shape.Circle(p, V(0, 0.28f), 0.34f), 0.07f), p.Y - 0.28f)),
        p => Union(Shape.Circle(p, V(-0.3f, 0.05f), 0.07f), Shape.Circle(p, V(0.3f, 0.05f), 0.07f)));

    public static readonly Glyph Coin = new(
        p => Shape.Circle(p, Vector2.Zero, 0.78f),
        p => Union(Ring(Shape.Circle(p, Vector2.Zero, 0.58f), 0.045f), Shape.Star(p, Vector2.Zero, 0.36f, 5, 0.45f)));

    /// <summary>
    /// Union merges both coins into one silhouette, so the first detail ring redraws the front
    /// coin's rim, at the same radius of 0.55, to set it apart from the coin behind.
    /// </summary>
    public static readonly Glyph Coins = new(
        p => Union(Shape.Circle(p, V(-0.25f, -0.1f), 0.55f), Shape.Circle(p, V(0.3f, 0.22f), 0.5f)),
        p => Union(Ring(Shape.Circle(p, V(-0.25f, -0.1f), 0.55f), 0.04f), Ring(Shape.Circle(p, V(-0.25f, -0.1f), 0.38f), 0.035f),
                   Shape.Star(p, V(-0.25f, -0.1f), 0.22f, 5, 0.45f)));

    public static readonly Glyph Camera = new(
        p => Union(Shape.Box(p, V(0, -0.1f), V(0.78f, 0.48f), 0.16f), Shape.Box(p, V(-0.2f, 0.42f), V(0.26f, 0.14f), 0.08f)),
        p => Union(Ring(Shape.Circle(p, V(0, -0.1f), 0.3f), 0.07f), Shape.Circle(p, V(0.52f, 0.22f), 0.07f)));

    /// <summary>
    /// Camera.Silhouette is read while the static fields are being set, which happens in textual
    /// order, so Camera must stay declared above this field. The box opens a gap in the ring, and
    /// the triangle beside it makes the arc an arrow.
    /// </summary>
    public static readonly Glyph CameraSwitch = new(
        Camera.Silhouette,
        p => Union(
            Cut(Ring(Shape.Circle(p, V(0, -0.1f), 0.28f), 0.06f), Shape.Box(p, V(0.22f, 0.1f), V(0.14f, 0.14f))),
            Poly(p, V(0.06f, 0.26f), V(0.3f, 0.18f), V(0.1f, 0.02f)) - 0.01f));

    public static readonly Glyph Picture = new(
        p => Shape.Box(p, Vector2.Zero, V(0.8f, 0.62f), 0.12f),
        p => Union(Poly(p, V(-0.62f, -0.44f), V(-0.18f, 0.12f), V(0.12f, -0.18f), V(0.3f, -0.02f), V(0.62f, -0.44f)),
                   Shape.Circle(p, V(0.34f, 0.28f), 0.13f)));

    public static readonly Glyph Lock = new(
        p => Union(Shape.Box(p, V(0, -0.28f), V(0.58f, 0.44f), 0.14f),
                   Cut(Ring(Shape.Circle(p, V(0, 0.2f), 0.36f), 0.09f), p.Y - 0.15f)),
        p => Union(Shape.Circle(p, V(0, -0.2f), 0.12f), Shape.Box(p, V(0, -0.4f), V(0.05f, 0.16f), 0.03f)));

    public static readonly Glyph PriceTag = new(
        p =>
        {
            // Turning the sample point turns the tag. The detail repeats the same rotation, so the
            // hole stays on the tag's axis near its pointed end.
            var q = Shape.Rotate(p, Vector2.Zero, -MathF.PI / 4);
            return Poly(q, V(-0.35f, -0.75f), V(0.35f, -0.75f), V(0.35f, 0.35f), V(0, 0.72f), V(-0.35f, 0.35f)) - 0.08f;
        },
        p => Shape.Circle(Shape.Rotate(p, Vector2.Zero, -MathF.PI / 4), V(0, 0.34f), 0.11f));

    public static readonly Glyph Star = new(p => Shape.Star(p, V(0, -0.05f), 0.85f, 5, 0.46f) - 0.03f);

    public static readonly Glyph Heart = new(p => Shape.Heart(p, V(0, -0.02f), 0.42f));

    /// <summary>
    /// The thumb is a box tilted by 0.35 radians, about 20 degrees, round a point close to its
    /// centre. The two thin detail lines divide the fist into fingers.
    /// </summary>
    public static readonly Glyph Like = new(p => Union(
        Shape.Box(p, V(-0.58f, -0.25f), V(0.16f, 0.42f), 0.06f),
        Shape.Box(p, V(0.12f, -0.25f), V(0.42f, 0.42f), 0.16f),
        Shape.Box(Shape.Rotate(p, V(-0.05f, 0.3f), -0.35f), V(-0.05f, 0.35f), V(0.14f, 0.4f), 0.13f)),
        p => Union(Shape.Box(p, V(0.36f, -0.05f), V(0.2f, 0.015f)), Shape.Box(p, V(0.36f, -0.3f), V(0.2f, 0.015f))));

    public static readonly Glyph More = new(p => Union(
        Shape.Box(p, V(-0.36f, 0.36f), V(0.28f, 0.28f), 0.1f), Shape.Box(p, V(0.36f, 0.36f), V(0.28f, 0.28f), 0.1f),
        Shape.Box(p, V(-0.36f, -0.36f), V(0.28f, 0.28f), 0.1f), Shape.Box(p, V(0.36f, -0.36f), V(0.28f, 0.28f), 0.1f)));

    /// <summary>
    /// The ribbon spans y from -0.77 to 0.47, past the box's base at -0.72 and the lid's top at
    /// 0.36, and relies on the silhouette's mask to trim what falls outside.
    /// </summary>
    public static readonly Glyph Gift = new(
        p => Union(Shape.Box(p, V(0, -0.3f), V(0.6f, 0.42f), 0.06f), Shape.Box(p, V(0, 0.22f), V(0.7f, 0.14f), 0.06f),
                   Ring(Shape.Ellipse(p, V(-0.22f, 0.5f), V(0.22f, 0.16f)), 0.06f), Ring(Shape.Ellipse(p, V(0.22f, 0.5f), V(0.22f, 0.16f)), 0.06f)),
        p => Shape.Box(p, V(0, -0.15f), V(0.09f, 0.62f)));

    public static readonly Glyph Video = new(
        p => Shape.Box(p, Vector2.Zero, V(0.8f, 0.58f), 0.2f),
        p => Poly(p, V(-0.2f, 0.3f), V(0.34f, 0), V(-0.2f, -0.3f)) - 0.04f);

    public static readonly Glyph Share = new(
        p => Union(Shape.Box(p, V(0, 0.12f), V(0.75f, 0.48f), 0.3f), Poly(p, V(-0.35f, -0.2f), V(-0.45f, -0.7f), V(0.05f, -0.3f))),
        p => Union(Shape.Circle(p, V(-0.32f, 0.12f), 0.09f), Shape.Circle(p, V(0, 0.12f), 0.09f), Shape.Circle(p, V(0.32f, 0.12f), 0.09f)));

    /// <summary>
    /// The thumb hole is cut from the silhouette, so the painter outlines it too: a radius of 0.14
    /// less the 0.075 outline leaves an opening of about 0.065.
    /// </summary>
    public static readonly Glyph Palette = new(
        p => Cut(Shape.Ellipse(p, V(0, 0), V(0.82f, 0.66f)), Shape.Circle(p, V(0.36f, -0.3f), 0.14f)),
        p => Union(Shape.Circle(p, V(-0.4f, 0.1f), 0.12f), Shape.Circle(p, V(-0.12f, 0.36f), 0.12f), Shape.Circle(p, V(0.24f, 0.34f), 0.12f), Shape.Circle(p, V(0.46f, 0.06f), 0.1f)));

    /// <summary>
    /// The box cut from the lower left of the ring opens it into a hook, and the last small box
    /// joins the hook to the triangle's tip at y = 0.28.
    /// </summary>
    public static readonly Glyph Hanger = new(p => Union(
        Ring(Poly(p, V(0, 0.28f), V(0.8f, -0.42f), V(-0.8f, -0.42f)), 0.07f),
        Cut(Ring(Shape.Circle(p, V(0, 0.48f), 0.17f), 0.06f), Shape.Box(p, V(-0.1f, 0.3f), V(0.12f, 0.1f))),
        Shape.Box(p, V(0, 0.33f), V(0.06f, 0.07f))));

    public static readonly Glyph Spinner = new(p =>
    {
        // Larger than any distance within the sampled frame, so the first dot replaces it.
        float best = 9;
        for (int k = 0; k < 8; k++)
        {
            // Sine for x and cosine for y start at the top and go clockwise: k = 2 gives (0.6, 0),
            // the right side. The dot radius grows along the way from 0.1 to 0.184.
            float a = k * MathF.Tau / 8;
            best = MathF.Min(best, Shape.Circle(p, V(MathF.Sin(a), MathF.Cos(a)) * 0.6f, 0.1f + k * 0.012f));
        }
        return best;
    });

    // The thirteen categories of the wardrobe.

    public static readonly Glyph Skin = new(
        p => Union(Shape.Circle(p, V(0, -0.18f), 0.52f), Poly(p, V(-0.45f, -0.05f), V(0, 0.8f), V(0.45f, -0.05f))),
        p => Shape.Ellipse(p, V(-0.2f, -0.1f), V(0.1f, 0.2f)));

    /// <summary>
    /// The silhouette is the whole mass of hair, and the face and neck are painted on it in the
    /// detail colour. The neck's top at -0.3 overlaps the chin at -0.38, so the two join.
    /// </summary>
    public static readonly Glyph Hair = new(
        p => Union(Shape.Circle(p, V(0, 0.2f), 0.58f), Shape.Box(p, V(0, -0.25f), V(0.58f, 0.5f), 0.26f)),
        p => Union(Shape.Ellipse(p, V(0, 0.02f), V(0.34f, 0.4f)) , Shape.Box(p, V(0, -0.5f), V(0.14f, 0.2f))));

    /// <summary>
    /// Each point is joined to the next, from the neckline down the right side and back up the
    /// left, so a new point must go in its place along the outline or the edges will cross.
    /// </summary>
    public static readonly Glyph Top = new(p => Poly(p,
        V(-0.3f, 0.62f), V(-0.12f, 0.48f), V(0.12f, 0.48f), V(0.3f, 0.62f), V(0.8f, 0.3f), V(0.6f, 0.02f), V(0.42f, 0.12f),
        V(0.42f, -0.66f), V(-0.42f, -0.66f), V(-0.42f, 0.12f), V(-0.6f, 0.02f), V(-0.8f, 0.3f)) - 0.04f);

    /// <summary>
    /// The point at (0, 0.15) pulls the outline up between the hems, which separates the legs.
    /// </summary>
    public static readonly Glyph Trousers = new(p => Poly(p,
        V(-0.45f, 0.68f), V(0.45f, 0.68f), V(0.55f, -0.72f), V(0.12f, -0.72f), V(0, 0.15f), V(-0.12f, -0.72f), V(-0.55f, -0.72f)) - 0.04f);

    public static readonly Glyph Dress = new(p => Poly(p,
        V(-0.22f, 0.72f), V(-0.1f, 0.55f), V(0.1f, 0.55f), V(0.22f, 0.72f), V(0.3f, 0.72f), V(0.26f, 0.1f), V(0.68f, -0.72f),
        V(-0.68f, -0.72f), V(-0.26f, 0.1f), V(-0.3f, 0.72f)) - 0.04f);

    public static readonly Glyph Shoes = new(p => Union(
        Poly(p, V(-0.78f, 0.25f), V(-0.5f, 0.35f), V(-0.1f, -0.1f), V(0.35f, -0.28f), V(0.75f, -0.3f), V(0.8f, -0.48f), V(-0.05f, -0.48f), V(-0.58f, -0.12f)) - 0.04f,
        Poly(p, V(-0.78f, 0.25f), V(-0.58f, 0.15f), V(-0.62f, -0.62f), V(-0.72f, -0.62f)) - 0.03f));

    public static readonly Glyph Socks = new(p => Union(
        Shape.Box(p, V(-0.05f, 0.25f), V(0.26f, 0.5f), 0.06f),
        Shape.Box(Shape.Rotate(p, V(0.1f, -0.45f), 0), V(0.15f, -0.45f), V(0.42f, 0.22f), 0.2f)),
        p => Shape.Box(p, V(-0.05f, 0.58f), V(0.26f, 0.04f)));

    /// <summary>
    /// The bridge is cut to a cap before Ring is applied, so the band follows the cap's flat lower
    /// side as well. Cutting afterwards would leave an open arc.
    /// </summary>
    public static readonly Glyph Glasses = new(p => Union(
        Ring(Shape.Circle(p, V(-0.42f, -0.05f), 0.3f), 0.07f), Ring(Shape.Circle(p, V(0.42f, -0.05f), 0.3f), 0.07f),
        Ring(Cut(Shape.Circle(p, V(0, -0.05f), 0.2f), p.Y - 0.05f), 0.045f) + 0,
        Shape.Segment(p, V(-0.72f, 0.02f), V(-0.88f, 0.2f)) - 0.06f, Shape.Segment(p, V(0.72f, 0.02f), V(0.88f, 0.2f)) - 0.06f));

    /// <summary>
    /// The reversed sign removes what is above y = 0.3 instead of below it, leaving the lower half
    /// of the chain, whose lowest point is at 0.3 - 0.62 = -0.32, where the heart hangs.
    /// </summary>
    public static readonly Glyph Necklace = new(p => Union(
        Cut(Ring(Shape.Ellipse(p, V(0, 0.3f), V(0.6f, 0.62f)), 0.05f), -(p.Y - 0.3f)),
        Shape.Heart(p, V(0, -0.45f), 0.2f)));

    public static readonly Glyph Bracelet = new(p =>
    {
        float d = Ring(Shape.Ellipse(p, Vector2.Zero, V(0.62f, 0.42f)), 0.07f);
        for (int k = 0; k < 10; k++)
        {
            // Beads sit 36 degrees apart, and their centres use the band's own radii, 0.62 and
            // 0.42, so they stay on it.
            float a = k * MathF.Tau / 10;
            d = MathF.Min(d, Shape.Circle(p, V(MathF.Cos(a) * 0.62f, MathF.Sin(a) * 0.42f), 0.12f));
        }
        return d;
    });

    public static readonly Glyph Bag = new(
        p => Union(Shape.Box(p, V(0, -0.25f), V(0.72f, 0.42f), 0.16f),
                   Cut(Ring(Shape.Ellipse(p, V(0, 0.15f), V(0.42f, 0.5f)), 0.07f), p.Y - 0.15f)),
        p => Shape.Box(p, V(0, -0.05f), V(0.16f, 0.09f), 0.04f));

    /// <summary>
    /// The larger of two distances is the overlap of the circles, here an almond with a half height
    /// of 1.02 - 0.62 = 0.4 and a half width of about 0.81.
    /// </summary>
    public static readonly Glyph Eyes = new(
        p => MathF.Max(Shape.Circle(p, V(0, -0.62f), 1.02f), Shape.Circle(p, V(0, 0.62f), 1.02f)),
        p => Ring(Shape.Circle(p, Vector2.Zero, 0.22f), 0.08f));

    /// <summary>
    /// The stick's top slopes from 0.72 on the left to 0.5 on the right, which gives the slanted
    /// tip of a lipstick.
    /// </summary>
    public static readonly Glyph Makeup = new(
        p => Union(Shape.Box(p, V(0, -0.5f), V(0.3f, 0.26f), 0.05f), Shape.Box(p, V(0, -0.12f), V(0.22f, 0.14f), 0.02f),
                   Poly(p, V(-0.17f, 0.02f), V(0.17f, 0.02f), V(0.17f, 0.5f), V(-0.17f, 0.72f)) - 0.02f),
        p => Shape.Box(p, V(0, -0.26f), V(0.3f, 0.02f)));
}
