using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Where an arm comes out of the torso the skin does not crease: near the shoulder the torso and the
/// top of the arm both lie on one smooth blend of the two, so the shoulder runs from the neck over
/// the top of the arm in one curve and the arm leaves the chest and the back in soft folds. Clothes
/// grown from the torso and the arms are blended the same way at their own distance.
/// </summary>
static class ShoulderFill
{
    /// <summary>
    /// How wide the blend between torso and arm reaches: fully round the top of the arm, and less and
    /// less down the side, where the hanging arm stands clear of the chest and must not be webbed to it.
    /// </summary>
    static float Reach(float y) => 0.25f * Weights.Smooth(11.9f, 12.4f, y);

    const float InnerX = 0.7f, ArmEnd = 0.45f, Under = 0.006f;

    /// <summary>A point of the torso (pushed out by offset) moved onto the blend with the nearer arm.</summary>
    public static Vector3 FillTorso(Vector3 p, float offset, out Vector3 normal)
    {
        normal = default;
        if (Away(p)) return p;
        // Where both lie on the blend the arm is drawn over the torso, a hair's breadth under it.
        return Fill(p, p.X > 0, offset, ArmDistance(p.X > 0, p, offset), Under, out normal);
    }

    /// <summary>A point of an arm (pushed out by offset) moved onto the blend with the torso.</summary>
    public static Vector3 FillArm(Vector3 p, bool left, float s, float offset, out Vector3 normal)
    {
        normal = default;
        return s > ArmEnd || Away(p) ? p : Fill(p, left, offset, TorsoDistance(p, offset), 0, out normal);
    }

    /// <summary>
    /// The bones that move a point of the torso or an arm near the shoulder: on the blend between them
    /// the torso's weights give way to the arm's, the same for either surface, so in every pose the
    /// two move together where they meet.
    /// </summary>
    public static BoneWeight Weigh(Vector3 p, float offset, BoneWeight own)
    {
        if (Away(p)) return own;
        bool left = p.X > 0;
        float k = Reach(p.Y);
        float a = TorsoDistance(p, offset), b = ArmDistance(left, p, offset, out float s);
        if (MathF.Max(a, b) >= k) return own;
        Union(a, b, k, out float toTorso);
        return Weights.Mix(DollBody.ArmOf(left).Weight(s), DollBody.TorsoWeight(p.Y, p.X), toTorso);
    }

    static bool Away(Vector3 p) => Reach(p.Y) < 0.01f || MathF.Abs(p.X) < InnerX;

    /// <summary>The distances to two surfaces joined with their corner rounded over k, and how much of the result's slope is the first one's.</summary>
    static float Union(float a, float b, float k, out float toA)
    {
        float h = MathF.Max(k - MathF.Abs(a - b), 0) / k;
        toA = a < b ? 1 - h / 2 : h / 2;
        return MathF.Min(a, b) - h * h * k / 4;
    }

    // The other surface's distance at p, negative inside it, says how deep under it p lies: a point
    // well inside stays where it is, hidden; nearer ones are moved out onto the blend, less by <paramref name="under"/>.
    // A point wholly on the blend gets the blend's normal, so both surfaces shade alike there.
    static Vector3 Fill(Vector3 p, bool left, float offset, float other, float under, out Vector3 normal)
    {
        normal = default;
        float k = Reach(p.Y);
        if (other >= k || other <= -k / 2) return p;
        var q = p;
        var gradient = Vector3.Zero;
        for (int i = 0; i < 8; i++)
        {
            float a = TorsoDistance(q, offset), b = ArmDistance(left, q, offset);
            float g = Union(a, b, k, out float toTorso) + under;
            if (g >= -1e-4f) break;
            gradient = Gradient(x => TorsoDistance(x, offset), q, a) * toTorso
                + Gradient(x => ArmDistance(left, x, offset), q, b) * (1 - toTorso);
            q -= gradient * (g / MathF.Max(gradient.LengthSquared(), 0.25f));
        }
        float moved = Weights.Smooth(-k / 2, -k / 4, other);
        if (moved >= 1 && q != p && gradient.LengthSquared() > 1e-6f) normal = Vector3.Normalize(gradient);
        return Vector3.Lerp(p, q, moved);
    }

    static Vector3 Gradient(Func<Vector3, float> f, Vector3 p, float at)
    {
        const float d = 0.004f;
        return new Vector3(f(p + Vector3.UnitX * d) - at, f(p + Vector3.UnitY * d) - at, f(p + Vector3.UnitZ * d) - at) / d;
    }

    /// <summary>About how far a point lies outside the torso pushed out by offset (negative inside): along the normal of the section point in its direction.</summary>
    static float TorsoDistance(Vector3 p, float offset)
    {
        float y = p.Y;
        var centre = new Vector3(0, y, DollBody.TorsoCentreZ(y));
        float want = MathF.Atan2(p.X, -(p.Z - centre.Z));
        float t = want;
        Vector3 on = default;
        for (int i = 0; i < 5; i++)
        {
            on = DollBody.Section(y, t, offset);
            float miss = MathF.IEEERemainder(want - MathF.Atan2(on.X, -(on.Z - centre.Z)), MathF.Tau);
            if (MathF.Abs(miss) < 1e-4f) break;
            t += miss;
        }
        const float d = 0.01f;
        var across = DollBody.Section(y, t + d, offset) - DollBody.Section(y, t - d, offset);
        var up = DollBody.Section(y + d, t, offset) - DollBody.Section(y - d, t, offset);
        var n = Vector3.Normalize(Vector3.Cross(up, across));
        if (Vector3.Dot(n, on - centre) < 0) n = -n;
        return Vector3.Dot(p - on, n);
    }

    /// <summary>About how far a point lies outside the upper arm pushed out by offset (negative inside).</summary>
    static float ArmDistance(bool left, Vector3 p, float offset) => ArmDistance(left, p, offset, out _);

    static float ArmDistance(bool left, Vector3 p, float offset, out float s)
    {
        var arm = DollBody.ArmOf(left);
        var top = arm.Joints[0];
        var along = arm.Joints[1] - top;
        float length = along.Length();
        var axis = along / length;
        s = Vector3.Dot(p - top, axis) / length;
        if (s > ArmEnd + 0.2f) return 1;
        s = MathF.Max(s, DollBody.ArmCapTop);
        float r = (p - top - axis * (s * length)).Length();
        // The radius falls quickly over the rounded cap: across it the distance is shorter than the radial gap.
        const float ds = 0.01f;
        float slope = (arm.Radius(s + ds) - arm.Radius(s - ds)) / (2 * ds * length);
        return (r - arm.Radius(s) - offset) / MathF.Sqrt(1 + slope * slope);
    }
}
