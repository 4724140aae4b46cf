using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Something to draw this frame: a mesh placed in the world with one material per sub-mesh.</summary>
public readonly record struct Drawable(Mesh Mesh, Matrix4x4 World, Bounds Bounds, IReadOnlyList<Material> Materials, int Layer)
{
    /// <summary>A negative determinant turns the triangles' winding over.</summary>
    public bool Mirrored => World.GetDeterminant() < 0;
}
