namespace Game;

/// <summary>How a tap or drag test compares a tapped object's name with its words.</summary>
public enum NameMatch
{
    Equals,
    BeginsWith,
    Contains,
    /// <summary>The name contains every word of the test.</summary>
    ContainsAll,
}
