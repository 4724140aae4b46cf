/*
 * Turns text such as 1280x720 into a size in whole pixels, or null when it is malformed or out of
 * range, and writes a size back in the same form.
 */
using System.Globalization;

namespace Engine;

/// <summary>A window size in pixels, written WIDTHxHEIGHT on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Min = 64, Max = 8192;

    public static WindowSize? Parse(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so signs, spaces and separators fail; 64x8192
        // passes, while 63x100 (too small) and 100x200x300 (three parts) give null.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= Min and <= Max && h is >= Min and <= Max)
            return new WindowSize(w, h);
        return null;
    }

    public override string ToString() => $"{Width}x{Height}";
}
