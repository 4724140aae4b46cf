/*
 * Sends drags and taps to the wardrobe's entry list and category bar and checks how they scroll,
 * glide, stop on a press and settle inside their bounds. A test builds its own wardrobe, steps
 * frames and reads the holder's world height, which grows as the content is pushed up. OpenTops
 * prepares a long list, PushBarUp moves the category bar to one of its ends, and Visible and
 * VisibleEntry find an entry the pointer can reach.
 */
using System.Numerics;
using Engine;
using Game.Tests.Outfit;

namespace Game.Tests;

public class ScrollTests
{
    /// <summary>
    /// The caller owns the returned wardrobe and has to dispose it.
    /// </summary>
    static (Wardrobe w, Transform list) OpenTops()
    {
        var w = new Wardrobe();
        w.Frames(2);
        w.TapCategory("3Kat__Top");
        return (w, w.Controller.hairScrollerHolder.transform);
    }

    static float LastEntryHeight(Transform list) => list.GetChild(list.childCount - 1).position.Y;

    [Fact]
    public void ADragScrollsTheListAndAFlickGlidesOnUntilTheNextPress()
    {
        var (w, list) = OpenTops();
        // A deconstructed variable cannot be declared with using, so a second local named _ holds
        // the wardrobe and disposes it when the test ends.
        using var _ = w;
        float start = list.position.Y;
        w.Drag("majica13_fin_sk", 0f, 120f, 0.2f);
        float released = list.position.Y;
        Assert.True(released > start + 1f, $"{released} after a drag from {start}");
        w.Frames(5);
        Assert.True(list.position.Y > released, "the list glides on after the release");

        // The next press stops it where it is.
        var at = w.ScreenPointOf(list.GetChild(5).name);
        // The point was measured after the glide frames, so the press lands on the entry where it
        // is now. The height is read one frame later, once the press has been handled.
        w.Pointer(new Vector2(at.X, at.Y), held: true);
        w.Frames(1);
        float stopped = list.position.Y;
        w.Frames(10);
        Assert.Equal(stopped, list.position.Y);
        w.Pointer(new Vector2(at.X, at.Y), held: false);
        w.Frames(1);
    }

    [Fact]
    public void TheListStopsAtItsBoundsAndSettlesInside()
    {
        var (w, list) = OpenTops();
        using var _ = w;
        // Push hard upward, again and again: the last entry never settles above the bottom bound.
        for (int i = 0; i < 6; i++)
        {
            // The handle is chosen anew in each pass, because the entry dragged before may have
            // scrolled out of view.
            w.Drag(VisibleEntry(w, list), 0f, 300f, 1f);
            w.Frames(90);
        }
        Assert.InRange(LastEntryHeight(list), -7f, -5.5f);

        // Pull hard downward: the holder never settles below the top bound.
        for (int i = 0; i < 8; i++)
        {
            w.Drag(VisibleEntry(w, list), 0f, -300f, 1f);
            w.Frames(90);
        }
        Assert.InRange(list.position.Y, 5f, 6.5f);
    }

