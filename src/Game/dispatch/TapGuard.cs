namespace Game;

/// <summary>
/// What a matching button-chain row still asks of the release before its handler acts. A row that
/// matches ends the chain even when its guard then keeps the handler from acting.
/// </summary>
public enum TapGuard
{
    /// <summary>The handler acts on the release wherever the pointer went up, or checks the release itself.</summary>
    AnyRelease,
    /// <summary>Press and release were on the same object.</summary>
    SameObject,
    /// <summary>The object picked once more at the release is the pressed one.</summary>
    FreshPick,
    /// <summary>Under 0.6 s and under 10 pixels in x and in y: the collection cards sit on a scrolling shop.</summary>
    StillTap,
}
