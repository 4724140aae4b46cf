namespace Game;

/// <summary>The window shapes the wardrobe lays itself out for.</summary>
public static class ScreenShape
{
    /// <summary>
    /// The widest view, width over height, that the menus are laid out for. The menu camera sees 24
    /// units from bottom to top and the screens (wardrobe, studio, shops) stand 15 units apart; the
    /// studio's arrows reach a third of a unit past its sides. So a view wider than 14.4 / 24 (3:5)
    /// shows the edge of the screen next to it. A wider window shows a view of this shape in its middle.
    /// </summary>
    public const float WidestAspect = 14.4f / (2f * MenuHalfHeight);

    /// <summary>Half the height the menu camera sees, in world units: its orthographic size.</summary>
    public const float MenuHalfHeight = 12f;
}
