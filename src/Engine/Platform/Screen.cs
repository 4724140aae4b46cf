namespace Engine;

/// <summary>The size of the drawn picture in pixels, set by the host window (or the headless default).</summary>
public static class Screen
{
    public static int width => Runtime.Current.ScreenWidth;
    public static int height => Runtime.Current.ScreenHeight;
    public static float dpi => 96f;
}
