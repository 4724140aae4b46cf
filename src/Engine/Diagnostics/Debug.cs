namespace Engine;

/// <summary>The one debug log: free text, no levels. Sinks see every line; the last lines are kept for snapshots.</summary>
public static class Debug
{
    const int Kept = 200;
    static readonly object gate = new();
    static readonly LinkedList<string> recent = new();
    static readonly List<Action<string>> sinks = new();

    public static void Log(object? message)
    {
        var line = message?.ToString() ?? "Null";
        Action<string>[] targets;
        lock (gate)
        {
            recent.AddLast(line);
            if (recent.Count > Kept) recent.RemoveFirst();
            targets = sinks.ToArray();
        }
        foreach (var sink in targets) sink(line);
    }

    public static void LogError(object? message) => Log(message);
    public static void LogWarning(object? message) => Log(message);

    /// <summary>The last lines logged, oldest first.</summary>
    public static IReadOnlyList<string> RecentLines()
    {
        lock (gate) return recent.ToList();
    }

    public static IDisposable AddSink(Action<string> sink)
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
