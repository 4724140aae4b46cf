using System.Text;

namespace Engine;

/// <summary>
/// One edit on the in-window keyboard: the text typed so far and how the edit ended. Enter
/// finishes, Shift+Enter starts a new line, Escape cancels and gives back the text the panel was
/// opened with, Backspace takes the last character back; printable keys type themselves. The window's keys and a script's lines both come here.
/// </summary>
public sealed class TextPanel : IScreenKeyboard
{
    public const int MaxLength = 500;
    readonly string opened;
    readonly StringBuilder typed;
    readonly Action<TextPanel> closed;

    internal TextPanel(string text, string placeholder, Action<TextPanel> closed)
    {
        opened = text;
        typed = new StringBuilder(text);
        this.closed = closed;
        this.placeholder = placeholder;
    }

    public string placeholder { get; }
    public bool done { get; private set; }
    public bool wasCanceled { get; private set; }
    public bool active { get; private set; } = true;
    public string text => typed.ToString();

    /// <summary>Types characters; control characters other than a line break are left out.</summary>
    public void Type(string characters)
    {
        if (!active) return;
        foreach (var c in characters)
            if ((c >= ' ' || c == '\n') && typed.Length < MaxLength) typed.Append(c);
    }

    /// <summary>A key pressed while the panel is open.</summary>
    public void Key(int code, bool shift = false)
    {
        if (!active) return;
        switch (code)
        {
            case KeyCode.Return when shift: Type("\n"); break;
            case KeyCode.Return: Close(canceled: false); break;
            case KeyCode.Escape: Close(canceled: true); break;
            case KeyCode.Backspace:
                if (typed.Length > 0) typed.Remove(typed.Length - 1, 1);
                break;
            case >= ' ' and < 127: Type(((char)code).ToString()); break;
        }
    }

    internal void Close(bool canceled)
    {
        if (!active) return;
        if (canceled) typed.Clear().Append(opened);
        done = !canceled;
        wasCanceled = canceled;
        active = false;
        closed(this);
    }
}
