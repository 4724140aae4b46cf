using System.Numerics;
using Engine;

namespace Game;

/// <summary>The doll's surfaces sampled into grids: the body, and every garment that is the body pushed outwards.</summary>
static class Surfaces
{
    /// <summary>
    /// A band of the torso: every column (angle) runs from its own bottom to its own top height, so
    /// necklines, armholes and hems are just the column ranges.
    /// </summary>
    public static void Torso(MeshBuilder b, int cols, int rows, Func<float, (float lo, float hi)> range,
        Func<float, float, float> offset, bool bridge, Func<float, float, Vector2> uv,
        Func<float, float, Vector3, BoneWeight>? weight = null, bool inside = false)
    {
        var s = new Sample[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
        {
            float theta = -MathF.PI + MathF.Tau * i / cols;
            var (lo, hi) = range(theta);
            for (int j = 0; j <= rows; j++)
            {
                float y = lo + (hi - lo) * j / rows;
                float o = offset(y, theta);
                var p = DollBody.TorsoPoint(y, theta, o, bridge, out var n);
                var body = DollBody.TorsoPoint(y, theta, 0);
                s[i, j] = new(p, uv(y, theta), ShoulderFill.Weigh(p, o, weight?.Invoke(y, theta, p) ?? DollBody.TorsoWeight(y, body.X)), inside ? -n : n);
            }
        }
        b.Grid(s, closedU: true, flip: !inside);
    }

    /// <summary>A stretch of a limb from s0 to s1 (s1 further down the chain), pushed out by offset(s, theta).</summary>
    public static void Limb(MeshBuilder b, Limb limb, float s0, float s1, int cols, int rows,
        Func<float, float, float> offset, Func<float, float, Vector2> uv, float scale = 1, bool inside = false)
    {
        var s = new Sample[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
        {
            float theta = -MathF.PI + MathF.Tau * i / cols;
            for (int j = 0; j <= rows; j++)
            {
                float t = s0 + (s1 - s0) * j / rows, o = offset(t, theta);
                var p = limb.Point(t, theta, o, scale, out var n);
                s[i, j] = new(p, uv(t, theta), limb.WeightAt(t, p, o), inside ? -n : n);
            }
        }
        b.Grid(s, closedU: true, flip: inside);
    }

    /// <summary>The head surface over a longitude-latitude window, pushed out by offset.</summary>
    public static void Head(MeshBuilder b, int cols, int rows, float theta0, float theta1, float phi0, float phi1,
        Func<float, float, float> offset, Func<float, float, Vector2> uv, Func<float, float, BoneWeight>? weight = null)
    {
        var s = new Sample[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
        {
            float theta = theta0 + (theta1 - theta0) * i / cols;
            for (int j = 0; j <= rows; j++)
            {
                float phi = phi0 + (phi1 - phi0) * j / rows;
                s[i, j] = new(DollBody.HeadPoint(theta, phi, offset(theta, phi)), uv(theta, phi),
                    weight?.Invoke(theta, phi) ?? Weights.One(DollSkeleton.Head));
            }
        }
        bool closed = theta1 - theta0 >= MathF.Tau - 1e-4f;
        b.Grid(s, closed, flip: true);
    }

    /// <summary>A foot (or a shoe around it) from the heel f0 to the toe f1.</summary>
    public static void Foot(MeshBuilder b, bool left, float f0, float f1, int cols, int rows,
        Func<float, float, float> offset, Func<float, float, Vector2> uv, float widthScale = 1)
    {
        int bone = left ? DollSkeleton.FootL : DollSkeleton.FootR;
        var s = new Sample[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
        {
            float theta = -MathF.PI + MathF.Tau * i / cols;
            for (int j = 0; j <= rows; j++)
            {
                float f = f0 + (f1 - f0) * j / rows;
                s[i, j] = new(DollBody.FootPoint(left, f, theta, offset(f, theta), widthScale), uv(f, theta), Weights.One(bone));
            }
        }
        b.Grid(s, closedU: true);
    }

    /// <summary>Closes a ring of the last grid with a fan to its centre.</summary>
    public static void Cap(MeshBuilder b, Vector3 centre, Vector3[] ring, Vector2 uv, BoneWeight w, Vector3 normal, bool reverse)
    {
        int c = b.Add(centre, normal, uv, w);
        var idx = ring.Select(p => b.Add(p, normal, uv, w)).ToArray();
        for (int i = 0; i + 1 < idx.Length; i++)
            if (reverse) b.Triangle(c, idx[i + 1], idx[i]);
            else b.Triangle(c, idx[i], idx[i + 1]);
    }
}
