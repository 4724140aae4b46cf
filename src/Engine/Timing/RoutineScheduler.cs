using System.Collections;

namespace Engine;

/// <summary>Steps routines in the two places of the frame where they resume.</summary>
public sealed class RoutineScheduler
{
    readonly List<Routine> running = new();
    readonly Clock clock;

    internal RoutineScheduler(Clock clock) => this.clock = clock;

    internal long Frame => clock.frameCount;
    internal double Now => clock.timeExact;
    internal long EndOfFrameTick { get; private set; }

    public int Count => running.Count(r => !r.IsFinished);

    internal Routine Start(Behaviour owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
        running.Add(routine);
        routine.Step(this);
        return routine;
    }

    internal void StopByName(Behaviour owner, string name)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.owner, owner) && r.name == name) r.Stop();
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (ReferenceEquals(r.owner, owner)) r.Stop();
    }

    /// <summary>Resumes routines waiting for a frame, for seconds, for a request or for another routine.</summary>
    internal void StepFrameWaits()
    {
        foreach (var r in running.ToArray())
            if (!r.IsFinished && !r.Aside && r.ReadyInFrameStep(Frame, Now)) Resume(r);
        running.RemoveAll(r => r.IsFinished);
    }

    /// <summary>Steps a routine; when it ends, the routines waiting on it go on at once.</summary>
    void Resume(Routine r)
    {
        r.Step(this);
        if (!r.IsFinished) return;
        foreach (var waiter in running.ToArray())
            if (!waiter.IsFinished && waiter.kind == Routine.WaitKind.Other && ReferenceEquals(waiter.other, r)) Resume(waiter);
    }

    /// <summary>Resumes routines waiting for the end of the frame; those that wait again go on next frame.</summary>
    internal void StepEndOfFrame()
    {
        long tick = ++EndOfFrameTick;
        foreach (var r in running.ToArray())
            if (!r.IsFinished && !r.Aside && r.kind == Routine.WaitKind.EndOfFrame && r.waitMark < tick) Resume(r);
        running.RemoveAll(r => r.IsFinished);
    }
}
