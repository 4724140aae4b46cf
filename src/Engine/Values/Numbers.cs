using System.Globalization;

namespace Engine;

/// <summary>Number texts and rounding as the game writes them into names, keys and labels.</summary>
public static class Numbers
{
    /// <summary>A float in the invariant culture with at most seven significant digits (0.96f * 255 gives "244.8").</summary>
    public static string FloatText(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// The same seven significant digits written out in full, never with an exponent (1e11 gives
    /// "100000000000"): how a player reads a number.
    /// </summary>
    public static string PlainText(float value)
    {
        var digits = FloatText(value);
        if (!digits.Contains('E')) return digits;
        // Only numbers far from 1 have an exponent: the very small ones are at most 28 places after the point, the very large ones whole.
        return MathF.Abs(value) < 1f
            ? ((decimal)value).ToString("0.############################", CultureInfo.InvariantCulture)
            : System.Numerics.BigInteger.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
    }

    public static string IntText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rounds to the nearest whole number, a half going to the even neighbour (750.5 gives 750).</summary>
    public static float RoundHalfEven(float value) => MathF.Round(value, MidpointRounding.ToEven);

    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
