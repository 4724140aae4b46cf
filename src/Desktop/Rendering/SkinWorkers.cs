namespace Desktop;

/// <summary>
/// Threads that bend the frame's skinned parts while the drawing thread gets on with the frame.
/// The parts are handed out in pieces; the drawing thread, when it needs a part that is not
/// ready, bends pieces itself rather than wait, so a frame finishes even when no worker gets
/// the processor. Nothing is allocated once the lists have grown to the frame's size.
/// </summary>
public sealed class SkinWorkers : IDisposable
{
    readonly object gate = new();
    readonly List<(PartSkin part, int piece)> pieces = new();
    readonly List<PartSkin> parts = new();
    readonly SemaphoreSlim wake = new(0);
    readonly Thread[] threads;
    int next;
    volatile bool stopping;

    public SkinWorkers(int threadCount)
    {
        threads = new Thread[threadCount];
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = $"Skin worker {i + 1}" };
            threads[i].Start();
        }
    }

    /// <summary>Queues a part to be bent with its <see cref="PartSkin.Pose"/> as it holds it now, for <paramref name="version"/> of the pose.</summary>
    public void Add(PartSkin part, int version)
    {
        part.BentFor = version;
        part.PiecesLeft = part.Pieces;
        lock (gate)
        {
            parts.Add(part);
            for (int i = 0; i < part.Pieces; i++) pieces.Add((part, i));
        }
    }

    /// <summary>Sets the workers on what has been queued.</summary>
    public void Start()
    {
        int waiting;
        lock (gate) waiting = pieces.Count - next;
        int give = Math.Min(threads.Length, waiting) - wake.CurrentCount;
        if (give > 0) wake.Release(give);
    }

    /// <summary>Returns once <paramref name="part"/> is bent, bending pieces of the queue meanwhile.</summary>
    public void Finish(PartSkin part)
    {
        var spin = new SpinWait();
        while (Volatile.Read(ref part.PiecesLeft) > 0)
        {
            if (!RunOne()) spin.SpinOnce(sleep1Threshold: -1);
        }
    }

    /// <summary>Returns once everything queued is bent, and empties the queue.</summary>
    public void FinishAll()
    {
        foreach (var part in parts) Finish(part);
        lock (gate)
        {
            pieces.Clear();
            parts.Clear();
            next = 0;
        }
    }

    bool RunOne()
    {
        (PartSkin part, int piece) job;
        lock (gate)
        {
            if (next == pieces.Count) return false;
            job = pieces[next++];
        }
        job.part.Bend(job.piece);
        Interlocked.Decrement(ref job.part.PiecesLeft);
        return true;
    }

    void Work()
    {
        while (true)
        {
            wake.Wait();
            if (stopping) return;
            while (RunOne()) { }
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Release(threads.Length);
        foreach (var t in threads) t.Join();
        wake.Dispose();
    }
}
