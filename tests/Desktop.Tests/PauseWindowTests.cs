using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Desktop.Tests;

/// <summary>The real window minimised, restored, left for another window and come back to, on a desktop with a window manager.</summary>
public partial class PauseWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [ManagedDisplayFact]
    public void Minimising_pauses_and_stops_the_game_and_leaving_for_another_window_pauses_it_too()
    {
        using var desk = ManagedDisplay.Start();
        var folder = TestFolders.Make("pause-");
        using var game = GameProcess.Start(["--data-dir", Path.Combine(folder, "game"), "--scene", "1", "--verbose"], display: desk.Name);
        // The offer wall asks for its balance once the wardrobe has started.
        WaitFor(game, "HandleGetTapPointsFailed", 1);
        var window = desk.WindowOf(game.Id);

        desk.Minimise(window);
        WaitFor(game, "Application Pause: True", 1);
        long minimised = FrameOf(WaitFor(game, MinimisedLine(), 1));
        // Time for many frames, had any passed.
        Thread.Sleep(1000);
        desk.Activate(window);
        long restored = FrameOf(WaitFor(game, RestoredLine(), 1));
        long back = FrameOf(WaitFor(game, BackLine(), 1));
        Assert.Equal(minimised, restored);
        Assert.True(back >= restored, $"resumed at frame {back}, before the window was restored at {restored}");
        // Resuming tells the offer wall, which asks for the balance again.
        WaitFor(game, "Application Pause: False", 1);
        WaitFor(game, "HandleGetTapPointsFailed", 2);

        // Another window taking the focus pauses the game; coming back to it resumes it.
        using (var other = GameProcess.Start(["--data-dir", Path.Combine(folder, "other"), "--demo", "--frames", "60"], display: desk.Name))
        {
            WaitFor(game, "Application Pause: True", 2);
            Assert.True(other.WaitForExit(Patience), "the other window did not close");
        }
        desk.Activate(window);
        WaitFor(game, "Application Pause: False", 2);
        WaitFor(game, BackLine(), 2);
        Assert.Equal(1, MinimisedLine().Count(game.Output));
        Assert.False(game.HasExited, $"the game ended:\n{game.Errors}");
    }

    /// <summary>Waits until the game has printed <paramref name="pattern"/> <paramref name="times"/> times; the last such line.</summary>
    internal static string WaitFor(GameProcess game, string pattern, int times) => WaitFor(game, new Regex(Regex.Escape(pattern)), times);

    static string WaitFor(GameProcess game, Regex pattern, int times)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var found = pattern.Matches(game.Output);
            if (found.Count >= times) return found[times - 1].Value;
            if (game.HasExited || waited.Elapsed > Patience)
                throw new Xunit.Sdk.XunitException($"no {times}× '{pattern}' in the game's output:\n{game.Output}\n--- errors\n{game.Errors}");
            Thread.Sleep(20);
        }
    }

    static long FrameOf(string line) => long.Parse(FrameNumber().Match(line).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex(@"Window minimised at frame \d+")]
    private static partial Regex MinimisedLine();

    [GeneratedRegex(@"Window restored at frame \d+")]
    private static partial Regex RestoredLine();

    [GeneratedRegex(@"Window back at frame \d+")]
    private static partial Regex BackLine();

    [GeneratedRegex(@"frame (\d+)")]
    private static partial Regex FrameNumber();
}
