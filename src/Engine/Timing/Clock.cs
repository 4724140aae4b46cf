namespace Engine;

/// <summary>The one game clock. Time is kept in double so that long runs do not drift; the game reads floats.</summary>
public sealed class Clock
{
    public const float FixedStep = 1f / 30f;

    public double timeExact { get; private set; }
    public float time => (float)timeExact;
    public float deltaTime { get; private set; } = FixedStep;
    public long frameCount { get; private set; }
    public int targetFrameRate { get; set; } = 30;

    /// <summary>Starts a new frame <paramref name="dt"/> seconds after the last one.</summary>
    internal void BeginFrame(float dt)
    {
        if (frameCount > 0) timeExact += dt;
        deltaTime = dt;
        frameCount++;
    }
}
