using System.Numerics;

namespace Game;

/// <summary>Paints a make-up as a decal over the head texture: clear except where the make-up lies.</summary>
public static class MakeupPainter
{
    public static ArtImage Paint(MakeupLook look) => ArtImage.Paint(Face.Width, Face.Height, (u, v) =>
    {
        var a = Face.Angles(u, v);
        if (!Face.OnFace(a)) return Vector4.Zero;
        float px = Face.Pixel;
        var c = Vector4.Zero;
        var eye = Face.NearerEye(a);
        if (eye.radius < 2.6f && eye.y > -0.3f)
        {
            // Shadow: strongest on the lid, fading up toward the brow and out past the corner.
            float lid = Shape.Smooth(1f + look.ShadowReach, 1f, eye.radius) * Shape.Smooth(-0.3f, 0.2f, eye.y);
            var shade = look.ShadowOuter is { } outer ? Ink.Mix(look.Shadow, outer, Shape.Smooth(-0.2f, 0.9f, eye.x)) : look.Shadow;
            c = Ink.Over(c, Ink.WithAlpha(shade, lid * shade.W));
            if (look.Glitter)
            {
                float sparkle = Noise.Random((int)(u * 2048), (int)(v * 1024), 7);
                if (sparkle > 0.9f) c = Ink.Over(c, Ink.WithAlpha(Vector4.One, (sparkle - 0.9f) * 10 * lid));
            }
            // Liner along the upper lash line, flicked out into a wing past the outer corner.
            float lashLine = eye.y > 0 ? MathF.Abs(eye.radius - 1.06f) - look.Liner * (0.5f + 0.5f * Math.Clamp(eye.x, 0f, 1f)) : 9;
            lashLine = MathF.Max(lashLine, MathF.Abs(eye.x) - 1.02f);
            var corner = new Vector2(0.92f, 0.3f);
            float wing = look.Wing > 0
                ? Shape.Segment(new Vector2(eye.x, eye.y), corner, corner + new Vector2(look.Wing, look.Wing * 0.9f)) - look.Liner * 0.8f
                : 9;
            if (look.Liner > 0)
                c = Ink.Over(c, Ink.WithAlpha(Ink.Hex("#1b1218"), Shape.Fill(MathF.Min(lashLine, wing), 0.025f)));
        }
        float blush = MathF.Exp(-MathF.Pow(Face.Cheek(a) / 0.16f, 2)) * look.Blush.W;
        c = Ink.Over(c, Ink.WithAlpha(look.Blush, blush));
        var (lips, height) = Face.Lips(a, px, 1.04f);
        if (lips > 0)
        {
            // Two tones, as on the bare lips: the upper lip deeper than the lower.
            var lip = Ink.Shade(look.Lips, height > 0 ? 0.82f + 0.08f * height : 1.02f - 0.1f * -height);
            // Gloss: a bright sliver on the lower lip.
            float shine = Shape.Smooth(0.6f, 0.2f, MathF.Abs(height + 0.55f)) * look.Gloss;
            lip = Ink.Lighten(lip, shine * 0.7f);
            c = Ink.Over(c, Ink.WithAlpha(lip, lips * look.Lips.W));
        }
        return c;
    });
}
