using System.Numerics;
using Engine;

namespace Desktop.Tests;

public class FrustumTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)]      // straight ahead
    [InlineData(0f, 0f, -20f, 1f, false)]   // behind the camera
    [InlineData(0f, 0f, 2000f, 1f, false)]  // past the far plane
    [InlineData(4.5f, 0f, 0f, 1f, false)]   // off to the right (the view is 2 x 3.25 wide at this depth)
    [InlineData(3.6f, 0f, 0f, 1f, true)]    // off to the right, but reaching into the view
    [InlineData(0f, -7f, 0f, 1f, false)]    // below (2 x 5.77 high here)
    [InlineData(-7f, 0f, 0f, 40f, true)]    // a big box around the camera
    public void PerspectiveViewKeepsWhatReachesIntoIt(float x, float y, float z, float size, bool seen)
    {
        using var rt = new Runtime { ScreenWidth = 540, ScreenHeight = 960 };
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        var frustum = new Frustum(cam.worldToCameraMatrix * cam.projectionMatrix);
        Assert.Equal(seen, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(size))));
    }

    [Fact]
    public void TurnedOrthographicViewLooksWhereItFaces()
    {
        using var rt = new Runtime { ScreenWidth = 540, ScreenHeight = 960 };
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.orthographic = true;
        cam.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var frustum = new Frustum(cam.worldToCameraMatrix * cam.projectionMatrix);
        Assert.True(frustum.Intersects(new Bounds(new Vector3(50, 0, 0), Vector3.One)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0, 0, 50), Vector3.One)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(-50, 0, 0), Vector3.One)));
    }
}
