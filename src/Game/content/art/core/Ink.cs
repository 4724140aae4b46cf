using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;

namespace Game;

/// <summary>Colour arithmetic for painters: hex colours, mixing, shading and alpha compositing.</summary>
public static class Ink
{
    static readonly ConcurrentDictionary<string, Vector4> parsed = new();

    /// <summary>"#rrggbb" or "#rrggbbaa". Painters name colours inline, per pixel, so each text is parsed once.</summary>
    public static Vector4 Hex(string hex) => parsed.GetOrAdd(hex, Parse);

    static Vector4 Parse(string hex)
    {
        var s = hex.TrimStart('#');
        float C(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Vector4(C(0), C(2), C(4), s.Length >= 8 ? C(6) : 1f);
    }

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    /// <summary>Scales the colour channels, keeping alpha.</summary>
    public static Vector4 Shade(Vector4 c, float k) => new(c.X * k, c.Y * k, c.Z * k, c.W);

    public static Vector4 WithAlpha(Vector4 c, float a) => new(c.X, c.Y, c.Z, a);

    /// <summary>Source over destination, straight alpha.</summary>
    public static Vector4 Over(Vector4 dst, Vector4 src)
    {
        float a = src.W + dst.W * (1 - src.W);
        if (a <= 1e-6f) return Vector4.Zero;
        var rgb = (new Vector3(src.X, src.Y, src.Z) * src.W + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1 - src.W)) / a;
        return new Vector4(rgb, a);
    }

    /// <summary>Paints <paramref name="src"/> over <paramref name="dst"/> with coverage <paramref name="t"/>.</summary>
    public static Vector4 Cover(Vector4 dst, Vector4 src, float t) => Over(dst, WithAlpha(src, src.W * Math.Clamp(t, 0f, 1f)));

    /// <summary>Screen blend toward white by <paramref name="t"/>: highlights without washing out colour.</summary>
    public static Vector4 Lighten(Vector4 c, float t) => new(1 - (1 - c.X) * (1 - t), 1 - (1 - c.Y) * (1 - t), 1 - (1 - c.Z) * (1 - t), c.W);
}
