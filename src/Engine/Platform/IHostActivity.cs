namespace Engine;

/// <summary>
/// The activity of the phone host the game was made for, reached by method name with text
/// arguments. Desktop hosts play it with stand-ins; a failure on the host side comes back as an exception.
/// </summary>
public interface IHostActivity
{
    void Call(string method, params string[] args);

    /// <summary>A text for the host's own message channel (an alert to show, "MoreGames"); a host without one lets it go.</summary>
    void Message(string text) { }
}

/// <summary>The headless host: remembers every call and does nothing else.</summary>
public sealed class HeadlessHostActivity : IHostActivity
{
    public List<(string method, string[] args)> Calls { get; } = new();
    public List<string> Messages { get; } = new();
    public void Call(string method, params string[] args) => Calls.Add((method, args));
    public void Message(string text) => Messages.Add(text);
}
