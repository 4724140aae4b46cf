/*
 * Follows a tap on a thumbnail of the tops list from the press to the top worn by the doll.
 * TopsOpen prepares the list, and each test then places the press and the release itself with
 * frames between them. The press only records clickedItem; the release records releasedItem, moves
 * the press mark and, if the tap qualifies, changes curTop and opens the colour picker.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public class RoadOfOneTapTests
{
    static Wardrobe TopsOpen()
    {
        var w = new Wardrobe();
        w.Frames(2);
        w.TapCategory("3Kat__Top");
        // The camera's glide to the tops preset takes 13 frames, so it is over before a test looks
        // up a screen point.
        w.Frames(15);
        return w;
    }

    [Fact]
    public void ATapOnATopsThumbnailReachesTheTopsPutOn()
    {
        using var w = TopsOpen();
        var s = w.Controller;
        var at = w.ScreenPointOf("majica05_fin_sk");
        w.Pointer(new Vector2(at.X, at.Y), held: true);
        w.Frames(1);
        Assert.Equal("majica05_fin_sk", s.clickedItem);
        // The picker is still closed while the pointer is down, which ties its opening to the
        // release below.
        Assert.False(s.colorPickerBound.gameObject.activeSelf);

        w.Pointer(new Vector2(at.X, at.Y), held: false);
        w.Frames(1);
        Assert.Equal("majica05_fin_sk", s.releasedItem);
        Assert.Equal("majica05_fin_sk", s.curTop!.name);
        Assert.True(s.colorPickerBound.gameObject.activeSelf);
        Assert.Equal("majica05_fin_sk", s.ButtonPressed.parent!.name);
    }

    // Held frames, release offset, whether the put-on runs.
    [Theory]
    [InlineData(17, 0f, 0f, true)]     // 0.567 s
    [InlineData(19, 0f, 0f, false)]    // 0.633 s
    [InlineData(1, 0f, 79f, true)]
    [InlineData(1, -80f, 0f, false)]
    public void AListTapMustBeShortAndClose(int heldFrames, float dx, float dy, bool putsOn)
    {
        using var w = TopsOpen();
        var s = w.Controller;
        var entry = w.Object("majica05_fin_sk");
        // The release must land on the pressed entry: it is made to reach that far and its neighbours are put out of the way.
        foreach (var other in s.hairScrollerHolder.transform.Children) other.GetComponent<BoxCollider>()!.enabled = other.gameObject == entry;
        entry.GetComponent<BoxCollider>()!.size = new Vector3(40f, 40f, 1f);
        var at = w.ScreenPointOf("majica05_fin_sk");
        w.Pointer(new Vector2(at.X, at.Y), held: true);
        w.Frames(heldFrames);
        w.Pointer(new Vector2(at.X + dx, at.Y + dy), held: false);
        w.Frames(1);
        Assert.Equal("majica05_fin_sk", s.releasedItem);
        // A refused tap leaves majica01, the top she starts in. Time is cut off between 17 and 19
        // held frames and distance between 79 and 80 pixels, while releasedItem is recorded either
        // way.
        Assert.Equal(putsOn ? "majica05_fin_sk" : "majica01_fin_sk", s.curTop!.name);
        // The press mark does not care how long or how far.
        Assert.Equal("majica05_fin_sk", s.ButtonPressed.parent!.name);
    }

    [Fact]
    public void AReleaseOnAnotherThumbnailPutsNothingOn()
    {
        using var w = TopsOpen();
        var s = w.Controller;
        var from = w.ScreenPointOf("majica05_fin_sk");
        var to = w.ScreenPointOf("majica01_fin_sk");
        w.Pointer(new Vector2(from.X, from.Y), held: true);
        w.Frames(1);
        w.Pointer(new Vector2(to.X, to.Y), held: false);
        w.Frames(1);
        Assert.Equal("majica01_fin_sk", s.curTop!.name);
        // majica01 is already worn, so curTop alone could not tell whether the release put it on
        // again; the closed picker shows that no put-on ran.
        Assert.False(s.colorPickerBound.gameObject.activeSelf);
    }
}
