using System.Numerics;

namespace Game;

/// <summary>
/// The eye textures: white, a round iris in the middle with fibres and a dark rim, the pupil and
/// catch-lights. The eye mesh maps its almond onto the whole texture, wider than high, so the iris
/// is drawn as an ellipse that looks round on the face.
/// </summary>
public static class EyePainter
{
    public const int Size = 256;

    public static ArtImage Paint(Vector4 iris, Vector4 rim, int seed) => ArtImage.Paint(Size, Size, (u, v) =>
    {
        var p = new Vector2((u - 0.5f) * 2, (v - 0.5f) * 2);
        float px = 2f / Size;
        // The almond is EyeHalfTheta wide and EyeHalfPhi high, so a circle on the face is taller here.
        var q = new Vector2(p.X, p.Y * HeadUv.EyeHalfPhi / HeadUv.EyeHalfTheta);
        var white = Ink.Mix(Ink.Hex("#f7f2f0"), Ink.Hex("#d9ccd2"), Shape.Smooth(0.3f, 1f, p.Length()));
        white = Ink.Shade(white, 1 - 0.25f * Shape.Smooth(0.2f, 0.9f, p.Y));
        float r = q.Length() / 0.5f;
        float angle = MathF.Atan2(q.Y, q.X);
        float fibres = Noise.Value(angle / MathF.Tau, r * 0.3f, 48, seed);
        var irisColour = Ink.Mix(Ink.Lighten(iris, 0.35f), Ink.Shade(iris, 0.8f), r);
        irisColour = Ink.Shade(irisColour, 0.8f + 0.4f * fibres);
        irisColour = Ink.Mix(irisColour, rim, Shape.Smooth(0.78f, 1f, r));
        irisColour = Ink.Mix(irisColour, Ink.Lighten(iris, 0.5f), Shape.Smooth(0.55f, 0.35f, r) * 0.4f);
        var c = Ink.Cover(white, irisColour, Shape.Fill((r - 1) * 0.5f, px));
        c = Ink.Cover(c, Ink.Hex("#0c080c"), Shape.Fill((r - 0.4f) * 0.5f, px));
        // The upper lid's shadow across the top of the iris.
        c = Ink.Shade(c, 1 - 0.3f * Shape.Smooth(0.15f, 0.75f, p.Y));
        c = Ink.Cover(c, Vector4.One, Shape.Fill(Shape.Circle(q, new Vector2(-0.16f, 0.18f), 0.09f), px));
        c = Ink.Cover(c, Vector4.One, Shape.Fill(Shape.Circle(q, new Vector2(0.15f, -0.12f), 0.04f), px) * 0.8f);
        return c;
    });
}
