namespace Game;

/// <summary>The on-screen keyboard as the frame step sees it: finished one way or another, and its text.</summary>
public interface IScreenKeyboard
{
    bool done { get; }
    bool wasCanceled { get; }
    bool active { get; }
    string text { get; }
}
