using System.Numerics;

namespace Engine;

/// <summary>
/// A short burst of sparkles around its object. <see cref="Play"/> emits <see cref="count"/>
/// particles spread evenly over <see cref="duration"/> seconds (all at once when it is 0), each at
/// a random point within <see cref="radius"/> of the object, in its frame (so the object's scale
/// shapes the cloud), drifting outward at <see cref="speed"/>. Particles live in world space: they
/// stay where they were emitted when the object moves on, which is what leaves a trail behind a
/// turning rig. They are simulated on the game clock in the animation step.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    List<Particle> live = new();
    bool emitting;
    float emitClock;
    int emitted;
    uint seed = 0x9E3779B9u;

    public int count { get; set; } = 30;
    public float duration { get; set; } = 0.5f;
    public float lifetime { get; set; } = 1f;
    public float startSize { get; set; } = 0.3f;
    public Color startColor { get; set; } = Color.white;
    public float speed { get; set; } = 0.5f;
    public float radius { get; set; } = 0.5f;
    /// <summary>The sparkle picture, drawn on every particle's quad and tinted by its colour.</summary>
    public Texture? texture { get; set; }

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool isPlaying => emitting || live.Count > 0;

    /// <summary>The live particles, for the backend to draw.</summary>
    public IReadOnlyList<Particle> particles => live;

    /// <summary>Starts a new burst; particles of an earlier one live on.</summary>
    public void Play()
    {
        emitting = true;
        emitClock = 0f;
        emitted = 0;
    }

    /// <summary>Ends the emission; what was emitted runs out by itself.</summary>
    public void Stop() => emitting = false;

    public void Clear() => live.Clear();

    internal override bool Animates => true;

    internal override void Animate()
    {
        float dt = Time.deltaTime;
        Age(dt);
        if (emitting) Emit(dt);
    }

    void Age(float dt)
    {
        int kept = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var p = live[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            p.color = startColor.WithAlpha(startColor.a * (1f - p.age / p.lifetime));
            live[kept++] = p;
        }
        live.RemoveRange(kept, live.Count - kept);
    }

    void Emit(float dt)
    {
        int due = count;
        if (duration > 0)
        {
            emitClock += dt;
            // The first frame of a burst already shows some sparkles.
            due = Math.Min(count, (int)MathF.Ceiling(count * Math.Min(1f, emitClock / duration)));
        }
        var m = transform.localToWorldMatrix;
        var turn = transform.rotation;
        for (; emitted < due; emitted++)
        {
            var dir = RandomDirection();
            live.Add(new Particle
            {
                position = Vector3.Transform(dir * radius * MathF.Cbrt(Random01()), m),
                velocity = Vector3.Transform(dir, turn) * speed,
                size = startSize,
                rotation = Random01() * 360f,
                angularVelocity = (Random01() - 0.5f) * 180f,
                color = startColor,
                lifetime = lifetime * (0.75f + 0.5f * Random01()),
            });
        }
        if (emitted >= count) emitting = false;
    }

    Vector3 RandomDirection()
    {
        float z = Random01() * 2f - 1f;
        float a = Random01() * MathF.Tau;
        float r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    // A small generator of our own keeps bursts the same from run to run and copies with the component.
    float Random01()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed >> 8) / 16777216f;
    }

    protected internal override void OnCloned(Component original) => live = new List<Particle>(live);
}
