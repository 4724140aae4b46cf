using Engine;

namespace Game;

/// <summary>The receiver of the buy animation's closing event; it only leaves a line in the log.</summary>
public sealed class FinishBuyAnim : Behaviour
{
    [Message]
    public void FinishAnim() => Debug.Log("UPAO U PRVO");
}
