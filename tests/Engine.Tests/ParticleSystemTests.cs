/*
 * Checks a particle burst from Play until the last particle has died, and how Stop and Clear cut
 * it short. Sparkle sets up 20 particles over half a second with no speed, so each stays where it
 * was emitted.
 */
using System.Numerics;

namespace Engine.Tests;

public class ParticleSystemTests
{
    static ParticleSystem Sparkle(Vector3 at)
    {
        var go = new GameObject("sparkle");
        go.transform.position = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.count = 20;
        ps.duration = 0.5f;
        ps.lifetime = 1f;
        ps.radius = 0.5f;
        ps.speed = 0f;
        ps.startColor = new Color(1, 0.8f, 0.2f, 1);
        return ps;
    }

    [Fact]
    public void BurstEmitsAroundItsObjectFadesAndDiesOut()
    {
        using var rt = new Runtime();
        var centre = new Vector3(2, 3, 4);
        var ps = Sparkle(centre);
        Assert.False(ps.isPlaying);
        ps.Play();
        rt.Step();
        Assert.True(ps.isPlaying);
        Assert.InRange(ps.particles.Count, 1, 19);

        rt.RunFrames(15);
        // The 16 frames so far must cover the 0.5 s of emission for all 20 to be out.
        Assert.Equal(20, ps.particles.Count);
        Assert.All(ps.particles, p => Assert.InRange(Vector3.Distance(p.position, centre), 0f, 0.5f + 1e-4f));
        Assert.All(ps.particles, p => Assert.InRange(p.color.a, 0f, 0.99f));
        Assert.Contains(ps.particles, p => p.color.a < 0.7f);

        // The longest life is 1.25 s after the last emission at 0.5 s.
        rt.RunFrames(60);
        Assert.Empty(ps.particles);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void StopEndsTheEmissionAndClearRemovesTheRest()
    {
        using var rt = new Runtime();
        var ps = Sparkle(Vector3.Zero);
        // A y scale of 0 flattens the emission, so each particle must have y exactly 0.
        ps.transform.localScale = new Vector3(1, 0, 1);
        ps.Play();
        rt.RunFrames(3);
        ps.Stop();
        int left = ps.particles.Count;
        rt.RunFrames(10);
        // After Stop the count can only fall, and isPlaying stays true while particles are alive.
        Assert.InRange(ps.particles.Count, 1, left);
        Assert.True(ps.isPlaying);
        Assert.All(ps.particles, p => Assert.Equal(0f, p.position.Y));
        ps.Clear();
        Assert.False(ps.isPlaying);
    }
}
