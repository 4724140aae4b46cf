using System.Numerics;

namespace Game;

/// <summary>
/// A pose: bone rotations in degrees about the doll's axes (x tips a hanging limb forward and the
/// spine back, y turns, z swings a limb towards +x), and an offset of the hips. Bones not named rest.
/// </summary>
sealed record Pose(Vector3 HipShift, params (int bone, Vector3 degrees)[] Bones)
{
    public static readonly Pose Rest = new(Vector3.Zero);

    public Quaternion Rotation(int bone)
    {
        foreach (var (b, d) in Bones)
            if (b == bone) return FromDegrees(d);
        return Quaternion.Identity;
    }

    /// <summary>Rotations about x, then y, then z, each about the doll's fixed axes.</summary>
    static Quaternion FromDegrees(Vector3 d)
    {
        const float k = MathF.PI / 180;
        var x = Quaternion.CreateFromAxisAngle(Vector3.UnitX, d.X * k);
        var y = Quaternion.CreateFromAxisAngle(Vector3.UnitY, d.Y * k);
        var z = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, d.Z * k);
        return x * y * z;
    }
}
