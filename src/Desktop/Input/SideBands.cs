using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Keeps the game's input inside its view when the window is wider than the view: a press, pan or
/// wheel turn over the sides beside it does nothing, a drag that leaves the view goes on at its
/// edge, and touch points over the sides are not passed on.
/// </summary>
public sealed class SideBands
{
    bool leftHeld, rightHeld, leftFromSide, rightFromSide;

    /// <summary>The reading as the game should see it; <paramref name="reading"/> is in the view's pixels.</summary>
    public DeviceReading Filter(DeviceReading reading, ViewRect view)
    {
        bool inside = view.Holds(reading.Pointer);
        if (reading.Left && !leftHeld) leftFromSide = !inside;
        if (reading.Right && !rightHeld) rightFromSide = !inside;
        leftHeld = reading.Left;
        rightHeld = reading.Right;

        return reading with
        {
            Pointer = view.Clamp(reading.Pointer),
            Left = reading.Left && !leftFromSide,
            Right = reading.Right && !rightFromSide,
            Wheel = inside ? reading.Wheel : 0f,
            Touches = Inside(reading.Touches, view),
        };
    }

    // Most frames have no touch points, or all of them in the view: those pass as they are.
    static IReadOnlyList<(int id, Vector2 position)> Inside(IReadOnlyList<(int id, Vector2 position)> touches, ViewRect view)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (view.Holds(touches[i].position)) continue;
            var kept = new List<(int, Vector2)>();
            foreach (var t in touches)
                if (view.Holds(t.position)) kept.Add(t);
            return kept;
        }
        return touches;
    }
}