    [Fact]
    public void AListThatFitsOnTheScreenDoesNotScroll()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        w.TapCategory("12Kat__Oci");
        var list = w.Controller.hairScrollerHolder.transform;
        float start = list.position.Y;
        w.Drag("_oko02", 0f, 200f, 1f);
        w.Frames(30);
        Assert.Equal(start, list.position.Y);
        Assert.Equal(1, w.Controller.sideMenuButtonIndex);
    }

    [Fact]
    public void ASidewaysDragScrollsNothingAndStaysATap()
    {
        var (w, list) = OpenTops();
        using var _ = w;
        float start = list.position.Y;
        w.Drag("majica05_fin_sk", 12f, 0f, 0.2f);
        w.Frames(10);
        Assert.Equal(start, list.position.Y);
        Assert.False(w.Controller.moved);
        // Pressed and released on the same entry, within the limits: the press mark stays on it.
        Assert.Equal("majica05_fin_sk", w.Controller.ButtonPressed.parent!.name);
    }

    [Fact]
    public void TheCategoryBarNeverRestsBelowItsTop()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var bar = w.Controller.allCategoriesHolder.transform;
        w.Drag("2Kat__Hair", 0f, -300f, 1f);
        // The height is checked after each of the 60 frames, so a dip below the top during the
        // glide also fails. The 1e-4 allows for float rounding.
        for (int i = 0; i < 60; i++)
        {
            w.Frames(1);
            Assert.True(bar.position.Y >= 7.2f - 1e-4f, $"bar at {bar.position.Y}");
        }
        Assert.Equal(2, w.Controller.sideMenuButtonIndex);
    }

    /// <summary>
    /// The sizes share a height and differ in width, giving aspect ratios of about 0.56, 0.47 and
    /// 0.6.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 960)]
    [InlineData(576, 960)]
    public void PushedAsFarAsItGoesTheCategoryBarShowsItsLastButtonWholeAboveTheBottomBar(int width, int height)
    {
        using var w = new Wardrobe(width, height);
        w.Frames(2);
        var bar = PushBarUp(w);
        // At its bound: the closing spacer as high as it may go.
        Assert.InRange(bar.GetChild(bar.childCount - 1).position.Y, -7f, -5.5f);
        var last = w.Object("13Kat__Makeup").GetComponent<BoxCollider>()!;
        var box = last.bounds;
        // The point lies 0.05 units inside the collider's lower edge, so the ray does not depend
        // on the exact border. If something in front covered that edge, the ray would name that
        // object instead.
        var lowEdge = w.Controller.thisCamera.WorldToScreenPoint(new System.Numerics.Vector3(box.center.X, box.min.Y + 0.05f, box.center.Z));
        Assert.Equal("13Kat__Makeup", w.Controller.RaycastFunction(lowEdge with { Z = 0f }));
    }

    /// <summary>Drags the category bar up (or down) as far as it goes, by a button in the middle of the view each time.</summary>
    static Transform PushBarUp(Wardrobe w, bool down = false)
    {
        var bar = w.Controller.allCategoriesHolder.transform;
        int height = w.Runtime.ScreenHeight;
        for (int i = 0; i < 6; i++)
        {
            // Takes the last button in child order between 30 and 90 percent of the screen height,
            // 288 to 864 pixels on a 960 pixel screen. Last throws if none lies in that band.
            var handle = bar.Children.Select(c => c.name).Last(n => n != "99" && w.ScreenPointOf(n).Y is var y && y > 0.3f * height && y < 0.9f * height);
            w.Drag(handle, 0f, down ? -300f : 300f, 0.3f);
            w.Frames(60);
        }
        return bar;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1200)]
    public void NoCategoryButtonShowsOrTakesATapUnderTheCoinPill(int width, int height)
    {
        using var w = new Wardrobe(width, height);
        w.Frames(2);
        var buttons = w.Controller.allCategoriesHolder.transform.Children.Where(c => c.name != "99").ToList();
        Assert.All(buttons, b => Assert.True(b.GetComponent<Renderer>()!.enabled, b.name));
        var pill = w.Object("CoinPanel").GetComponent<Renderer>()!.bounds;

        PushBarUp(w);

        var shown = buttons.Where(b => b.GetComponent<Renderer>()!.enabled).ToList();
        // At least one button must remain and at least two must be hidden: with ten buttons the
        // count may be 1 to 8. Without this, the two checks below could pass on empty sets.
        Assert.InRange(shown.Count, 1, buttons.Count - 2);
        Assert.All(shown, b => Assert.True(b.GetComponent<Renderer>()!.bounds.max.Y <= pill.min.Y, $"{b.name} shows under the pill"));
        Assert.All(buttons.Except(shown), b => Assert.False(b.GetComponent<BoxCollider>()!.enabled, $"{b.name} takes taps under the pill"));

        PushBarUp(w, down: true);
        Assert.All(buttons, b => Assert.True(b.GetComponent<Renderer>()!.enabled && b.GetComponent<BoxCollider>()!.enabled, b.name));
    }

    // After a flick the list glides; the press of the next tap stops it, and that tap on the worn
    // thing closes its picker as any other second tap does.
    [Theory]
    [InlineData("3Kat__Top", "majica05_fin_sk")]
    [InlineData("2Kat__Hair", "frizura07_fin_sk")]
    [InlineData("7Kat__Carape", "Carapa02")]
    public void A_tap_that_stops_a_gliding_list_closes_the_worn_things_picker(string category, string worn)
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        w.TapCategory(category);
        w.Frames(30);
        w.TapEntry(worn);
        w.Frames(30);
        Assert.True(s.colorPickerBound.gameObject.activeSelf);

        var list = s.hairScrollerHolder.transform;
        // The lowest entry in view, so that the finger stays on the list as it flicks it up.
        var handle = list.Children.Select(c => c.name).Where(n => n != worn && Visible(w, n)).MinBy(n => w.ScreenPointOf(n).Y)!;
        w.Drag(handle, 0f, 90f, 0.1f);
        float released = list.position.Y;
        // Only two frames pass, so the list is still moving when the tap comes. Waiting for the
        // glide to end would test an ordinary second tap.
        w.Frames(2);
        Assert.True(list.position.Y > released, "the list glides after the flick");
        Assert.True(Visible(w, worn), "the worn entry glided out of reach");

        w.Tap(worn);
        w.Frames(30);
        Assert.False(s.colorPickerBound.gameObject.activeSelf);
        Assert.Equal("", s.previousItemName);
    }

    /// <summary>
    /// The collider's centre must lie in the upper 70 percent of the screen and a ray through it
    /// must return the entry's own name, so an entry covered by another object does not count.
    /// </summary>
    static bool Visible(Wardrobe w, string name)
    {
        var at = w.ScreenPointOf(name);
        return at.Y > 0.3f * Screen.height && at.Y < Screen.height && w.Controller.RaycastFunction(at) == name;
    }

    static string VisibleEntry(Wardrobe w, Transform list) => list.Children.Select(c => c.name).First(n => Visible(w, n));
}
