namespace Engine;

/// <summary>How the lines of a text line up with each other inside its box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
