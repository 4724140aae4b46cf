/*
 * Keeps delayed method calls in one list until they fall due. Add stamps each with its due time
 * and the current frame, the cancel methods drop entries by owner, and RunDue removes and invokes
 * those that pass isDue.
 */
using System.Reflection;

namespace Engine;

/// <summary>Methods called by name after a delay.</summary>
public sealed class Invocations
{
    sealed record Pending(Behaviour Owner, MethodInfo Method, double Due, long Frame);

    readonly List<Pending> pending = new();
    readonly Clock clock;

    readonly Predicate<Pending> isDue;

    internal Invocations(Clock clock)
    {
        this.clock = clock;
        // The frame test holds back even a zero delay until a later frame, and the 1e-6 s
        // allowance absorbs rounding in summed frame times.
        isDue = p => p.Frame < clock.frameCount && clock.timeExact >= p.Due - 1e-6 && !p.Owner.gameObject.scene.aside;
    }

    internal void Add(Behaviour owner, MethodInfo method, float delay) =>
        pending.Add(new Pending(owner, method, clock.timeExact + delay, clock.frameCount));

    internal void Cancel(Behaviour owner, string name) =>
        pending.RemoveAll(p => ReferenceEquals(p.Owner, owner) && p.Method.Name == name);

    internal void CancelAll(Behaviour owner) => pending.RemoveAll(p => ReferenceEquals(p.Owner, owner));

    internal bool IsPending(Behaviour owner, string name) =>
        pending.Any(p => ReferenceEquals(p.Owner, owner) && p.Method.Name == name);

    /// <summary>Calls what is due; an invocation never runs in the frame that asked for it.</summary>
    internal void RunDue()
    {
        if (!pending.Exists(isDue)) return;
        // A separate list lets the invoked methods add or cancel entries while the loop runs.
        var due = pending.FindAll(isDue);
        foreach (var p in due)
        {
            pending.Remove(p);
            if (p.Owner.destroyed) continue;
            p.Owner.Guard(() => p.Method.Invoke(p.Owner, null));
        }
    }
}
