namespace Desktop;

/// <summary>
/// Threads that bend the frame's skinned parts while the drawing thread gets on with the frame.
/// Each part is bent in pieces, taken in the order the parts were queued. The drawing thread,
/// when it needs a part, bends the pieces of it that no worker has taken, and those a worker
/// took but has not finished soon bends again itself (the same numbers from the same pose), so a
/// frame goes on even when a worker does not get the processor. A worker may still be busy after
/// the frame; the next frame waits for it before it poses anything again. Nothing is allocated
/// once the queue has grown to the frame's size.
/// </summary>
public sealed class SkinWorkers : IDisposable
{
    // How long the drawing thread waits for a worker's piece before it bends the piece itself.
    static readonly long PatienceTicks = System.Diagnostics.Stopwatch.Frequency / 20_000;

    readonly SemaphoreSlim wake = new(0);
    readonly Thread[] threads;
    PartSkin[] queue = new PartSkin[8];
    int queued, busy;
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

    /// <summary>
    /// Waits until every part queued so far is bent and no worker touches one any more, and
    /// empties the queue: from here on parts may be posed and asked anew.
    /// </summary>
    public void Settle()
    {
        for (int i = 0; i < queued; i++) Finish(queue[i]);
        var spin = new SpinWait();
        while (Volatile.Read(ref busy) > 0) spin.SpinOnce(sleep1Threshold: -1);
        Volatile.Write(ref queued, 0);
    }

    /// <summary>Queues a part to be bent (and lit) as <see cref="PartSkin.Ask"/> set it, with its <see cref="PartSkin.Pose"/> as it holds it now.</summary>
    public void Add(PartSkin part)
    {
        part.OpenPieces();
        if (queued == queue.Length) Array.Resize(ref queue, queue.Length * 2);
        queue[queued] = part;
        Volatile.Write(ref queued, queued + 1);
    }

    /// <summary>Sets the workers on what has been queued.</summary>
    public void Start()
    {
        int give = Math.Min(threads.Length, queued) - wake.CurrentCount;
        if (give > 0) wake.Release(give);
    }

    /// <summary>Returns once <paramref name="part"/> is bent, bending what of it is left here.</summary>
    public void Finish(PartSkin part)
    {
        for (int piece = 0; piece < part.Pieces; piece++)
            if (part.Take(piece))
            {
                part.Bend(piece);
                part.MarkDone(piece);
            }
        long since = System.Diagnostics.Stopwatch.GetTimestamp();
        var spin = new SpinWait();
        for (int piece = 0; piece < part.Pieces; piece++)
        {
            while (!part.Done(piece))
            {
                if (System.Diagnostics.Stopwatch.GetTimestamp() - since < PatienceTicks)
                {
                    spin.SpinOnce(sleep1Threshold: -1);
                    continue;
                }
                part.Bend(piece);
                part.MarkDone(piece);
            }
        }
    }

    void Work()
    {
        while (true)
        {
            wake.Wait();
            if (stopping) return;
            Interlocked.Increment(ref busy);
            try
            {
                var parts = queue;
                for (int i = 0; i < Math.Min(Volatile.Read(ref queued), parts.Length); i++)
                {
                    var part = parts[i];
                    for (int piece = 0; piece < part.Pieces; piece++)
                        if (part.Take(piece))
                        {
                            part.Bend(piece);
                            part.MarkDone(piece);
                        }
                }
            }
            finally
            {
                Interlocked.Decrement(ref busy);
            }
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
