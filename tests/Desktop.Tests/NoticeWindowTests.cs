/*
 * Taps the more-games button in the real window and checks where the notice appears. Two pictures
 * are taken, one with the notice up and one after it has gone; plum found only in the first is
 * taken as the notice, and its bounding box must lie within the room the bottom bar scene
 * reserves.
 */
using Engine;

namespace Desktop.Tests;

public class NoticeWindowTests
{
    static Texture2D Picture(WindowRun run, string file)
    {
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, file))), run.Describe());
        return picture;
    }

    // The notice's pill: the game's plum, nearly opaque over the wardrobe's pink (99, 50, 113).
    static bool Plum(Color c) => MathF.Abs(c.r - 0.39f) < 0.1f && MathF.Abs(c.g - 0.2f) < 0.1f && MathF.Abs(c.b - 0.44f) < 0.1f;

    [WindowFact]
    public void ANoticeStandsBesideTheCoinPillClearOfTheCategoryBarAndGoesAgain()
    {
        var run = WindowRun.Start(["--frames", "140"], shot: false, demo: false, script: """
            frames 10
            tap Button__MoreGames
            frames 10
            shot $DIR/notice.png
            wait 3
            shot $DIR/after.png
            """);
        Assert.True(run.ExitCode == 0, run.Describe());
        var notice = Picture(run, "notice.png");
        var after = Picture(run, "after.png");
        int width = notice.width, height = notice.height;
        var room = Game.BottomBarScene.NoticeRoom(width, height);

        // Where the notice's plum stands that was not there once it had gone, from the view's top left.
        int count = 0;
        // The bounds start inside out, so the first matching pixel sets all four.
        float left = width, right = 0, top = height, bottom = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = notice.GetPixel(x, y);
                // Plum that is still there afterwards belongs to the wardrobe itself and would
                // stretch the box.
                if (!Plum(c) || Plum(after.GetPixel(x, y))) continue;
                // Rows count from the bottom but the room from the top: at height 960, row 959
                // becomes 0.
                float fromTop = height - 1 - y;
                count++;
                (left, right, top, bottom) = (MathF.Min(left, x), MathF.Max(right, x), MathF.Min(top, fromTop), MathF.Max(bottom, fromTop));
            }

        // Without this check a missing notice would pass, as the untouched inside-out bounds
        // satisfy the comparisons below.
        Assert.True(count > 2000, $"only {count} pixels of the notice were seen");
        Assert.True(left >= room.Left && right <= room.Right && top >= room.Top && bottom <= room.Bottom,
            $"the notice stands at ({left}, {top}) to ({right}, {bottom}), outside its room {room}");
    }
}
