using Engine;

namespace Desktop.Tests;

/// <summary>
/// Keys and clicks in the real window, quicker than a frame: pressed and let go between two frames,
/// they left nothing held to read and were lost.
/// </summary>
public class QuickInputWindowTests
{
    [ManagedDisplayFact]
    public void A_quick_tap_of_escape_in_the_wardrobe_opens_the_quit_dialog()
    {
        var picture = LastFrameAfter((desk, _) => desk.Tap("Escape"));
        // The dialog's veil dims the backdrop beside the doll, which is a light pink without it.
        var beside = picture.GetPixel(30, picture.height / 2);
        Assert.True(MathF.Max(beside.r, MathF.Max(beside.g, beside.b)) < 0.8f, $"the backdrop beside the doll is {Pictures.Text(beside)}: no quit dialog");
    }

    [ManagedDisplayFact]
    public void A_quick_click_on_tops_opens_its_list()
    {
        // The Tops button, in the default 540x960 window.
        var picture = LastFrameAfter((desk, window) => desk.QuickClick(window, 492, 345));
        // The list's fifth thumbnail, a lilac top, stands left of the category bar; without the list that
        // place is the pink backdrop, redder than blue everywhere.
        var thumbnail = picture.GetPixel(405, picture.height - 470);
        Assert.True(thumbnail.b > thumbnail.r + 0.05f, $"the tops list's place shows {Pictures.Text(thumbnail)}: no list");
    }

    /// <summary>The game's last frame, after <paramref name="act"/> did its quick thing in the wardrobe's focused window.</summary>
    static Texture2D LastFrameAfter(Action<ManagedDisplay, string> act)
    {
        using var desk = ManagedDisplay.Start();
        var folder = TestFolders.Make("quick-");
        var shot = Path.Combine(folder, "last.png");
        using var game = GameProcess.Start(["--data-dir", Path.Combine(folder, "game"), "--scene", "1", "--verbose", "--frames", "240", "--shot", shot],
            display: desk.Name);
        PauseWindowTests.WaitFor(game, "HandleGetTapPointsFailed", 1);
        var window = desk.WindowOf(game.Id);
        desk.Activate(window);
        act(desk, window);
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(3)), "the game did not end");

        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        return picture;
    }
}
