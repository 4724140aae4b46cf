using Engine;

namespace Game;

/// <summary>
/// The buy button's labels: "BUY" is its child 0, which the game hides when the item shown is
/// owned; then child 1, "OWNED", takes its place, so the greyed button never shows blank.
/// </summary>
public sealed class BuyButtonLabel : Behaviour
{
    protected override void LateUpdate()
    {
        var labels = transform;
        labels.GetChild(1).gameObject.SetActive(!labels.GetChild(0).gameObject.activeSelf);
    }
}
