/*
 * Checks the way back out of the photo studio, from the preview (4) to the studio (3) and on to
 * the wardrobe (2). The first test notes the wardrobe's positions before entering, disturbs the
 * studio, steps back twice and compares, then enters again to see that nothing has drifted. The
 * second enters with a clothes category open and expects it closed on return.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public class StudioBackTests
{
    [Fact]
    public void BackFromThePreviewPosesAgainAndBackFromTheStudioRestoresTheWardrobe()
    {
        using var st = new Studio();
        var s = st.S;
        var holder = s.doll.transform.parent!;
        // Positions are structs, so these are copies that stay put while the holder and cameras
        // move.
        var wardrobeHolder = holder.position;
        var wardrobeCamera = s.girlCamera.transform.position;
        var wardrobeBackgroundCamera = s.bgCamera.transform.position;
        st.Enter();
        // The next picture and the pan move the studio off its defaults; otherwise the checks
        // after Back would prove nothing.
        st.W.Tap("ArrowRight");
        // Both fingers move by the same 60 pixels, so the gap between them stays 60: a pan with no
        // zoom in it.
        st.TwoFingers(new Vector2(300, 400), new Vector2(240, 400), new Vector2(0, 60), new Vector2(0, 60), pointer: true);
        st.LiftFingers();
        Assert.NotEqual(wardrobeHolder, holder.position);
        st.TakePhoto();
        // The preview, and so the photo, shows the watermark in the top corner without the coin balance.
        Assert.True(s.watermark.activeSelf);
        Assert.Null(GameObject.Find("BottomMenu1"));

        st.W.Tap("Button_Back");
        Assert.Equal(3, s.skinIsSelected);
        Assert.NotNull(GameObject.Find("BottomMenu1"));
        Assert.False(s.noRotate || s.watermark.activeSelf || s.sacuvanaSlika);
        Assert.True(s.camGirl.PinchMove && s.iconHolder.activeSelf && s.arrowLeft.activeSelf && s.arrowRight.activeSelf);
        Assert.False(s.Kamera1.activeSelf);
        Assert.True(st.W.Object("Button_Camera_On").activeSelf);
        Assert.True(s.doll.GetComponent<Animation>()!.IsPlaying("Posing"));

        // The second Back is tapped at the same button, so a player's pause goes between the two
        // taps.
        st.W.Pause();
        st.W.Tap("Button_Back");
        st.W.Frames(1);
        Assert.Equal(2, s.skinIsSelected);
        Assert.Equal(0f, s.transform.position.X, 3);
        Assert.False(s.camGirl.PinchMove);
        Assert.True(st.W.Object("Button__Next").activeSelf);
        Assert.Equal(wardrobeHolder, holder.position);
        Assert.Equal(wardrobeCamera, s.girlCamera.transform.position);
        Assert.Equal(wardrobeBackgroundCamera, s.bgCamera.transform.position);
        Assert.Equal(new Vector3(-51.4f, 1.85f, 38f), s.background.position);
        Assert.Equal("Bg00-1", s.background.GetComponent<Renderer>()!.material.mainTexture!.name);
        Assert.True(s.doll.GetComponent<Animation>()!.IsPlaying("Idle"));
        Assert.False(s.doll.GetComponent<PosingAnimacija>()!.pustiAnimaciju);
        // The wardrobe's bar again: the photo button, the coin total and the category bar take taps.
        Assert.Equal("3Kat__Top", s.RaycastFunction(st.W.ScreenPointOf("3Kat__Top")));

        // A second visit lays nothing out again and starts from the first picture.
        var arrowAt = s.arrowLeft.transform.position;
        st.Enter();
        Assert.Equal(3, s.skinIsSelected);
        Assert.Equal(arrowAt, s.arrowLeft.transform.position);
        // Back at 0 although the first visit had moved on with the right arrow.
        Assert.Equal(0, s.pozpoz);
    }

    [Fact]
    public void TheWardrobeComesBackFromTheStudioWithNoCategoryOpen()
    {
        using var st = new Studio();
        var s = st.S;
        st.W.TapCategory("3Kat__Top");
        st.W.Frames(30);
        // Makes sure the column was open to begin with, or finding it closed later would say
        // nothing.
        Assert.True(s.inventoryBound.gameObject.activeSelf);
        st.Enter();
        st.W.Pause();

        st.W.Tap("Button_Back");
        st.W.Frames(30);

        // No empty column beside the bar, and its button marked no more.
        Assert.False(s.inventoryBound.gameObject.activeSelf);
        // Hiding the column is not enough; its items must be gone too, and the selector back at
        // its neutral place.
        Assert.Equal(0, s.hairScrollerHolder.transform.childCount);
        Assert.Equal(s.selectorNeutralPosition, s.selector.position);
        Assert.DoesNotContain("InventoryBound", st.W.State()["shown"]!.AsArray().Select(n => (string?)n));
        // One tap opens the category again.
        st.W.TapCategory("3Kat__Top");
        // A single tap must fill the column again; had the category still counted as open, that
        // tap might not.
        st.W.Frames(30);
        Assert.True(s.inventoryBound.gameObject.activeSelf);
        Assert.True(s.hairScrollerHolder.transform.childCount > 0);
    }
}
