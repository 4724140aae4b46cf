using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The game's own typeface for what the window draws over the frame (the video's countdown, the
/// typing panel), loaded at the pixel size asked for so it stays crisp; loaded again only when a
/// larger size is asked for. Without the bundled font it falls back to the window library's own.
/// </summary>
static class OverlayFont
{
    // Latin-1 and Latin Extended-A: what a player types on a European keyboard.
    const int FirstCodepoint = 32, LastCodepoint = 0x17F;

    static readonly byte[]? trueType = Engine.Font.BundledTrueType();
    static Raylib_cs.Font face;
    static int loadedPixels;

    static Raylib_cs.Font Face(int pixels)
    {
        if (trueType is null) return Raylib.GetFontDefault();
        if (pixels <= loadedPixels) return face;
        if (loadedPixels > 0) Raylib.UnloadFont(face);
        var codepoints = Enumerable.Range(FirstCodepoint, LastCodepoint - FirstCodepoint + 1).ToArray();
        face = Raylib.LoadFontFromMemory(".ttf", trueType, pixels, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(face.Texture, TextureFilter.Bilinear);
        loadedPixels = pixels;
        return face;
    }

    /// <summary>How wide <paramref name="text"/> is at <paramref name="pixels"/> tall.</summary>
    public static float Measure(string text, int pixels) => Raylib.MeasureTextEx(Face(pixels), text, pixels, 0f).X;

    /// <summary>Draws <paramref name="text"/> with its top left at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void Draw(string text, float x, float y, int pixels, Raylib_cs.Color colour) =>
        Raylib.DrawTextEx(Face(pixels), text, new Vector2(MathF.Round(x), MathF.Round(y)), pixels, 0f, colour);
}
