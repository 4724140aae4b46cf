using System.Numerics;
using System.Collections.Concurrent;
using Engine;

namespace Game;

/// <summary>
/// The doll's meshes by name (the body, the eyes and every item): made once per process, from the
/// disk cache when it has them, and shared by every doll built.
/// </summary>
sealed class DollMeshes
{
    readonly ConcurrentDictionary<string, Mesh> made = new();

    public static DollMeshes Shared { get; } = new();

    /// <summary>Every mesh the doll needs, made or read in parallel.</summary>
    public static IEnumerable<string> Names => new[] { DollArt.BodyName, EyeMesh.Right, EyeMesh.Left }.Concat(DollItems.All);

    /// <summary>Forgets the meshes made so far, so the next use reads the disk cache or makes them again.</summary>
    public void Forget() => made.Clear();

    public Mesh Get(string name) => made.TryGetValue(name, out var mesh) ? mesh : Load([name])[0];

    public Mesh[] Load(IReadOnlyList<string> names) => Load(names, ArtCache.ForRuntime());

    public Mesh[] Load(IReadOnlyList<string> names, ArtCache cache)
    {
        var result = new Mesh[names.Count];
        Parallel.For(0, names.Count, i => result[i] = made.GetOrAdd(names[i], n => cache.Mesh(n, () => Make(n))));
        return result;
    }

    const float LensClarity = 0.6f;

    public static Mesh Make(string name)
    {
        var mesh = name switch
        {
            DollArt.BodyName => BodyMesh.Build(),
            EyeMesh.Right => EyeMesh.Build(false),
            EyeMesh.Left => EyeMesh.Build(true),
            _ => ItemMeshes.Build(name),
        };
        bool garment = ItemMeshes.Top(name) is not null || ItemMeshes.Dress(name) is not null || ItemMeshes.Bottom(name) is not null;
        // Glasses' lenses (the body half of their uv) are clearer than the colour they are tinted with;
        // their frames are solid where the decal covers them.
        Func<Vector2, float>? alpha = name.StartsWith(AccessoryKind.Glasses.KindWord, StringComparison.Ordinal)
            ? uv => uv.X >= AccessoryUv.BodyU0 ? LensClarity : 1
            : null;
        Shading.Bake(mesh, garment ? Shading.Cloth.Garment : Shading.Cloth.None, alpha);
        return mesh;
    }
}
