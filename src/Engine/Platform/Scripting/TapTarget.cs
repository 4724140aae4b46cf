using System.Numerics;

namespace Engine;

/// <summary>
/// Where a script taps an object by name: the screen point of the centre of its enabled box
/// collider, as seen by the picking camera, which is the top-most drawn camera (highest depth)
/// that shows the object's layer and has that centre in front of it and inside its view.
/// </summary>
static class TapTarget
{
    /// <summary>The names a <c>tap</c> reaches now, sorted: active objects with an enabled box collider that a camera shows.</summary>
    public static IEnumerable<string> TappableNames(World world) =>
        world.AllObjects()
            .Where(go => go.activeInHierarchy && go.GetComponents<BoxCollider>().Any(b => b.enabled))
            .Select(go => go.name)
            .Distinct()
            .Where(name => ScreenPoint(world, name, out _) is not null)
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// Several active objects may share a name (a thumbnail and the doll's mesh it puts on): the first
    /// in the scene's order that a tap can reach is the one, and when none can, the first one's problem is told.
    /// </summary>
    public static Vector2? ScreenPoint(World world, string name, out string problem)
    {
        IReadOnlyList<GameObject> named = name.Contains('/')
            ? (world.Find(name) is { } atPath ? [atPath] : [])
            : world.AllObjects().Where(go => go.name == name && go.activeInHierarchy).ToList();
        if (named.Count == 0)
        {
            problem = $"no active object named '{name}'";
            return null;
        }
        string? first = null;
        foreach (var go in named)
        {
            var point = ScreenPoint(go, out var why);
            if (point is not null)
            {
                problem = "";
                return point;
            }
            first ??= why;
        }
        problem = first!;
        return null;
    }

    static Vector2? ScreenPoint(GameObject go, out string problem)
    {
        var box = go.GetComponents<BoxCollider>().FirstOrDefault(b => b.enabled);
        if (box is null)
        {
            problem = $"'{go.name}' has no enabled box collider";
            return null;
        }
        var centre = box.transform.TransformPoint(box.center);
        var cameras = Camera.allCameras;
        for (int i = cameras.Length - 1; i >= 0; i--)
        {
            var camera = cameras[i];
            if (!camera.SeesLayer(go.layer)) continue;
            var v = camera.WorldToViewportPoint(centre);
            if (v.Z > 0 && v.X is >= 0 and <= 1 && v.Y is >= 0 and <= 1)
            {
                problem = "";
                var s = camera.ViewportToScreenPoint(v);
                return new Vector2(s.X, s.Y);
            }
        }
        problem = $"no camera shows the centre of the collider of '{go.name}' (at {centre})";
        return null;
    }
}
