using System.Globalization;

namespace Engine;

/// <summary>Number texts and rounding as the game writes them into names, keys and labels.</summary>
public static class Numbers
{
    /// <summary>A float in the invariant culture with at most seven significant digits (0.96f * 255 gives "244.8").</summary>
    public static string FloatText(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string IntText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rounds to the nearest whole number, a half going to the even neighbour (750.5 gives 750).</summary>
    public static float RoundHalfEven(float value) => MathF.Round(value, MidpointRounding.ToEven);

    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
