namespace Game;

/// <summary>
/// Opens the on-screen keyboard for the post description. A host that has one sets
/// <see cref="Host"/>; without one the keyboard counts as closed at once, so the panel is handed
/// its text back on the next frame instead of staying dimmed.
/// </summary>
public static class ScreenKeyboard
{
    /// <summary>Opens the host's keyboard with a start text and a placeholder.</summary>
    public static Func<string, string, IScreenKeyboard>? Host;

    public static IScreenKeyboard Open(string text, string placeholder) => Host?.Invoke(text, placeholder) ?? new Closed(text);

    sealed class Closed(string typed) : IScreenKeyboard
    {
        public bool done => false;
        public bool wasCanceled => true;
        public bool active => false;
        public string text => typed;
    }
}
