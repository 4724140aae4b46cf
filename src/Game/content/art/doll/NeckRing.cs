using System.Numerics;

namespace Game;

/// <summary>
/// Where a necklace lies: round the base of the neck at the back and the sides, then over the
/// collarbones and down the chest to its lowest point at the front, lifted off the skin by enough
/// to lie over any neckline, collar or turtleneck too.
/// </summary>
static class NeckRing
{
    /// <summary>How far the clothes a necklace may lie over stand off the body at most (a turned-down collar).</summary>
    public const float OverClothes = 0.1f;
    const int Samples = 512;

    /// <summary>
    /// A strand's centre line from the nape (t = 0 and 1) round to the front (t = 0.5), even in length
    /// along t: <paramref name="dip"/> is how far the front hangs below the neck's base, <paramref name="halfThickness"/>
    /// what the strand (its beads, its chain) stands out from its centre, <paramref name="spread"/> how much
    /// further out it lies than a single strand would (the lower strands of a layered necklace).
    /// </summary>
    public static Func<float, Vector3> Strand(float dip, float halfThickness, float spread = 0)
    {
        float lift = OverClothes + halfThickness + spread;
        float side = Around(DollBody.NeckBaseY, MathF.PI / 2, lift).X;
        var points = new Vector3[Samples + 1];
        var length = new float[Samples + 1];
        for (int i = 0; i <= Samples; i++)
        {
            points[i] = Raw(-MathF.PI + MathF.Tau * i / Samples, dip, lift, side);
            if (i > 0) length[i] = length[i - 1] + Vector3.Distance(points[i], points[i - 1]);
        }
        return t =>
        {
            float want = Math.Clamp(t, 0, 1) * length[Samples];
            int i = Array.BinarySearch(length, want);
            if (i >= 0) return points[i];
            i = Math.Clamp(~i, 1, Samples);
            float f = (want - length[i - 1]) / MathF.Max(1e-6f, length[i] - length[i - 1]);
            return Vector3.Lerp(points[i - 1], points[i], f);
        };
    }

    // At the back the strand keeps to the neck's base; in front it falls in a curve from the sides of
    // the neck to its lowest point, lying on whatever of the body is under it at each height.
    static Vector3 Raw(float phi, float dip, float lift, float side)
    {
        float front = MathF.Cos(phi);
        if (front <= 0) return Around(DollBody.NeckBaseY, phi, lift);
        float y = DollBody.NeckBaseY - dip * front * front;
        float x = MathF.Abs(side * MathF.Sin(phi));
        float lo = 0, hi = MathF.PI / 2;
        for (int i = 0; i < 24; i++)
        {
            float mid = (lo + hi) / 2;
            if (Around(y, mid, lift).X < x) lo = mid;
            else hi = mid;
        }
        return Around(y, MathF.Sign(phi) * (lo + hi) / 2, lift);
    }

    /// <summary>
    /// The body's outside at height y in the direction theta (0 the front, pi/2 the +x side), pushed out
    /// by lift as clothes are: the torso, or the neck where that stands further out.
    /// </summary>
    static Vector3 Around(float y, float theta, float lift)
    {
        var p = DollBody.TorsoPoint(y, theta, lift, true);
        var neck = DollBody.NeckLimb.Joints;
        if (y > neck[1].Y)
        {
            float axisZ = DollBody.TorsoPoint(y, MathF.PI / 2, 0).Z;
            var onNeck = DollBody.NeckLimb.Point(DollBody.NeckAt(y), theta, lift) with { Y = y };
            if (Reach(onNeck, axisZ).Length() > Reach(p, axisZ).Length()) p = onNeck;
        }
        return p;
    }

    static Vector2 Reach(Vector3 p, float axisZ) => new(p.X, p.Z - axisZ);
}
