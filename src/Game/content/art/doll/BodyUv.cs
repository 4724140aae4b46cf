using System.Numerics;

namespace Game;

/// <summary>
/// Where the body's skin lies in the body texture and its decal (the stockings). Texture space has
/// v = 0 at the bottom row. Each leg is a strip half the texture wide: u runs once around the leg
/// (front of the leg at the strip's middle, the seam at the back), v runs from the toe tips up to
/// the top of the thigh. The torso above it is one band around the body, front at u = 0.5, so
/// tights can reach the hips. Arms and hands share the top band.
/// </summary>
public static class BodyUv
{
    /// <summary>u where each leg's strip starts; the right leg (at -x) is the left half.</summary>
    public const float RightLegU0 = 0f, LeftLegU0 = 0.5f, LegStripWidth = 0.5f;

    public const float ToeV = 0f;
    public static readonly float AnkleV = LegV(2), KneeV = LegV(1), ThighTopV = LegV(0);
    public static readonly float HipV = TorsoV(8.6f), WaistV = TorsoV(10.05f), TorsoTopV = TorsoV(DollBody.TorsoTop);
    public const float ArmV0 = 0.9f;

    /// <summary>v along a leg; s is 0 at the hip joint, 1 at the knee, 2 at the ankle.</summary>
    public static float LegV(float s) => 0.08f + 0.52f * (2 - s) / 2;

    /// <summary>v of the foot, 0 at the toe tip and f = 1 at the heel.</summary>
    public static float FootV(float f) => 0.07f * f;

    public static float TorsoV(float y) => 0.6f + 0.3f * (y - DollBody.TorsoBottom) / (DollBody.TorsoTop - DollBody.TorsoBottom);

    /// <summary>u around a leg or the torso: theta 0 faces front, which lands mid-strip.</summary>
    public static float LegU(bool left, float theta) => (left ? LeftLegU0 : RightLegU0) + LegStripWidth * (0.5f + theta / MathF.Tau);

    public static float TorsoU(float theta) => 0.5f + theta / MathF.Tau;

    /// <summary>Arms: u along the arm (right arm the left half), v around it.</summary>
    public static Vector2 ArmUv(bool left, float s, float theta) =>
        new((left ? 0.5f : 0f) + 0.5f * Math.Clamp(s / 3.1f, 0, 1), ArmV0 + 0.1f * (0.5f + theta / MathF.Tau));
}
