/*
 * Ties each photo backdrop's resource name to its painter, held as a delegate so building the
 * table paints nothing; BackgroundArt turns the rows into art pieces.
 */
namespace Game;

/// <summary>The ten photo backdrops in the order the photo studio steps through them.</summary>
public static class Backgrounds
{
    /// <summary>
    /// The first row is also the wardrobe's picture, through BackgroundArt.WardrobePicture, so
    /// moving another row to the top changes that too.
    /// </summary>
    public static readonly Background[] All =
    {
        new("Bg00-1", "pink studio", Backdrops.PinkStudio),
        new("Bg1-1", "city street at dusk", Backdrops.CityStreet),
        new("Bg02", "rose garden", Backdrops.Garden),
        new("Bg2-1", "beach", Backdrops.Beach),
        new("Bg3-1", "runway", Backdrops.Runway),
        new("Bg03_", "loft", Backdrops.Loft),
        new("Bg04", "rooftop at sunset", Backdrops.Rooftop),
        new("Bg04_", "party", Backdrops.Party),
        new("Bg05", "flower wall", Backdrops.FlowerWall),
        new("Bg05__", "lilac photo studio", Backdrops.LilacStudio),
    };
}
