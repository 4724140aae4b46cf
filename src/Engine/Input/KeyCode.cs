namespace Engine;

/// <summary>Key codes the game and the host share; letters and digits are their ASCII codes.</summary>
public static class KeyCode
{
    public const int Backspace = 8;
    public const int Tab = 9;
    public const int Return = 13;
    public const int Escape = 27;
    public const int Space = 32;
    public const int Delete = 127;
    public const int LeftArrow = 276;
    public const int RightArrow = 275;
}
