using System.Numerics;

namespace Game;

/// <summary>Paints stockings as a decal over the body texture, leg by leg, up to their top.</summary>
public static class StockingPainter
{
    public const int Width = 512, Height = 1024;

    public static ArtImage Paint(StockingDesign design) => ArtImage.Paint(Width, Height, (u, v) =>
    {
        float around = (u % BodyUv.LegStripWidth) / BodyUv.LegStripWidth;
        float leg;
        if (v < BodyUv.AnkleV) leg = 2 + (BodyUv.AnkleV - v) / BodyUv.AnkleV * 0.3f;
        else if (v < BodyUv.ThighTopV) leg = 2 - (v - BodyUv.AnkleV) / (BodyUv.ThighTopV - BodyUv.AnkleV) * 2;
        else
        {
            // Tights go on over the hips to the waist, round the torso band.
            if (design.Top >= 0 || v > BodyUv.WaistV) return Vector4.Zero;
            leg = -(v - BodyUv.ThighTopV) / (BodyUv.WaistV - BodyUv.ThighTopV) * 0.5f;
            around = u;
        }
        if (leg < design.Top) return Vector4.Zero;
        return design.Look(around, leg);
    });

    /// <summary>How dense sheer nylon looks: thin at the front of the leg, dense at its silhouette.</summary>
    public static float Sheer(float around, float density) =>
        Math.Clamp(density + (1 - density) * 0.55f * MathF.Pow(MathF.Abs(MathF.Sin((around - 0.5f) * MathF.PI)), 2), 0f, 1f);
}
