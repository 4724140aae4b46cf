using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Where the item-change sparkle plays: its sound, the rig holder's local place, turn about the
/// vertical axis and scale, the particle system (child of the rig) and how the rig's "rotation"
/// clip is set. The presets that do not rewind go on from where the last sparkle left the clip.
/// </summary>
public sealed record SparklePreset(
    Func<Scrolling, AudioSource> Sound, Vector3 Position, float TurnY, Vector3 Scale, int Particles, bool Rewind, float Speed)
{
    /// <summary>By preset number: 0 whole figure, 1 head, 2 hand, 3 feet, 4 legs, 5 upper body.</summary>
    public static readonly SparklePreset[] All =
    [
        new(s => s.starsLong, new(-0.09f, 16.85f, -0.47f), 90f, new(-1f, 1f, -1f), 0, true, 1f),
        new(s => s.starsShort, new(-0.09f, 17.2f, -0.47f), 325f, new(-0.75f, 0.3f, -0.75f), 1, true, 1f),
        new(s => s.starsShort, new(2.34f, 12.42f, -0.31f), 90f, new(-0.3f, 0.19f, -0.3f), 2, false, 1.4f),
        new(s => s.starsShort, new(-0.09f, 3.35f, -0.47f), 90f, new(-1f, 0.17f, -1f), 3, false, 1.5f),
        new(s => s.starsMedium, new(-0.09f, 12.9f, -0.47f), 90f, new(-1f, 0.6f, -1f), 4, false, 1f),
        new(s => s.starsMedium, new(-0.09f, 14.86f, -0.47f), 45f, new(-1f, 0.3f, -1f), 5, true, 1f),
    ];
}
