namespace Engine;

/// <summary>The game's view of the clock of the current runtime.</summary>
public static class Time
{
    public static float time => Runtime.Current.Clock.time;
    public static float deltaTime => Runtime.Current.Clock.deltaTime;
    public static int frameCount => (int)Runtime.Current.Clock.frameCount;
    public static float realtimeSinceStartup => (float)Runtime.Current.Stopwatch.Elapsed.TotalSeconds;
}
