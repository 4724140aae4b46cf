/*
 * Copies a GameObject with its components and children, in passes that share a map from each
 * source object to its copy. CopyTree builds the tree and fills the map, Remap redirects
 * references through it, and the OnCloned hooks follow. Only once the copy is under its parent are
 * its active flags set and its behaviours registered. A field may refer to any part of the tree,
 * so remapping has to wait until the map is complete.
 */
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep copies an object tree for Instantiate. Components are copied field by field; fields that
/// point at objects or components inside the copied tree are pointed at their copies.
/// </summary>
static class Cloner
{
    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject original, Transform? parent)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var targetScene = parent?.gameObject.scene ?? Runtime.Current.World.ActiveScene;
        var copy = CopyTree(original, targetScene, map);
        copy.name = original.name + "(Clone)";

        foreach (var (from, to) in map)
            if (from is Component c && c is not Transform) Remap((Component)to, c.GetType(), map);
        // A second loop, so that each hook finds the references of the whole copy remapped, not
        // just its own.
        foreach (var (from, to) in map)
            if (from is Component c && c is not Transform) ((Component)to).OnCloned(c);

        if (parent is not null)
        {
            targetScene.RemoveRoot(copy);
            copy.transform.AttachUnder(parent);
        }

        // Wake the copies in tree order, as if they had just been created.
        Activation.SetQuietly(copy);
        WakeTree(copy);
        return copy;
    }

    static GameObject CopyTree(GameObject source, Scene scene, Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new GameObject(source.name, scene) { tag = source.tag, layer = source.layer };
        map[source] = copy;
        map[source.transform] = copy.transform;
        var st = source.transform;
        copy.transform.localPosition = st.localPosition;
        copy.transform.localRotation = st.localRotation;
        copy.transform.localScale = st.localScale;
        copy.SetActiveFlagOnly(source.activeSelf);

        foreach (var component in source.components)
        {
            if (component is Transform || component.destroyed) continue;
            // The copy is shallow: lists, arrays and other objects held in fields are shared with
            // the source until OnCloned replaces them, as TextMesh does with its mesh. The owner
            // is also still the source's until Attach.
            var clone = (Component)memberwiseClone.Invoke(component, null)!;
            clone.Attach(copy);
            // The copied flags would otherwise say that Awake and Start had already run.
            if (clone is Behaviour b) b.ResetLifecycle();
            copy.components.Add(clone);
            map[component] = clone;
        }
        foreach (var child in st.children)
        {
            if (child.destroyed) continue;
            var childCopy = CopyTree(child.gameObject, scene, map);
            scene.RemoveRoot(childCopy);
            childCopy.transform.AttachUnder(copy.transform);
        }
        return copy;
    }

    static void Remap(Component target, Type type, Dictionary<EngineObject, EngineObject> map)
    {
        // Reflection leaves out the private fields of base classes, so each level is searched by
        // itself. Stopping at Component keeps the owner that Attach set.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Goes by the declared type, so arrays and lists are not searched. References to
                // objects outside the tree are not in the map and stay as they are.
                if (!typeof(EngineObject).IsAssignableFrom(field.FieldType)) continue;
                if (field.GetValue(target) is EngineObject value && map.TryGetValue(value, out var replacement))
                    field.SetValue(target, replacement);
            }
    }

    static void WakeTree(GameObject go)
    {
        foreach (var c in go.components.ToArray())
            if (c is Behaviour b) Runtime.Current.World.Register(b);
        foreach (var child in go.transform.children.ToArray()) WakeTree(child.gameObject);
    }
}
