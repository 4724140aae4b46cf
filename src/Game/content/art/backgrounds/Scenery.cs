using System.Numerics;

namespace Game;

/// <summary>Pieces the photo backdrops are painted from: skies, light, blur, vignette and film grain.</summary>
public static class Scenery
{
    /// <summary>A vertical gradient through colour stops at heights 0..1.</summary>
    public static Vector4 Gradient(float t, params ReadOnlySpan<(float at, Vector4 colour)> stops)
    {
        if (t <= stops[0].at) return stops[0].colour;
        for (int i = 1; i < stops.Length; i++)
            if (t <= stops[i].at)
                return Ink.Mix(stops[i - 1].colour, stops[i].colour, Shape.Smooth(stops[i - 1].at, stops[i].at, t));
        return stops[^1].colour;
    }

    /// <summary>Out-of-focus lights: soft discs with a brighter rim, as a lens renders them.</summary>
    public static Vector4 Bokeh(float u, float v, int cells, int seed, Vector4[] tints, float strength, int pixels)
    {
        return Scatter.At(u, v, cells, seed, 1f, 0, m =>
        {
            if (m.R3 < 0.45f) return Vector4.Zero;
            float radius = 0.18f + m.R2 * 0.3f;
            float d = m.P.Length() / radius;
            if (d > 1.05f) return Vector4.Zero;
            float disc = Shape.Smooth(1.02f, 0.9f, d);
            float rim = Shape.Smooth(0.7f, 0.97f, d) * disc;
            var tint = tints[(int)(m.R1 * tints.Length) % tints.Length];
            return Ink.WithAlpha(Ink.Lighten(tint, 0.3f), (disc * 0.35f + rim * 0.25f) * strength * (0.5f + m.R2));
        }, pixels, reach: 0.5f);
    }

    /// <summary>A soft glow of light centred on a point.</summary>
    public static float Glow(Vector2 p, Vector2 centre, float radius) => MathF.Exp(-Vector2.DistanceSquared(p, centre) / (radius * radius));

    public static Vector4 Vignette(Vector4 c, float u, float v, float strength)
    {
        float dx = u - 0.5f, dy = v - 0.5f;
        float k = 1 - strength * Shape.Smooth(0.25f, 0.75f, MathF.Sqrt(dx * dx + dy * dy));
        return Ink.Shade(c, k);
    }

    /// <summary>Fine grain, so large gradients do not band.</summary>
    public static Vector4 Grain(Vector4 c, float u, float v, int seed)
    {
        float n = (Noise.Random((int)(u * 4096), (int)(v * 4096), seed) - 0.5f) * 0.025f;
        return new Vector4(c.X + n, c.Y + n, c.Z + n, c.W);
    }
}
