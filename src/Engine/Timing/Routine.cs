/*
 * Advances one routine through its iterators and records what it waits for. Step runs the top
 * iterator, pushes nested ones and pops finished ones, and returns once a yielded value sets kind
 * and the wait fields that go with it. The scheduler asks ReadyInFrameStep, or checks the
 * end-of-frame tick itself, before it steps again.
 */
using System.Collections;

namespace Engine;

/// <summary>A running routine: a stack of iterators and what the top one waits for.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, Frame, Seconds, EndOfFrame, Poll, Other }

    readonly Stack<IEnumerator> stack = new();
    internal readonly Behaviour owner;
    internal readonly string? name;
    internal WaitKind kind;
    /// <summary>
    /// The frame number for Frame and Seconds waits, but the end-of-frame tick for EndOfFrame; the
    /// two counters must not be compared.
    /// </summary>
    internal long waitMark;
    internal double waitUntil;
    internal IWait? poll;
    internal Routine? other;

    public bool IsFinished { get; private set; }

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        this.owner = owner;
        this.name = name;
        stack.Push(body);
    }

    public void Stop() => IsFinished = true;

    /// <summary>Its owner's scene is set aside: the routine waits, neither stepped nor ended, until the scene is back.</summary>
    internal bool Aside => owner.gameObject.scene.aside;

    /// <summary>Runs the routine until it waits for something or ends.</summary>
    internal void Step(RoutineScheduler scheduler)
    {
        while (!IsFinished)
        {
            // An inactive owner ends the routine for good; activating it again does not resume it.
            if (owner.destroyed || !owner.gameObject.activeInHierarchy) { IsFinished = true; return; }
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Debug.LogError($"Routine {name ?? top.GetType().Name} on {owner.gameObject.name}: {e}");
                IsFinished = true;
                return;
            }
            // The body may have stopped its own routine during MoveNext, so what it yielded must
            // not start a wait.
            if (IsFinished) return;
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0) { IsFinished = true; return; }
                // The outer iterator goes on in this same step, so a finished nested one costs no
                // frame.
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine started:
                    if (started.IsFinished) continue;
                    kind = WaitKind.Other; other = started;
                    return;
                case WaitSeconds s:
                    kind = WaitKind.Seconds; waitMark = scheduler.Frame; waitUntil = scheduler.Now + s.seconds;
                    return;
                case WaitEndOfFrame:
                    // A wait begun during end-of-frame pass 5 stores 5, fails the scheduler's 5 <
                    // 5 test and resumes in pass 6.
                    kind = WaitKind.EndOfFrame; waitMark = scheduler.EndOfFrameTick;
                    return;
                case IWait w:
                    if (!w.keepWaiting) continue;
                    kind = WaitKind.Poll; poll = w;
                    return;
                default:
                    kind = WaitKind.Frame; waitMark = scheduler.Frame;
                    return;
            }
        }
    }

    internal bool ReadyInFrameStep(long frame, double now) => kind switch
    {
        WaitKind.Frame => waitMark < frame,
        // A small allowance so that sixty steps of 1/30 s count as two seconds.
        WaitKind.Seconds => waitMark < frame && now >= waitUntil - 1e-6,
        WaitKind.Poll => !poll!.keepWaiting,
        WaitKind.Other => other!.IsFinished,
        _ => false,
    };
}
