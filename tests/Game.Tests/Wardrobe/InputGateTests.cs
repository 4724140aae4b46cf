/*
 * Checks the gate that stands between the device's input and the game: what it answers while the
 * player is switched off, and how five releases of the back key switch the player on again. A test
 * sets raw input on the runtime, calls Step so that the gate takes it in, and only then asks the
 * gate. The gate's state is static, so tests start from WithGate, which resets it before putting a
 * new gate into a new runtime.
 */
using System.Numerics;
using Engine;
using Gate = Game.Input;

namespace Game.Tests;

public class InputGateTests
{
    const int Back = KeyCode.Escape;

    /// <summary>A runtime with the gate on an object, as the wardrobe has it.</summary>
    static Runtime WithGate()
    {
        var rt = new Runtime();
        // What the gate holds is static and outlives a runtime, so a switch-off or a half-done
        // count from another test would carry over without this.
        Gate.Reset();
        new GameObject("Gate").AddComponent<Gate>();
        return rt;
    }

    /// <summary>
    /// Presses and releases the back key over two steps and returns whether the gate reports the
    /// release. The key needs a step of its own while down, or the gate would have no change from
    /// down to up to see.
    /// </summary>
    static bool ReleaseBack(Runtime rt)
    {
        rt.Input.SetKey(Back, true);
        rt.Step();
        Assert.False(Gate.GetKeyUp(Back));
        rt.Input.SetKey(Back, false);
        rt.Step();
        return Gate.GetKeyUp(Back);
    }

    [Fact]
    public void WhileOffAFingerIsNotSeen()
    {
        using var rt = WithGate();
        rt.Input.PointerPosition = new Vector2(100, 200);
        rt.Input.SetButton(0, true);
        rt.Input.SetFinger(0, new Vector2(100, 200));
        rt.Step();
        Assert.True(Gate.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(100, 200, 0), Gate.mousePosition);

        Gate.TurnOffUserInteraction();
        // Until the next refresh the mirrored values stay; the queries answer no at once.
        Assert.False(Gate.GetMouseButtonDown(0));
        Assert.False(Gate.GetMouseButton(0));
        Assert.Equal(1, Gate.touchCount);
        rt.Step();
        Assert.False(Gate.GetMouseButton(0));
        Assert.False(Gate.GetMouseButtonUp(0));
        // The step after the switch-off clears the mirrored values: no touches, a null array
        // instead of an empty one, and a pointer far outside any view, where it can hit nothing.
        Assert.Equal(0, Gate.touchCount);
        Assert.Null(Gate.touches);
        Assert.Equal(new Vector3(-55555, 555555, 55555), Gate.mousePosition);
        Assert.Equal(default(Touch), Gate.GetTouch(0));
        Assert.Equal(0f, Gate.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void TheDeviceIsMirroredAsAnUprightDesktopOnOrOff()
    {
        using var rt = WithGate();
        Assert.Equal(DeviceOrientation.Unknown, Gate.deviceOrientation);
        rt.Step();
        Assert.Equal((DeviceOrientation.Portrait, Vector3.Zero), (Gate.deviceOrientation, Gate.acceleration));
        Gate.TurnOffUserInteraction();
        // Written by hand so that the next step has something to overwrite; otherwise the zero
        // below could be left over from the step before.
        Gate.acceleration = Vector3.One;
        rt.Step();
        Assert.Equal((DeviceOrientation.Portrait, Vector3.Zero), (Gate.deviceOrientation, Gate.acceleration));
    }

    [Fact]
    public void FiveBackReleasesSwitchThePlayerBackOn()
    {
        using var rt = WithGate();
        Gate.TurnOffUserInteraction();
        for (int i = 1; i <= 5; i++)
        {
            Assert.False(ReleaseBack(rt), $"release {i}");
            // The flag is still up after release 4 and down after release 5, yet the fifth is
            // itself answered with false. Only the sixth reaches the game.
            Assert.Equal(i < 5, Gate.overRideNeeded);
        }
        Assert.True(ReleaseBack(rt));

        // Each switch-off needs five fresh releases.
        Gate.TurnOffUserInteraction();
        for (int i = 0; i < 4; i++) ReleaseBack(rt);
        Assert.True(Gate.overRideNeeded);
        Assert.False(ReleaseBack(rt));
        Assert.False(Gate.overRideNeeded);
    }

    [Fact]
    public void HostSwitchOnAfterFourReleasesStartsTheNextCountAfresh()
    {
        using var rt = WithGate();
        Gate.TurnOffUserInteraction();
        for (int i = 0; i < 4; i++) ReleaseBack(rt);
        Gate.TurnOnUserInteraction();
        Assert.False(Gate.overRideNeeded);
        Assert.True(ReleaseBack(rt));

        Gate.TurnOffUserInteraction();
        ReleaseBack(rt);
        // Had the four releases from before the host's switch-on been kept, this one would be the
        // fifth and the flag would be down.
        Assert.True(Gate.overRideNeeded);
    }

    [Fact]
    public void OnlyReleasesWhileOffCount()
    {
        using var rt = WithGate();
        // Releases while on are reported and never count.
        for (int i = 0; i < 5; i++) Assert.True(ReleaseBack(rt));
        Gate.TurnOffUserInteraction();
        Assert.Equal(0, Gate.c);

        // A held key counts once, on its release.
        rt.Input.SetKey(Back, true);
        // Six steps are more than the five releases that switch the player on, so counting held
        // steps instead of releases would show here.
        for (int i = 0; i < 6; i++)
        {
            rt.Step();
            Assert.False(Gate.GetKeyUp(Back));
        }
        Assert.Equal(0, Gate.c);
        rt.Input.SetKey(Back, false);
        rt.Step();
        Assert.False(Gate.GetKeyUp(Back));
        Assert.Equal(1, Gate.c);
    }

    [Fact]
    public void SwitchOffAfterTheFifthReleaseCanStillBeUndoneByFiveMore()
    {
        using var rt = WithGate();
        Gate.TurnOffUserInteraction();
        for (int i = 0; i < 5; i++) ReleaseBack(rt);
        Assert.False(Gate.overRideNeeded);
        // The host switches off again before the game asks for the back key.
        Gate.TurnOffUserInteraction();
        for (int i = 0; i < 5; i++) ReleaseBack(rt);
        Assert.False(Gate.overRideNeeded);
    }
}
