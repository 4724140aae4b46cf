using Engine;

namespace Desktop.Tests;

/// <summary>Mouse clicks in the real window, quicker than a frame.</summary>
public class ClickWindowTests
{
    // A click pressed and let go between two frames left no button held to read, and was lost.
    [ManagedDisplayFact]
    public void A_quick_click_on_tops_opens_its_list()
    {
        using var desk = ManagedDisplay.Start();
        var folder = TestFolders.Make("click-");
        var shot = Path.Combine(folder, "last.png");
        using var game = GameProcess.Start(["--data-dir", Path.Combine(folder, "game"), "--scene", "1", "--verbose", "--frames", "240", "--shot", shot],
            display: desk.Name);
        PauseWindowTests.WaitFor(game, "HandleGetTapPointsFailed", 1);
        var window = desk.WindowOf(game.Id);
        desk.Activate(window);
        desk.QuickClick(window, 492, 345); // the Tops button, in the default 540x960 window
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(3)), "the game did not end");

        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        // The list's fifth thumbnail, a lilac top, stands left of the category bar; without the list that
        // place is the pink backdrop, redder than blue everywhere.
        var thumbnail = picture.GetPixel(405, picture.height - 470);
        Assert.True(thumbnail.b > thumbnail.r + 0.05f, $"the tops list's place shows {Pictures.Text(thumbnail)}: no list");
    }
}
