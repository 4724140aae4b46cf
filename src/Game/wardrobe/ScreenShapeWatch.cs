using Engine;

namespace Game;

/// <summary>Lays the wardrobe out again on the frame its view changes size, as when the window is resized.</summary>
public sealed class ScreenShapeWatch : Behaviour
{
    (int width, int height) size;

    protected override void Start() => size = (Screen.width, Screen.height);

    protected override void Update()
    {
        var now = (Screen.width, Screen.height);
        if (now == size) return;
        size = now;
        GetComponent<Scrolling>()!.RelayOut();
    }
}
