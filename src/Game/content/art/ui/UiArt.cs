/*
 * Lists the interface textures as names with painting delegates, first the icons from the Icons
 * table, then the shapes from UiShapes. Pieces is an iterator, so entries appear as the caller
 * walks it, and no pixels are computed until an entry's delegate runs.
 */
using Engine;

namespace Game;

/// <summary>
/// The interface textures by name: icons ("UI/Icon…", "UI/Category/…", "UI/Coin"), button faces,
/// panels, bars, the selector ring, the sparkle particle, the locked-thumbnail glitter and the press glow.
/// </summary>
public static class UiArt
{
    public static IEnumerable<ArtPiece> Pieces()
    {
        // The loop variable is new on each pass, so each delegate keeps its own icon even when it
        // runs after the loop.
        foreach (var icon in Icons.All)
            yield return new(icon.Name, () => IconPainter.Paint(icon));
        yield return new("UI/ButtonPink", () => UiShapes.ButtonFace(256, 96, UiPalette.Pink));
        yield return new("UI/ButtonLilac", () => UiShapes.ButtonFace(256, 96, UiPalette.Lilac));
        yield return new("UI/ButtonGold", () => UiShapes.ButtonFace(256, 96, UiPalette.Gold));
        yield return new("UI/ButtonCream", () => UiShapes.ButtonFace(256, 96, UiPalette.Cream));
        // Equal sides turn the same face into a circle. At 256 × 96 it is a pill with a corner
        // radius of 48 - 7.68 = 40.32.
        yield return new("UI/RoundButtonPink", () => UiShapes.ButtonFace(128, 128, UiPalette.Pink));
        yield return new("UI/RoundButtonLilac", () => UiShapes.ButtonFace(128, 128, UiPalette.Lilac));
        yield return new("UI/RoundButtonCream", () => UiShapes.ButtonFace(128, 128, UiPalette.Cream));
        yield return new("UI/RoundButtonGold", () => UiShapes.ButtonFace(128, 128, UiPalette.Gold));
        yield return new("UI/Panel", () => UiShapes.Panel(512, 512, UiPalette.Cream, UiPalette.Pink));
        yield return new("UI/PanelLilac", () => UiShapes.Panel(512, 512, Ink.Hex("#f4efff"), UiPalette.Lilac));
        yield return new("UI/PanelWide", () => UiShapes.Panel(512, 256, UiPalette.Cream, UiPalette.Pink));
        yield return new("UI/BarBottom", () => UiShapes.Bar(512, 128, UiPalette.PinkLight, UiPalette.Pink, vertical: false));
        // With vertical set, the gradient runs across the width, from lilac on the left to light
        // pink and the bright edge on the right.
        yield return new("UI/BarSide", () => UiShapes.Bar(128, 512, UiPalette.PinkLight, UiPalette.Lilac, vertical: true));
        yield return new("UI/SelectorRing", () => UiShapes.SelectorRing(128));
        yield return new("UI/Sparkle", () => UiShapes.SparkleParticle(64));
        yield return new("UI/Glitter", () => UiShapes.Glitter(128));
        yield return new("UI/PressGlow", () => UiShapes.PressGlow(128));
    }
}
