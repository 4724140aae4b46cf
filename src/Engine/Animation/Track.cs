using System.Numerics;

namespace Engine;

/// <summary>
/// One animated property of the object at a child path ("" is the animated object itself, "a/b" a
/// descendant). A weight below one blends from the value the property already has. A value that
/// is already in place is not written again, so a held pose leaves the transforms' change stamps alone
/// and skinned meshes are not redone for it.
/// </summary>
abstract class Track(string path)
{
    public string path { get; } = path;

    public abstract void Apply(Transform target, float time, float weight);
}

sealed class PositionTrack(string path, Keys<Vector3> keys) : Track(path)
{
    public override void Apply(Transform target, float time, float weight)
    {
        var v = keys.Evaluate(time, Vector3.Lerp);
        if (weight < 1) v = Vector3.Lerp(target.localPosition, v, weight);
        if (v != target.localPosition) target.localPosition = v;
    }
}

sealed class RotationTrack(string path, Keys<Quaternion> keys) : Track(path)
{
    public override void Apply(Transform target, float time, float weight)
    {
        var q = keys.Evaluate(time, Quaternion.Slerp);
        var current = target.localRotation;
        if (weight < 1) q = Quaternion.Slerp(current, q, weight);
        if (!Same(q, current)) target.localRotation = q;
    }

    // The transform keeps rotations normalised, which may move the last bits of a key's value.
    static bool Same(Quaternion a, Quaternion b) =>
        MathF.Abs(a.X - b.X) < 1e-6f && MathF.Abs(a.Y - b.Y) < 1e-6f && MathF.Abs(a.Z - b.Z) < 1e-6f && MathF.Abs(a.W - b.W) < 1e-6f;
}

sealed class ScaleTrack(string path, Keys<Vector3> keys) : Track(path)
{
    public override void Apply(Transform target, float time, float weight)
    {
        var v = keys.Evaluate(time, Vector3.Lerp);
        if (weight < 1) v = Vector3.Lerp(target.localScale, v, weight);
        if (v != target.localScale) target.localScale = v;
    }
}
