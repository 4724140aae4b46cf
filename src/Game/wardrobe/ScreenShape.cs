namespace Game;

/// <summary>The window shapes the wardrobe lays itself out for.</summary>
public static class ScreenShape
{
    /// <summary>
    /// The widest view, width over height, that the menus are laid out for. The menu camera sees 24
    /// units from bottom to top and the screens (wardrobe, studio, shops) stand 15 units apart, so a
    /// view wider than 15 / 24 (10:16) shows the edge of the screen next to it. A wider window shows
    /// a view of this shape in its middle.
    /// </summary>
    public const float WidestAspect = 15f / 24f;
}
