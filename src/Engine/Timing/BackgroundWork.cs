namespace Engine;

/// <summary>
/// Work the game hands off the main thread (encoding and writing a file, say) so a frame does not
/// wait for it. A routine waits on the <see cref="BackgroundJob"/> it gets back and carries on, on
/// the main thread, in the first frame that finds it done. A clean exit waits for what is still
/// running, so nothing is left half written.
/// </summary>
public sealed class BackgroundWork(Func<Action, Task>? start = null)
{
    /// <summary>How long an exit waits for work still running before it goes without it.</summary>
    public static readonly TimeSpan ExitWait = TimeSpan.FromSeconds(10);

    readonly Func<Action, Task> start = start ?? Task.Run;
    readonly List<(Task task, long frame)> running = new();

    /// <summary>
    /// At most how many frames after it was handed off a piece of work is seen done: that frame
    /// waits for it if need be. So a script that waits as long sees the work done on every
    /// machine. Headless frames take no time, so there it is the next frame; a window, whose
    /// frames are real time, gives the work longer.
    /// </summary>
    public int FramesAllowed { get; set; } = 1;

    /// <summary>Starts <paramref name="work"/> off the main thread; it must not touch the scene.</summary>
    public BackgroundJob Run(Action work)
    {
        var task = start(work);
        running.RemoveAll(r => r.task.IsCompleted);
        running.Add((task, Runtime.Current.Clock.frameCount));
        return new BackgroundJob(task);
    }

    /// <summary>At the start of frame <paramref name="frame"/>: waits for the started work that has had its frames.</summary>
    internal void SettleDue(long frame)
    {
        // Most frames have nothing handed off, and allocate nothing to find that out.
        if (running.Count > 0) Wait(r => r.frame + FramesAllowed <= frame, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Waits for all the work that has been started, at most <paramref name="limit"/>; gives whether all of it ended.</summary>
    public bool Settle(TimeSpan limit) => Wait(_ => true, limit);

    bool Wait(Func<(Task task, long frame), bool> due, TimeSpan limit)
    {
        running.RemoveAll(r => r.task.IsCompleted);
        // Work that was made but not started (a test's held work) has nothing to wait for yet.
        var waited = running.Where(r => r.task.Status != TaskStatus.Created && due(r)).Select(r => r.task).ToArray();
        if (waited.Length == 0) return true;
        try
        {
            return Task.WaitAll(waited, limit);
        }
        catch (AggregateException)
        {
            // A failed piece of work is its routine's to report.
            return true;
        }
    }
}

/// <summary>A piece of background work, for a routine to wait on; once done, <see cref="error"/> says whether it failed.</summary>
public sealed class BackgroundJob(Task task) : IWait
{
    /// <summary>Work that could not even start, failed with <paramref name="error"/>.</summary>
    public static BackgroundJob Failed(Exception error) => new(Task.FromException(error));

    public bool keepWaiting => !task.IsCompleted;

    /// <summary>What ended the work early, or null when it ran through (or has not ended yet).</summary>
    public Exception? error => task.Exception?.InnerException;
}
