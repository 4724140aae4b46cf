/*
 * Presses Escape in the real window, checks that the quit dialog shows, then taps its quit button
 * and checks that the window closes and the preferences file exists. The dialog is judged by the
 * saved state and by comparing shots from before and after the key, inside the card's box and at a
 * dimmed corner. CardOnScreen works out that box in a separate headless runtime, so its screen
 * size must match the window's.
 */
using System.Numerics;
using Engine;
using Game;

namespace Desktop.Tests;

public class QuitWindowTests
{
    /// <summary>Where the menu camera shows the quit dialog's card, in screen pixels; worked out headless.</summary>
    static (Vector2 min, Vector2 max) CardOnScreen()
    {
        using var rt = new Runtime { ScreenWidth = 540, ScreenHeight = 960 };
        GameScenes.Open(rt, WardrobeScene.BuildIndex);
        rt.RunFrames(2);
        var s = GameObject.Find("Main Camera")!.GetComponent<Scrolling>()!;
        s.quitHolder.SetActive(true);
        var b = GameObject.Find("QuitBackground")!.GetComponent<Renderer>()!.bounds;
        var lo = s.thisCamera.WorldToScreenPoint(b.min);
        var hi = s.thisCamera.WorldToScreenPoint(b.max);
        // Projecting the two corners of the bounds need not keep their order, so the smaller and
        // larger value are taken on each axis.
        return (new Vector2(MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y)), new Vector2(MathF.Max(lo.X, hi.X), MathF.Max(lo.Y, hi.Y)));
    }

    [WindowFact]
    public void EscapeShowsTheQuitDialogAndQuittingClosesTheWindow()
    {
        // The script's last state is asked for 100 frames after the quit tap, well within the 400
        // allowed. A window that closes in time never writes after.json, which is how the test
        // knows it closed.
        var run = WindowRun.Start(["--frames", "400"], shot: false, script: """
            frames 5
            shot $DIR/before.png
            key 27
            frames 3
            shot $DIR/dialog.png
            state $DIR/dialog.json
            tap Button_Quit
            frames 100
            state $DIR/after.json
            """, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());
        var shown = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(run.Folder, "dialog.json")))!["shown"]!
            .AsArray().Select(n => (string)n!).ToArray();
        Assert.Contains("QuitHolder", shown);
        Assert.False(File.Exists(Path.Combine(run.Folder, "after.json")), "the window was still open after the quit button");
        Assert.True(File.Exists(Path.Combine(run.Folder, "data", PrefStore.FileName)), "nothing was saved");

        var before = Load(run, "before.png");
        var dialog = Load(run, "dialog.png");
        var (min, max) = CardOnScreen();
        int changed = 0, all = 0;
        // The inner half of the card, away from its rounded corners.
        var quarter = (max - min) / 4f;
        // For a card from 100 to 500 across, quarter is 100 and x runs from 200 to 399. With the
        // same cut in height, a quarter of the card's area is compared.
        for (int y = (int)(min.Y + quarter.Y); y < (int)(max.Y - quarter.Y); y++)
            for (int x = (int)(min.X + quarter.X); x < (int)(max.X - quarter.X); x++)
            {
                all++;
                if (!Pictures.Near(before.GetPixel(x, y), dialog.GetPixel(x, y), 20)) changed++;
            }
        Assert.True(all > 2000, $"the card's box {min}..{max} is too small to judge");
        Assert.True(changed > all / 2, $"{changed} of {all} pixels of the card changed");
        // The wardrobe is dimmed round the card.
        var corner = new Vector2(30f, 930f);
        // Rows count from the bottom, so y = 930 of 960 lies near the top left, outside the card.
        // The drop of 0.1 is on a scale from 0 to 1.
        Assert.True(Brightness(Pictures.At(dialog, corner)) < Brightness(Pictures.At(before, corner)) - 0.1f,
            $"the corner went from {Pictures.Text(Pictures.At(before, corner))} to {Pictures.Text(Pictures.At(dialog, corner))}");
    }

    static Texture2D Load(WindowRun run, string file)
    {
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, file))), file);
        return picture;
    }

    static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;
}
