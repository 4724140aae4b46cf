using System.Numerics;

namespace Game;

/// <summary>Renders icons: a filled silhouette lit from above, details in a second colour, a plum outline and a soft shadow.</summary>
public static class IconPainter
{
    public const int Size = 128;

    public static ArtImage Paint(IconArt icon, int size = Size) => ArtImage.Paint(size, size, (u, v) =>
    {
        const float frame = 1.15f;
        var p = new Vector2(u * 2 - 1, v * 2 - 1) * frame;
        float px = 2 * frame / size;
        float d = icon.Glyph.Silhouette(p);
        float shadowD = icon.Glyph.Silhouette(p + new Vector2(0, 0.07f));
        var c = Ink.WithAlpha(UiPalette.Plum, Shape.Smooth(0.16f, -0.04f, shadowD) * 0.3f);
        c = Ink.Over(c, Ink.WithAlpha(UiPalette.Plum, Shape.Fill(d - 0.075f, px)));
        var fill = Ink.Mix(Ink.Lighten(icon.Fill, 0.25f), Ink.Shade(icon.Fill, 0.9f), (1 - p.Y) / 2);
        if (icon.Glyph.Detail is { } detail)
            fill = Ink.Mix(fill, icon.Detail, Shape.Fill(detail(p), px));
        // A glossy highlight across the upper part of the silhouette.
        float gloss = Shape.Smooth(0.1f, 0.35f, p.Y) * Shape.Fill(d + 0.1f, px) * 0.25f;
        fill = Ink.Lighten(fill, gloss);
        return Ink.Over(c, Ink.WithAlpha(fill, Shape.Fill(d, px)));
    });
}
