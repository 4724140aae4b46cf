using System.Numerics;
using Engine;

namespace Game;

/// <summary>Small solids for accessories: tubes along curves and rounded boxes, textured into one half of the accessory uv.</summary>
static class Shapes
{
    /// <summary>A tube of the given radius along curve(t), t from 0 to 1, closed into a loop when asked.</summary>
    public static void Tube(MeshBuilder b, Func<float, Vector3> curve, bool closed, Func<float, float> radius, int segments, int sides,
        bool detail, Func<float, BoneWeight> weight)
    {
        var s = new Sample[segments + 1, sides + 1];
        Vector3 reference = Vector3.UnitY;
        for (int i = 0; i <= segments; i++)
        {
            float t = i / (float)segments;
            float dt = 0.5f / segments;
            var tangent = curve(closed ? (t + dt) % 1 : Math.Min(1, t + dt)) - curve(closed ? (t - dt + 1) % 1 : Math.Max(0, t - dt));
            tangent = tangent.LengthSquared() > 0 ? Vector3.Normalize(tangent) : Vector3.UnitX;
            if (MathF.Abs(Vector3.Dot(tangent, reference)) > 0.9f) reference = Vector3.UnitZ;
            var n1 = Vector3.Normalize(Vector3.Cross(tangent, reference));
            var n2 = Vector3.Cross(n1, tangent);
            var c = curve(closed && i == segments ? 0 : t);
            float r = radius(t);
            for (int j = 0; j <= sides; j++)
            {
                float a = MathF.Tau * j / sides;
                var p = c + (n1 * MathF.Cos(a) + n2 * MathF.Sin(a)) * r;
                s[i, j] = new(p, Uv(detail, t, j / (float)sides), weight(t));
            }
        }
        // Along the curve by around it, du x dv points away from the axis.
        b.Grid(s, closedU: closed);
    }

    /// <summary>A superellipsoid: exponent 2 is an ellipsoid, larger values a rounded box.</summary>
    public static void RoundBox(MeshBuilder b, Vector3 centre, Vector3 half, float exponent, bool detail, BoneWeight w,
        Quaternion? turn = null, int cols = 20, int rows = 12)
    {
        var q = turn ?? Quaternion.Identity;
        var s = new Sample[cols + 1, rows + 1];
        float e = 2 / exponent;
        for (int i = 0; i <= cols; i++)
        {
            float theta = -MathF.PI + MathF.Tau * i / cols;
            for (int j = 0; j <= rows; j++)
            {
                float phi = -MathF.PI / 2 + MathF.PI * j / rows;
                float cp = SignedPow(MathF.Cos(phi), e), sp = SignedPow(MathF.Sin(phi), e);
                float ct = SignedPow(MathF.Cos(theta), e), st = SignedPow(MathF.Sin(theta), e);
                var local = new Vector3(half.X * cp * st, half.Y * sp, -half.Z * cp * ct);
                s[i, j] = new(centre + Vector3.Transform(local, q), Uv(detail, i / (float)cols, j / (float)rows), w);
            }
        }
        b.Grid(s, closedU: true, flip: true);
    }

    static float SignedPow(float x, float e) => MathF.Sign(x) * MathF.Pow(MathF.Abs(x), e);

    public static Vector2 Uv(bool detail, float u, float v) =>
        new((detail ? AccessoryUv.DetailU0 : AccessoryUv.BodyU0) + (AccessoryUv.DetailU1 - AccessoryUv.DetailU0) * u, v);
}
