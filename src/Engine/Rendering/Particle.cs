using System.Numerics;

namespace Engine;

/// <summary>One live sparkle, in world space, as the backend draws it: a quad facing the camera.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float size;
    /// <summary>Turn of the quad about the view axis, in degrees.</summary>
    public float rotation;
    public float angularVelocity;
    /// <summary>The start colour with its alpha faded by age.</summary>
    public Color color;
    public float age;
    public float lifetime;
}
