/*
 * Delivers a call by name to each live behaviour on one object, looking up a marked method through
 * MethodLookup and running it under the behaviour's Guard.
 */
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>Calls by method name. Only methods marked <see cref="MessageAttribute"/> can be reached.</summary>
static class Messages
{
    public static void Send(GameObject target, string method, object? arg)
    {
        bool received = false;
        // Iterates over a copy, since a handler may add or remove components.
        foreach (var component in target.components.ToArray())
        {
            if (component is not Behaviour b || b.destroyed) continue;
            var handler = MethodLookup.Find(b.GetType(), method, arg is null ? -1 : 1,
                m => m.GetCustomAttribute<MessageAttribute>() is not null);
            if (handler is null) continue;
            received = true;
            object? result = null;
            b.Guard(() => result = handler.Invoke(b, MethodLookup.Arguments(handler, arg)));
            // A handler written as an iterator has not run yet; starting it as a routine runs it.
            if (result is IEnumerator routine) b.StartCoroutine(routine);
        }
        if (!received) Debug.Log($"SendMessage {method} has no receiver on {target.name}!");
    }
}
