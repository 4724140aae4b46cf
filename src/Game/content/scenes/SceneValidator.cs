/*
 * Compares a built scene with a list of needs and describes what is absent. For each need, Owner
 * finds the starting transform, Walk follows the path from it, and the object reached is then
 * checked for the required component types. A failed owner or path ends that need with one line,
 * while each absent component adds its own. Report runs this over the wardrobe's needs and logs
 * the lines as warnings.
 */
using System.Reflection;
using Engine;

namespace Game;

/// <summary>Checks a built scene against <see cref="WardrobeNeeds.All"/> and lists what is missing.</summary>
public static class SceneValidator
{
    /// <summary>One line per missing object, child or component; empty when the scene has everything.</summary>
    public static List<string> Missing(World world, Scrolling controller, IEnumerable<SceneNeed> needs)
    {
        var missing = new List<string>();
        foreach (var need in needs)
        {
            var owner = Owner(world, controller, need.Owner);
            if (owner is null)
            {
                missing.Add($"{need}: no {need.Owner}");
                continue;
            }
            var target = Walk(owner, need.Path, out var step);
            if (target is null)
            {
                missing.Add($"{need}: no '{step}'");
                continue;
            }
            // Matches by assignability, so a component of a derived type satisfies a need for its
            // base type.
            foreach (var type in need.Components)
                if (!target.gameObject.GetComponents<Component>().Any(type.IsInstanceOfType))
                    missing.Add($"{need}: '{target.name}' has no {type.Name}");
        }
        return missing;
    }

    /// <summary>Logs each missing piece of the wardrobe scene.</summary>
    public static void Report(World world, Scrolling controller)
    {
        foreach (var line in Missing(world, controller, WardrobeNeeds.All)) Debug.LogWarning("Scene check: missing " + line);
    }

    static Transform? Owner(World world, Scrolling controller, string owner)
    {
        if (owner.StartsWith("field:", StringComparison.Ordinal))
        {
            // Only public instance fields are found; a property or private field gives null here
            // and is reported as a missing owner.
            var field = typeof(Scrolling).GetField(owner[6..], BindingFlags.Public | BindingFlags.Instance);
            return field?.GetValue(controller) switch
            {
                GameObject go when go => go.transform,
                Component c when c => c.transform,
                _ => null,
            };
        }
        if (owner.StartsWith("tag:", StringComparison.Ordinal))
            return world.AllObjects().FirstOrDefault(go => go.tag == owner[4..])?.transform;
        // When several objects share the name, only the first one listed is examined.
        return world.AllObjects().FirstOrDefault(go => go.name == owner)?.transform;
    }

    /// <summary>
    /// On failure failedStep holds the step that could not be taken; on success it is merely the
    /// last step, so read it only when the result is null.
    /// </summary>
    static Transform? Walk(Transform from, string path, out string failedStep)
    {
        failedStep = "";
        if (path.Length == 0) return from;
        var at = from;
        foreach (var step in path.Split('/'))
        {
            failedStep = step;
            Transform? next;
            // "3=Name" gives key "3" and name "Name"; a step without exactly one "=" is used whole
            // as the key, with no name to check. Numbers are tried before child names, so a child
            // called "12" can't be reached by name alone.
            var (key, name) = step.Split('=') is [var k, var n] ? (k, n) : (step, null);
            if (key == "^") next = at.parent;
            else if (key.StartsWith('~')) next = Descendant(at, key[1..]);
            else if (int.TryParse(key, out int index)) next = index < at.childCount ? at.GetChild(index) : null;
            else next = at.Children.FirstOrDefault(c => c.name == key);
            if (next is not null && name is not null && next.name != name) next = null;
            if (next is null) return null;
            at = next;
        }
        return at;
    }

    /// <summary>
    /// Tests direct children first, then searches each branch in turn, so a deep match in an
    /// earlier branch wins over a shallower one in a later branch. The starting object itself is
    /// not tested.
    /// </summary>
    static Transform? Descendant(Transform t, string name)
    {
        foreach (var child in t.Children)
            if (child.name == name) return child;
        foreach (var child in t.Children)
            if (Descendant(child, name) is { } found) return found;
        return null;
    }
}
