/*
 * Taps the video tile in the real window and looks at the game twice, once during the countdown
 * and once after it. The coins must stay at 800 until the video is over and then be 850, the log
 * must show input going off, the reward and input coming back in that order, and the first shot
 * must be far darker than the second.
 */
using Engine;
using System.Text.Json.Nodes;

namespace Desktop.Tests;

public class RewardedVideoWindowTests
{
    [WindowFact]
    public void The_video_tile_plays_a_countdown_with_the_input_off_and_then_pays_fifty_coins()
    {
        // The first state is taken one second after the tap, while the countdown runs; the four
        // seconds that follow let it end and pay.
        var run = WindowRun.Start(["--frames", "400"], shot: false, script: """
            frames 5
            tap BottomMenu1
            wait 1
            tap Paket_AdColony
            wait 1
            state $DIR/video.json
            shot $DIR/video.png
            wait 4
            state $DIR/after.json
            shot $DIR/after.png
            """, demo: false);
        Assert.True(run.ExitCode == 0, run.Describe());

        var during = State(run, "video.json");
        var after = State(run, "after.json");
        Assert.Equal(800, (float)during["money"]!);
        Assert.Equal(850, (float)after["money"]!);
        var log = after["log"]!.AsArray().Select(n => (string)n!).ToList();
        Assert.Contains("Host action startAction(Reward)", log);
        Assert.Contains("VIDEO AD STARTED", log);
        Assert.True(log.IndexOf("TurnOffUserInteraction") < log.IndexOf("Dobio si nagradu od XXX coin-a"));
        // The last TurnOnUserInteraction is taken, so an earlier one in the log does not upset the
        // order.
        Assert.True(log.IndexOf("Dobio si nagradu od XXX coin-a") < log.LastIndexOf("TurnOnUserInteraction"));
        // The countdown dims the whole view, and a shot saves it as the player sees it.
        Assert.True(Brightness(run, "video.png") < 0.3f * Brightness(run, "after.png"));
    }

    static float Brightness(WindowRun run, string file)
    {
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(Path.Combine(run.Folder, file))));
        return picture.GetPixels().Average(c => (c.r + c.g + c.b) / 3f);
    }

    static JsonNode State(WindowRun run, string file) => JsonNode.Parse(File.ReadAllText(Path.Combine(run.Folder, file)))!;
}
