using System.Numerics;

namespace Game;

/// <summary>
/// Where the features lie on the head texture, in the head's own angles (longitude theta, latitude
/// phi, radians) so shapes keep their proportions. Both the head skins and the make-ups paint from here.
/// </summary>
public static class Face
{
    /// <summary>Head texture size: twice as wide as high, which keeps the latitude-longitude map undistorted.</summary>
    public const int Width = 1024, Height = 512;

    public static Vector2 Angles(float u, float v) => new((u - 0.5f) * MathF.Tau, (v - 0.5f) * MathF.PI);

    public static Vector2 Angles(Vector2 uv) => Angles(uv.X, uv.Y);

    /// <summary>A point in the eye's almond frame: x -1..1 corner to corner, and the almond's outline at radius 1.</summary>
    public static (float x, float y, float radius) Eye(Vector2 a, bool left)
    {
        float sign = left ? 1 : -1;
        float x = (a.X - sign * HeadUv.EyeTheta) / HeadUv.EyeHalfTheta * sign;
        float y = (a.Y - HeadUv.EyePhi - HeadUv.EyeTilt * x) / HeadUv.EyeHalfPhi;
        float lid = y > 0 ? 1f : 0.8f;
        float squeeze = MathF.Pow(MathF.Max(0.05f, 1 - x * x * 0.55f), 0.8f);
        float ry = y / (lid * squeeze);
        return (x, y, MathF.Sqrt(x * x + ry * ry));
    }

    /// <summary>The nearer eye of a point: left when it is on the doll's left (+theta).</summary>
    public static (float x, float y, float radius) NearerEye(Vector2 a) => Eye(a, a.X > 0);

    /// <summary>The lips' coverage and where a point sits on them (-1 bottom of the lower lip, 1 top of the upper).</summary>
    public static (float cover, float height) Lips(Vector2 a, float pixel, float fullness = 1f)
    {
        var c = Angles(HeadUv.MouthCentre);
        float halfWidth = HeadUv.MouthHalfWidth * MathF.Tau;
        float x = (a.X - c.X) / halfWidth, y = (a.Y - c.Y) / halfWidth;
        float ax = MathF.Abs(x);
        if (ax > 1.1f) return (0, 0);
        // The upper lip rises to a cupid's bow; the lower is a fuller curve.
        float top = (0.32f * (1 - ax * ax) + 0.07f * MathF.Exp(-MathF.Pow((ax - 0.25f) / 0.12f, 2)) - 0.05f * MathF.Exp(-ax * ax / 0.01f)) * fullness;
        float bottom = -0.42f * (1 - MathF.Pow(ax, 1.6f)) * fullness;
        float d = MathF.Max(y - top, bottom - y);
        d = MathF.Max(d, ax - 1);
        float cover = Shape.Fill(d * halfWidth, pixel);
        float height = y >= 0 ? y / MathF.Max(top, 1e-3f) : -y / MathF.Min(bottom, -1e-3f);
        return (cover, Math.Clamp(height, -1f, 1f));
    }

    /// <summary>Distance (radians) to the brow stroke over the nearer eye, and how far along it a point is (0 inner, 1 outer).</summary>
    public static (float distance, float along) Brow(Vector2 a)
    {
        bool left = a.X > 0;
        var c = Angles(HeadUv.BrowCentre(left));
        float x = (a.X - c.X) * (left ? 1 : -1), y = a.Y - c.Y;
        float t = Math.Clamp((x + 0.16f) / 0.32f, 0f, 1f);
        float xc = -0.16f + t * 0.32f;
        float arch = 0.035f * MathF.Sin(t * MathF.PI * 0.9f + 0.15f) - 0.01f;
        return (MathF.Sqrt((x - xc) * (x - xc) + (y - arch) * (y - arch)), t);
    }

    /// <summary>Distance (radians) to the nearer cheek's centre.</summary>
    public static float Cheek(Vector2 a) => Vector2.Distance(a, Angles(HeadUv.CheekCentre(a.X > 0)));

    public static float Pixel => MathF.Tau / Width;

    /// <summary>Whether a point is on the front of the face, where every feature lies; painters skip the rest.</summary>
    public static bool OnFace(Vector2 a) => MathF.Abs(a.X) < 0.95f && a.Y > -1.0f && a.Y < 0.5f;
}
