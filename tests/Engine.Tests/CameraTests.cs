/*
 * Checks how a Camera maps points between world, viewport and screen space, builds rays and
 * matrices, follows the screen's aspect ratio and is chosen as the main camera. A test opens a
 * Runtime first and builds its rigs with MakeCamera while it is open. The expected pixel numbers
 * rest on that Runtime's starting screen of 540 by 960. Near compares vectors by distance, since
 * the conversions leave rounding errors.
 */
using System.Numerics;

namespace Engine.Tests;

public class CameraTests
{
    const float Tolerance = 1e-3f;

    static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler, string tag = "Untagged")
    {
        var go = new GameObject("cam") { tag = tag };
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = orthographic;
        return cam;
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static TheoryData<bool, Vector3, Vector3> Rigs => new()
    {
        { true, Vector3.Zero, Vector3.Zero },
        { false, Vector3.Zero, Vector3.Zero },
        { true, new Vector3(15, -20, -10), new Vector3(10, 200, 5) },
        { false, new Vector3(15, -20, -10), new Vector3(10, 200, 5) },
    };

    [Theory, MemberData(nameof(Rigs))]
    public void ConversionsRoundTripAndRaysPassThroughThePoint(bool orthographic, Vector3 position, Vector3 euler)
    {
        using var rt = new Runtime();
        var cam = MakeCamera(orthographic, position, euler);
        cam.fieldOfView = 40;
        // With a 40 degree view the first two points are in sight and the third is not: at depth
        // 0.5 the perspective half height is 0.5 * tan(20°) = 0.18, far below y = 3. The
        // conversions must hold off screen too.
        var points = new[] { new Vector3(0.3f, -0.2f, 7f), new Vector3(-2f, 1.5f, 20f), new Vector3(4f, 3f, 0.5f) };
        foreach (var offset in points)
        {
            // Place the point in front of the camera, whatever the rig's turn.
            var world = cam.transform.TransformPoint(offset);
            var screen = cam.WorldToScreenPoint(world);
            Assert.Equal(offset.Z, screen.Z, 3);
            Near(world, cam.ScreenToWorldPoint(screen));
            Near(world, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(world)));

            var ray = cam.ScreenPointToRay(screen);
            // For a direction of unit length this is the distance along the ray to the spot
            // nearest the point, so GetPoint meets the point only if the ray runs through it.
            var along = Vector3.Dot(world - ray.origin, ray.direction);
            Assert.True(along > 0);
            Near(world, ray.GetPoint(along));
        }
    }

    public static TheoryData<bool, Vector3, Vector3> KnownPoints => new()
    {
        // Orthographic, half height 5, aspect 540/960: the top right corner of the view at depth 3.
        { true, new Vector3(5 * 0.5625f, 5, 3), new Vector3(540, 960, 3) },
        { true, new Vector3(0, 0, 10), new Vector3(270, 480, 10) },
        { true, new Vector3(-5 * 0.5625f, -5, 1), new Vector3(0, 0, 1) },
        // Perspective, 90 degrees: at depth 10 the view is 20 high.
        { false, new Vector3(0, 10, 10), new Vector3(270, 960, 10) },
        { false, new Vector3(-10 * 0.5625f, 0, 10), new Vector3(0, 480, 10) },
    };

    [Theory, MemberData(nameof(KnownPoints))]
    public void ScreenPointsHaveTheirOriginBottomLeftAndZForward(bool orthographic, Vector3 world, Vector3 screen)
    {
        using var rt = new Runtime();
        var cam = MakeCamera(orthographic, Vector3.Zero, Vector3.Zero);
        // The angle is vertical: at depth 10 half the height is 10 * tan(45°) = 10 and half the
        // width 10 * 0.5625 = 5.625, so x = -5.625 falls on screen x = 0.
        cam.fieldOfView = 90;
        Near(screen, cam.WorldToScreenPoint(world));
    }

    [Fact]
    public void ATurnedCameraLooksAlongItsOwnForwardWithRightOnScreenRight()
    {
        using var rt = new Runtime();
        var cam = MakeCamera(false, new Vector3(1, 2, 3), new Vector3(0, 90, 0));
        // Turned right by 90 degrees in a left-handed frame: forward is +x and right is -z.
        Near(new Vector3(270, 480, 10), cam.WorldToScreenPoint(new Vector3(11, 2, 3)));
        Assert.True(cam.WorldToScreenPoint(new Vector3(11, 2, 2)).X > 270);
        Assert.True(cam.WorldToScreenPoint(new Vector3(11, 3, 3)).Y > 480);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMatricesProjectLikeTheViewportConversion(bool orthographic)
    {
        using var rt = new Runtime();
        var cam = MakeCamera(orthographic, new Vector3(2, 1, -8), new Vector3(15, -30, 0));
        var world = cam.transform.TransformPoint(new Vector3(1, -2, 12));
        // System.Numerics transforms row vectors, so the view matrix stands first in the product;
        // swapped, the point would be projected before it reached camera space.
        var clip = Vector4.Transform(new Vector4(world, 1), cam.worldToCameraMatrix * cam.projectionMatrix);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var viewport = cam.WorldToViewportPoint(world);
        Near(new Vector3(viewport.X * 2 - 1, viewport.Y * 2 - 1, 0), ndc with { Z = 0 });

        // Depth was zeroed in the comparison above and is checked here: after the division by W
        // the near plane gives -1 and the far plane 1.
        foreach (var (depth, expected) in new[] { (cam.nearClipPlane, -1f), (cam.farClipPlane, 1f) })
        {
            var edge = Vector4.Transform(new Vector4(0, 0, depth, 1), cam.projectionMatrix);
            Assert.Equal(expected, edge.Z / edge.W, 3);
        }
    }

    [Fact]
    public void AspectFollowsTheScreenUntilSet()
    {
        using var rt = new Runtime();
        var cam = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        Assert.Equal(540f / 960f, cam.aspect, 5);
        cam.aspect = 2;
        rt.ScreenWidth = 1000;
        Assert.Equal(2f, cam.aspect);
        cam.ResetAspect();
        Assert.Equal(1000f / 960f, cam.aspect, 5);
    }

    [Fact]
    public void MainIsTheFirstEnabledTaggedCameraOnAnActiveObject()
    {
        using var rt = new Runtime();
        Assert.Null(Camera.main);
        var untagged = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        // The cameras to be passed over are made before the right one, so a search that missed a
        // condition would return one of them.
        var disabled = MakeCamera(true, Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        disabled.enabled = false;
        var inactive = MakeCamera(true, Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        inactive.gameObject.SetActive(false);
        var main = MakeCamera(false, Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        var later = MakeCamera(false, Vector3.Zero, Vector3.Zero, Camera.MainCameraTag);
        Assert.Same(main, Camera.main);

        untagged.depth = 5;
        main.depth = -1;
        later.depth = -1;
        // The order is by rising depth, -1, -1, 5, with equal depths in creation order; the
        // disabled and the inactive camera are left out.
        Assert.Equal(new[] { main, later, untagged }, Camera.allCameras);

        // Destroy takes effect within the next Step, so the later tagged camera can take over only
        // after it.
        EngineObject.Destroy(main.gameObject);
        rt.Step();
        Assert.Same(later, Camera.main);
    }
}
