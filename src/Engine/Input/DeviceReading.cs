using System.Numerics;

namespace Engine;

/// <summary>
/// The pointing devices as read once a frame, already in engine screen pixels (origin bottom
/// left). <see cref="Touches"/> are the touch screen's points by id; a mouse reports none.
/// </summary>
public readonly record struct DeviceReading(
    Vector2 Pointer,
    bool Left,
    bool Right,
    bool Middle,
    float Wheel,
    IReadOnlyList<(int id, Vector2 position)> Touches);
