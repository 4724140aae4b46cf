using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// The on-screen keyboard as the window plays it: the open text panel takes the window's typing
/// and is drawn over the bottom of the game's view.
/// </summary>
public static class WindowKeyboard
{
    /// <summary>Hands this frame's typing to the open panel; runs once a frame before the game's input is read.</summary>
    public static void ReadFrame(OnScreenKeyboard keyboard)
    {
        if (keyboard.Open is { } panel)
        {
            var typed = new System.Text.StringBuilder();
            for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) typed.Append(char.ConvertFromUtf32(c));
            panel.Type(typed.ToString());
            if (KeyPresses.Pressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) panel.Key(KeyCode.Backspace);
            bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            if (KeyPresses.Pressed(KeyboardKey.Enter)) panel.Key(KeyCode.Return, shift);
            else if (KeyPresses.Pressed(KeyboardKey.Escape)) panel.Key(KeyCode.Escape);
        }
        keyboard.KeysHeld(KeyMap.Keys.Any(k => KeyPresses.Down(k.key)));
    }

    /// <summary>Draws the open panel over the bottom of a view <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static void DrawOverlay(OnScreenKeyboard keyboard, int width, int height)
    {
        if (keyboard.Open is not { } open) return;
        int size = Math.Max(16, width / 28), margin = size;
        int panelHeight = Math.Max(height / 3, size * 8);
        int top = height - panelHeight;
        Raylib.DrawRectangle(0, top, width, panelHeight, new Raylib_cs.Color(40, 16, 52, 235));
        Raylib.DrawRectangleRounded(new Rectangle(margin / 2, top + margin / 2, width - margin, panelHeight - size * 3), 0.12f, 8, new Raylib_cs.Color(255, 246, 250, 255));
        bool empty = open.text.Length == 0;
        var shown = empty ? open.placeholder : open.text + "_";
        var colour = empty ? new Raylib_cs.Color(160, 130, 170, 255) : new Raylib_cs.Color(61, 23, 77, 255);
        int y = top + margin;
        foreach (var line in TextWrap.Lines(shown, width - margin * 2, text => OverlayFont.Measure(text, size)))
        {
            OverlayFont.Draw(line, margin, y, size, colour);
            y += size + size / 3;
        }
        const string hint = "Enter: done    Shift+Enter: new line    Esc: cancel";
        int hintSize = Math.Max(12, size * 2 / 3);
        OverlayFont.Draw(hint, (width - OverlayFont.Measure(hint, hintSize)) / 2, height - size * 2, hintSize, new Raylib_cs.Color(255, 220, 235, 255));
    }
}
