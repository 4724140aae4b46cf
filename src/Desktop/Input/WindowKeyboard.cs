using System.Text;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The phone's on-screen keyboard as the window plays it: a text panel over the bottom of the
/// window that owns the keyboard while it is open. Enter finishes, Shift+Enter starts a new line,
/// Escape cancels (and is not the game's back key). Keys held when it closes stay the panel's
/// until they are let go, so the closing Escape never reaches the game.
/// </summary>
public sealed class WindowKeyboard : Game.IScreenKeyboard
{
    const int MaxLength = 500;
    readonly StringBuilder typed;
    readonly string placeholder;
    static WindowKeyboard? open;
    static bool keysHeldOver;

    WindowKeyboard(string text, string placeholder)
    {
        typed = new StringBuilder(text);
        this.placeholder = placeholder;
    }

    public bool done { get; private set; }
    public bool wasCanceled { get; private set; }
    public bool active { get; private set; } = true;
    public string text => typed.ToString();

    /// <summary>Opens the panel; one that was still open counts as cancelled.</summary>
    public static Game.IScreenKeyboard Open(string text, string placeholder)
    {
        open?.Close(canceled: true);
        open = new WindowKeyboard(text, placeholder);
        return open;
    }

    /// <summary>Whether the game's keys are to be withheld this frame.</summary>
    public static bool OwnsKeys => open is not null || keysHeldOver;

    /// <summary>Takes this frame's typing; runs once a frame before the game's input is read.</summary>
    public static void ReadFrame()
    {
        if (open is null)
        {
            keysHeldOver &= KeyMap.Keys.Any(k => Raylib.IsKeyDown(k.key));
            return;
        }
        open.Type();
    }

    void Type()
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= ' ' && typed.Length < MaxLength) typed.Append(char.ConvertFromUtf32(c));
        if ((Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) && typed.Length > 0)
            typed.Remove(typed.Length - 1, 1);
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter))
        {
            if (shift) typed.Append('\n');
            else Close(canceled: false);
        }
        else if (Raylib.IsKeyPressed(KeyboardKey.Escape)) Close(canceled: true);
    }

    void Close(bool canceled)
    {
        done = !canceled;
        wasCanceled = canceled;
        active = false;
        open = null;
        keysHeldOver = true;
    }

    /// <summary>Draws the open panel over the bottom of the window.</summary>
    public static void DrawOverlay()
    {
        if (open is null) return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        int size = Math.Max(16, width / 28), margin = size;
        int panelHeight = Math.Max(height / 3, size * 8);
        int top = height - panelHeight;
        Raylib.DrawRectangle(0, top, width, panelHeight, new Raylib_cs.Color(40, 16, 52, 235));
        Raylib.DrawRectangleRounded(new Rectangle(margin / 2, top + margin / 2, width - margin, panelHeight - size * 3), 0.12f, 8, new Raylib_cs.Color(255, 246, 250, 255));
        var shown = open.typed.Length == 0 ? open.placeholder : open.text + "_";
        var colour = open.typed.Length == 0 ? new Raylib_cs.Color(160, 130, 170, 255) : new Raylib_cs.Color(61, 23, 77, 255);
        int y = top + margin;
        foreach (var line in Wrap(shown, size, width - margin * 2))
        {
            Raylib.DrawText(line, margin, y, size, colour);
            y += size + size / 3;
        }
        const string hint = "Enter: done    Shift+Enter: new line    Esc: cancel";
        int hintSize = Math.Max(12, size * 2 / 3);
        Raylib.DrawText(hint, (width - Raylib.MeasureText(hint, hintSize)) / 2, height - size * 2, hintSize, new Raylib_cs.Color(255, 220, 235, 255));
    }

    /// <summary>The text broken into lines that fit the panel, at its own line breaks and at spaces.</summary>
    static IEnumerable<string> Wrap(string text, int size, int width)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureText(longer, size) > width)
                {
                    yield return line;
                    line = word;
                }
                else line = longer;
            }
            yield return line;
        }
    }
}
