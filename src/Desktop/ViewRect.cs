using System.Numerics;

namespace Desktop;

/// <summary>
/// Where the game's view lies in the window, in pixels from the window's top left: the whole
/// window for shapes the game lays out itself, else a band of the widest shape it supports,
/// centred, with the window's sides left over.
/// </summary>
public readonly record struct ViewRect(int X, int Y, int Width, int Height)
{
    public static ViewRect Fit(int windowWidth, int windowHeight, float widestAspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width = Math.Clamp((int)MathF.Round(windowHeight * widestAspect), 1, windowWidth);
        return new ViewRect((windowWidth - width) / 2, 0, width, windowHeight);
    }

    /// <summary>Whether a point in the view's own pixels (origin at its corner) lies inside it.</summary>
    public bool Holds(Vector2 p) => p.X >= 0 && p.X < Width && p.Y >= 0 && p.Y < Height;

    /// <summary>The nearest point inside the view.</summary>
    public Vector2 Clamp(Vector2 p) => new(Math.Clamp(p.X, 0, Width - 1), Math.Clamp(p.Y, 0, Height - 1));
}
