namespace Game;

public enum SelectorSpotKind
{
    /// <summary>On the thumbnail of the spot's name.</summary>
    Named,
    /// <summary>On the list's first row, which is the base item or the take-off entry.</summary>
    FirstRow,
    /// <summary>Left where it hangs, moved out of view: the worn item is hidden under another.</summary>
    Parked,
    /// <summary>Under the first row but out of view: nothing of the kind has been worn yet.</summary>
    OutOfSight,
}
