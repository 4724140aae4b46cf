using System.Numerics;

namespace Game;

/// <summary>The bare head and body textures of each skin tone.</summary>
public static class SkinPainters
{
    public const int BodyWidth = 256, BodyHeight = 512;

    /// <summary>The face: soft shading, a blush, lidded and lashed eyes, tapered brows, a shaded nose and two-tone lips.</summary>
    public static ArtImage Head(SkinTone tone) => ArtImage.Paint(Face.Width, Face.Height, (u, v) =>
    {
        var a = Face.Angles(u, v);
        float px = Face.Pixel;
        var c = Ink.Shade(tone.Skin, 0.97f + (Noise.Fbm(u, v, 16, 3, 3) - 0.5f) * 0.04f);
        c = Ink.Shade(c, 1 - 0.08f * Shape.Smooth(1.2f, 2.6f, MathF.Abs(a.X)));
        // A soft shadow just under the hairline, so the hair's edge melts into the skin.
        float hairline = HairMesh.Hairline[MathF.Abs(a.X), 0];
        c = Ink.Shade(c, 1 - 0.14f * Shape.Smooth(hairline - 0.16f, hairline + 0.02f, a.Y));
        if (!Face.OnFace(a)) return c;
        // A soft blush high on the cheeks.
        c = Ink.Mix(c, Ink.Mix(tone.Skin, tone.Lips, 0.55f), MathF.Exp(-MathF.Pow(Face.Cheek(a) / 0.22f, 2)) * 0.42f);
        c = Eyes(c, a, tone);
        c = Brows(c, a, px, tone);
        c = Nose(c, a, px, tone);
        c = Lips(c, a, px, tone);
        return c;
    });

    // The socket and the lid crease give the eye depth; the lash line and the upper lashes frame it.
    // Only over the lid, fading before the inner corner, so the two sockets never meet over the nose.
    static Vector4 Eyes(Vector4 c, Vector2 a, SkinTone tone)
    {
        var eye = Face.NearerEye(a);
        if (eye.radius > 2.2f) return c;
        float overLid = Shape.Smooth(-0.1f, 0.3f, eye.y) * Shape.Smooth(-0.9f, -0.4f, eye.x);
        float socket = MathF.Exp(-MathF.Pow((eye.radius - 1.4f) / 0.32f, 2)) * overLid;
        c = Ink.Shade(c, 1 - 0.12f * socket);
        // The lid itself is a little warmer, with a fine crease above it.
        float lid = Shape.Smooth(1.45f, 1.1f, eye.radius) * Shape.Smooth(0f, 0.25f, eye.y);
        c = Ink.Mix(c, Ink.Mix(tone.Skin, tone.Lips, 0.3f), lid * 0.25f);
        float crease = MathF.Exp(-MathF.Pow((eye.radius - 1.5f) / 0.05f, 2)) * overLid * Shape.Smooth(1.05f, 0.6f, MathF.Abs(eye.x));
        c = Ink.Shade(c, 1 - 0.22f * crease);
        var ink = Ink.Hex("#23151a");
        if (eye.y > 0)
        {
            // The lash line thickens outwards and flicks up past the outer corner.
            float outer = Math.Clamp(eye.x, 0f, 1f);
            float line = Shape.Fill(MathF.Abs(eye.radius - 1.07f) - 0.08f - 0.08f * outer, 0.04f) * Shape.Smooth(1.12f, 0.95f, MathF.Abs(eye.x) - 0.1f * outer);
            c = Ink.Mix(c, ink, line * 0.95f);
            // Upper lashes: fine strokes fanning out from the lash line, longer towards the outer corner.
            float angle = MathF.Atan2(eye.y, eye.x) + (eye.radius - 1.1f) * 0.8f;
            float strand = MathF.Abs(MathF.IEEERemainder(angle * 11 / MathF.PI, 1));
            float length = 1.3f + 0.25f * outer;
            float lash = Shape.Smooth(0.26f, 0.08f, strand) * Shape.Smooth(length, 1.12f, eye.radius)
                * Shape.Smooth(-0.55f, 0f, eye.x);
            c = Ink.Mix(c, ink, lash * 0.85f);
        }
        else
        {
            float lower = Shape.Fill(MathF.Abs(eye.radius - 1.03f) - 0.02f, 0.04f) * Shape.Smooth(1f, 0.3f, MathF.Abs(eye.x));
            c = Ink.Mix(c, Ink.Shade(tone.Skin, 0.7f), lower * 0.45f);
        }
        return c;
    }

    // Brows: full at the inner end, tapering to a fine tail, with a grain of hairs.
    static Vector4 Brows(Vector4 c, Vector2 a, float px, SkinTone tone)
    {
        var (brow, along) = Face.Brow(a);
        if (brow > 0.06f) return c;
        float width = 0.026f * (1 - along * 0.6f);
        float hairs = 0.8f + 0.2f * MathF.Sin(a.X * 900 + a.Y * 300);
        float fill = Shape.Fill(brow - width, px * 2f) * Shape.Smooth(0f, 0.12f, along);
        return Ink.Mix(c, Ink.Mix(tone.Brows, Ink.Shade(tone.Brows, 0.75f), along), fill * 0.9f * hairs);
    }

    // The nose: shadowed sides along the bridge, a lit tip, soft nostrils and a shadow beneath.
    static Vector4 Nose(Vector4 c, Vector2 a, float px, SkinTone tone)
    {
        var nose = Face.Angles(HeadUv.NoseTip);
        var dn = a - nose;
        if (MathF.Abs(dn.X) > 0.2f || dn.Y > 0.4f || dn.Y < -0.15f) return c;
        float bridge = Shape.Smooth(0.38f, 0.15f, dn.Y) * Shape.Smooth(-0.02f, 0.06f, dn.Y);
        float sides = MathF.Exp(-MathF.Pow((MathF.Abs(dn.X) - 0.075f) / 0.03f, 2)) * bridge;
        c = Ink.Shade(c, 1 - 0.12f * sides);
        c = Ink.Lighten(c, 0.12f * MathF.Exp(-(dn.X * dn.X / 0.0016f + dn.Y * dn.Y / 0.002f)));
        c = Ink.Shade(c, 1 - 0.16f * MathF.Exp(-(dn.X * dn.X / 0.004f + (dn.Y + 0.06f) * (dn.Y + 0.06f) / 0.0008f)));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            c = Ink.Mix(c, Ink.Shade(tone.Skin, 0.62f), Shape.Fill(Shape.Ellipse(a, nose + new Vector2(side * 0.035f, -0.03f), new Vector2(0.016f, 0.008f)), px * 2.5f) * 0.5f);
        return c;
    }

    // Lips in two tones: the upper lip deeper, the fuller lower lip lighter with a sheen, a dark line between.
    static Vector4 Lips(Vector4 c, Vector2 a, float px, SkinTone tone)
    {
        var (lips, height) = Face.Lips(a, px * 1.5f);
        if (lips <= 0) return c;
        var lip = height > 0 ? Ink.Shade(tone.Lips, 0.8f + 0.08f * height) : Ink.Shade(tone.Lips, 1.02f - 0.12f * -height);
        lip = Ink.Lighten(lip, 0.22f * Shape.Smooth(0.55f, 0.15f, MathF.Abs(height + 0.5f)));
        c = Ink.Mix(c, lip, lips);
        return Ink.Mix(c, Ink.Shade(tone.Lips, 0.5f), lips * Shape.Smooth(0.18f, 0f, MathF.Abs(height)) * 0.7f);
    }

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
