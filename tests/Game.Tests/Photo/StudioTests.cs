/*
 * Plays the photo studio as a user would and checks what the scene then shows. A test opens its
 * own Studio, which starts in the wardrobe, calls Enter to go into the studio and, where needed,
 * TakePhoto to reach the preview. Input goes in as taps, drags, finger moves or script lines
 * through st.W, and results are read back from the controller st.S. Gesture tests often run the
 * same move before and after Enter, so that a gesture belonging to the studio is also shown to do
 * nothing in the wardrobe. The helpers near the middle project the doll's face and figure to
 * pixels for the wheel and right-drag tests.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public class StudioTests
{
    [Fact]
    public void ThePhotoButtonOpensTheStudioWithTheDollPosingBeforeTheFirstPicture()
    {
        // Disposing the stage ends its game, so no test inherits the skin, picture or camera place
        // that another one left.
        using var st = new Studio();
        var s = st.S;
        st.Enter();
        Assert.Equal(3, s.skinIsSelected);
        Assert.True(s.camGirl.PinchMove);
        Assert.Equal(15f, s.transform.position.X, 3);
        Assert.True(s.iconHolder.activeSelf);
        Assert.True(s.arrowLeft.activeSelf && s.arrowRight.activeSelf);
        // This host has no device camera to offer.
        Assert.False(s.Kamera1.activeSelf);
        Assert.True(st.W.Object("Button_Camera_On").activeSelf);
        Assert.Equal(new Vector3(60f, 1.85f, 38f), s.background.position);
        Assert.Equal(new Vector3(57.4f, 3.5f, 9.6f), s.bgCamera.transform.position);
        Assert.Equal("Bg00-1", s.background.GetComponent<Renderer>()!.material.mainTexture!.name);
        Assert.True(s.doll.GetComponent<Animation>()!.IsPlaying("Posing"));
        Assert.True(s.doll.GetComponent<PosingAnimacija>()!.pustiAnimaciju);
        // The arrows stand inside the studio's view, one on each side of the doll.
        var view = s.thisCamera;
        // Viewport X runs from 0 at the left edge to 1 at the right, so the two ranges hold
        // whatever the window's size in pixels.
        float left = view.WorldToViewportPoint(s.arrowLeft.transform.position).X, right = view.WorldToViewportPoint(s.arrowRight.transform.position).X;
        Assert.InRange(left, 0.02f, 0.2f);
        Assert.InRange(right, 0.8f, 0.98f);
    }

    [Fact]
    public void TheDollTurnedSideOnByTheBagListPosesInTheStudioFacingTheCamera()
    {
        using var st = new Studio();
        var s = st.S;
        // Choosing this category turns the doll; 60 frames later her yaw has to lie between 250
        // and 260 degrees, which proves she really is side-on before the studio is tried.
        st.W.TapCategory("11Kat__Tasne");
        st.W.Frames(60);
        Assert.InRange(s.doll.transform.eulerAngles.Y, 250f, 260f);

        // The second tap on the same category gets just 20 frames before Enter, a third of the
        // time allowed for the first turn, so the check does not lean on a long settling time.
        st.W.TapCategory("11Kat__Tasne");
        st.W.Frames(20);
        st.Enter();

        float yaw = s.doll.transform.eulerAngles.Y;
        // Euler angles are read in the range 0 to 360, so a doll turned by -0.5 degrees reports
        // 359.5. Both ends of the range therefore count as facing the camera.
        Assert.True(yaw < 1f || yaw > 359f, $"the doll stands turned by {yaw} degrees");
    }

    [Fact]
    public void TheArrowsStepRoundTheTenPicturesAndOnlyTheFirstIsFramedClose()
    {
        using var st = new Studio();
        var s = st.S;
        st.Enter();
        // The renderer is fetched once, but its material's texture is read again after each tap,
        // as that is what the arrows change.
        var quad = s.background.GetComponent<Renderer>()!;
        // Entering leaves the index at 0, so one step left has to wrap to 9, the last of the ten
        // pictures. The step right then wraps back to 0, and the list below starts from the first
        // picture.
        st.W.Tap("ArrowLeft");
        Assert.Equal(9, s.pozpoz);
        Assert.Equal("Bg05__", quad.material.mainTexture!.name);
        st.W.Tap("ArrowRight");
        var seen = new List<string>();
        // The name is noted before the tap, so pass i sees picture i. The tenth tap goes from 9
        // back to 0, which the index check after the loop confirms.
        for (int i = 0; i < 10; i++)
        {
            seen.Add(quad.material.mainTexture!.name);
            // The second picture is checked for the wider framing: the background camera moves to
            // (60, -1, -5) and the quad's X scale goes from -28 to -36. Back on the first picture,
            // both must have returned.
            if (i == 1)
            {
                Assert.Equal(new Vector3(60f, -1f, -5f), s.bgCamera.transform.position);
                Assert.Equal(new Vector3(-36f, -42f, 4f), s.background.localScale);
            }
            st.W.Tap("ArrowRight");
        }
        Assert.Equal(new[] { "Bg00-1", "Bg1-1", "Bg02", "Bg2-1", "Bg3-1", "Bg03_", "Bg04", "Bg04_", "Bg05", "Bg05__" }, seen);
        Assert.Equal(0, s.pozpoz);
        Assert.Equal(new Vector3(57.4f, 3.5f, 9.6f), s.bgCamera.transform.position);
        Assert.Equal(new Vector3(-28f, -42f, 4f), s.background.localScale);
    }

    [Fact]
    public void ADragOnTheDollSpinsHerInTheWardrobeAndTheStudioButNotInThePreview()
    {
        using var st = new Studio();
        var s = st.S;
        var doll = s.doll.transform;
        // Local yaw is read afresh on each call, so it can be compared before and after a drag.
        float Turn() => doll.localEulerAngles.Y;

        st.W.Drag("Doll_Holder", 100f, 0f, 0.5f);
        // 0.75 of -0.7071068 degrees per pixel, over the camera's aspect: right turns her negative.
        float expected = -100f * 0.7071068f * 0.75f / s.girlCamera.aspect;
        // The sum gives -53.03 degrees divided by the aspect; on a 9:16 view that is about -94.3.
        // Adding 360 and taking the remainder brings it into the 0 to 360 range that the angle is
        // reported in, here about 265.7.
        Assert.Equal((expected + 360f) % 360f, Turn(), 1);

        st.Enter();
        float before = Turn();
        st.W.Drag("Doll_Holder", -50f, 0f, 0.5f);
        // Half the distance the other way has to undo half the turn, so expected / 2 is subtracted
        // from the yaw measured after entering.
        Assert.Equal((before - expected / 2f + 360f) % 360f, Turn(), 1);

        st.TakePhoto();
        Assert.True(s.noRotate);
        before = Turn();
        // In the preview the drag is built by hand from pointer states: press, move by 80 pixels,
        // release. A frame runs after each, so the game meets them as separate steps, and the test
        // can look at rotateDoll while the pointer is still held.
        var at = s.girlCamera.WorldToScreenPoint(doll.parent!.position);
        st.W.Pointer(new Vector2(at.X, at.Y), held: true);
        st.W.Frames(1);
        st.W.Pointer(new Vector2(at.X + 80f, at.Y), held: true);
        st.W.Frames(1);
        // The drag was recognised, so the unchanged yaw below comes from the preview's block on
        // turning and not from a press that missed the doll.
        Assert.True(s.camGirl.rotateDoll);
        st.W.Pointer(new Vector2(at.X + 80f, at.Y), held: false);
        st.W.Frames(1);
        Assert.Equal(before, Turn(), 3);
    }

    [Fact]
    public void PinchZoomWorksOnlyInTheStudio()
    {
        using var st = new Studio();
        var s = st.S;
        var cam = s.girlCamera.transform;
        // Thirty frames pass before the camera's Z is noted, so that opening movement is not
        // mistaken for a zoom.
        st.W.Frames(30);
        float z = cam.position.Z;
        // The arguments are two start points followed by the move of each finger. Here the gap
        // grows from 100 to 120 pixels, the same gesture that zooms once the studio is open.
        st.TwoFingers(new Vector2(300, 400), new Vector2(200, 400), new Vector2(10, 0), new Vector2(-10, 0));
        Assert.Equal(z, cam.position.Z, 4);
        st.LiftFingers();

        st.Enter();
        z = cam.position.Z;
        // Spread by 20 pixels: 0.14 a pixel towards +z.
        st.TwoFingers(new Vector2(300, 400), new Vector2(200, 400), new Vector2(10, 0), new Vector2(-10, 0));
        // 20 pixels at 0.14 give 2.8 units.
        Assert.Equal(z + 2.8f, cam.position.Z, 3);
        // Lifting ends the gesture; without it, the next pair of start points could count as
        // movement of fingers already down.
        st.LiftFingers();
        // Pinched in by 300 pixels: past the nearest place, and held there.
        st.TwoFingers(new Vector2(450, 400), new Vector2(100, 400), new Vector2(-150, 0), new Vector2(150, 0));
        // Unlimited, 300 pixels at 0.14 would carry the camera back 42 units, but it stops at Z
        // -25.
        Assert.Equal(-25f, cam.position.Z, 3);
        st.LiftFingers();
        // Spread by 200 in one frame: at most 10 a frame.
        st.TwoFingers(new Vector2(300, 400), new Vector2(200, 400), new Vector2(100, 0), new Vector2(-100, 0));
        // 200 pixels would give 28 units; the cap leaves 10, and -25 + 10 is -15. This figure
        // depends on the previous gesture having ended exactly at the limit.
        Assert.Equal(-15f, cam.position.Z, 3);
    }

    [Fact]
    public void ATwoFingerPanMovesTheDollAndTiltsTheCameraOnlyInTheStudio()
    {
        using var st = new Studio();
        var s = st.S;
        var holder = s.doll.transform.parent!;
        st.W.Frames(30);
        var start = holder.position;
        // Both fingers go up by 60 pixels and stay 60 apart, so the gesture is a pure pan with no
        // pinch in it.
        st.TwoFingers(new Vector2(300, 400), new Vector2(240, 400), new Vector2(0, 60), new Vector2(0, 60), pointer: true);
        Assert.Equal(start, holder.position);
        st.LiftFingers();

        st.Enter();
        start = holder.position;
        st.TwoFingers(new Vector2(300, 400), new Vector2(240, 400), new Vector2(0, 60), new Vector2(0, 60), pointer: true);
        Assert.True(holder.position.Y > start.Y + 0.5f, $"the doll rose from {start.Y} to {holder.position.Y}");
        Assert.Equal(start.X, holder.position.X, 3);
        // The camera's tilt in degrees equals the holder's height in units: a doll raised to Y 2
        // is seen with an X angle of 2.
        Assert.Equal(holder.position.Y, s.girlCamera.transform.eulerAngles.X, 3);
        // While a pan holds, pinching does not zoom.
        float z = s.girlCamera.transform.position.Z;
        var input = st.W.Runtime.Input;
        // The pan left the fingers at (300, 460) and (240, 460). Spreading them to 340 and 200
        // widens the gap from 60 to 140 pixels, which would zoom if the pan were not still in
        // progress.
        input.SetFinger(0, new Vector2(340, 460));
        input.SetFinger(1, new Vector2(200, 460));
        st.W.Frames(1);
        Assert.Equal(z, s.girlCamera.transform.position.Z, 4);
    }

    /// <summary>Where the doll camera shows a world point, across the view from 0 to 1.</summary>
    static Vector2 Seen(Studio st, Vector3 world)
    {
        var p = st.S.girlCamera.WorldToViewportPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The centre of okoD's renderer bounds marks her face as a world point. It has to be projected
    /// through girlCamera again after a zoom, since the pixel it falls on depends on where the
    /// camera stands.
    /// </summary>
    static Vector3 FaceOf(Studio st) => st.S.okoD.GetComponent<Renderer>()!.bounds.center;

    // The wheel once closed in on the middle of the view, and after two notches her head was out
    // of the picture; now what lies under the pointer stays there.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void TheWheelClosesInOnWhatLiesUnderThePointer(int width, int height)
    {
        using var st = new Studio(width, height);
        st.Enter();
        var cam = st.S.girlCamera;
        var face = cam.WorldToScreenPoint(FaceOf(st));
        float z = cam.transform.position.Z;
        // The tap puts the pointer on her face, the wheel turns by two notches there, and five
        // frames let the camera move before it is measured.
        st.W.Player.Run($"tapat {face.X} {face.Y}\nwheel 2\nframes 5");
        Assert.True(cam.transform.position.Z > z + 2f, $"the camera came from z {z} to {cam.transform.position.Z}");
        var after = cam.WorldToScreenPoint(FaceOf(st));
        // The allowed drift scales with the window: 24 pixels at a height of 960 and 13.5 at 540.
        Assert.True(Vector2.Distance(new(face.X, face.Y), new(after.X, after.Y)) < height / 40f, $"her face moved from {face} to {after}");

        // Back out at the same place: the view she had.
        st.W.Player.Run("wheel -2\nframes 5");
        Assert.Equal(z, cam.transform.position.Z, 2);
        var back = cam.WorldToScreenPoint(FaceOf(st));
        Assert.True(Vector2.Distance(new(face.X, face.Y), new(back.X, back.Y)) < height / 40f, $"her face went from {face} to {back}");
    }

    /// <summary>Along one axis, whether four fifths of her figure lie inside the photo, or fill four fifths of it when she is larger.</summary>
    static bool InPlace(float lo, float hi, float low, float high) =>
        MathF.Min(hi, high) - MathF.Max(lo, low) >= 0.8f * MathF.Min(hi - lo, high - low) - 1.5f;

    /// <summary>Her figure's box on the screen, in pixels.</summary>
    static (Vector2 lo, Vector2 hi) Figure(Studio st)
    {
        // The figure's box is given in the holder's own space, so it follows the holder as a drag
        // moves it.
        var holder = st.S.doll.transform.parent!;
        var box = StageScene.FigureInHolder;
        // Swapping X between the two extreme points gives the other two corners, so four points
        // outline the figure without needing all eight corners of a box.
        var corners = new[] { box.min, box.max, box.min with { X = box.max.X }, box.max with { X = box.min.X } }
            .Select(c => st.S.girlCamera.WorldToScreenPoint(holder.TransformPoint(c))).ToArray();
        // The lowest and highest projected values are taken across all four corners, because after
        // projection through a moved or tilted camera a given corner need not stay the outermost
        // one.
        return (new(corners.Min(p => p.X), corners.Min(p => p.Y)), new(corners.Max(p => p.X), corners.Max(p => p.Y)));
    }

    // A right-drag once pushed her wholly out of the studio, or down behind the bar.
    [Theory]
    [InlineData(540, 960, 0, 400, 0)]
    [InlineData(540, 960, 0, -900, 0)]
    [InlineData(540, 960, 0, 0, -900)]
    [InlineData(540, 960, 0, 0, 900)]
    [InlineData(540, 960, 6, 900, 700)]
    [InlineData(540, 960, -10, 400, 0)]
    [InlineData(960, 540, 0, 700, 0)]
    public void ARightDragKeepsNearlyAllOfHerInThePhoto(int width, int height, int notches, float dx, float dy)
    {
        using var st = new Studio(width, height);
        st.Enter();
        var holder = st.S.doll.transform.parent!;
        // Positive notches bring the camera closer and negative ones take it back, so the limits
        // are also tried with the figure larger and smaller than usual.
        if (notches != 0) st.W.Player.Run($"wheel {notches}\nframes 5");
        st.W.Player.Run($"rdrag Doll_Holder {dx} {dy} 0.5\nframes 2");
        var (lo, hi) = Figure(st);
        // The photo's lower edge is asked of the controller, since the photo may start above row 0
        // of the screen.
        float bottom = st.S.PhotoBottomRow();
        // Both axes must pass. A figure 400 pixels wide in a photo 540 wide needs an overlap of at
        // least 0.8 * 400 - 1.5 = 318.5 pixels; one 800 wide is measured against the photo's 540
        // instead and needs 430.5.
        Assert.True(InPlace(lo.X, hi.X, 0f, width) && InPlace(lo.Y, hi.Y, bottom, height),
            $"her figure spans {lo}..{hi} on the screen; the photo is 0..{width} by {bottom}..{height}");

        // She went as far as that allows: a further drag the same way takes her no farther.
        var stopped = holder.position;
        st.W.Player.Run($"rdrag Doll_Holder {dx / 4f} {dy / 4f} 0.3\nframes 2");
        Assert.True(Vector3.Distance(stopped, holder.position) < 0.05f, $"she went on from {stopped} to {holder.position}");
        // And a drag the other way brings her back at once.
        st.W.Player.Run($"rdrag Doll_Holder {-dx / 4f} {-dy / 4f} 0.3\nframes 2");
        // The reverse drag is a quarter as long as the first. If the distance dragged beyond the
        // limit were stored up, it would have to be worked off first and she would hardly move.
        Assert.True(Vector3.Distance(stopped, holder.position) > 0.5f, "she did not come back");
    }

    [Fact]
    public void TheRatePanelOfTheFifthPhotoDimsThePreviewAndTakesEveryTapBesideItsCard()
    {
        using var st = new Studio();
        var s = st.S;
        st.Enter();
        // Three photos are taken and closed here, and the fourth is taken after the loop, so the
        // next one is the fifth.
        for (int photo = 1; photo < 4; photo++)
        {
            st.TakePhoto();
            st.W.Tap("Button_Back");
            st.W.Pause();
        }
        st.TakePhoto();
        // The buttons' places are noted in the fourth preview, while no panel covers them, and
        // reused as plain screen points under the veil of the fifth.
        var share = st.W.ScreenPointOf("Button_Share");
        var download = st.W.ScreenPointOf("Button_Download");
        var back = st.W.ScreenPointOf("Button_Back");
        st.W.Tap("Button_Back");
        st.W.Pause();
        st.TakePhoto();
        Assert.True(s.rateHolder.activeSelf);

        // The bar's buttons, the doll and the view's corners: all lie under the veil.
        var veil = st.W.Object("RateVeil");
        Assert.True(veil.GetComponent<Renderer>()!.enabled);
        // RaycastFunction names the object that a tap at a screen point would reach. The points
        // cover the three buttons, two opposite corners 5 pixels in, and a spot high in the
        // middle.
        foreach (var at in new[] { share, download, back, new Vector3(5, 5, 0), new Vector3(Screen.width - 5, Screen.height - 5, 0), new Vector3(Screen.width / 2f, Screen.height * 0.8f, 0) })
            Assert.Equal("RateVeil", s.RaycastFunction(at));

        st.W.Tap("Button_Norate");
        Assert.False(s.rateHolder.activeSelf);
        // With the panel dismissed, the same point reaches the button again, so the veil has gone
        // with its card.
        Assert.Equal("Button_Share", s.RaycastFunction(share));
    }
}
