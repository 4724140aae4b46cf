/*
 * Builds a shoe mesh from a ShoeDesign by sampling the doll's own foot and leg at small distances
 * outwards. Build has BuildRight add sole, heel and upper to one MeshBuilder, whose current
 * SubMesh decides the material, so the order of those calls matters. Foot pieces are addressed by
 * f, 0 at the heel to 1 at the toe, and theta, 0 on top and pi underneath; straps and shafts use
 * the leg's parameter, which grows downwards. Foot pieces hang on the right foot bone, leg pieces
 * take the leg's weights.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A shoe around the doll's arched foot: the upper grown out of the foot, a sole under it and a
/// heel down to the floor; boots add a shaft grown out of the leg. Made for the right foot; the
/// left shoe is its mirror. Two-material pairs keep sole and heel in the first material.
/// </summary>
static class ShoeMesh
{
    /// <summary>
    /// Distance of a plain upper from the foot. Trims add to it so they lie on top: the Mary Jane
    /// strap is at 0.045 over an upper at 0.035, the sneaker's band at 0.08 over 0.065.
    /// </summary>
    const float Upper = 0.035f;

    /// <summary>
    /// The bones have to be mirrored along with the points, or the left shoe would follow the right
    /// foot.
    /// </summary>
    public static Mesh Build(ShoeDesign d, bool left)
    {
        var right = BuildRight(d);
        if (!left) return right.ToMesh(d.Name);
        var mirrored = new MeshBuilder();
        mirrored.AddMirrored(right, Weights.MirrorSide);
        return mirrored.ToMesh(DollItems.LeftOf(d.Name));
    }

    static MeshBuilder BuildRight(ShoeDesign d)
    {
        var b = new MeshBuilder();
        bool two = TwoMaterialItems.Has(d.Name);
        Sole(b);
        Heel(b, d.Heel);
        // Everything added from here on goes to the second material, so sole and heel must already
        // be in the builder.
        if (two) b.SubMesh = 1;
        switch (d.Style)
        {
            case ShoeStyle.Pump:
                // Open 1.25 radians each way from the heel to f 0.55, half that at 0.58, and
                // closed from 0.61 to the toe.
                Shell(b, 0, 1, f => Opening(f, 0.55f, 1.25f), Upper);
                break;
            case ShoeStyle.Ballet:
                Shell(b, 0, 1, f => Opening(f, 0.7f, 1.35f), Upper);
                Shell(b, 0.78f, 0.8f, _ => 0, Upper + 0.012f);
                break;
            case ShoeStyle.PeepToe:
                // Stopping at 0.92 leaves the toe open, because Shell caps the toe only when f1
                // reaches 1.
                Shell(b, 0, 0.92f, f => Opening(f, 0.55f, 1.2f), Upper);
                break;
            case ShoeStyle.MaryJane:
                Shell(b, 0, 1, f => Opening(f, 0.6f, 1.3f), Upper);
                Shell(b, 0.4f, 0.47f, _ => 0, Upper + 0.01f);
                break;
            case ShoeStyle.Slingback:
                Shell(b, 0.5f, 1, f => Opening(f, 0.6f, 1.3f), Upper);
                AnkleStrap(b, 1.98f, 0.06f);
                // A low strip behind the heel, left open 0.9 radians each way over the top; the
                // ankle strap is a separate piece.
                Shell(b, 0, 0.08f, _ => 0.9f, Upper);
                break;
            case ShoeStyle.Mule:
                Shell(b, 0.5f, 1, f => Opening(f, 0.62f, 1.3f), Upper + 0.005f);
                break;
            case ShoeStyle.Sandal:
                Shell(b, 0.74f, 0.82f, _ => 0, Upper);
                Shell(b, 0.5f, 0.56f, _ => 0, Upper);
                Shell(b, 0, 0.1f, _ => 0.8f, Upper);
                AnkleStrap(b, 1.96f, 0.06f);
                break;
            case ShoeStyle.Gladiator:
                Shell(b, 0.74f, 0.8f, _ => 0, Upper);
                Shell(b, 0.52f, 0.58f, _ => 0, Upper);
                Shell(b, 0.3f, 0.36f, _ => 0, Upper);
                // Four straps climb the leg at 1.97, 1.81, 1.65 and 1.49.
                for (int i = 0; i < 4; i++) AnkleStrap(b, 1.97f - 0.16f * i, 0.06f);
                break;
            case ShoeStyle.Sneaker:
                Shell(b, 0, 1, f => Opening(f, 0.25f, 0.9f), Upper + 0.03f);
                Shell(b, 0.28f, 0.62f, _ => 0, Upper + 0.045f, 0.8f);
                break;
            // The four boots come here. A new style without a case of its own would also land here
            // and get the over-knee shaft of 0.7.
            default:
                Shell(b, 0, 1, f => f < 0.12f ? 0.5f : 0, Upper + 0.01f);
                Shaft(b, d.Style switch
                {
                    ShoeStyle.AnkleBoot => 1.78f,
                    ShoeStyle.CalfBoot => 1.35f,
                    ShoeStyle.KneeBoot => 1.02f,
                    _ => 0.7f,
                });
                break;
        }
        return b;
    }

    // The top of the shoe is open behind the vamp: theta half-width of the opening along the foot.
    static float Opening(float f, float vamp, float width) =>
        f >= vamp + 0.06f ? 0 : f >= vamp ? width * (1 - (f - vamp) / 0.06f) : width;

    /// <summary>A shell round the foot from f0 to f1, open over the top by opening(f) radians each way.</summary>
    static void Shell(MeshBuilder b, float f0, float f1, Func<float, float> opening, float offset, float widthScale = 1)
    {
        const int cols = 22;
        // A whole shoe gets 24 rows; the ballet trim, 0.02 long, would round down to none, so two
        // is the least.
        int rows = Math.Max(2, (int)((f1 - f0) * 24));
        var s = new Sample[cols + 1, rows + 1];
        for (int j = 0; j <= rows; j++)
        {
            float f = f0 + (f1 - f0) * j / rows;
            float open = opening(f);
            for (int i = 0; i <= cols; i++)
            {
                // Runs from one edge of the opening under the sole to the other: with open at
                // 1.25, from 1.25 to about 5.03. With open at 0 it makes a full turn and the first
                // and last columns meet on top.
                float theta = open + (MathF.Tau - 2 * open) * i / cols;
                var p = DollBody.FootPoint(false, f, theta, offset, widthScale);
                s[i, j] = new(p, new(theta / MathF.Tau, f), Weights.One(DollSkeleton.FootR));
            }
        }
        b.Grid(s, closedU: false);
        // A shell that reaches the heel or the toe tip is closed there, so the foot never shows at its ends.
        if (f0 <= 0) End(b, s, 0, -1);
        if (f1 >= 1) End(b, s, rows, 1);
    }

    static void End(MeshBuilder b, Sample[,] s, int row, int direction)
    {
        int cols = s.GetLength(0);
        float f = direction < 0 ? 0 : 1;
        // Clamping makes this a one-sided difference at either end, pointing out of the shoe:
        // backwards at the heel, forwards at the toe. The tip then sits 0.05 beyond the foot's
        // end.
        var tangent = Vector3.Normalize(DollBody.FootCurve(false, Math.Clamp(f + 0.02f * direction, 0, 1)) - DollBody.FootCurve(false, Math.Clamp(f - 0.02f * direction, 0, 1)));
        var tip = DollBody.FootCurve(false, f) + tangent * 0.05f;
        var ring = Enumerable.Range(0, cols).Select(i => s[i, row].P).ToArray();
        // The fan does not join the last point to the first, so an opening in the shell stays
        // open. The heel end faces the other way and needs the reversed winding.
        Surfaces.Cap(b, tip, ring, s[0, row].Uv, Weights.One(DollSkeleton.FootR), tangent, direction < 0);
    }

    static void Sole(MeshBuilder b)
    {
        const int cols = 10, rows = 24;
        var s = new Sample[cols + 1, rows + 1];
        for (int j = 0; j <= rows; j++)
        {
            float f = j / (float)rows;
            for (int i = 0; i <= cols; i++)
            {
                // Covers 1.5 radians to each side of the underside, not the whole way round.
                float theta = MathF.PI - 1.5f + 3f * i / cols;
                var p = DollBody.FootPoint(false, f, theta, 0.055f, 1.08f);
                s[i, j] = new(p, new(i / (float)cols, f), Weights.One(DollSkeleton.FootR));
            }
        }
        b.Grid(s, closedU: false);
    }

    static void Heel(MeshBuilder b, HeelStyle heel)
    {
        var top = DollBody.FootPoint(false, 0.1f, MathF.PI, 0.04f);
        if (heel == HeelStyle.Wedge) { Wedge(b); return; }
        // Only thickness depends on the style. The height comes from the arch of the foot, since
        // the heel runs down to y 0 whatever its style.
        var (r0, r1) = heel switch
        {
            HeelStyle.Stiletto => (0.09f, 0.028f),
            HeelStyle.Kitten => (0.1f, 0.06f),
            _ => (0.14f, 0.11f),
        };
        var foot = new Vector3(top.X, 0, top.Z + 0.05f);
        // The upper end starts 0.08 inside the shoe so no gap shows. The mean radius comes at 0.7
        // of the way, not halfway: a stiletto goes from 0.09 through 0.059 to 0.028.
        var limb = new Limb([top + new Vector3(0, 0.08f, 0), foot],
            new Profile([0f, r0, r0, r0], [0.7f, (r0 + r1) / 2, (r0 + r1) / 2, (r0 + r1) / 2], [1f, r1, r1, r1]),
            _ => Weights.One(DollSkeleton.FootR));
        Surfaces.Limb(b, limb, 0, 1, 12, 6, (_, _) => 0, (s, t) => new(t / MathF.Tau, s));
        // Thirteen points for twelve sides: the last repeats the first, because Cap does not close
        // the ring itself.
        var ring = Enumerable.Range(0, 13).Select(i => limb.Point(1, -MathF.PI + MathF.Tau * i / 12, 0)).ToArray();
        Surfaces.Cap(b, foot, ring, Vector2.Zero, Weights.One(DollSkeleton.FootR), -Vector3.UnitY, false);
    }

    // A wedge fills the arch from the heel to the ball of the foot, down to the floor.
    static void Wedge(MeshBuilder b)
    {
        const int rows = 16;
        // The cross-section goes over the top from -1 to 1, back along the bottom, and repeats its
        // first point to close.
        float[] xs = [-1, -0.6f, 0.6f, 1, 1, 0.6f, -0.6f, -1, -1];
        bool[] bottom = [false, false, false, false, true, true, true, true, false];
        var s = new Sample[xs.Length, rows + 1];
        for (int j = 0; j <= rows; j++)
        {
            float f = 0.72f * j / rows;
            var sole = DollBody.FootPoint(false, Math.Max(f, 0.03f), MathF.PI, 0.06f);
            float w = DollBody.FootSection[Math.Max(f, 0.1f), 0] * 1.05f + 0.05f;
            // Where the sole dips below 0.004 the bottom follows it, so the wedge stays at least
            // 0.02 thick.
            float floor = Math.Min(0.004f, sole.Y);
            for (int i = 0; i < xs.Length; i++)
            {
                var p = new Vector3(sole.X + xs[i] * w, bottom[i] ? floor : sole.Y + 0.02f, sole.Z);
                s[i, j] = new(p, new(i / 8f, f), Weights.One(DollSkeleton.FootR));
            }
        }
        b.Grid(s, closedU: true, flip: true);
    }

    static void AnkleStrap(MeshBuilder b, float s, float width)
    {
        // The width is in leg parameter, not mesh units: 0.06 around 1.98 covers 1.95 to 2.01.
        Surfaces.Limb(b, DollBody.LegR, s - width / 2, s + width / 2, 16, 1, (_, _) => 0.03f, (t, th) => new(th / MathF.Tau, t));
    }

    static void Shaft(MeshBuilder b, float top)
    {
        // Under trousers, so a trouser leg always covers the shaft it hangs over.
        Func<float, float, float> off = (s, _) => 0.032f + 0.006f * Weights.Smooth(top + 0.3f, top, s);
        // Standing 0.038 off the leg at the rim, the shaft narrows to 0.032 by 0.3 further down.
        Surfaces.Limb(b, DollBody.LegR, top, 2.06f, 20, Math.Max(4, (int)((2.06f - top) * 16)), off, (s, t) => new(t / MathF.Tau, s));
        // A short lining facing inwards, 0.02 closer to the leg, gives the rim an inner side when
        // seen from above.
        Surfaces.Limb(b, DollBody.LegR, top, top + 0.08f, 20, 1, (s, t) => off(s, t) - 0.02f, (s, t) => new(t / MathF.Tau, s), inside: true);
    }
}
