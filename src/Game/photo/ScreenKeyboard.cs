using Engine;

namespace Game;

/// <summary>
/// Opens the on-screen keyboard for the post description. Without a keyboard on the host the
/// keyboard counts as closed at once, so the panel is handed its text back on the next frame
/// instead of staying dimmed.
/// </summary>
public static class ScreenKeyboard
{
    public static IScreenKeyboard Open(string text, string placeholder) =>
        (IScreenKeyboard?)Runtime.Current.Keyboard?.Show(text, placeholder) ?? new Closed(text);

    sealed class Closed(string typed) : IScreenKeyboard
    {
        public bool done => false;
        public bool wasCanceled => true;
        public bool active => false;
        public string text => typed;
    }
}
