using System.Numerics;

namespace Game;

/// <summary>
/// The one skeleton every doll mesh is weighted to. The doll stands on its local origin, 16 units
/// tall, facing -z (towards the cameras), arms hanging a little away from the body. Its right side
/// (the "_R" bones, the right eye "okoD") is at -x. Rest rotations are all identity, so a bone's
/// bind pose is just the inverse of its joint's translation and a clip's rotations read in doll axes.
/// </summary>
public static class DollSkeleton
{
    public const int Hips = 0, Spine = 1, Chest = 2, Neck = 3, Head = 4;
    public const int ShoulderR = 5, UpperArmR = 6, LowerArmR = 7, HandR = 8;
    public const int ShoulderL = 9, UpperArmL = 10, LowerArmL = 11, HandL = 12;
    public const int ThighR = 13, ShinR = 14, FootR = 15;
    public const int ThighL = 16, ShinL = 17, FootL = 18;

    public static readonly DollBone[] Bones =
    [
        new("Hips", -1, new(0, 8.55f, 0.02f)),
        new("Spine", Hips, new(0, 9.55f, 0.05f)),
        new("Chest", Spine, new(0, 10.9f, 0.02f)),
        new("Neck", Chest, new(0, 12.9f, 0.1f)),
        new("Head", Neck, new(0, 13.5f, 0.05f)),
        new("Shoulder_R", Chest, new(-0.3f, 12.7f, 0.08f)),
        new("UpperArm_R", ShoulderR, new(-1.36f, 12.5f, 0.1f)),
        new("LowerArm_R", UpperArmR, new(-1.8f, 10.25f, 0.12f)),
        new("Hand_R", LowerArmR, new(-2.18f, 8.23f, 0.05f)),
        new("Shoulder_L", Chest, new(0.3f, 12.7f, 0.08f)),
        new("UpperArm_L", ShoulderL, new(1.36f, 12.5f, 0.1f)),
        new("LowerArm_L", UpperArmL, new(1.8f, 10.25f, 0.12f)),
        new("Hand_L", LowerArmL, new(2.18f, 8.23f, 0.05f)),
        new("Thigh_R", Hips, new(-0.52f, 8.25f, 0.02f)),
        new("Shin_R", ThighR, new(-0.4f, 4.45f, 0.02f)),
        new("Foot_R", ShinR, new(-0.34f, 0.95f, 0.12f)),
        new("Thigh_L", Hips, new(0.52f, 8.25f, 0.02f)),
        new("Shin_L", ThighL, new(0.4f, 4.45f, 0.02f)),
        new("Foot_L", ShinL, new(0.34f, 0.95f, 0.12f)),
    ];

    /// <summary>The bone's path from the doll, as clips address it ("Hips/Spine/Chest").</summary>
    public static string PathOf(int bone)
    {
        var b = Bones[bone];
        return b.Parent < 0 ? b.Name : PathOf(b.Parent) + "/" + b.Name;
    }

    /// <summary>The same bone on the other side of the body; centre bones are their own mirror.</summary>
    public static int Mirror(int bone) => bone switch
    {
        >= ShoulderR and <= HandR => bone + 4,
        >= ShoulderL and <= HandL => bone - 4,
        >= ThighR and <= FootR => bone + 3,
        >= ThighL and <= FootL => bone - 3,
        _ => bone,
    };

    public static int IndexOf(string name) => Array.FindIndex(Bones, b => b.Name == name);

    /// <summary>Bind poses for meshes in doll space.</summary>
    public static Matrix4x4[] BindPoses() =>
        Bones.Select(b => Matrix4x4.CreateTranslation(-b.Joint)).ToArray();
}
