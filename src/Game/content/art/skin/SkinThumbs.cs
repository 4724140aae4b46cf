/*
 * Paints the pictures that SkinArt.Pieces registers for the skin, eye, make-up and leg entries.
 * Each method hands ThumbnailCards.Card a function of a point p, from -1 to 1 on both axes with y
 * upwards, and of the pixel size px. Shapes are signed distances, negative inside, and the
 * returned alpha decides how much of the card is hidden.
 */
using System.Numerics;

namespace Game;

/// <summary>The item pictures of the head and leg entries: a skin compact, an eye, a make-up palette, a stockinged leg.</summary>
public static class SkinThumbs
{
    /// <summary>
    /// The same colour as tone "02" in SkinArt.Tones, but held separately: the leg pictures keep it
    /// whichever skin the doll wears.
    /// </summary>
    static readonly Vector4 Bare = Ink.Hex("#efc3a2");

    public static ArtImage Skin(SkinTone tone) => ThumbnailCards.Card((p, px) =>
    {
        float d = Shape.Circle(p, Vector2.Zero, 0.62f);
        // The blend runs from 0 at y 0.6 to 1 at y -0.6, so the disc darkens downwards.
        var c = Ink.Mix(Ink.Lighten(tone.Skin, 0.25f), Ink.Shade(tone.Skin, 0.85f), (0.6f - p.Y) / 1.2f);
        c = Ink.Lighten(c, UiShapes.Sparkle(p, new Vector2(-0.25f, 0.25f), 0.35f) * 0.4f);
        c = Ink.Mix(c, UiPalette.Plum, Shape.Stroke(d, 0.03f, px) * 0.6f);
        // Filling 0.03 beyond the disc keeps the outer part of the outline, which would otherwise
        // be cut away.
        return Ink.WithAlpha(c, Shape.Fill(d - 0.03f, px));
    });

    public static ArtImage Eye(Vector4 iris, Vector4 rim) => ThumbnailCards.Card((p, px) =>
    {
        // The larger of two distances is the overlap of two circles, here an almond reaching 0.38
        // up and down and about 0.73 to each side. The iris, of radius 0.3, therefore fits between
        // the lids.
        float almond = MathF.Max(Shape.Circle(p, new Vector2(0, -0.52f), 0.9f), Shape.Circle(p, new Vector2(0, 0.52f), 0.9f));
        var c = Ink.Hex("#fbf8f6");
        float r = p.Length() / 0.3f;
        var irisColour = Ink.Mix(Ink.Lighten(iris, 0.3f), rim, Shape.Smooth(0.6f, 1f, r));
        c = Ink.Cover(c, irisColour, Shape.Fill(p.Length() - 0.3f, px));
        c = Ink.Cover(c, Ink.Hex("#0c080c"), Shape.Fill(p.Length() - 0.12f, px));
        c = Ink.Cover(c, Vector4.One, Shape.Fill(Shape.Circle(p, new Vector2(-0.09f, 0.1f), 0.05f), px));
        c = Ink.Cover(c, UiPalette.Plum, Shape.Stroke(almond, 0.035f, px));
        return Ink.WithAlpha(c, Shape.Fill(almond - 0.035f, px));
    });

    /// <summary>A make-up as a palette: two shadow pans above a lipstick swatch and a blush dab.</summary>
    public static ArtImage Makeup(MakeupLook look) => ThumbnailCards.Card((p, px) =>
    {
        var c = Vector4.Zero;
        // A look without an outer colour, such as "sminka01", shows the same shadow in both pans.
        var outer = look.ShadowOuter ?? look.Shadow;
        c = Ink.Over(c, Ink.WithAlpha(Ink.WithAlpha(look.Shadow, 1), Shape.Fill(Shape.Circle(p, new Vector2(-0.3f, 0.3f), 0.26f), px)));
        c = Ink.Over(c, Ink.WithAlpha(Ink.WithAlpha(outer, 1), Shape.Fill(Shape.Circle(p, new Vector2(0.3f, 0.3f), 0.26f), px)));
        if (look.Glitter)
        {
            float spark = UiShapes.Sparkle(p, new Vector2(0.38f, 0.4f), 0.18f);
            // Multiplying by the pan's own fill clips the sparkle, which sits off centre and could
            // spill over the edge.
            c = Ink.Over(c, Ink.WithAlpha(Vector4.One, spark * Shape.Fill(Shape.Circle(p, new Vector2(0.3f, 0.3f), 0.26f), px)));
        }
        float lips = Shape.Ellipse(p, new Vector2(0, -0.35f), new Vector2(0.42f, 0.17f));
        c = Ink.Over(c, Ink.WithAlpha(Ink.Lighten(Ink.WithAlpha(look.Lips, 1), Shape.Smooth(-0.3f, -0.2f, p.Y) * look.Gloss * 0.5f), Shape.Fill(lips, px)));
        c = Ink.Over(c, Ink.WithAlpha(UiPalette.Plum, Shape.Stroke(lips, 0.02f, px) * 0.5f));
        return c;
    });

    /// <summary>A leg in profile wearing the stockings (or bare).</summary>
    public static ArtImage Leg(StockingDesign? design) => ThumbnailCards.Card((p, px) =>
    {
        // The leg runs from the thigh at the top to a pointed foot at the bottom right.
        float t = Math.Clamp((0.8f - p.Y) / 1.35f, 0f, 1f);
        // Half the leg's width: 0.22 at the thigh and 0.10 at the ankle, with a bulge of up to
        // 0.03 around t 0.45.
        float width = 0.22f - 0.12f * t + 0.03f * MathF.Exp(-MathF.Pow((t - 0.45f) / 0.12f, 2));
        float centre = -0.1f + 0.05f * t;
        float legD = MathF.Max(MathF.Abs(p.X - centre) - width, MathF.Max(p.Y - 0.8f, -0.55f - p.Y));
        float foot = Shape.Box(Shape.Rotate(p, new Vector2(0.05f, -0.62f), 0.25f), new Vector2(0.05f, -0.62f), new Vector2(0.28f, 0.08f), 0.08f);
        float d = MathF.Min(legD, foot);
        var skin = Ink.Mix(Bare, Ink.Shade(Bare, 0.85f), Shape.Smooth(-width, width, p.X - centre));
        var c = skin;
        if (design is not null)
        {
            // t stops at 1 below y -0.55, so the foot would read as the ankle, 2. The added 0.1
            // makes it 2.1, enough to show the pink toe that "Carapa04" starts at 2.05.
            float leg = t * 2 + (p.Y < -0.55f ? 0.1f : 0);
            float around = 0.5f + Math.Clamp((p.X - centre) / MathF.Max(width, 1e-3f), -1f, 1f) * 0.5f;
            // Leg position grows downwards, so a stocking covers points at or past its top:
            // "Carapa06", with top 0.75, begins at about y 0.29.
            if (leg >= design.Top || design.Top < 0)
            {
                var look = design.Look(around, leg);
                c = Ink.Over(c, look);
            }
        }
        c = Ink.Mix(c, UiPalette.Plum, Shape.Stroke(d, 0.02f, px) * 0.5f);
        return Ink.WithAlpha(c, Shape.Fill(d, px));
    });
}
