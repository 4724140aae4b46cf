using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// An arm, a leg or the neck: a chain of joints with a radius profile along it. The parameter s
/// counts segments (0 at the first joint, 1 at the second, ...); every ring is an ellipse around
/// the chain, so a sleeve or a trouser leg is the same ring pushed outwards. A ring's front (theta 0)
/// faces -z, or at each joint the way <paramref name="facing"/> gives (a lock of hair lying flat on
/// the head and then on the chest). An arm (<paramref name="armOf"/> says which) blends into the shoulder.
/// </summary>
sealed class Limb(Vector3[] joints, Profile radii, Func<float, BoneWeight> weight, Vector3[]? facing = null, bool? armOf = null)
{
    public Vector3[] Joints { get; } = joints;

    public Vector3 Centre(float s)
    {
        int i = Math.Clamp((int)MathF.Floor(s), 0, Joints.Length - 2);
        return Vector3.Lerp(Joints[i], Joints[i + 1], s - i);
    }

    /// <summary>The chain's direction at s, eased across joints so rings do not fold into each other.</summary>
    public Vector3 Tangent(float s)
    {
        Vector3 Seg(int i) => Vector3.Normalize(Joints[i + 1] - Joints[i]);
        int n = Joints.Length - 1;
        int i = Math.Clamp((int)MathF.Floor(s), 0, n - 1);
        float f = s - i;
        var t = Seg(i);
        if (f < 0.15f && i > 0) t = Vector3.Lerp(Seg(i - 1), t, 0.5f + f / 0.3f);
        else if (f > 0.85f && i < n - 1) t = Vector3.Lerp(t, Seg(i + 1), (f - 0.85f) / 0.3f);
        return Vector3.Normalize(t);
    }

    /// <summary>A point on the surface pushed out by <paramref name="offset"/>; theta 0 faces front (-z), pi/2 the +x side.</summary>
    public Vector3 Point(float s, float theta, float offset, float scale = 1) => Point(s, theta, offset, scale, out _);

    /// <summary>A surface point, with the normal of an arm's blend into the shoulder where it lies on it (zero elsewhere).</summary>
    public Vector3 Point(float s, float theta, float offset, float scale, out Vector3 blendNormal)
    {
        blendNormal = default;
        var t = Tangent(s);
        var faces = Facing(s);
        var front = faces - Vector3.Dot(faces, t) * t;
        front = front.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(front);
        var side = Vector3.Normalize(Vector3.Cross(t, front));
        float c = MathF.Cos(theta), sn = MathF.Sin(theta);
        float rs = radii[s, 0] * scale + offset;
        float rz = (c > 0 ? radii[s, 1] : radii[s, 2]) * scale + offset;
        var p = Centre(s) + side * (sn * rs) + front * (c * rz);
        return armOf is { } left ? ShoulderFill.FillArm(p, left, s, offset, out blendNormal) : p;
    }

    Vector3 Facing(float s)
    {
        if (facing is null) return -Vector3.UnitZ;
        int i = Math.Clamp((int)MathF.Floor(s), 0, facing.Length - 2);
        return Vector3.Normalize(Vector3.Lerp(facing[i], facing[i + 1], Math.Clamp(s - i, 0, 1)));
    }

    public float Radius(float s) => radii[s, 0];

    public BoneWeight Weight(float s) => weight(s);

    /// <summary>The weights of the surface point p at s, pushed out by offset: an arm's give way to the torso's where they blend.</summary>
    public BoneWeight WeightAt(float s, Vector3 p, float offset) => armOf is null ? weight(s) : ShoulderFill.Weigh(p, offset, weight(s));
}
