using System.Numerics;

namespace Game;

/// <summary>Button faces, panels, bars and the glow textures of the interface.</summary>
public static class UiShapes
{
    /// <summary>A rounded, glossy button face with a darker rim and a soft shadow under it.</summary>
    public static ArtImage ButtonFace(int width, int height, Vector4 colour, float radiusShare = 0.5f) => ArtImage.Paint(width, height, (u, v) =>
    {
        var p = new Vector2(u * width, v * height);
        float margin = height * 0.08f;
        var centre = new Vector2(width / 2f, height / 2f + margin * 0.4f);
        var half = new Vector2(width / 2f - margin, height / 2f - margin);
        float radius = MathF.Min(half.X, half.Y) * radiusShare * 2;
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        float d = Shape.Box(p, centre, half, radius);
        float shadow = Shape.Box(p, centre - new Vector2(0, margin * 0.7f), half, radius);
        var c = Ink.WithAlpha(UiPalette.Plum, Shape.Smooth(margin * 0.9f, -margin * 0.3f, shadow) * 0.28f);
        float t = (p.Y - (centre.Y - half.Y)) / (2 * half.Y);
        var body = Ink.Mix(Ink.Shade(colour, 0.88f), Ink.Lighten(colour, 0.22f), t);
        // The rim, then a glossy band over the top half, then a thin light line inside the rim.
        body = Ink.Mix(body, Ink.Shade(colour, 0.72f), Shape.Stroke(d + 2.5f, 2.5f, 1.5f));
        float gloss = Shape.Fill(Shape.Box(p, centre + new Vector2(0, half.Y * 0.45f), new Vector2(half.X - radius * 0.3f - 4, half.Y * 0.4f), radius * 0.6f), 2f);
        body = Ink.Lighten(body, gloss * 0.22f);
        body = Ink.Lighten(body, Shape.Stroke(d + 6, 1f, 1.5f) * 0.35f * t);
        return Ink.Over(c, Ink.WithAlpha(body, Shape.Fill(d, 1.2f)));
    });

    /// <summary>A cream panel with a pink border and a faint dotted pattern.</summary>
    public static ArtImage Panel(int width, int height, Vector4 paper, Vector4 border) => ArtImage.Paint(width, height, (u, v) =>
    {
        var p = new Vector2(u * width, v * height);
        float margin = 10;
        var centre = new Vector2(width / 2f, height / 2f + 3);
        var half = new Vector2(width / 2f - margin, height / 2f - margin);
        float d = Shape.Box(p, centre, half, 36);
        var c = Ink.WithAlpha(UiPalette.Plum, Shape.Smooth(12, -4, Shape.Box(p, centre - new Vector2(0, 6), half, 36)) * 0.25f);
        var body = Ink.Mix(paper, Ink.Lighten(paper, 0.5f), v);
        var dotCell = new Vector2((p.X % 24) - 12, (p.Y % 24) - 12);
        body = Ink.Mix(body, Ink.Mix(paper, border, 0.25f), Shape.Fill(dotCell.Length() - 2.2f, 1.2f) * 0.5f);
        body = Ink.Mix(body, border, Shape.Stroke(d + 5, 5, 1.5f));
        body = Ink.Mix(body, Vector4.One, Shape.Stroke(d + 13, 1.2f, 1.2f) * 0.7f);
        return Ink.Over(c, Ink.WithAlpha(body, Shape.Fill(d, 1.2f)));
    });

    /// <summary>A bar across the screen: a gradient with a light top edge, for the bottom and side menus.</summary>
    public static ArtImage Bar(int width, int height, Vector4 top, Vector4 bottom, bool vertical) => ArtImage.Paint(width, height, (u, v) =>
    {
        float t = vertical ? u : v;
        var c = Ink.Mix(bottom, top, t);
        float edge = vertical ? (1 - u) * width : (1 - v) * height;
        c = Ink.Lighten(c, Shape.Smooth(4, 0, edge) * 0.5f);
        float dots = Shape.Fill(new Vector2(u * width % 20 - 10, v * height % 20 - 10).Length() - 1.6f, 1.2f);
        return Ink.Lighten(c, dots * 0.12f);
    });

    /// <summary>The selector: a glowing ring with a sparkle, drawn round the chosen thumbnail.</summary>
    public static ArtImage SelectorRing(int size) => ArtImage.Paint(size, size, (u, v) =>
    {
        var p = new Vector2(u * 2 - 1, v * 2 - 1);
        float px = 2f / size;
        float ring = Shape.Box(p, Vector2.Zero, new Vector2(0.86f, 0.86f), 0.3f);
        float glow = MathF.Exp(-MathF.Pow(MathF.Max(0, MathF.Abs(ring)) / 0.08f, 2));
        var c = Ink.WithAlpha(UiPalette.Pink, glow * 0.7f);
        var band = Ink.Mix(UiPalette.PinkDeep, UiPalette.Gold, (p.Y + 1) / 2);
        c = Ink.Over(c, Ink.WithAlpha(band, Shape.Stroke(ring, 0.035f, px)));
        c = Ink.Over(c, Ink.WithAlpha(Vector4.One, Shape.Stroke(ring, 0.012f, px) * 0.8f));
        var spark = Sparkle(p, new Vector2(0.66f, 0.66f), 0.28f);
        return Ink.Over(c, Ink.WithAlpha(Vector4.One, spark));
    });

    /// <summary>A four-pointed twinkle with a soft halo: the coverage at p.</summary>
    public static float Sparkle(Vector2 p, Vector2 centre, float radius)
    {
        var q = Vector2.Abs(p - centre) / radius;
        float star = MathF.Max(0, 1 - (MathF.Sqrt(q.X) + MathF.Sqrt(q.Y)));
        float halo = MathF.Exp(-q.LengthSquared() * 6) * 0.6f;
        return Math.Clamp(star * 3 + halo, 0f, 1f);
    }

    /// <summary>The particle of the sparkle bursts: white, so the particle colour tints it.</summary>
    public static ArtImage SparkleParticle(int size) => ArtImage.Paint(size, size, (u, v) =>
        Ink.WithAlpha(Vector4.One, Sparkle(new Vector2(u * 2 - 1, v * 2 - 1), Vector2.Zero, 0.95f)));

    /// <summary>Glitter over a locked thumbnail: a few twinkles of different sizes.</summary>
    public static ArtImage Glitter(int size) => ArtImage.Paint(size, size, (u, v) =>
    {
        var p = new Vector2(u * 2 - 1, v * 2 - 1);
        float a = Sparkle(p, new Vector2(0.55f, 0.6f), 0.35f);
        a = MathF.Max(a, Sparkle(p, new Vector2(-0.6f, -0.2f), 0.22f));
        a = MathF.Max(a, Sparkle(p, new Vector2(0.2f, -0.65f), 0.16f));
        a = MathF.Max(a, Sparkle(p, new Vector2(-0.35f, 0.62f), 0.12f));
        var tint = Ink.Mix(UiPalette.Gold, Vector4.One, a);
        return Ink.WithAlpha(tint, a);
    });

    /// <summary>The press highlight: a soft white glow.</summary>
    public static ArtImage PressGlow(int size) => ArtImage.Paint(size, size, (u, v) =>
    {
        var p = new Vector2(u * 2 - 1, v * 2 - 1);
        float d = Shape.Box(p, Vector2.Zero, new Vector2(0.7f, 0.7f), 0.3f);
        return Ink.WithAlpha(Vector4.One, Shape.Smooth(0.3f, -0.1f, d) * 0.55f);
    });
}
