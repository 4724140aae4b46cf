using System.Numerics;
using Engine;

namespace Desktop.Tests;

public class ViewFitTests
{
    [Theory]
    [InlineData(540, 960, 0, 540)]     // 9:16: the whole window
    [InlineData(450, 960, 0, 450)]     // narrower portrait: the whole window
    [InlineData(576, 960, 0, 576)]     // 3:5, the widest the menus are laid out for
    [InlineData(600, 960, 12, 576)]    // 10:16
    [InlineData(600, 800, 60, 480)]    // 3:4
    [InlineData(720, 960, 72, 576)]
    [InlineData(800, 600, 220, 360)]
    [InlineData(960, 540, 318, 324)]   // landscape
    public void WiderWindowsShowACentredViewOfTheWidestShape(int width, int height, int x, int viewWidth)
    {
        Assert.Equal(new ViewRect(x, 0, viewWidth, height), ViewRect.Fit(width, height, Game.ScreenShape.WidestAspect));
    }

    static readonly (int, Vector2)[] NoTouches = Array.Empty<(int, Vector2)>();
    static readonly ViewRect View = new(318, 0, 324, 540);

    static DeviceReading At(float x, float y, bool left = false, bool right = false, float wheel = 0, (int, Vector2)[]? touches = null) =>
        new(new Vector2(x, y), left, right, false, wheel, touches ?? NoTouches);

    [Fact]
    public void PressesOverTheSidesPressNothingUntilReleased()
    {
        var sides = new SideBands();
        // A press beside the view (x < 0 in the view's pixels) is no press, even once the pointer moves in.
        Assert.False(sides.Filter(At(-40, 200, left: true), View).Left);
        Assert.False(sides.Filter(At(100, 200, left: true), View).Left);
        Assert.False(sides.Filter(At(100, 200), View).Left);
        // A pan or a wheel turn over the right side does nothing either.
        Assert.False(sides.Filter(At(400, 200, right: true), View).Right);
        Assert.Equal(0f, sides.Filter(At(400, 200, wheel: 2), View).Wheel);
        // Inside the view all of it goes through.
        Assert.True(sides.Filter(At(100, 200, left: true), View).Left);
        Assert.Equal(2f, sides.Filter(At(100, 200, wheel: 2), View).Wheel);
    }

    [Fact]
    public void ADragThatLeavesTheViewGoesOnAtItsEdge()
    {
        var sides = new SideBands();
        sides.Filter(At(300, 200, left: true), View);
        var outside = sides.Filter(At(420, 560, left: true, touches: new[] { (3, new Vector2(380, 100)), (4, new Vector2(200, 100)) }), View);
        Assert.True(outside.Left);
        Assert.Equal(new Vector2(323, 539), outside.Pointer);
        Assert.Equal(new[] { (4, new Vector2(200, 100)) }, outside.Touches);
    }
}
