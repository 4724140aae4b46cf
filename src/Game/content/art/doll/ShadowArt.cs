using System.Numerics;

namespace Game;

/// <summary>
/// The soft contact shadow under the doll's feet, "DollShadow": a plum-grey ellipse fading to
/// nothing, darker where each foot meets the floor. Laid flat under her soles, x across and v from
/// her toes (0) to behind her heels (1).
/// </summary>
public static class ShadowArt
{
    public const string Name = "DollShadow";
    public const int Width = 128, Height = 128;
    static readonly Vector3 Ink = new(0.2f, 0.1f, 0.16f);

    public static IEnumerable<ArtPiece> Pieces() => [new(Name, Paint)];

    static ArtImage Paint() => ArtImage.Paint(Width, Height, (u, v) =>
    {
        float x = (u - 0.5f) * 2, y = (v - 0.5f) * 2;
        float soft = MathF.Exp(-(x * x + y * y) * 3.2f) * Shape.Smooth(1f, 0.75f, MathF.Sqrt(x * x + y * y));
        float feet = 0;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float dx = x - side * 0.2f, dy = y + 0.1f;
            feet += MathF.Exp(-(dx * dx * 30 + dy * dy * 6));
        }
        float alpha = Math.Clamp(0.55f * soft + 0.3f * feet, 0, 0.7f);
        return new Vector4(Ink, alpha);
    });
}
