using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>Swings its object to and fro about z, so the skin hanging from it bends.</summary>
public sealed class Sway : Behaviour
{
    public float degrees = 35f;
    public float seconds = 2f;

    protected override void Update() =>
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f * MathF.Sin(Time.time * MathF.Tau / seconds));
}
