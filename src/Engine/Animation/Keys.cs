namespace Engine;

/// <summary>Keyframes of one value, sorted by time, read between keys with the track's interpolation.</summary>
sealed class Keys<T>
{
    readonly float[] times;
    readonly T[] values;

    public Keys((float time, T value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key");
        var sorted = keys.OrderBy(k => k.time).ToArray();
        times = sorted.Select(k => k.time).ToArray();
        values = sorted.Select(k => k.value).ToArray();
    }

    public T Evaluate(float time, Func<T, T, float, T> interpolate)
    {
        int next = Array.BinarySearch(times, time);
        if (next >= 0) return values[next];
        next = ~next;
        if (next == 0) return values[0];
        if (next == times.Length) return values[^1];
        int prev = next - 1;
        float t = (time - times[prev]) / (times[next] - times[prev]);
        return interpolate(values[prev], values[next], t);
    }

    /// <summary>The value of the last key at or before <paramref name="time"/>, for values that switch rather than blend.</summary>
    public T Step(float time)
    {
        int i = Array.BinarySearch(times, time);
        if (i < 0) i = Math.Max(0, ~i - 1);
        else while (i + 1 < times.Length && times[i + 1] == time) i++;
        return values[i];
    }
}
