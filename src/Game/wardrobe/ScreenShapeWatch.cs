using Engine;

namespace Game;

/// <summary>Tells its scene, on the frame the view changes size (the window was resized), to fit itself to the new one.</summary>
public sealed class ScreenShapeWatch : Behaviour
{
    (int width, int height) size;

    /// <summary>What the scene does to follow the view.</summary>
    public Action? changed;

    protected override void Start() => size = (Screen.width, Screen.height);

    protected override void Update()
    {
        var now = (Screen.width, Screen.height);
        if (now == size) return;
        size = now;
        changed?.Invoke();
    }
}
