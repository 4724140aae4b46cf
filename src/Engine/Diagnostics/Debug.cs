namespace Engine;

/// <summary>How much a log line matters to whoever watches the console.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The one debug log: free text. The game logs without levels; the engine and the desktop mark
/// what went wrong as warnings and errors. Sinks see every line; the last lines are kept for snapshots.
/// </summary>
public static class Debug
{
    const int Kept = 200;
    static readonly object gate = new();
    static readonly LinkedList<string> recent = new();
    static readonly List<Action<LogLevel, string>> sinks = new();

    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, object? message)
    {
        var line = message?.ToString() ?? "Null";
        Action<LogLevel, string>[] targets;
        lock (gate)
        {
            recent.AddLast(line);
            if (recent.Count > Kept) recent.RemoveFirst();
            targets = sinks.ToArray();
        }
        foreach (var sink in targets) sink(level, line);
    }

    /// <summary>The last lines logged, oldest first.</summary>
    public static IReadOnlyList<string> RecentLines()
    {
        lock (gate) return recent.ToList();
    }

    /// <summary>A sink for every line, whatever its level.</summary>
    public static IDisposable AddSink(Action<string> sink) => AddSink((_, line) => sink(line));

    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (gate) sinks.Add(sink);
        return new Unsubscribe(() => { lock (gate) sinks.Remove(sink); });
    }

    public static void ClearRecent()
    {
        lock (gate) recent.Clear();
    }

    sealed class Unsubscribe(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
