using System.Numerics;

namespace Game;

/// <summary>The bare head and body textures of each skin tone.</summary>
public static class SkinPainters
{
    public const int BodyWidth = 256, BodyHeight = 512;

    /// <summary>The face: soft shading, brows, lash line, nose, natural lips and a touch of warmth on the cheeks.</summary>
    public static ArtImage Head(SkinTone tone) => ArtImage.Paint(Face.Width, Face.Height, (u, v) =>
    {
        var a = Face.Angles(u, v);
        float px = Face.Pixel;
        var c = Ink.Shade(tone.Skin, 0.97f + (Noise.Fbm(u, v, 16, 3, 3) - 0.5f) * 0.04f);
        c = Ink.Shade(c, 1 - 0.08f * Shape.Smooth(1.2f, 2.6f, MathF.Abs(a.X)));
        if (!Face.OnFace(a)) return c;
        // Warmer at the cheeks, a little shadow at the back and under the jaw.
        c = Ink.Mix(c, Ink.Mix(tone.Skin, tone.Lips, 0.35f), MathF.Exp(-MathF.Pow(Face.Cheek(a) / 0.2f, 2)) * 0.35f);
        var eye = Face.NearerEye(a);
        // The socket and the lid crease give the eye depth; the lash line frames it.
        // Only over the lid, fading before the inner corner, so the two sockets never meet over the nose.
        float socket = MathF.Exp(-MathF.Pow((eye.radius - 1.35f) / 0.3f, 2)) * Shape.Smooth(-0.1f, 0.3f, eye.y) * Shape.Smooth(-0.9f, -0.4f, eye.x);
        c = Ink.Shade(c, 1 - 0.1f * socket);
        float lash = eye.y > 0 ? Shape.Fill(MathF.Abs(eye.radius - 1.04f) - 0.04f - 0.05f * Math.Clamp(eye.x, 0f, 1f), 0.03f) : 0;
        lash *= Shape.Smooth(1.08f, 0.96f, MathF.Abs(eye.x));
        c = Ink.Mix(c, Ink.Hex("#2a1a1a"), lash * 0.9f);
        float lower = eye.y < 0 ? Shape.Fill(MathF.Abs(eye.radius - 1.03f) - 0.02f, 0.03f) * Shape.Smooth(1f, 0.3f, MathF.Abs(eye.x)) : 0;
        c = Ink.Mix(c, Ink.Shade(tone.Skin, 0.8f), lower * 0.35f);
        var (brow, along) = Face.Brow(a);
        float browWidth = 0.022f * (1 - along * 0.55f);
        float hairs = 0.85f + 0.15f * MathF.Sin(a.X * 900 + a.Y * 300);
        c = Ink.Mix(c, tone.Brows, Shape.Fill(brow - browWidth, px * 1.5f) * 0.85f * hairs);
        var nose = Face.Angles(HeadUv.NoseTip);
        var dn = a - nose;
        c = Ink.Shade(c, 1 - 0.1f * MathF.Exp(-(dn.X * dn.X / 0.004f + (dn.Y + 0.05f) * (dn.Y + 0.05f) / 0.0012f)));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            c = Ink.Mix(c, Ink.Shade(tone.Skin, 0.6f), Shape.Fill(Shape.Ellipse(a, nose + new Vector2(side * 0.035f, -0.03f), new Vector2(0.014f, 0.008f)), px) * 0.5f);
        var (lips, height) = Face.Lips(a, px);
        var lipColour = Ink.Shade(tone.Lips, 0.9f + 0.15f * MathF.Abs(height));
        c = Ink.Mix(c, lipColour, lips);
        c = Ink.Mix(c, Ink.Shade(tone.Lips, 0.55f), lips * Shape.Smooth(0.15f, 0f, MathF.Abs(height)) * 0.6f);
        return c;
    });

    /// <summary>The body: the tone with gentle warmth at knees and elbows.</summary>
    public static ArtImage Body(SkinTone tone) => ArtImage.Paint(BodyWidth, BodyHeight, (u, v) =>
    {
        var c = Ink.Shade(tone.Skin, 0.97f + (Noise.Fbm(u, v, 8, 5, 3) - 0.5f) * 0.04f);
        if (v < BodyUv.ThighTopV)
        {
            // The front of each leg sits mid-strip; warm the knee there.
            float around = (u % BodyUv.LegStripWidth) / BodyUv.LegStripWidth - 0.5f;
            float knee = MathF.Exp(-(around * around / 0.01f + MathF.Pow((v - BodyUv.KneeV) / 0.03f, 2)));
            c = Ink.Mix(c, Ink.Mix(tone.Skin, tone.Lips, 0.4f), knee * 0.3f);
        }
        return c;
    });
}
