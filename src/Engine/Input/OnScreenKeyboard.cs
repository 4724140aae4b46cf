namespace Engine;

/// <summary>
/// The host's on-screen keyboard: at most one <see cref="TextPanel"/> open at a time, which owns
/// the keys while it is open. Keys still held when it closes stay its own until they are let go,
/// so the Escape that closes it never reaches the game as the back key.
/// </summary>
public sealed class OnScreenKeyboard
{
    bool keysHeldOver;

    /// <summary>The open edit, or null.</summary>
    public TextPanel? Open { get; private set; }

    /// <summary>Whether the game's keys are to be withheld this frame.</summary>
    public bool OwnsKeys => Open is not null || keysHeldOver;

    /// <summary>Opens a panel on <paramref name="text"/>; one still open counts as cancelled.</summary>
    public TextPanel Show(string text, string placeholder)
    {
        Open?.Close(canceled: true);
        Open = new TextPanel(text, placeholder, Closed);
        return Open;
    }

    /// <summary>Once no panel is open, the keys are the game's again as soon as none is held.</summary>
    public void KeysHeld(bool anyKeyHeld)
    {
        if (Open is null) keysHeldOver &= anyKeyHeld;
    }

    void Closed(TextPanel panel)
    {
        if (!ReferenceEquals(panel, Open)) return;
        Open = null;
        keysHeldOver = true;
    }
}
