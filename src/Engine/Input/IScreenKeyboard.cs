namespace Engine;

/// <summary>The on-screen keyboard as the game sees it: finished one way or another, and its text.</summary>
public interface IScreenKeyboard
{
    bool done { get; }
    bool wasCanceled { get; }
    bool active { get; }
    string text { get; }
}
