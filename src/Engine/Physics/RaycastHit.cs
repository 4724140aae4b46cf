/*
 * Carries one ray hit by value: BoxCollider.Intersect builds it, and Physics.Raycast hands out the
 * nearest.
 */
using System.Numerics;

namespace Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    public BoxCollider collider { get; }
    public Vector3 point { get; }
    public float distance { get; }
    public Vector3 normal { get; }

    /// <summary>
    /// Read this only after Raycast returned true: a miss leaves the struct at default, where
    /// collider is null and this throws.
    /// </summary>
    public Transform transform => collider.transform;

    internal RaycastHit(BoxCollider collider, Vector3 point, float distance, Vector3 normal)
    {
        this.collider = collider;
        this.point = point;
        this.distance = distance;
        this.normal = normal;
    }
}
