using System.Numerics;
using Engine;
using static Game.DollSkeleton;

namespace Game;

/// <summary>
/// The doll's clips. "Idle" and "IdleTasna" (holding a bag in the right hand) breathe in a loop.
/// The posing pairs are played forwards and back by the photo studio, so each runs from one shared
/// stance to a pose and holds it; forwards and backwards are the same motion reversed.
/// </summary>
static class DollClips
{
    public const string Idle = "Idle", IdleTasna = "IdleTasna", Posing = "Posing", Posing2 = "Posing2",
        PosingTasna = "PosingTasna", PosingTasna2 = "PosingTasna2";
    const float PoseLength = 1.6f, IdleLength = 4f;

    static readonly Pose Stance = new(Vector3.Zero,
        (Hips, new(0, 0, 2)), (Spine, new(0, 0, -1.5f)), (Chest, new(0, 0, -1)), (Head, new(0, 0, 2)),
        (UpperArmR, new(0, 0, -3)), (UpperArmL, new(0, 0, 3)), (LowerArmR, new(6, 0, 0)), (LowerArmL, new(6, 0, 0)),
        (ThighL, new(3, 0, -1)), (ShinL, new(-5, 0, 0)), (ThighR, new(0, 0, -1)), (FootL, new(2, 0, 0)));

    static readonly Pose Breath = new(Vector3.Zero,
        (Hips, new(0, 0, 2)), (Spine, new(0.8f, 0, -1.5f)), (Chest, new(-1.5f, 0, -1)), (Head, new(1.5f, 0, 3)),
        (UpperArmR, new(0, 0, -4.5f)), (UpperArmL, new(0, 0, 4.5f)), (LowerArmR, new(8, 0, 0)), (LowerArmL, new(8, 0, 0)),
        (ThighL, new(3, 0, -1)), (ShinL, new(-5, 0, 0)), (ThighR, new(0, 0, -1)), (FootL, new(2, 0, 0)));

    // The bag carried on the bent arm, the forearm held forward at the waist and the hand turned
    // back so the bag hangs straight: it stays in view in the upper-body framing the bag list turns
    // her side-on for, where a bag at the hip ended under the bottom bar.
    static Pose WithBag(Pose p, float lift) => p with
    {
        Bones = p.Bones.Where(b => b.bone != UpperArmR && b.bone != LowerArmR && b.bone != HandR)
            .Concat([(UpperArmR, new Vector3(-20, 0, -10 - lift)), (LowerArmR, new Vector3(160 + lift, 0, 0)), (HandR, new Vector3(-128, 0, 0))]).ToArray(),
    };

    // Hand on the left hip, weight on the right leg, head tilted to the raised shoulder.
    static readonly Pose HandOnHip = new(new(0.12f, 0, 0),
        (Hips, new(0, -6, 6)), (Spine, new(0, 3, -4)), (Chest, new(-2, 4, -3)), (Neck, new(0, 0, 2)), (Head, new(-4, 10, 8)),
        (UpperArmL, new(-12, 0, 38)), (LowerArmL, new(-20, 0, -92)), (HandL, new(0, 0, -15)),
        (UpperArmR, new(4, 0, -8)), (LowerArmR, new(14, 0, 0)),
        (ThighL, new(8, 0, -6)), (ShinL, new(-9, 0, 0)), (FootL, new(6, 0, 0)), (ThighR, new(0, 0, -4)), (FootR, new(0, 0, 4)));

    // Turned a quarter towards the camera's left, one hand lifted to the shoulder, one foot crossed before the other.
    static readonly Pose Turned = new(new(-0.08f, 0, 0),
        (Hips, new(0, 14, -4)), (Spine, new(0, -6, 3)), (Chest, new(-3, -8, 2)), (Head, new(-5, -14, -6)),
        (UpperArmR, new(18, 0, -16)), (LowerArmR, new(105, 0, 0)), (HandR, new(0, 0, 10)),
        (UpperArmL, new(0, 0, 10)), (LowerArmL, new(10, 0, 0)),
        (ThighR, new(9, 0, 4)), (ShinR, new(-9, 0, 0)), (FootR, new(8, 0, 0)), (ThighL, new(0, 0, 3)));

    // Holding the bag: the free hand on the hip, or swinging the bag a little forward with a turn.
    static readonly Pose BagHip = WithBag(HandOnHip, 0);
    static readonly Pose BagTurn = new(new(0.1f, 0, 0),
        (Hips, new(0, -12, 5)), (Spine, new(0, 5, -3)), (Chest, new(-2, 6, -2)), (Head, new(-3, 14, 6)),
        (UpperArmR, new(10, 0, -10)), (LowerArmR, new(20, 0, 0)),
        (UpperArmL, new(0, 0, 30)), (LowerArmL, new(40, 0, -60)), (HandL, new(0, 0, -10)),
        (ThighL, new(8, 0, -5)), (ShinL, new(-9, 0, 0)), (FootL, new(6, 0, 0)), (ThighR, new(0, 0, -3)));

    public static AnimationClip[] All() =>
    [
        Loop(Idle, Stance, Breath),
        Loop(IdleTasna, WithBag(Stance, 0), WithBag(Breath, 1.5f)),
        Posed(Posing, Stance, HandOnHip),
        Posed(Posing2, Stance, Turned),
        Posed(PosingTasna, WithBag(Stance, 0), BagHip),
        Posed(PosingTasna2, WithBag(Stance, 0), BagTurn),
    ];

    static AnimationClip Loop(string name, Pose a, Pose b) =>
        Keys(new ClipBuilder(name, IdleLength).Loop(), a, b, [(0, 0), (IdleLength / 2, 1), (IdleLength, 0)]).Build();

    // Eased in and out with keys between, so the turn at either end is gentle in both directions.
    static AnimationClip Posed(string name, Pose from, Pose to) =>
        Keys(new ClipBuilder(name, PoseLength).Wrap(WrapMode.ClampForever), from, to,
            [(0, 0), (PoseLength * 0.2f, 0.1f), (PoseLength * 0.5f, 0.5f), (PoseLength * 0.8f, 0.9f), (PoseLength, 1)]).Build();

    /// <summary>Keys blending from pose a (0) to pose b (1) at the given times.</summary>
    static ClipBuilder Keys(ClipBuilder c, Pose a, Pose b, (float time, float blend)[] keys)
    {
        var hips = Bones[Hips].Joint;
        c.Position(PathOf(Hips), keys.Select(k => (k.time, hips + Vector3.Lerp(a.HipShift, b.HipShift, k.blend))).ToArray());
        for (int bone = 0; bone < Bones.Length; bone++)
        {
            var qa = a.Rotation(bone);
            var qb = b.Rotation(bone);
            if (qa == Quaternion.Identity && qb == Quaternion.Identity) continue;
            c.Rotation(PathOf(bone), keys.Select(k => (k.time, Quaternion.Slerp(qa, qb, k.blend))).ToArray());
        }
        return c;
    }
}
