using System.Collections.Concurrent;

namespace Game;

/// <summary>
/// Things of one kind, each made once by whoever asks first — a worker going through them, or the
/// main thread taking one — while the other waits for it. A taken thing is handed over and
/// forgotten; taking it again makes it afresh. Once let go, the shelf can drop what nobody took
/// where that is quick to make again, so it holds no memory for things that may never be wanted.
/// </summary>
sealed class ArtShelf<T> where T : class
{
    readonly Dictionary<string, Func<T>> makers;
    readonly ConcurrentDictionary<string, Lazy<T>> waiting = new();
    // Every thing, taken or not, for the workers to draw from; dropped once they are done.
    volatile Dictionary<string, Lazy<T>>? everything;

    public ArtShelf(IEnumerable<(string name, Func<T> make)> things)
    {
        makers = things.ToDictionary(t => t.name, t => t.make);
        foreach (var (name, make) in makers) waiting[name] = new Lazy<T>(make);
        everything = new(waiting);
    }

    // One core is left to the main thread, which goes on drawing frames meanwhile.
    static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };

    /// <summary>Makes the things of these names not made yet, in parallel, and returns when they are all there.</summary>
    public void MakeAll(IEnumerable<string> names)
    {
        var all = everything ?? throw new InvalidOperationException("the shelf was let go");
        Parallel.ForEach(names, Workers, n => _ = all[n].Value);
    }

    /// <summary>A thing, made if need be, without taking it; null once the shelf is let go or for a name not on it.</summary>
    public T? Peek(string name) => everything is { } all && all.TryGetValue(name, out var thing) ? thing.Value : null;

    public bool LetGo => everything is null;

    /// <summary>
    /// Drops the things already taken, and those nobody took that <paramref name="quickToRemake"/>
    /// names: from now on only the rest is kept, and a dropped thing is made afresh when taken.
    /// </summary>
    public void Release(Func<string, bool>? quickToRemake = null)
    {
        everything = null;
        if (quickToRemake is null) return;
        foreach (var name in waiting.Keys)
            if (quickToRemake(name)) waiting.TryRemove(name, out _);
    }

    /// <summary>The thing of a name on the shelf (made now if nobody got to it yet); null for any other name.</summary>
    public T? Take(string name) =>
        waiting.TryRemove(name, out var ready) ? ready.Value : makers.TryGetValue(name, out var make) ? make() : null;
}
