using System.Numerics;

namespace Engine;

/// <summary>
/// Builds a clip for content: <c>new ClipBuilder("Idle", 2f).Loop().Rotation("Hips", (0, a), (1, b)).Build()</c>.
/// Keys are (time in seconds, value); paths are relative to the animated object, "" for itself.
/// </summary>
public sealed class ClipBuilder(string name, float length)
{
    readonly List<Track> tracks = new();
    WrapMode wrap = WrapMode.Once;

    public ClipBuilder Wrap(WrapMode mode)
    {
        wrap = mode;
        return this;
    }

    public ClipBuilder Loop() => Wrap(WrapMode.Loop);

    public ClipBuilder Position(string path, params (float time, Vector3 value)[] keys) =>
        Add(new PositionTrack(path, new Keys<Vector3>(keys)));

    /// <summary>Rotation keys, turned along the shorter arc between neighbouring keys.</summary>
    public ClipBuilder Rotation(string path, params (float time, Quaternion value)[] keys) =>
        Add(new RotationTrack(path, new Keys<Quaternion>(keys)));

    /// <summary>Rotation keys in Euler degrees (applied z, x, y). Keys half a turn or more apart need a key between them.</summary>
    public ClipBuilder Rotation(string path, params (float time, Vector3 degrees)[] keys) =>
        Rotation(path, keys.Select(k => (k.time, EulerAngles.ToQuaternion(k.degrees))).ToArray());

    public ClipBuilder Scale(string path, params (float time, Vector3 value)[] keys) =>
        Add(new ScaleTrack(path, new Keys<Vector3>(keys)));

    /// <summary>The colour of the renderer's material at the path.</summary>
    public ClipBuilder Color(string path, params (float time, Color value)[] keys) =>
        Add(new ColorTrack(path, new Keys<Color>(keys)));

    /// <summary>Only the alpha of the renderer's material colour.</summary>
    public ClipBuilder Alpha(string path, params (float time, float value)[] keys) =>
        Add(new AlphaTrack(path, new Keys<float>(keys)));

    /// <summary>Switches the renderer on and off; each key holds until the next.</summary>
    public ClipBuilder RendererEnabled(string path, params (float time, bool value)[] keys) =>
        Add(new RendererEnabledTrack(path, new Keys<bool>(keys)));

    public AnimationClip Build() => new(name, length, wrap, tracks.ToArray());

    ClipBuilder Add(Track track)
    {
        tracks.Add(track);
        return this;
    }
}
