/*
 * Checks Physics.Raycast against box colliders: which box is hit, at what distance, and with which
 * point and normal. Box makes a collider of the default unit size, Forward looks along +z from z =
 * -10, and Pick reduces a cast to the name of the collider hit, or an empty string for a miss.
 */
using System.Numerics;

namespace Engine.Tests;

public class PickingTests
{
    static readonly Ray Forward = new(new Vector3(0, 0, -10), Vector3.UnitZ);

    static BoxCollider Box(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        return go.AddComponent<BoxCollider>();
    }

    static string Pick(Ray ray) => Physics.Raycast(ray, out var hit) ? hit.collider.name : "";

    [Fact]
    public void NearestEnabledColliderOnAnActiveObjectIsHit()
    {
        using var rt = new Runtime();
        var far = Box("far", new Vector3(0, 0, 5));
        var near = Box("near", new Vector3(0, 0, 2));
        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal("near", hit.collider.name);
        Assert.Same(near.transform, hit.transform);
        // The unit box at z = 2 has its front face at 1.5, which is 11.5 from the ray's start at
        // -10.
        Assert.Equal(11.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0, 0, 1.5f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);

        near.enabled = false;
        Assert.Equal("far", Pick(Forward));
        near.enabled = true;
        near.gameObject.SetActive(false);
        Assert.Equal("far", Pick(Forward));
        // The collider's own object stays active here; an inactive parent is enough to hide it
        // from rays.
        far.transform.parent = new GameObject("hidden parent").transform;
        far.transform.parent!.gameObject.SetActive(false);
        Assert.Equal("", Pick(Forward));
        Assert.False(Physics.Raycast(new Ray(new Vector3(5, 0, -10), Vector3.UnitZ), out _));
    }

    [Fact]
    public void MaxDistanceAndRaysStartingInsideOrPointingAway()
    {
        using var rt = new Runtime();
        Box("box", Vector3.Zero);
        // The front face is at z = -0.5, 9.5 from the start, so a limit of 9 misses and 9.6 hits.
        // A ray that starts inside the box does not hit it.
        Assert.False(Physics.Raycast(Forward, out _, 9f));
        Assert.True(Physics.Raycast(Forward, out _, 9.6f));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0, -10), -Vector3.UnitZ), out _));
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
    }

    [Fact]
    public void RotatedScaledAndMirroredBoxesAreTestedInTheirOwnFrame()
    {
        using var rt = new Runtime();
        var parent = new GameObject("mirror").transform;
        parent.localScale = new Vector3(-2, 1, -1);
        var box = Box("box", new Vector3(1, 0, 0), parent);
        box.center = new Vector3(0.5f, 0, 0);
        box.size = new Vector3(1, 1, 2);

        // The mirrored parent puts the local box x in [1, 2] at world x in [-4, -2], z in [-1, 1].
        Assert.Equal("", Pick(new Ray(new Vector3(3, 0, -10), Vector3.UnitZ)));
        // Without the mirroring the box would span x from 2 to 4, where the ray above finds
        // nothing. At x = -3 the front face is z = -1, 9 from the start.
        Assert.True(Physics.Raycast(new Ray(new Vector3(-3, 0, -10), Vector3.UnitZ), out var hit));
        Assert.Equal(9f, hit.distance, 4);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
        Assert.True(Physics.Raycast(new Ray(new Vector3(-10, 0, 0), Vector3.UnitX), out hit));
        Assert.Equal(6f, hit.distance, 4);
        // The normal faces the ray in world space even though the parent's x scale is negative.
        Assert.Equal(-Vector3.UnitX, hit.normal);
        Assert.Equal(new Bounds(new Vector3(-3, 0, 0), new Vector3(2, 1, 2)), box.bounds);

        // Turned 45° about y, a unit cube is hit at its edge, sqrt(0.5) in front of its centre.
        parent.localScale = Vector3.One;
        box.transform.localPosition = Vector3.Zero;
        box.center = Vector3.Zero;
        box.size = Vector3.One;
        box.transform.localEulerAngles = new Vector3(0, 45, 0);
        Assert.True(Physics.Raycast(Forward, out hit));
        Assert.Equal(10f - MathF.Sqrt(0.5f), hit.distance, 4);
        // The turned corner reaches sqrt(0.5) = 0.7071 to the side, so x = 0.72 passes by and 0.70
        // still hits; an unturned box would end at 0.5.
        Assert.Equal("", Pick(new Ray(new Vector3(0.72f, 0, -10), Vector3.UnitZ)));
        Assert.Equal("box", Pick(new Ray(new Vector3(0.70f, 0, -10), Vector3.UnitZ)));
    }
}
