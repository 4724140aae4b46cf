/*
 * Checks Transform's placement arithmetic and the Euler angle conversions beneath it. The
 * transform tests set local or world values on a small hierarchy, reparent, move or rotate it, and
 * compare positions, angles and scales worked out by hand. Angles are in degrees and are applied z
 * first, then x, then y. Comparisons use a distance tolerance, a looser one for angles, since
 * these pass through a quaternion.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 300, 270)]
    [InlineData(89, 10, 10)]
    public void EulerAnglesReadBackInRange(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(x, y, z));
        // The x values lie within 90 degrees of zero, counting 350 as -10. A rotation also has a
        // second set of angles with x beyond that range, so such an input need not read back as
        // itself.
        Near(new Vector3(x, y, z), back, 1e-2f);
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 359.9999f));
    }

    [Fact]
    public void EulerOrderIsZThenXThenY()
    {
        // z 90 turns x onto y; x 90 then turns y onto z; y 90 then turns z onto x.
        var q = EulerAngles.ToQuaternion(90, 90, 90);
        // Taken in the order x, y, z the same vector would end on -z, so this input tells the
        // orders apart.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, q));
        // Negative angles read back in [0, 360).
        Near(new Vector3(0, 270, 0), EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(0, -90, 0)), 1e-2f);
    }

    [Fact]
    public void MirroredParentsMirrorPositionsAndLossyScale()
    {
        using var rt = new Runtime();
        var parent = new GameObject("p").transform;
        parent.localScale = new Vector3(-1, 2, 1);
        parent.position = new Vector3(1, 0, 0);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 1, 0);
        child.localScale = new Vector3(1, 1, 3);

        // The parent's scale takes (1, 1, 0) to (-1, 2, 0), and its position then adds 1 to x.
        Near(new Vector3(0, 2, 0), child.position);
        Near(new Vector3(-1, 2, 3), child.lossyScale);
        var p = new Vector3(0.5f, -2, 7);
        Near(p, child.InverseTransformPoint(child.TransformPoint(p)));
        Near(new Vector3(-1, 2, 3), child.TransformPoint(Vector3.One) - child.position);
    }

    [Fact]
    public void ReparentingWithKeepWorldKeepsPlacement()
    {
        using var rt = new Runtime();
        var a = new GameObject("a").transform;
        a.position = new Vector3(3, 0, 0);
        a.eulerAngles = new Vector3(0, 90, 0);
        a.localScale = new Vector3(-2, 1, 1);
        var b = new GameObject("b").transform;
        b.position = new Vector3(0, 1, 5);
        // The parent's quarter turn lays its x axis along world z, the axis b turns about. Its
        // scale of -2 therefore stretches b along b's own z and causes no shear, which position,
        // angles and scale could not express.
        b.eulerAngles = new Vector3(0, 0, 30);
        b.localScale = new Vector3(1, 0.5f, 1);

        var before = (b.position, b.eulerAngles, b.lossyScale);
        b.SetParent(a, true);
        Near(before.position, b.position);
        Near(before.eulerAngles, b.eulerAngles, 1e-2f);
        Near(before.lossyScale, b.lossyScale);
        Assert.Same(a, b.parent);

        b.SetParent(a, false);
        // Leaving a parent without keeping the world placement leaves the local values alone, so
        // they become the world ones.
        b.SetParent(null, false);
        Near(b.localPosition, b.position);

        var c = new GameObject("c").transform;
        c.SetParent(a, false);
        c.localPosition = new Vector3(1, 0, 0);
        var world = c.position;
        a.DetachChildren();
        Assert.Null(c.parent);
        // DetachChildren, unlike the call above, keeps the child where it stood in the world.
        Near(world, c.position);
        Assert.Equal(0, a.childCount);
    }

    [Fact]
    public void TranslateAndRotateInSelfAndWorldSpace()
    {
        using var rt = new Runtime();
        var t = new GameObject("t").transform;
        t.Rotate(0, 90, 0);
        t.Translate(0, 0, 1);
        Near(new Vector3(1, 0, 0), t.position);
        t.Translate(new Vector3(0, 0, 1), Space.World);
        Near(new Vector3(1, 0, 1), t.position);
        // Forward is +x now; a quarter turn about the world z axis takes it to +y.
        t.Rotate(new Vector3(0, 0, 90), Space.World);
        // Turning about its own z axis instead would leave forward unchanged, so this shows that
        // Space.World is obeyed.
        Near(Vector3.UnitY, t.forward);
    }

    [Fact]
    public void ChildrenKeepTheirOrder()
    {
        using var rt = new Runtime();
        var p = new GameObject("p").transform;
        foreach (var n in new[] { "a", "b", "c" }) new GameObject(n).transform.SetParent(p, false);
        p.GetChild(2).SetSiblingIndex(0);
        Assert.Equal(new[] { "c", "a", "b" }, Enumerable.Range(0, p.childCount).Select(i => p.GetChild(i).name));
    }
}
