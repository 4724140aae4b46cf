namespace Engine;

/// <summary>What a routine can yield besides null (next frame), another routine or a nested iterator.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static readonly WaitEndOfFrame EndOfFrame = new();
}

public sealed class WaitSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}

public sealed class WaitEndOfFrame { }

/// <summary>
/// Something a routine waits on until it is done: a web request, a resource or scene load.
/// Polled once a frame in the routine step.
/// </summary>
public interface IWait
{
    bool keepWaiting { get; }
}
