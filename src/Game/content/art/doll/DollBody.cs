using System.Numerics;
using Engine;
using static Game.DollSkeleton;
using static Game.Weights;

namespace Game;

/// <summary>
/// The doll's body as smooth parametric surfaces: a torso of superellipse sections keyed by
/// height, limbs swept along the skeleton's chains, and a head shaped from an ellipsoid. Clothes
/// are made from the same surfaces pushed out along their normals, with the same bone weights
/// at the same parameters, so they follow the body in every pose.
/// </summary>
static class DollBody
{
    public const float TorsoBottom = 7.75f, TorsoTop = 13.38f;
    /// <summary>Where the torso's top starts turning into the neck; from <see cref="TorsoTop"/> up the skin is the neck.</summary>
    const float NeckJoinY = 13.2f;
    /// <summary>The height of the neck's base, where it meets the shoulders: necklaces pass round it there.</summary>
    public const float NeckBaseY = 13.24f;
    const float SectionPower = 2.2f;

    // y, half width, front depth, back depth, centre z
    static readonly Profile Torso = new(
        [7.75f, 0.4f, 0.28f, 0.34f, 0.02f],
        [8.05f, 0.9f, 0.56f, 0.72f, 0.02f],
        [8.6f, 1.12f, 0.66f, 0.84f, 0.02f],
        [9.05f, 1.06f, 0.62f, 0.73f, 0.03f],
        [9.55f, 0.86f, 0.55f, 0.58f, 0.05f],
        [10.05f, 0.7f, 0.5f, 0.49f, 0.06f],
        [10.55f, 0.79f, 0.54f, 0.52f, 0.05f],
        [11.05f, 0.95f, 0.58f, 0.55f, 0.03f],
        [11.55f, 1.05f, 0.6f, 0.56f, 0.03f],
        [12.05f, 1.14f, 0.56f, 0.55f, 0.04f],
        [12.45f, 1.24f, 0.5f, 0.5f, 0.06f],
        [12.75f, 1.2f, 0.45f, 0.46f, 0.07f],
        [12.95f, 1.02f, 0.4f, 0.42f, 0.08f],
        [13.1f, 0.68f, 0.35f, 0.37f, 0.09f],
        [13.2f, 0.5f, 0.33f, 0.35f, 0.09f],
        [13.3f, 0.42f, 0.32f, 0.34f, 0.1f],
        [13.38f, 0.39f, 0.31f, 0.33f, 0.1f]);

    /// <summary>
    /// A torso point at height y and angle theta (0 front, pi/2 the +x side), pushed out by offset.
    /// Towards its top the torso's section eases into the neck's, and above <see cref="TorsoTop"/> it
    /// is the neck, so skin and clothes run from the shoulders up the neck as one surface.
    /// </summary>
    /// <param name="bridge">Clothes span the gap between the breasts instead of following it.</param>
    public static Vector3 TorsoPoint(float y, float theta, float offset, bool bridge = false) => TorsoPoint(y, theta, offset, bridge, out _);

    /// <summary>A torso point, with the normal of the blend into an arm where it lies on it (zero elsewhere).</summary>
    public static Vector3 TorsoPoint(float y, float theta, float offset, bool bridge, out Vector3 blendNormal) =>
        ShoulderFill.FillTorso(Section(y, theta, offset, bridge), offset, out blendNormal);

