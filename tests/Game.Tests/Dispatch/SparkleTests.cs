/*
 * Checks the sparkle effect that the controller's SparkleAndChange coroutine starts. One test runs
 * six presets from a table and compares the rig's placement, spin speed, sound and particle burst;
 * the other checks that three presets restart the spin. Both build a fresh wardrobe and work
 * through RotationAxis, whose parent is the holder being placed and whose children 0 to 5 are the
 * bursts.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public class SparkleTests
{
    // Preset, holder local position, turn about y, holder local scale, clip speed, sound.
    public static readonly TheoryData<int, Vector3, float, Vector3, float, string> Presets = new()
    {
        { 0, new(-0.09f, 16.85f, -0.47f), 90f, new(-1f, 1f, -1f), 1f, "stars long" },
        { 1, new(-0.09f, 17.2f, -0.47f), 325f, new(-0.75f, 0.3f, -0.75f), 1f, "stars short" },
        { 2, new(2.34f, 12.42f, -0.31f), 90f, new(-0.3f, 0.19f, -0.3f), 1.4f, "stars short" },
        { 3, new(-0.09f, 3.35f, -0.47f), 90f, new(-1f, 0.17f, -1f), 1.5f, "stars short" },
        { 4, new(-0.09f, 12.9f, -0.47f), 90f, new(-1f, 0.6f, -1f), 1f, "stars medium" },
        { 5, new(-0.09f, 14.86f, -0.47f), 45f, new(-1f, 0.3f, -1f), 1f, "stars medium" },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void EachPresetPlacesTheRigAndPlaysItsOwnBurst(int preset, Vector3 position, float turn, Vector3 scale, float speed, string sound)
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var holder = s.RotationAxis.parent!;
        var rig = s.RotationAxis.GetComponent<Animation>()!;
        // Each sound source gets a clip of its own, so the one that plays can be told apart.
        foreach (var name in new[] { "stars long", "stars medium", "stars short" })
            w.Object(name).GetComponent<AudioSource>()!.clip = new AudioClip(name, new float[4410], 1, 44100);

        // No frame runs between this call and the checks up to the particle loop, so the coroutine
        // has to do that work before its first yield.
        s.StartCoroutine(s.SparkleAndChange(preset));
        Assert.Equal(position, holder.localPosition);
        Assert.Equal(scale, holder.localScale);
        // A quaternion and its negative are the same turn, so either sign passes; 0.9999 allows a
        // difference of about 1.6 degrees.
        Assert.True(Quaternion.Dot(EulerAngles.ToQuaternion(0f, turn, 0f), holder.rotation) is > 0.9999f or < -0.9999f);
        Assert.True(rig.IsPlaying("rotation"));
        Assert.Equal(speed, rig["rotation"].speed);
        foreach (var name in new[] { "stars long", "stars medium", "stars short" })
            Assert.Equal(name == sound, w.Object(name).GetComponent<AudioSource>()!.isPlaying);
        for (int i = 0; i < 6; i++)
            Assert.Equal(i == preset, s.RotationAxis.GetChild(i).GetComponent<ParticleSystem>()!.isPlaying);

        w.Frames(3);
        Assert.NotEmpty(s.RotationAxis.GetChild(preset).GetComponent<ParticleSystem>()!.particles);
    }

    [Fact]
    public void TheFigureHeadAndUpperBodyPresetsRewindTheSpin()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var spin = s.RotationAxis.GetComponent<Animation>()!["rotation"];
        foreach (var preset in new[] { 0, 1, 5 })
        {
            // Set halfway first, because a spin already at zero would pass without being rewound.
            spin.normalizedTime = 0.5f;
            s.StartCoroutine(s.SparkleAndChange(preset));
            Assert.Equal(0f, spin.normalizedTime);
        }
    }
}
