namespace Engine;

/// <summary>
/// A named set of keyframe tracks over <see cref="length"/> seconds. Clips do not change once built
/// (see <see cref="ClipBuilder"/>), so animation components and their copies share them.
/// </summary>
public sealed class AnimationClip
{
    public string name { get; }
    public float length { get; }
    /// <summary>The wrap mode a new state of this clip starts with.</summary>
    public WrapMode wrapMode { get; }

    internal IReadOnlyList<Track> tracks { get; }

    internal AnimationClip(string name, float length, WrapMode wrapMode, Track[] tracks)
    {
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode;
        this.tracks = tracks;
    }
}