    /// <summary>The torso's section at height y, before the shoulders are blended into the arms.</summary>
    public static Vector3 Section(float y, float theta, float offset, bool bridge = false)
    {
        if (y >= TorsoTop) return NeckPoint(y, theta, offset);
        float s = MathF.Sin(theta), c = MathF.Cos(theta);
        float sx = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2 / SectionPower);
        float sz = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2 / SectionPower);
        float rx = Torso[y, 0] + offset;
        float rz = (c > 0 ? Torso[y, 1] + Bust(y, theta, bridge) : Torso[y, 2]) + offset;
        var torso = new Vector3(rx * sx, y, Torso[y, 3] - rz * sz);
        return y <= NeckJoinY ? torso : Vector3.Lerp(torso, NeckPoint(y, theta, offset), Smooth(NeckJoinY, TorsoTop, y));
    }

    static Vector3 NeckPoint(float y, float theta, float offset) => NeckLimb.Point(NeckAt(y), theta, offset) with { Y = y };

    /// <summary>The neck's parameter at height y (0 at its top inside the head, 1 down in the chest).</summary>
    public static float NeckAt(float y)
    {
        var j = NeckLimb.Joints;
        return (j[0].Y - y) / (j[0].Y - j[1].Y);
    }

    /// <summary>The top of the body's skin: the neck's upper end, inside the head.</summary>
    public static float NeckTop => NeckLimb.Joints[0].Y;

    /// <summary>The z of the torso section's centre at height y.</summary>
    public static float TorsoCentreZ(float y) => Torso[y, 3];

    static float Bust(float y, float theta, bool bridge)
    {
        const float peakY = 11.45f, peakTheta = 0.5f;
        float dy = y - peakY;
        float gy = MathF.Exp(-(dy * dy) / (dy < 0 ? 0.12f : 0.3f));
        float a = MathF.Abs(theta);
        if (bridge && a < peakTheta) a = peakTheta;
        float da = a - peakTheta;
        return 0.2f * gy * MathF.Exp(-(da * da) / 0.16f);
    }

    public static BoneWeight TorsoWeight(float y, float x)
    {
        if (y >= TorsoTop) return NeckLimb.Weight(NeckAt(y));
        var w = Mix(Blend(Hips, Spine, Smooth(9.1f, 9.9f, y)), One(Chest), Smooth(10.4f, 11.3f, y));
        float ax = MathF.Abs(x);
        bool left = x > 0;
        // All of the torso's top ring goes with the neck, as the neck above it does.
        w = Mix(w, One(Neck), Smooth(12.95f, TorsoTop, y) * (1 - Smooth(0.3f, 0.6f, ax) * Smooth(TorsoTop, NeckJoinY, y)));
        w = Mix(w, One(left ? ShoulderL : ShoulderR), 0.85f * Smooth(0.55f, 1.1f, ax) * Smooth(11.4f, 12.3f, y));
        w = Mix(w, One(left ? UpperArmL : UpperArmR), 0.35f * Smooth(1.0f, 1.3f, ax) * Smooth(11.7f, 12.4f, y));
        w = Mix(w, One(left ? ThighL : ThighR), 0.45f * Smooth(8.4f, 7.8f, y) * Smooth(0.1f, 0.5f, ax));
        return w;
    }

    /// <summary>The arm's parameter at the top of its rounded cap.</summary>
    public const float ArmCapTop = -0.14f;

    public static readonly Limb ArmR = Arm(false), ArmL = Arm(true), LegR = Leg(false), LegL = Leg(true);
    public static Limb ArmOf(bool left) => left ? ArmL : ArmR;
    public static Limb LegOf(bool left) => left ? LegL : LegR;

    static Limb Arm(bool left)
    {
        int b = left ? 4 : 0;
        var radii = new Profile(
            [ArmCapTop, 0.01f, 0.01f, 0.01f],
            [-0.1f, 0.21f, 0.21f, 0.21f],
            [-0.05f, 0.31f, 0.3f, 0.3f],
            [0.02f, 0.34f, 0.32f, 0.32f],
            [0.2f, 0.32f, 0.3f, 0.3f],
            [0.6f, 0.28f, 0.27f, 0.27f],
            [0.95f, 0.23f, 0.22f, 0.22f],
            [1.2f, 0.25f, 0.235f, 0.235f],
            [1.6f, 0.2f, 0.18f, 0.18f],
            // The wrist narrows across to the palm's width, so the forearm's end stays inside the hand.
            [1.9f, 0.135f, 0.13f, 0.13f],
            [1.98f, 0.1f, 0.12f, 0.12f],
            [2.05f, 0.07f, 0.1f, 0.1f]);
        return new Limb(
            [Bones[UpperArmR + b].Joint, Bones[LowerArmR + b].Joint, Bones[HandR + b].Joint],
            radii,
            s => Mix(Mix(Blend(ShoulderR + b, UpperArmR + b, Smooth(-0.25f, 0.2f, s)), One(LowerArmR + b), Smooth(0.82f, 1.18f, s)),
                One(HandR + b), Smooth(1.9f, 2.04f, s)),
            armOf: left);
    }

    static Limb Leg(bool left)
    {
        int b = left ? 3 : 0;
        var radii = new Profile(
            [-0.14f, 0.42f, 0.44f, 0.5f],
            [-0.05f, 0.54f, 0.58f, 0.65f],
            [0.05f, 0.59f, 0.62f, 0.7f],
            [0.3f, 0.55f, 0.57f, 0.61f],
            [0.6f, 0.46f, 0.47f, 0.48f],
            [0.92f, 0.35f, 0.36f, 0.35f],
            [1.0f, 0.34f, 0.35f, 0.35f],
            [1.12f, 0.345f, 0.34f, 0.4f],
            [1.3f, 0.345f, 0.33f, 0.45f],
            [1.55f, 0.285f, 0.27f, 0.34f],
            [1.8f, 0.21f, 0.2f, 0.23f],
            [2.0f, 0.155f, 0.155f, 0.16f],
            [2.06f, 0.15f, 0.15f, 0.155f]);
        return new Limb(
            [Bones[ThighR + b].Joint, Bones[ShinR + b].Joint, Bones[FootR + b].Joint],
            radii,
            s => Mix(Mix(Blend(Hips, ThighR + b, Smooth(-0.22f, 0.1f, s)), One(ShinR + b), Smooth(0.88f, 1.12f, s)),
                One(FootR + b), Smooth(1.92f, 2.03f, s)));
    }

    public static readonly Limb NeckLimb = new(
        [new(0, 13.95f, 0.12f), new(0, 12.7f, 0.1f)],
        new Profile([0f, 0.38f, 0.37f, 0.42f], [0.4f, 0.39f, 0.36f, 0.41f], [0.5f, 0.4f, 0.34f, 0.38f], [0.7f, 0.4f, 0.3f, 0.32f], [1f, 0.4f, 0.3f, 0.32f]),
        s => Mix(Blend(Head, Neck, Smooth(0.15f, 0.4f, s)), One(Chest), Smooth(0.75f, 1f, s)));

    /// <summary>
    /// The hand's reach from the wrist to the finger tips, flat across the body so the palm faces the
    /// thigh: the palm fills its first half, the fingers (see <see cref="HandMesh"/>) the rest.
    /// </summary>
    public static Limb HandOf(bool left)
    {
        var arm = ArmOf(left);
        var wrist = arm.Centre(2);
        var dir = arm.Tangent(2);
        int bone = left ? HandL : HandR;
        return new Limb([wrist - dir * 0.05f, wrist + dir * 0.95f],
            new Profile([0f, 0.1f, 0.13f, 0.13f], [0.18f, 0.08f, 0.16f, 0.16f], [0.4f, 0.075f, 0.17f, 0.17f],
                [0.52f, 0.065f, 0.16f, 0.16f], [0.58f, 0.04f, 0.12f, 0.12f], [0.61f, 0.005f, 0.03f, 0.03f]),
            _ => One(bone));
    }

    /// <summary>The foot, arched for heels: a curve from the heel to the toe tip.</summary>
    public static readonly Vector3[] FootCurveR =
    [
        new(-0.34f, 0.88f, 0.3f), new(-0.34f, 0.74f, 0.08f), new(-0.34f, 0.42f, -0.34f),
        new(-0.35f, 0.15f, -0.66f), new(-0.36f, 0.08f, -0.98f), new(-0.36f, 0.07f, -1.1f),
    ];

    // f from the heel (0) to the toe tip (1): half width, half height
    public static readonly Profile FootSection = new(
        [0f, 0.03f, 0.03f], [0.04f, 0.13f, 0.14f], [0.14f, 0.16f, 0.17f], [0.4f, 0.17f, 0.15f],
        [0.7f, 0.2f, 0.12f], [0.88f, 0.17f, 0.1f], [0.97f, 0.1f, 0.07f], [1f, 0.01f, 0.01f]);

    public static Vector3 FootCurve(bool left, float f)
    {
        float x = f * (FootCurveR.Length - 1);
        int i = Math.Clamp((int)x, 0, FootCurveR.Length - 2);
        var p = Vector3.Lerp(FootCurveR[i], FootCurveR[i + 1], x - i);
        return left ? new(-p.X, p.Y, p.Z) : p;
    }

    /// <summary>A foot point: theta 0 on top of the foot, pi/2 its +x side.</summary>
    public static Vector3 FootPoint(bool left, float f, float theta, float offset, float widthScale = 1)
    {
        var c = FootCurve(left, f);
        var t = Vector3.Normalize(FootCurve(left, Math.Min(f + 0.02f, 1)) - FootCurve(left, Math.Max(f - 0.02f, 0)));
        var up = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, t));
        float rx = FootSection[f, 0] * widthScale + offset, ry = FootSection[f, 1] + offset;
        return c + Vector3.UnitX * (MathF.Sin(theta) * rx) + up * (MathF.Cos(theta) * ry);
    }

    public static readonly Vector3 HeadCentre = new(0, 14.55f, 0.02f);

    /// <summary>
    /// A head point at longitude theta (0 the middle of the face, pi/2 the +x side) and latitude
    /// phi (-pi/2 the chin pole, pi/2 the crown): a large rounded cranium narrowing to a small chin.
    /// </summary>
    public static Vector3 HeadPoint(float theta, float phi, float offset)
    {
        float k = phi < 0 ? -phi / (MathF.PI / 2) : 0;
        float c = MathF.Cos(theta), s = MathF.Sin(theta);
        float rx = 0.9f * (1 - 0.46f * MathF.Pow(k, 1.4f));
        float ry = phi < 0 ? 1.0f : 1.1f;
        float rzFront = 0.95f * (1 - 0.2f * k * k);
        float rzBack = 1.02f * (1 - 0.5f * MathF.Pow(k, 0.8f));
        float rz = c > 0 ? rzFront : rzBack;
        float cp = MathF.Cos(phi);
        var p = new Vector3(rx * cp * s, ry * MathF.Sin(phi), -rz * cp * c);
        p.Z -= 0.16f * k * k * MathF.Max(c, 0);
        var n = Vector3.Normalize(new Vector3(p.X / (rx * rx), p.Y / (ry * ry), p.Z / (rz * rz)));
        float relief = Relief(theta, phi);
        return HeadCentre + p + n * (offset + relief);
    }

    // The nose and a soft hollow for each eye; the rest of the face is painted.
    static float Relief(float theta, float phi)
    {
        float nose = 0.09f * G(theta / 0.09f) * G((phi - HeadUv.NosePhi) / 0.1f);
        float bridge = 0.02f * G(theta / 0.08f) * G((phi + 0.2f) / 0.14f);
        float eyes = -0.035f * (G((theta - HeadUv.EyeTheta) / 0.2f) + G((theta + HeadUv.EyeTheta) / 0.2f)) * G((phi - HeadUv.EyePhi) / 0.14f);
        float lips = 0.015f * G(theta / 0.12f) * G((phi - HeadUv.MouthPhi) / 0.05f);
        return nose + bridge + eyes + lips;
    }

    static float G(float x) => MathF.Exp(-x * x);
}
