using Engine;

namespace Game;

/// <summary>
/// Lays the wardrobe out again on the frame its view changes size, as when the window is resized,
/// and paints the category tiles for the new size.
/// </summary>
public sealed class ScreenShapeWatch : Behaviour
{
    (int width, int height) size;

    protected override void Start() => size = (Screen.width, Screen.height);

    protected override void Update()
    {
        var now = (Screen.width, Screen.height);
        if (now == size) return;
        size = now;
        var controller = GetComponent<Scrolling>()!;
        controller.RelayOut();
        CategoryAtlas.Fit(controller.button_HairAndMakeup.GetChild(0).GetComponent<Renderer>()!.sharedMaterial!);
    }
}
