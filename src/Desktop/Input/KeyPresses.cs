using Raylib_cs;

namespace Desktop;

/// <summary>
/// The keys pressed since the last frame, however briefly. A key pressed and let go between two
/// frames leaves nothing held to read, so a quick tap of Escape or Enter would be lost; the window
/// keeps every press in a queue, which is taken here once a frame.
/// </summary>
public static class KeyPresses
{
    static readonly HashSet<KeyboardKey> pressed = new();

    /// <summary>Takes this frame's presses from the window; once a frame, before any key is read.</summary>
    public static void ReadFrame()
    {
        pressed.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) pressed.Add((KeyboardKey)key);
    }

    /// <summary>Whether <paramref name="key"/> went down this frame: every press the window saw is in the queue.</summary>
    public static bool Pressed(KeyboardKey key) => pressed.Contains(key);

    /// <summary>Whether <paramref name="key"/> is held, or was pressed this frame and already let go.</summary>
    public static bool Down(KeyboardKey key) => pressed.Contains(key) || Raylib.IsKeyDown(key);
}
