namespace Desktop;

/// <summary>What the window shows until the game's own scenes are in.</summary>
public static class DemoScene
{
    public static void Build() { }
}
