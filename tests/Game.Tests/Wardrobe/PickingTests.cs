using System.Numerics;
using Engine;
using Gate = Game.Input;

namespace Game.Tests;

public class PickingTests
{
    [Fact]
    public void TapsArePickedThroughTheMenuCamera()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        // The doll's pick box lies far from the menus: the menu camera reaches only the empty space behind them.
        Assert.Equal("SpaceForUnzoom", s.RaycastFunction(new Vector3(100f, 500f, 0f)));
        // The next button's tap enters the photo studio, whose bar keeps the shop button; that one's tap opens the
        // shop view, whose bar keeps the coins, whose tap opens the coin offers over everything.
        foreach (var name in new[] { "3Kat__Top", "13Kat__Makeup".Replace("13", "7").Replace("Makeup", "Carape"), "Button__Next", "Button_StoreGetJar", "BottomMenu1" })
        {
            var at = w.ScreenPointOf(name);
            w.Pointer(new Vector2(at.X, at.Y), held: true);
            w.Frames(1);
            Assert.True(Gate.GetMouseButtonDown(0));
            Assert.Equal(name, s.RaycastFunction(Gate.mousePosition));
            w.Pointer(new Vector2(at.X, at.Y), held: false);
            w.Frames(1);
        }
    }

    [Fact]
    public void AScriptTapsTheCardItemThatSharesItsNameWithTheDressTheDollTriesOn()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        w.Tap("5Kat__Dress");
        w.Frames(20);
        w.Tap("haljina08_fin_sk");
        w.Frames(40);
        // The collection view: the doll tries the locked dress on, and her mesh of that name comes first in the scene.
        var first = w.Object("haljina08_fin_sk");
        Assert.Same(w.Controller.doll.transform, first.transform.parent);
        Assert.DoesNotContain(first.GetComponents<BoxCollider>(), b => b.enabled);

        Assert.Contains("haljina08_fin_sk", w.State()["tappable"]!.AsArray().Select(n => (string)n!));
        w.Tap("haljina08_fin_sk");
        Assert.Equal("haljina08_fin_sk", w.Controller.releasedItem);
    }

    [Theory]
    [InlineData("3Kat__Top")]
    [InlineData("Button_StoreGetJar")]
    public void AClickOnTheBottomBarBetweenItsButtonsReachesNothingThatRunsOnUnderIt(string opened)
    {
        using var w = new Wardrobe();
        w.Frames(2);
        w.Tap(opened);
        w.Frames(45);
        var s = w.Controller;
        var bar = s.bottomMenu.GetComponent<Renderer>()!.bounds;
        float barTop = s.thisCamera.WorldToScreenPoint(bar.max).Y;

        // Every list entry and shop card whose middle lies behind the bar, between its buttons.
        var under = w.Runtime.World.AllObjects()
            .Where(go => go.activeInHierarchy && go.layer == SceneKit.UiLayer && go.GetComponents<BoxCollider>().Any(b => b.enabled))
            .Select(go => (go.name, at: w.ScreenPointOf(go.name)))
            .Where(e => e.at.Y is > 0f && e.at.Y < barTop && e.at.X is > 0f and < 540f && s.RaycastFunction(e.at) is var hit && !hit.StartsWith("Button", StringComparison.Ordinal))
            .ToList();
        Assert.NotEmpty(under);
        Assert.All(under, e => Assert.Equal(s.bottomMenu.name, s.RaycastFunction(e.at)));
    }

    [Fact]
    public void PickingFindsNothingWhileThePlayerIsSwitchedOff()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var at = w.ScreenPointOf("Button__Next");
        Gate.TurnOffUserInteraction();
        w.Pointer(new Vector2(at.X, at.Y), held: true);
        w.Frames(1);
        Assert.Equal("", w.Controller.RaycastFunction(Gate.mousePosition));
    }

    [Fact]
    public void PressMarkSitsOnThePressedButton()
    {
        using var w = new Wardrobe();
        w.Frames(2);
        var s = w.Controller;
        var marker = s.ButtonPressed;
        var anim = marker.GetComponent<Animation>()!;
        anim.Play("FadeOut");

        s.clickedItem = "5Kat__Dress";
        s.StartCoroutine(s.buttonIsPressed());
        var button = w.Object("5Kat__Dress");
        Assert.Same(button, s.selectedItem);
        Assert.True(marker.gameObject.activeSelf);
        Assert.Same(button.transform, marker.parent);
        Assert.Equal(new Vector3(0f, 0f, 1f), marker.localPosition);
        Assert.Equal(-2.1f, marker.lossyScale.X, 4);
        Assert.False(anim.IsPlaying("FadeOut"));
        Assert.True(anim.IsPlaying("ButtonPress"));

        // Nothing of that name: the marker waits unparented at the world point (0, 0, 1), hidden, as it marks nothing.
        marker.SetParent(null, true);
        s.clickedItem = "nothing here";
        s.StartCoroutine(s.buttonIsPressed());
        Assert.Null(s.selectedItem);
        Assert.Null(marker.parent);
        Assert.Equal(new Vector3(0f, 0f, 1f), marker.position);
        Assert.False(marker.gameObject.activeSelf);
    }
}
