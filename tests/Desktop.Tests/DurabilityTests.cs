using System.Globalization;
using Xunit.Abstractions;

namespace Desktop.Tests;

public class DurabilityTests(ITestOutputHelper output)
{
    /// <summary>Kills in all; WARDROBE_KILLS asks for more (bench/durability runs it so).</summary>
    static int Kills => int.TryParse(Environment.GetEnvironmentVariable("WARDROBE_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 30;

    const int Lanes = 3;

    [WindowFact]
    public void Buys_survive_the_game_being_killed_at_any_moment()
    {
        var roots = Enumerable.Range(0, Lanes).Select(_ => TestFolders.Make("kills-")).ToArray();
        int seed = Environment.TickCount;
        // Each lane kills its own game on its own folder, the lanes side by side.
        var killers = roots.Select((root, i) => new SaveKiller(Path.Combine(root, "data"), seed + i)).ToArray();
        Parallel.For(0, Lanes, i => killers[i].Run((Kills + i) / Lanes));

        int runs = killers.Sum(k => k.Runs), duringASave = killers.Sum(k => k.KillsDuringASave);
        var losses = killers.SelectMany(k => k.Losses).ToArray();
        output.WriteLine($"seed {seed}: {runs} runs killed, {duringASave} of them during a save, {losses.Length} losses");
        Assert.True(losses.Length == 0, string.Join("\n", losses));
        Assert.Equal(Kills, runs);
        foreach (var root in roots) Directory.Delete(root, true);
    }
}
