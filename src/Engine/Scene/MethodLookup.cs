using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Finds methods by name on a behaviour type, public or not, for routines, invocations and messages.</summary>
static class MethodLookup
{
    const BindingFlags All = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    static MethodInfo[] Named(Type type, string name) => cache.GetOrAdd((type, name), key =>
    {
        var found = new List<MethodInfo>();
        for (var t = key.Item1; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var m in t.GetMethods(All | BindingFlags.DeclaredOnly))
                if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition) found.Add(m);
        return found.ToArray();
    });

    /// <summary>
    /// The method of that name accepted by <paramref name="accept"/>; with <paramref name="arity"/> -1
    /// a parameterless one is preferred, with 1 one taking an argument.
    /// </summary>
    public static MethodInfo? Find(Type type, string name, int arity, Func<MethodInfo, bool> accept)
    {
        var candidates = Named(type, name).Where(accept).ToArray();
        int wanted = arity < 0 ? 0 : arity;
        return candidates.FirstOrDefault(m => m.GetParameters().Length == wanted) ?? candidates.FirstOrDefault();
    }

    public static object?[] Arguments(MethodInfo method, object? arg)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0) return Array.Empty<object?>();
        var type = parameters[0].ParameterType;
        if (arg is null) return new[] { type.IsValueType ? Activator.CreateInstance(type) : null };
        if (type.IsInstanceOfType(arg)) return new[] { arg };
        try { return new[] { Convert.ChangeType(arg, type, System.Globalization.CultureInfo.InvariantCulture) }; }
        catch (Exception) { throw new ArgumentException($"{method.Name} takes {type.Name}, not {arg.GetType().Name}"); }
    }
}
