using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Turns its object about its own up axis and a little about x, so every face passes the light.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 45f;

    protected override void Update() => transform.Rotate(new Vector3(degreesPerSecond * 0.3f, degreesPerSecond, 0) * Time.deltaTime);
}
