using System.Numerics;
using Engine;

namespace Game.Tests;

/// <summary>A script plays the photo studio as a player does: zoom, pan, a typed post, and coming back to the app.</summary>
public sealed class ScriptedStudioTests
{
    static readonly ServiceSettings WithOfferWall = Wardrobe.Offline with
    {
        OfferWallAndroid = new OfferWallKeys("0f8fad5b-d9cb-469f-a165-70867728950e", "Q7x2Lm9Pz4Rt8Vb1Nc6K"),
    };

    // The picture, the post panel and a tap on its text field.
    const string OpenThePostKeyboard = """
        tap Button_Camera_On
        wait 0.5
        tap Button_Share
        frames 2
        tap PostTextBg

        """;

    [Fact]
    public void AScriptZoomsPansTypesAPostAndIsPaidTheOfferWallsPointsOnResume()
    {
        using var st = new Studio(settings: WithOfferWall);
        st.Enter();
        var camera = st.S.camGirl.thisCamera.transform;
        var holder = st.W.Object("Doll_Holder").transform;
        float z = camera.position.Z;
        Vector3 held = holder.position;

        st.W.Player.Run("""
            wheel 3                 # spread: the camera comes closer
            rdrag Doll_Holder 60 40 0.3
            """);
        Assert.True(camera.position.Z > z, $"the wheel did not zoom: z {camera.position.Z} from {z}");
        Assert.True(holder.position.X > held.X && holder.position.Y > held.Y, $"the right drag did not pan: {holder.position} from {held}");

        st.W.Player.Run(OpenThePostKeyboard + """
            type My look #wardrobe
            key 13
            frames 2
            pause
            """);
        Assert.Equal("My look #wardrobe ", (string?)st.W.State()["postText"]);
        Assert.Contains("PostButton", st.W.State()["tappable"]!.AsArray().Select(n => (string?)n));

        // Points earned on the wall while the game was away are fetched and paid when it comes back.
        File.WriteAllText(Path.Combine(st.DataDir, OfferWallLedger.FileName), """{ "points": 120 }""");
        float money = st.S.money;
        st.W.Player.Run("frames 30");
        Assert.Equal(money, st.S.money);
        st.W.Player.Run("resume\nwait 2");
        Assert.Equal(money + 120, st.S.money);
    }

    [Fact]
    public void EscapeClosesThePostKeyboardWithoutGoingBackAndTheSecondCameraIsMirrored()
    {
        using var st = new Studio(cameras: new SyntheticCameras(2));
        st.Enter();
        st.W.Player.Run("""
            tap Kamera1
            wait 1
            tap Kamera2
            wait 1.5
            """);
        Assert.True(st.S.background.localScale.Y < 0, $"the second camera's picture is not mirrored: {st.S.background.localScale}");

        st.W.Player.Run(OpenThePostKeyboard + """
            type kept
            key 13
            frames 2
            tap PostTextBg
            type  and thrown away
            key 8
            key 27
            frames 2
            """);
        Assert.Equal(4, st.S.skinIsSelected);
        Assert.Null(st.W.Runtime.Keyboard!.Open);
        // Escape cancels the edit: the field reads as it did before it.
        Assert.Equal("kept ", (string?)st.W.State()["postText"]);
    }
}
