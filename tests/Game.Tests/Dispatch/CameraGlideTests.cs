/*
 * Drives a Wardrobe frame by frame and checks how the view camera travels between the presets in
 * camPositions. Each test lets two frames pass, then taps a category button or the empty space, or
 * sets camMove itself, and reads the controller's state back. camMove holds the preset being
 * glided to and is -1 again once the glide has landed or been refused. FramesToArrive turns a
 * glide into a frame count, so it has to be called straight after the tap.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public class CameraGlideTests
{
    /// <summary>
    /// Frames after a tap until the glide has put the camera exactly at the preset: the glide starts
    /// on the frame after the tap, and lands on the frame after its last step.
    /// </summary>
    static int FramesToArrive(Wardrobe w, int preset)
    {
        var s = w.Controller;
        // The cap of 120 frames, 4 s at thirty frames a second, ends the wait for a glide that
        // does not land; the -1 then fails the caller's comparison.
        for (int frame = 1; frame <= 120; frame++)
        {
            w.Frames(1);
            // Both must match exactly: coming near the preset, or only one of the transform and
            // curCamPos reaching it, is not an arrival.
            if (s.camGirl.transform.position == s.camPositions[preset] && s.curCamPos == s.camPositions[preset]) return frame;
        }
        return -1;
    }

    [Fact]
    public void TheCameraGlidesToTheCategorysPresetInTwelveSteps()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var dollTurn = s.doll.transform.rotation;
        w.TapCategory("3Kat__Top");
        Assert.Equal(1, s.camMove);
        Assert.Equal(1 + 12, FramesToArrive(w, 1));
        Assert.Equal(-1, s.camMove);
        Assert.Equal(1, s.lastPosition);
        Assert.Equal(dollTurn, s.doll.transform.rotation);
    }

    [Fact]
    public void WithAnAccessoryListOpenTheArmPresetsAlsoTurnTheDoll()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        w.TapCategory("10Kat__Narukvice");
        Assert.Equal(1 + 51, FramesToArrive(w, 1));
        Assert.Equal(255f, s.doll.transform.eulerAngles.Y, 2);

        // The head preset turns her back.
        w.TapCategory("8Kat__Naocare");
        Assert.Equal(1 + 51, FramesToArrive(w, 0));
        // The dot product is the cosine of half the angle between the two rotations, so above
        // 0.9999 means within about 1.6 degrees of facing the camera.
        Assert.True(Quaternion.Dot(Quaternion.Identity, s.doll.transform.rotation) > 0.9999f);
    }

    // Once left side-on by bracelets and bags, Eyes and Make-up zoomed on her profile.
    [Theory]
    [InlineData("10Kat__Narukvice", "12Kat__Oci")]
    [InlineData("11Kat__Tasne", "13Kat__Makeup")]
    [InlineData("10Kat__Narukvice", "3Kat__Top")]
    public void AfterAnArmPresetTheNextListOutsideTheAccessoriesFacesTheDollToTheCamera(string accessory, string next)
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        w.TapCategory(accessory);
        // An accessory glide lands on frame 52, so 60 frames let the turn finish before it is
        // read.
        w.Frames(60);
        Assert.Equal(255f, s.doll.transform.eulerAngles.Y, 2);

        w.TapCategory(next);
        w.Frames(60);
        Assert.False(s.accScrollerHolder.activeSelf);
        Assert.True(Quaternion.Dot(Quaternion.Identity, s.doll.transform.rotation) > 0.9999f);

        // A turn the player gives her afterwards is hers: the next glide leaves it.
        s.doll.transform.rotation = EulerAngles.ToQuaternion(0f, 40f, 0f);
        var turned = s.doll.transform.rotation;
        w.TapCategory("3Kat__Top");
        w.Frames(60);
        Assert.Equal(turned, s.doll.transform.rotation);
    }

    [Fact]
    public void OnlyPresetsZeroToThirteenGlide()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var at = s.camGirl.transform.position;
        // Setting camMove directly needs no tap. 14 is the first number past the range and is
        // dropped to -1 within one frame; the 20 frames that follow outlast a 13-frame glide, so
        // an unmoved camera shows that none began.
        s.camMove = 14;
        w.Frames(1);
        Assert.Equal(-1, s.camMove);
        w.Frames(20);
        Assert.Equal(at, s.camGirl.transform.position);
    }

    [Fact]
    public void ATapOnTheEmptySpaceZoomsOutAndTheNextOneBackIn()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        w.TapCategory("3Kat__Top");
        w.Frames(15);
        var empty = new Vector2(0.2f * Screen.width, 0.6f * Screen.height);
        Assert.Equal("SpaceForUnzoom", s.RaycastFunction(new Vector3(empty, 0f)));

        w.Player.TapAt(empty.X, empty.Y);
        Assert.True(s.zoomedOutOnClick);
        Assert.Equal(new Vector3(7.5f, 19f, 7.5f), s.dollCollider.size);
        Assert.Equal(Vector3.Zero, s.dollCollider.center);
        Assert.Equal(1 + 12, FramesToArrive(w, 7));
        // The zoom-out goes to preset 7 but leaves lastPosition at 1, so the preset to come back
        // to is still known.
        Assert.Equal(1, s.lastPosition);

        w.Player.TapAt(empty.X, empty.Y);
        Assert.False(s.zoomedOutOnClick);
        Assert.Equal(new Vector3(6.5f, 19f, 3.5f), s.dollCollider.size);
        Assert.Equal(new Vector3(-2.1f, 0f, 0f), s.dollCollider.center);
        Assert.Equal(1 + 12, FramesToArrive(w, 1));
    }

    [Fact]
    public void ASlowOrFarTapOnTheEmptySpaceDoesNotZoom()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var empty = new Vector2(0.2f * Screen.width, 0.6f * Screen.height);
        w.Pointer(empty, held: true);
        w.Frames(6);                                   // 0.2 s held
        w.Pointer(empty, held: false);
        w.Frames(1);
        Assert.False(s.zoomedOutOnClick);

        w.Pointer(empty, held: true);
        w.Frames(1);
        // Held for one frame only but released 50 pixels away, so distance alone has to refuse
        // this tap, as time alone did above.
        w.Pointer(empty + new Vector2(50f, 0f), held: false);
        w.Frames(1);
        Assert.False(s.zoomedOutOnClick);
        Assert.Equal(-1, s.camMove);
    }
}
