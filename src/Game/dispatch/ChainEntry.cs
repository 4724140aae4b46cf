namespace Game;

/// <summary>
/// One row of a tap chain: the name test, what the release must also satisfy, and the handler.
/// Rows whose handler comes with a later part of the game stand in their place with no handler,
/// so that the chain's order already holds: a name they match goes no further down the chain.
/// </summary>
/// <param name="When">An extra condition on the controller; when it fails the row counts as no match.</param>
public sealed record ChainEntry(NameTest Test, TapGuard Guard, Action<Scrolling>? Handler = null, Func<Scrolling, bool>? When = null)
{
    public bool Matches(Scrolling s, string name) => Test.Matches(name) && (When is null || When(s));
}
