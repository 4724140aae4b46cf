using System.Numerics;
using Engine;

namespace Game.Tests;

public class StudioTests
{
    [Fact]
    public void ThePhotoButtonOpensTheStudioWithTheDollPosingBeforeTheFirstPicture()
    {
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
        float left = view.WorldToViewportPoint(s.arrowLeft.transform.position).X, right = view.WorldToViewportPoint(s.arrowRight.transform.position).X;
        Assert.InRange(left, 0.02f, 0.2f);
        Assert.InRange(right, 0.8f, 0.98f);
    }

    [Fact]
    public void TheDollTurnedSideOnByTheBagListPosesInTheStudioFacingTheCamera()
    {
        using var st = new Studio();
        var s = st.S;
        st.W.TapCategory("11Kat__Tasne");
        st.W.Frames(60);
        Assert.InRange(s.doll.transform.eulerAngles.Y, 250f, 260f);

        st.W.TapCategory("11Kat__Tasne");
        st.W.Frames(20);
        st.Enter();

        float yaw = s.doll.transform.eulerAngles.Y;
        Assert.True(yaw < 1f || yaw > 359f, $"the doll stands turned by {yaw} degrees");
    }

    [Fact]
    public void TheArrowsStepRoundTheTenPicturesAndOnlyTheFirstIsFramedClose()
    {
        using var st = new Studio();
        var s = st.S;
        st.Enter();
        var quad = s.background.GetComponent<Renderer>()!;
        st.W.Tap("ArrowLeft");
        Assert.Equal(9, s.pozpoz);
        Assert.Equal("Bg05__", quad.material.mainTexture!.name);
        st.W.Tap("ArrowRight");
        var seen = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            seen.Add(quad.material.mainTexture!.name);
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
        float Turn() => doll.localEulerAngles.Y;

        st.W.Drag("Doll_Holder", 100f, 0f, 0.5f);
        // 0.75 of -0.7071068 degrees per pixel, over the camera's aspect: right turns her negative.
        float expected = -100f * 0.7071068f * 0.75f / s.girlCamera.aspect;
        Assert.Equal((expected + 360f) % 360f, Turn(), 1);

        st.Enter();
        float before = Turn();
        st.W.Drag("Doll_Holder", -50f, 0f, 0.5f);
        Assert.Equal((before - expected / 2f + 360f) % 360f, Turn(), 1);

        st.TakePhoto();
        Assert.True(s.noRotate);
        before = Turn();
        var at = s.girlCamera.WorldToScreenPoint(doll.parent!.position);
        st.W.Pointer(new Vector2(at.X, at.Y), held: true);
        st.W.Frames(1);
        st.W.Pointer(new Vector2(at.X + 80f, at.Y), held: true);
        st.W.Frames(1);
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
        st.W.Frames(30);
        float z = cam.position.Z;
        st.TwoFingers(new Vector2(300, 400), new Vector2(200, 400), new Vector2(10, 0), new Vector2(-10, 0));
        Assert.Equal(z, cam.position.Z, 4);
        st.LiftFingers();

        st.Enter();
        z = cam.position.Z;
        // Spread by 20 pixels: 0.14 a pixel towards +z.
        st.TwoFingers(new Vector2(300, 400), new Vector2(200, 400), new Vector2(10, 0), new Vector2(-10, 0));
        Assert.Equal(z + 2.8f, cam.position.Z, 3);
        st.LiftFingers();
        // Pinched in by 300 pixels: past the nearest place, and held there.
        st.TwoFingers(new Vector2(450, 400), new Vector2(100, 400), new Vector2(-150, 0), new Vector2(150, 0));
        Assert.Equal(-25f, cam.position.Z, 3);
        st.LiftFingers();
        // Spread by 200 in one frame: at most 10 a frame.
        st.TwoFingers(new Vector2(300, 400), new Vector2(200, 400), new Vector2(100, 0), new Vector2(-100, 0));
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
        st.TwoFingers(new Vector2(300, 400), new Vector2(240, 400), new Vector2(0, 60), new Vector2(0, 60), pointer: true);
        Assert.Equal(start, holder.position);
        st.LiftFingers();

        st.Enter();
        start = holder.position;
        st.TwoFingers(new Vector2(300, 400), new Vector2(240, 400), new Vector2(0, 60), new Vector2(0, 60), pointer: true);
        Assert.True(holder.position.Y > start.Y + 0.5f, $"the doll rose from {start.Y} to {holder.position.Y}");
        Assert.Equal(start.X, holder.position.X, 3);
        Assert.Equal(holder.position.Y, s.girlCamera.transform.eulerAngles.X, 3);
        // While a pan holds, pinching does not zoom.
        float z = s.girlCamera.transform.position.Z;
        var input = st.W.Runtime.Input;
        input.SetFinger(0, new Vector2(340, 460));
        input.SetFinger(1, new Vector2(200, 460));
        st.W.Frames(1);
        Assert.Equal(z, s.girlCamera.transform.position.Z, 4);
    }
}
