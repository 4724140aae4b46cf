using Engine;

namespace Desktop.Tests;

/// <summary>Keys tapped in the real window, quicker than a frame.</summary>
public class KeyTapWindowTests
{
    // A tap of Escape pressed and let go between two frames left nothing held to read, and was lost.
    [ManagedDisplayFact]
    public void A_quick_tap_of_escape_in_the_wardrobe_opens_the_quit_dialog()
    {
        using var desk = ManagedDisplay.Start();
        var folder = TestFolders.Make("keytap-");
        var shot = Path.Combine(folder, "last.png");
        using var game = GameProcess.Start(["--data-dir", Path.Combine(folder, "game"), "--scene", "1", "--verbose", "--frames", "240", "--shot", shot],
            display: desk.Name);
        PauseWindowTests.WaitFor(game, "HandleGetTapPointsFailed", 1);
        desk.Activate(desk.WindowOf(game.Id));
        desk.Tap("Escape");
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(3)), "the game did not end");

        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        // The dialog's veil dims the backdrop beside the doll, which is a light pink without it.
        var beside = picture.GetPixel(30, picture.height / 2);
        Assert.True(MathF.Max(beside.r, MathF.Max(beside.g, beside.b)) < 0.8f, $"the backdrop beside the doll is {Pictures.Text(beside)}: no quit dialog");
    }
}
