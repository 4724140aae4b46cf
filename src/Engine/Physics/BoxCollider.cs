using System.Numerics;

namespace Engine;

/// <summary>A box, in its object's local frame, that rays can hit.</summary>
public sealed class BoxCollider : Component
{
    public bool enabled { get; set; } = true;
    public Vector3 size { get; set; } = Vector3.One;
    public Vector3 center { get; set; }

    /// <summary>The world-space box around the collider's eight corners.</summary>
    public Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var half = Vector3.Abs(size) / 2;
            var lo = new Vector3(float.PositiveInfinity);
            var hi = new Vector3(float.NegativeInfinity);
            for (int i = 0; i < 8; i++)
            {
                var corner = center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var w = Vector3.Transform(corner, m);
                lo = Vector3.Min(lo, w);
                hi = Vector3.Max(hi, w);
            }
            return new Bounds((lo + hi) / 2, hi - lo);
        }
    }

    /// <summary>
    /// Where the ray enters the box, if it does within <paramref name="maxDistance"/>. The ray is
    /// carried into the local frame; its parameter there is still the world distance, because the
    /// local direction is the linear image of the unit world direction. A ray that starts inside
    /// the box does not hit it.
    /// </summary>
    internal bool Intersect(in Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toWorld = transform.localToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        var o = Vector3.Transform(ray.origin, toLocal);
        var d = Vector3.TransformNormal(ray.direction, toLocal);
        var half = Vector3.Abs(size) / 2;
        var lo = center - half;
        var hi = center + half;

        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], la = lo[axis], ha = hi[axis];
            if (MathF.Abs(da) < 1e-20f)
            {
                if (oa < la || oa > ha) return false;
                continue;
            }
            float t1 = (la - oa) / da, t2 = (ha - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; enterAxis = axis; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        if (enterAxis < 0 || enter < 0 || enter > maxDistance) return false;

        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = d[enterAxis] > 0 ? -1 : 1;
        // Normals go to the world by the inverse transpose, which keeps them outward under mirroring.
        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        hit = new RaycastHit(this, ray.GetPoint(enter), enter, normal);
        return true;
    }
}
