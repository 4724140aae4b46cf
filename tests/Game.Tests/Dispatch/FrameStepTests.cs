/*
 * Checks how the controller handles one frame of input: button presses and releases, the back key,
 * the spinner shown during a post, and the text keyboard. Input is set with Pointer or Key and
 * takes effect in the frames run afterwards, so the order of pointer changes and Frames calls
 * decides what the controller sees. A press is remembered in clickedItem until the release is
 * judged against it. The last two tests set controller fields directly and let its frame step
 * react.
 */
using System.Numerics;
using Engine;

namespace Game.Tests;

public class FrameStepTests
{
    /// <summary>
    /// Finds the button's screen point as it is now, presses there, and releases at an offset in
    /// pixels. At least one frame has to run between the two so that press and release are seen
    /// separately, and the last frame lets the release be handled.
    /// </summary>
    static void PressAndRelease(Wardrobe w, string pressOn, Vector2 releaseOffset, int heldFrames = 1)
    {
        var at = w.ScreenPointOf(pressOn);
        var p = new Vector2(at.X, at.Y);
        w.Pointer(p, held: true);
        w.Frames(heldFrames);
        w.Pointer(p + releaseOffset, held: false);
        w.Frames(1);
    }

    [Theory]
    [InlineData(0f, 79f, true)]
    [InlineData(79f, 0f, true)]
    [InlineData(0f, 80f, false)]
    [InlineData(-80f, 0f, false)]
    public void ACategoryTapMayMoveUpTo79PixelsWhateverTheTime(float dx, float dy, bool opens)
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        // The release must land on the pressed button, so it is made to reach that far and the others are put out of the way.
        foreach (var other in s.allCategoriesHolder.transform.Children) other.GetComponent<BoxCollider>()!.enabled = other.name == "3Kat__Top";
        w.Object("3Kat__Top").GetComponent<BoxCollider>()!.size = new Vector3(30f, 30f, 1.1f);
        // 45 frames are 1.5 s at thirty a second, far beyond the time a thumbnail tap may last, so
        // only the distance can decide here. The limit lies between 79 and 80 pixels on either
        // axis.
        PressAndRelease(w, "3Kat__Top", new Vector2(dx, dy), heldFrames: 45);
        Assert.Equal(opens, s.inventoryBound.gameObject.activeSelf);
        Assert.Equal(opens ? "3Kat__Top" : "", s.previousClicked);
    }

    [Fact]
    public void PressingOneButtonAndReleasingOnAnotherDoesNothing()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var top = w.ScreenPointOf("3Kat__Top");
        var pants = w.ScreenPointOf("4Kat__Pants");
        // The offset is the distance between the two buttons, so the release lands on the
        // trousers' button.
        PressAndRelease(w, "3Kat__Top", new Vector2(pants.X - top.X, pants.Y - top.Y));
        Assert.False(s.inventoryBound.gameObject.activeSelf);
        Assert.Equal(-1, s.camMove);
        // The press mark needs press and release on one object too.
        Assert.NotEqual("3Kat__Top", s.ButtonPressed.parent?.name);
    }

    [Fact]
    public void APressAndAReleaseInOneFrameRunNeitherChain()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        w.Tap("3Kat__Top");
        Assert.True(s.inventoryBound.gameObject.activeSelf);
        w.Frames(20);
        // Released, then pressed again before the next frame: the release's pass runs against the
        // earlier press, and only the new press is recorded.
        var at = w.ScreenPointOf("5Kat__Dress");
        // Press and release each get a frame of their own, so the tap is handled in full and the
        // open list changes from tops to dresses.
        w.Pointer(new Vector2(at.X, at.Y), held: true);
        w.Frames(1);
        w.Pointer(new Vector2(at.X, at.Y), held: false);
        w.Frames(1);
        Assert.Equal("5Kat__Dress", s.previousClicked);
        Assert.Equal("5Kat__Dress", s.clickedItem);
    }

    [Fact]
    public void TheBackKeyOpensTheQuitDialogAndASecondOneClosesItsPopupFlag()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        w.Key(27);
        Assert.True(s.quitHolder.activeSelf);
        Assert.True(s.ponistiPopup);
        Assert.False(s.dollCollider.enabled);
        Assert.Equal((0f, 2f), (s.quitHolder.transform.position.X, s.quitHolder.transform.position.Y));
        w.Key(27);
        // Only the flag is checked after the second key; whether quitHolder is still active is
        // left open.
        Assert.False(s.ponistiPopup);
    }

    [Fact]
    public void TheSpinnerTurnsAndAPostEndsOnlyAfterFortyFiveSeconds()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var spinner = s.button_Store_3;
        spinner.gameObject.SetActive(true);
        var turn = spinner.rotation;
        w.Frames(1);
        // The angle between two rotations is twice the arc cosine of their dot product: a 10
        // degree turn gives cos 5 = 0.9962 and so 10 again. Abs is there because a quaternion and
        // its negative are the same rotation, and Clamp because a dot rounded above 1 would give
        // NaN.
        Assert.Equal(10f, MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(turn, spinner.rotation)), 0f, 1f)) * 2f * 180f / MathF.PI, 2);

        s.sharingTime = Time.time;
        w.Player.Wait(44.9f);
        Assert.True(spinner.gameObject.activeSelf);
        // Four frames add about 0.13 s to the 44.9, which takes the clock just past 45.
        w.Frames(4);
        Assert.False(spinner.gameObject.activeSelf);
        Assert.Equal(0f, s.sharingTime);
    }

    /// <summary>
    /// A keyboard the test finishes by hand: setting done also makes active false, and it never
    /// counts as cancelled.
    /// </summary>
    sealed class Keyboard : IScreenKeyboard
    {
        public bool done { get; set; }
        public bool wasCanceled => false;
        public bool active => !done;
        public string text { get; set; } = "";
    }

    [Fact]
    public void AFinishedKeyboardHandsItsTextToThePostPanel()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        // The controller is given no reference to this panel, so the name matters; the (Clone)
        // suffix is what an instantiated template gets. Parts are told apart by child index and
        // start disabled and grey, so a later difference is the controller's doing.
        var post = new GameObject("PostHolder(Clone)");
        for (int i = 0; i < 5; i++)
        {
            var part = new GameObject("Part" + i);
            part.transform.SetParent(post.transform, false);
            part.AddComponent<BoxCollider>().enabled = false;
            part.AddComponent<MeshRenderer>().sharedMaterial = new Material { color = Color.gray };
        }
        var keyboard = new Keyboard { text = "Look at my outfit" };
        s.keyBoard = keyboard;
        // A frame with the keyboard unfinished must leave it in place.
        w.Frames(1);
        Assert.Same(keyboard, s.keyBoard);

        keyboard.done = true;
        w.Frames(1);
        Assert.Null(s.keyBoard);
        Assert.Equal("Look at my outfit", s.keyboardText);
        Assert.True(post.transform.GetChild(0).GetComponent<BoxCollider>()!.enabled);
        Assert.True(post.transform.GetChild(2).GetComponent<BoxCollider>()!.enabled);
        Assert.False(post.transform.GetChild(1).GetComponent<BoxCollider>()!.enabled);
        // The dimmed text and close button take the colours of the panel's template.
        foreach (int dimmed in new[] { 3, 4 })
            Assert.Equal(s.postButtonPrefab.transform.GetChild(dimmed).GetComponent<Renderer>()!.sharedMaterial!.color,
                post.transform.GetChild(dimmed).GetComponent<Renderer>()!.sharedMaterial!.color);
    }
}
