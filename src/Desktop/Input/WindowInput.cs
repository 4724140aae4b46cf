using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>Reads the window's mouse, touch points and keys once a frame and hands them to the engine.</summary>
public sealed class WindowInput
{
    readonly TouchEmulation touches = new();
    readonly List<(int, Vector2)> points = new();

    /// <summary>Feeds what is held now; <paramref name="pictureHeight"/> flips window y to the picture's bottom-left origin.</summary>
    public void Feed(RawInput input, int pictureWidth, int pictureHeight)
    {
        // Window coordinates are in screen units; the picture may have more pixels on a high-density display.
        float sx = pictureWidth / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = pictureHeight / (float)Math.Max(1, Raylib.GetScreenHeight());
        Vector2 ToPicture(Vector2 p) => new(p.X * sx, pictureHeight - p.Y * sy);

        points.Clear();
        int count = Raylib.GetTouchPointCount();
        // A mouse press shows up as one touch point on some platforms: only two or more are a touch screen for sure.
        if (count >= 2)
            for (int i = 0; i < count; i++) points.Add((Raylib.GetTouchPointId(i), ToPicture(Raylib.GetTouchPosition(i))));

        touches.Feed(new DeviceReading(
            ToPicture(Raylib.GetMousePosition()),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right),
            Raylib.IsMouseButtonDown(MouseButton.Middle),
            Raylib.GetMouseWheelMove(),
            points), input);

        foreach (var (key, code) in KeyMap.Keys)
            input.SetKey(code, Raylib.IsKeyDown(key));
    }
}
