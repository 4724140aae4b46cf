/*
 * Tests the smaller movement routines one at a time: the bottom bar's slide, the stopping of the
 * menu buttons' turning, the doll camera's zoom-out, the delayed creation of the doll and the
 * child index lookup. Coroutines are started on the controller by the test itself and then
 * advanced by frames or seconds. The index lookup needs only a bare Runtime, the others a started
 * Wardrobe.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests;

public class MotionKitTests
{
    static Wardrobe Started()
    {
        var w = new Wardrobe();
        w.Frames(2);
        return w;
    }

    [Fact]
    public void The_bottom_bar_slides_up_and_back_in_23_steps()
    {
        using var w = Started();
        var s = w.Controller;
        var bar = s.bottomHolder.transform;
        var start = bar.position;
        // The order matters: the slide back to 0 starts where the slide up to 1 left the bar.
        foreach (var index in new[] { 1, 0 })
        {
            var slide = s.StartCoroutine(s.moveBottomMenu(index))!;
            // StartCoroutine runs the routine to its first yield at once, so one step is taken
            // before a frame passes; 1 + 22 frames make the 23 steps.
            w.Frames(21);
            Assert.False(slide.IsFinished);
            w.Frames(1);
            Assert.True(slide.IsFinished);
            Assert.Equal(s.bottomMenuPos[index].Y, bar.position.Y, 0.01f);
            Assert.Equal((start.X, start.Z), (bar.position.X, bar.position.Z));
        }
        // Shows that the two stops lie apart, as a bar that stood still could otherwise pass the
        // loop.
        Assert.True(s.bottomMenuPos[1].Y > s.bottomMenuPos[0].Y + 0.5f);
    }

    [Fact]
    public void The_menu_buttons_stop_turning_and_stand_straight()
    {
        using var w = Started();
        var s = w.Controller;
        var faces = new[] { s.button_HairAndMakeup, s.button_Top, s.button_Dress, s.button_Pants, s.button_Shoes, s.button_Accessories }
            .Select(b => b.GetChild(0)).ToArray();
        foreach (var face in faces)
        {
            Assert.True(face.GetComponent<Animation>()!.Play());
            // Tilted by 70 degrees so that stopping the animation is not enough: the faces must be
            // set upright too.
            face.rotation = EulerAngles.ToQuaternion(0f, 0f, 70f);
        }

        s.StopAllButtonRotateAnimations();

        Assert.All(faces, f => Assert.False(f.GetComponent<Animation>()!.isPlaying));
        Assert.All(faces, f => Assert.Equal(Quaternion.Identity, f.rotation));
    }

    [Theory]
    [InlineData("ZoomInHead", "ZoomOutHead")]
    [InlineData("ZoomInShoes", "ZoomOutShoes")]
    [InlineData("Idle", null)]
    [InlineData(null, null)]
    public void The_doll_camera_zooms_back_out_of_the_zoom_it_played(string? played, string? zoomOut)
    {
        using var w = Started();
        var s = w.Controller;
        var clips = s.camGirl.gameObject.AddComponent<Animation>();
        // With automatic play off, a clip found playing at the end was started by
        // ZoomOutAnimations. lastPlayedAnimation is only assigned, and its clip is not played
        // here.
        clips.playAutomatically = false;
        foreach (var name in new[] { "ZoomInHead", "ZoomOutHead", "ZoomInShoes", "ZoomOutShoes", "Idle" })
            clips.AddClip(new ClipBuilder(name, 0.5f).Position("", (0f, Vector3.Zero), (0.5f, Vector3.One)).Build());
        s.lastPlayedAnimation = played is null ? null : clips[played];

        s.ZoomOutAnimations();

        // Gives the first name in the list that is playing, or null if none is, which is the
        // expected result for Idle and for no last animation.
        Assert.Equal(zoomOut, new[] { "ZoomOutHead", "ZoomOutShoes", "ZoomInHead", "ZoomInShoes", "Idle" }.FirstOrDefault(clips.IsPlaying));
    }

    [Fact]
    public void A_late_doll_is_made_from_its_template_two_seconds_on()
    {
        using var w = Started();
        var s = w.Controller;
        s.dollPrefab = new GameObject("DollTemplate");
        s.StartCoroutine(s.LoadDoll());
        w.Player.Wait(1.9f);
        Assert.False(s.loadingDone);

        // 1.9 + 0.2 = 2.1 s, just past the two-second delay.
        w.Player.Wait(0.2f);
        Assert.True(s.loadingDone);
        Assert.Equal("DollTemplate(Clone)", s.doll.name);
        Assert.Same(s.dollHolder.transform, s.doll.transform.parent);
        Assert.Equal(new Vector3(0f, -8.5f, 0f), s.doll.transform.localPosition);
    }

    [Fact]
    public void A_child_s_place_among_its_siblings()
    {
        using var rt = new Runtime();
        var parent = new GameObject("List").transform;
        var children = Enumerable.Range(0, 3).Select(i => new GameObject("Entry" + i).transform).ToArray();
        foreach (var c in children) c.SetParent(parent, false);
        var grandchild = new GameObject("Mark").transform;
        grandchild.SetParent(children[1], false);

        // Only direct children have an index; the grandchild and the parent itself give -1.
        Assert.Equal([0, 2, -1, -1], new[] { children[0], children[2], grandchild, parent }.Select(c => Scrolling.returnIndex(parent, c)));
    }
}
