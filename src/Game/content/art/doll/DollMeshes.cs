using Engine;

namespace Game;

/// <summary>
/// The doll's meshes by name, made once per process and shared by every doll built: the body,
/// the eyes and every item.
/// </summary>
sealed class DollMeshes
{
    readonly Dictionary<string, Mesh> made = new();
    readonly object gate = new();

    public static DollMeshes Shared { get; } = new();

    public Mesh Get(string name)
    {
        lock (gate)
        {
            if (made.TryGetValue(name, out var mesh)) return mesh;
            mesh = Make(name);
            made[name] = mesh;
            return mesh;
        }
    }

    public static Mesh Make(string name) => name switch
    {
        DollArt.BodyName => BodyMesh.Build(),
        EyeMesh.Right => EyeMesh.Build(false),
        EyeMesh.Left => EyeMesh.Build(true),
        _ => ItemMeshes.Build(name),
    };
}
