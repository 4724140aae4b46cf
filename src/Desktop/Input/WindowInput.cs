using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>Reads the window's mouse, touch points and keys once a frame and hands them to the engine.</summary>
public sealed class WindowInput
{
    readonly TouchEmulation touches = new();
    readonly SideBands sides = new();
    readonly List<(int, Vector2)> points = new();

    /// <summary>Feeds what is held now, in the pixels of the game's <paramref name="view"/> with its origin at the bottom left.</summary>
    public void Feed(RawInput input, ViewRect view)
    {
        // Window coordinates are in screen units; the picture may have more pixels on a high-density display.
        float sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        Vector2 ToView(Vector2 p) => new(p.X * sx - view.X, view.Height - (p.Y * sy - view.Y));

        points.Clear();
        int count = Raylib.GetTouchPointCount();
        // A mouse press shows up as one touch point on some platforms: only two or more are a touch screen for sure.
        if (count >= 2)
            for (int i = 0; i < count; i++) points.Add((Raylib.GetTouchPointId(i), ToView(Raylib.GetTouchPosition(i))));

        touches.Feed(sides.Filter(new DeviceReading(
            ToView(Raylib.GetMousePosition()),
            MousePresses.Down(MouseButton.Left),
            MousePresses.Down(MouseButton.Right),
            MousePresses.Down(MouseButton.Middle),
            Raylib.GetMouseWheelMove(),
            points), view), input);

        foreach (var (key, code) in KeyMap.Keys)
            input.SetKey(code, KeyPresses.Down(key));
    }
}
