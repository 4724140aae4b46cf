/*
 * Runs the photo studio with one or two synthetic device cameras and checks that the live picture
 * takes the place of the background pictures and gives it back. Each test builds a Studio, enters
 * it, taps the camera buttons and then reads the controller's fields and scene objects.
 * `ukljKamera` is 0 while the pictures show and otherwise the number of the running camera. A
 * camera button goes dead for a while after a camera starts, so frames have to pass before the
 * next tap on it.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public class DeviceCameraTests
{
    /// <summary>
    /// Demands both the collider and an exactly white tint, so a button still part way through a
    /// fade counts as disabled.
    /// </summary>
    static bool Enabled(GameObject button) =>
        button.GetComponent<BoxCollider>()!.enabled && button.GetComponent<Renderer>()!.material.color == Color.white;

    /// <summary>The quad, seen by the background camera, covers its whole view.</summary>
    static void CoversTheView(Scrolling s)
    {
        var quad = s.background.GetComponent<Renderer>()!.bounds;
        // The bounds are world-aligned, so the quad's quarter turn and any negative scale are
        // already in them. Both corners take the quad's own Z, so they are projected at one depth
        // and 0 to 1 spans the view.
        var lo = s.bgCamera.WorldToViewportPoint(quad.min with { Z = s.background.position.Z });
        var hi = s.bgCamera.WorldToViewportPoint(quad.max with { Z = s.background.position.Z });
        Assert.True(lo.X <= 0.001f && lo.Y <= 0.001f && hi.X >= 0.999f && hi.Y >= 0.999f, $"the picture spans {lo} to {hi}");
    }

    [Fact]
    public void WithOneCameraThePictureRunsUprightFreezesForTheShotAndGivesWayToThePicturesAgain()
    {
        using var st = new Studio(cameras: new SyntheticCameras(1));
        var s = st.S;
        st.Enter();
        Assert.True(s.Kamera1.activeSelf);
        Assert.False(s.imaObeKamere);
        st.W.Tap("Kamera1");
        Assert.Equal(1, s.ukljKamera);
        Assert.True(s.Kamera3.activeSelf && !Enabled(s.Kamera3));
        Assert.False(s.Kamera2.activeSelf || s.Kamera1.activeSelf || s.arrowLeft.activeSelf);
        // Kept in a local because `KameraTex` turns null when the camera goes off, and the stopped
        // texture must still be asked whether it plays.
        var live = s.KameraTex!;
        Assert.Same(live, s.background.GetComponent<Renderer>()!.material.mainTexture);
        st.W.Frames(10);
        Assert.Equal(640, live.width);
        Assert.Equal(new Vector3(0f, 0f, 90f), s.background.eulerAngles);
        Assert.Equal(29.6f, s.background.position.Z, 3);
        CoversTheView(s);
        Assert.False(Enabled(s.Kamera3));
        // The button is still dead after 10 frames and live after 35, so the wait ends somewhere
        // between the two.
        st.W.Frames(25);
        Assert.True(Enabled(s.Kamera3));
        Assert.False(s.Kamera2.activeSelf);

        st.TakePhoto();
        Assert.False(live.isPlaying);
        st.W.Tap("Button_Back");
        Assert.True(live.isPlaying);
        Assert.True(s.Kamera3.activeSelf);
        Assert.False(s.arrowLeft.activeSelf);

        st.W.Tap("Kamera3");
        Assert.Equal(0, s.ukljKamera);
        Assert.Null(s.KameraTex);
        Assert.False(live.isPlaying);
        Assert.True(s.Kamera1.activeSelf && s.arrowLeft.activeSelf && !s.Kamera3.activeSelf);
        Assert.Equal("Bg00-1", s.background.GetComponent<Renderer>()!.material.mainTexture!.name);
        Assert.Equal(new Vector3(60f, 1.85f, 38f), s.background.position);
    }

    [Fact]
    public void WithTwoCamerasTheSwitchShowsTheSecondMirrored()
    {
        using var st = new Studio(cameras: new SyntheticCameras(2));
        var s = st.S;
        st.Enter();
        st.W.Tap("Kamera1");
        // With a second camera the running first one offers Kamera2, the switch, where a single
        // camera offers Kamera3, the way back to the pictures.
        Assert.True(s.Kamera2.activeSelf && !Enabled(s.Kamera2));
        Assert.False(s.Kamera3.activeSelf);
        st.W.Frames(35);
        Assert.True(Enabled(s.Kamera2));
        st.W.Tap("Kamera2");
        Assert.Equal(2, s.ukljKamera);
        Assert.Equal("Test camera 2", s.KameraTex!.deviceName);
        Assert.False(s.Kamera2.activeSelf);
        st.W.Frames(35);
        Assert.True(Enabled(s.Kamera3));
        Assert.Equal(new Vector3(0f, 0f, 270f), s.background.eulerAngles);
        // Turned by 270 degrees, the quad's local Y axis lies along world X, so a negative Y scale
        // flips the picture left to right, not upside down.
        Assert.True(s.background.localScale.Y < 0f && s.background.localScale.X > 0f);
        CoversTheView(s);
    }

    [Fact]
    public void APauseStopsTheCameraAndTheResumeStartsTheOneThatWasOn()
    {
        using var st = new Studio(cameras: new SyntheticCameras(2));
        var s = st.S;
        st.Enter();
        st.W.Tap("Kamera1");
        st.W.Frames(35);
        st.W.Tap("Kamera2");
        st.W.Frames(35);
        var second = s.KameraTex!;
        // The pause clears `KameraTex` and stops the texture; the resume has to pick camera 2
        // again, not fall back to the first.
        st.W.Runtime.Pause(true);
        Assert.False(second.isPlaying);
        Assert.Null(s.KameraTex);
        st.W.Runtime.Pause(false);
        Assert.Equal("Test camera 2", s.KameraTex!.deviceName);
        Assert.True(s.KameraTex.isPlaying);
        Assert.False(s.aktivnaKameraPriSpustanju);

        // With the pictures shown a pause changes nothing.
        st.W.Tap("Kamera3");
        st.W.Runtime.Pause(true);
        st.W.Runtime.Pause(false);
        Assert.Null(s.KameraTex);
    }

    [Fact]
    public void LeavingTheStudioStopsTheCamera()
    {
        using var st = new Studio(cameras: new SyntheticCameras(1));
        var s = st.S;
        st.Enter();
        st.W.Tap("Kamera1");
        st.W.Frames(35);
        var live = s.KameraTex!;
        // One Back with the camera running leads straight to the wardrobe (2), and it must both
        // stop the camera and put the first picture back.
        st.W.Tap("Button_Back");
        Assert.Equal(2, s.skinIsSelected);
        Assert.False(live.isPlaying);
        Assert.Equal(0, s.ukljKamera);
        Assert.Equal("Bg00-1", s.background.GetComponent<Renderer>()!.material.mainTexture!.name);
    }
}
