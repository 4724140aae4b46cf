using System.Globalization;

namespace Engine;

/// <summary>The colour text "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})" that travels inside object names.</summary>
public static class ColorText
{
    public static string Format(Color c) => string.Format(CultureInfo.InvariantCulture,
        "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", c.r, c.g, c.b, c.a);

    /// <summary>Reads colour text back; null when it is not four comma-separated numbers inside "RGBA(" and ")".</summary>
    public static Color? Parse(string text)
    {
        if (!text.StartsWith("RGBA(", StringComparison.Ordinal) || !text.EndsWith(')')) return null;
        return ParseComponents(text[5..^1]);
    }

    /// <summary>Reads "r, g, b, a" (the inside of the colour text); null unless there are exactly four numbers.</summary>
    public static Color? ParseComponents(string inner)
    {
        var parts = inner.Split(',');
        if (parts.Length != 4) return null;
        var v = new float[4];
        for (int i = 0; i < 4; i++)
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v[i])) return null;
        return new Color(v[0], v[1], v[2], v[3]);
    }
}
