using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// Something to draw this frame: a mesh placed in the world with one material per sub-mesh.
/// A skinned one is bent as <see cref="Skin"/> poses it, and its bounds are the pose's box; a
/// text mesh draws its font's atlas (<see cref="Atlas"/>) blended, whatever its material holds.
/// </summary>
public readonly record struct Drawable(
    Mesh Mesh,
    Matrix4x4 World,
    Bounds Bounds,
    IReadOnlyList<Material> Materials,
    int Layer,
    SkinnedMeshRenderer? Skin = null,
    Texture? Atlas = null)
{
    /// <summary>A negative determinant turns the triangles' winding over.</summary>
    public bool Mirrored => World.GetDeterminant() < 0;

    public bool Blended(int part) => Atlas is not null || Materials[part].transparent;
}
