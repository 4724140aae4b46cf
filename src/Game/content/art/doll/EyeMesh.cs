using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// An eye: a gently domed almond sitting in the hollow the head leaves for it, placed by the head's
/// texture layout. Its own uv spans the whole eye texture, iris in the middle.
/// </summary>
static class EyeMesh
{
    public const string Right = "okoD", Left = "okoL";

    public static Mesh Build(bool left)
    {
        const int rings = 8, segments = 28;
        float sign = left ? 1 : -1;
        float centreTheta = sign * HeadUv.EyeTheta;
        var s = new Sample[segments + 1, rings + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            for (int j = 0; j <= rings; j++)
            {
                float r = j / (float)rings;
                float ex = r * MathF.Cos(a), ey = r * MathF.Sin(a);
                // An almond: pointed corners, the upper lid fuller than the lower.
                float lid = ey > 0 ? 1f : 0.8f;
                float squeeze = MathF.Pow(1 - ex * ex * 0.55f, 0.8f);
                float theta = centreTheta + ex * HeadUv.EyeHalfTheta;
                float phi = HeadUv.EyePhi + ey * HeadUv.EyeHalfPhi * lid * squeeze + HeadUv.EyeTilt * ex * sign;
                float dome = 0.012f + 0.05f * (1 - r * r);
                var p = DollBody.HeadPoint(theta, phi, dome);
                // The eye texture reads as seen from the front, the same way for both eyes.
                var uv = new Vector2(0.5f + 0.5f * ex, 0.5f + 0.5f * ey * lid * squeeze);
                s[i, j] = new(p, uv, Weights.One(DollSkeleton.Head));
            }
        }
        var b = new MeshBuilder();
        // Angles turn from +x to +y as seen from the front and rings grow outwards, so du x dv faces the viewer.
        b.Grid(s, closedU: true);
        return b.ToMesh(left ? Left : Right);
    }
}
