/*
 * Feeds made-up device readings to TouchEmulation, one a frame, and checks the touches the
 * runtime's input then reports. Rig holds both objects and keeps their state between frames, so
 * the order of a test's frames matters, and letting go is simply a frame whose reading lacks the
 * button. Show writes the touches as text, so that one comparison covers ids, phases, positions
 * and movement.
 */
using System.Numerics;
using Engine;

namespace Desktop.Tests;

public class TouchEmulationTests
{
    static readonly (int, Vector2)[] NoTouches = Array.Empty<(int, Vector2)>();

    sealed class Rig : IDisposable
    {
        readonly Runtime runtime = new();
        readonly TouchEmulation emulation = new();

        public IReadOnlyList<Touch> Frame(Vector2 pointer, bool left = false, bool right = false, float wheel = 0, (int, Vector2)[]? touches = null)
        {
            // The reading has to go in before Step, which makes this frame's touches from it.
            emulation.Feed(new DeviceReading(pointer, left, right, false, wheel, touches ?? NoTouches), runtime.Input);
            runtime.Step();
            return runtime.Input.Touches;
        }

        public RawInput Input => runtime.Input;
        public void Dispose() => runtime.Dispose();
    }

    /// <summary>
    /// "0 Moved 15,20 d5,0" is finger 0 at (15, 20), 5 pixels right of where it was a frame ago.
    /// </summary>
    static string Show(IReadOnlyList<Touch> touches) =>
        string.Join(" | ", touches.Select(t => $"{t.fingerId} {t.phase} {t.position.X},{t.position.Y} d{t.deltaPosition.X},{t.deltaPosition.Y}"));

    [Fact]
    public void LeftButtonIsTouchZeroAndPointerButtonZero()
    {
        using var rig = new Rig();
        Assert.Equal("0 Began 10,20 d0,0", Show(rig.Frame(new(10, 20), left: true)));
        Assert.True(rig.Input.GetMouseButtonDown(0));
        Assert.Equal("0 Moved 15,20 d5,0", Show(rig.Frame(new(15, 20), left: true)));
        // The touch is still listed, as Ended, in the frame of the release and is gone one frame
        // later.
        Assert.Equal("0 Ended 15,20 d0,0", Show(rig.Frame(new(15, 20))));
        Assert.True(rig.Input.GetMouseButtonUp(0));
        Assert.Empty(rig.Frame(new(15, 20)));
    }

    [Fact]
    public void RightDragIsATwoFingerPanMovingBothFingersAlike()
    {
        using var rig = new Rig();
        // The fingers stand 30 pixels to either side of the pointer, 100 + 30 and 100 - 30, and
        // keep that distance through the pan.
        Assert.Equal("0 Began 130,100 d0,0 | 1 Began 70,100 d0,0", Show(rig.Frame(new(100, 100), right: true)));
        // Pressed as the first finger is, so that the pan begins.
        Assert.True(rig.Input.GetMouseButtonDown(0));
        Assert.Equal("0 Moved 140,95 d10,-5 | 1 Moved 80,95 d10,-5", Show(rig.Frame(new(110, 95), right: true)));
        Assert.Equal("0 Stationary 140,95 d0,0 | 1 Stationary 80,95 d0,0", Show(rig.Frame(new(110, 95), right: true)));
        Assert.Equal("0 Ended 140,95 d0,0 | 1 Ended 80,95 d0,0", Show(rig.Frame(new(110, 95))));
        Assert.False(rig.Input.GetMouseButton(0));
    }

    [Fact]
    public void WheelIsAPinchThatBeginsThenSpreadsThenLiftsWhenTheWheelRests()
    {
        using var rig = new Rig();
        var at = new Vector2(200, 300);
        // The fingers start 100 pixels to either side of the pointer. This frame only puts them
        // down; its wheel step shows in the next one, as 12 pixels outwards for each finger.
        Assert.Equal("0 Began 300,300 d0,0 | 1 Began 100,300 d0,0", Show(rig.Frame(at, wheel: 1)));
        Assert.Equal("0 Moved 312,300 d12,0 | 1 Moved 88,300 d-12,0", Show(rig.Frame(at)));
        // With the fingers already down a turn counts at once: -2 steps bring each finger 24
        // pixels inwards, 312 to 288 and 88 to 112.
        Assert.Equal("0 Moved 288,300 d-24,0 | 1 Moved 112,300 d24,0", Show(rig.Frame(at, wheel: -2)));
        for (int i = 0; i < TouchEmulation.PinchIdleFrames; i++)
            Assert.All(rig.Frame(at), t => Assert.Equal(TouchPhase.Stationary, t.phase));
        // The lift comes one frame after the idle frames have run out, and shows that the fingers
        // were down throughout them.
        Assert.Equal("0 Ended 288,300 d0,0 | 1 Ended 112,300 d0,0", Show(rig.Frame(at)));
        Assert.Empty(rig.Frame(at));
    }

    [Fact]
    public void TouchScreenPointsPassThroughByTheirIds()
    {
        using var rig = new Rig();
        var two = new[] { (3, new Vector2(10, 10)), (7, new Vector2(50, 60)) };
        // The left button is held too, yet no touch 0 appears: the screen's own points take its
        // place.
        Assert.Equal("3 Began 10,10 d0,0 | 7 Began 50,60 d0,0", Show(rig.Frame(new(10, 10), left: true, touches: two)));
        Assert.Equal("3 Ended 10,10 d0,0 | 7 Ended 50,60 d0,0", Show(rig.Frame(new(10, 10))));
    }
}
