namespace Game;

/// <summary>Where a menu puts its item selector on the freshly built list.</summary>
public readonly record struct SelectorSpot(SelectorSpotKind Kind, string Name = "")
{
    public static readonly SelectorSpot FirstRow = new(SelectorSpotKind.FirstRow);
    public static readonly SelectorSpot Parked = new(SelectorSpotKind.Parked);
    public static readonly SelectorSpot OutOfSight = new(SelectorSpotKind.OutOfSight);

    /// <summary>On the thumbnail of that name.</summary>
    public static SelectorSpot On(string name) => new(SelectorSpotKind.Named, name);
}
