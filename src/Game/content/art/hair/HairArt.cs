using System.Numerics;

namespace Game;

/// <summary>
/// The hair's texture, "HairStrands": light grey strands running along v, each its own shade, a
/// bright highlight band across the crown and darker roots, so the wardrobe's hair colours tint it
/// as they tinted plain hair. Hair meshes lay v from the hair's ends (0) up to the crown (1), with
/// the band where the light catches the top of the head.
/// </summary>
public static class HairArt
{
    public const string Strands = "HairStrands";
    public const int Width = 512, Height = 256;
    /// <summary>Where the highlight band lies along v, and the v of the hairline's roots.</summary>
    public const float BandV = 0.8f, RootV = 0.62f;

    public static IEnumerable<ArtPiece> Pieces() => [new(Strands, Paint, Engine.TextureWrapMode.Repeat)];

    static ArtImage Paint() => ArtImage.Paint(Width, Height, (u, v) =>
    {
        // Strands: fine stripes along v whose shade wanders slowly, over broader locks.
        float wobble = 0.02f * MathF.Sin(v * MathF.Tau * 3 + u * 40);
        float fine = 0.65f * Noise.Value(u + wobble, v * 0.05f, 160, 11) + 0.35f * Noise.Value(u + wobble, v * 0.03f, 384, 14);
        float locks = Noise.Fbm(u + wobble * 0.5f, v * 0.1f, 24, 12, 2);
        float shade = 0.84f + 0.14f * fine + 0.14f * (locks - 0.5f);
        // The band: a soft bright stripe that frays along the strands.
        float fray = 0.035f * (Noise.Value(u, 0.5f, 48, 13) - 0.5f);
        float band = MathF.Exp(-MathF.Pow((v - BandV + fray) / 0.045f, 2)) * (0.5f + 0.5f * fine);
        shade = shade * (1 - 0.12f * band) + 0.4f * band;
        // Deeper where the hair parts from the head, and at the very tips.
        shade *= 1 - 0.18f * Shape.Smooth(RootV + 0.06f, RootV - 0.02f, v) * Shape.Smooth(RootV - 0.2f, RootV - 0.04f, v);
        shade *= 1 - 0.12f * Shape.Smooth(0.08f, 0f, v);
        shade = Math.Clamp(shade, 0, 1);
        return new Vector4(shade, shade, shade, 1);
    });
}
