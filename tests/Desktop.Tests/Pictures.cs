using System.Numerics;
using Engine;

namespace Desktop.Tests;

/// <summary>What to expect where in a frame of the demo scene, worked out headless from the same scene.</summary>
public static class Pictures
{
    /// <summary>The screen point (pixels, origin bottom left) of each named object's position.</summary>
    public static Vector2 ScreenPoint(string name, int width, int height)
    {
        using var rt = new Runtime { ScreenWidth = width, ScreenHeight = height };
        DemoScene.Build();
        var p = Camera.main!.WorldToScreenPoint(GameObject.Find(name)!.transform.position);
        return new Vector2(p.X, p.Y);
    }

    public static Color At(Texture2D picture, Vector2 p) => picture.GetPixel((int)p.X, (int)p.Y);

    /// <summary>Whether two colours agree to within <paramref name="tolerance"/> in each of r, g, b (0..255 steps).</summary>
    public static bool Near(Color a, Color b, int tolerance = 6) =>
        MathF.Abs(a.r - b.r) * 255 <= tolerance && MathF.Abs(a.g - b.g) * 255 <= tolerance && MathF.Abs(a.b - b.b) * 255 <= tolerance;

    /// <summary>How many pixels differ from the background colour.</summary>
    public static int Drawn(Texture2D picture, Color background) =>
        picture.GetPixels().Count(c => !Near(c, background, 2));

    public static string Text(Color c) => $"({c.r * 255:F0}, {c.g * 255:F0}, {c.b * 255:F0})";
}
