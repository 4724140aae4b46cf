using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Engine;
using Game;

namespace Desktop.Tests;

/// <summary>
/// Starts the real game on one data folder again and again, has it buy patterns in the texture shop,
/// and kills it (SIGKILL) at a random moment once it has saved a buy, or the moment it starts writing
/// a save. After each kill it reads what the next start will find: the file must parse, the coins and
/// the price of everything owned must add up to what the folder started with, and nothing saved
/// before may be gone; the next start must show the same balance.
/// </summary>
sealed class SaveKiller(string folder, int seed)
{
    // Patterns the shop shows before it is scrolled (its top rows), each bought for 30 coins out of the first 800.
    static readonly string[] Patterns = [.. TextureShopEntries.SharedTextureKeys.Take(15)];
    const float StartingCoins = 800f;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90), SaveWait = TimeSpan.FromSeconds(5);

    readonly Random random = new(seed);
    readonly string file = Path.Combine(folder, PrefStore.FileName);
    readonly List<string> losses = [];
    HashSet<string> owned = [];
    float coins = StartingCoins;

    public int Runs { get; private set; }
    public int KillsDuringASave { get; private set; }
    public IReadOnlyList<string> Losses => losses;

    /// <summary>Kills the game <paramref name="kills"/> times; every other kill waits for a save to begin.</summary>
    public void Run(int kills)
    {
        for (int i = 0; i < kills; i++) KillOnce(atASave: i % 2 == 1);
    }

    void KillOnce(bool atASave)
    {
        if (owned.Count == Patterns.Length) StartAfresh();
        var script = Path.Combine(folder, "..", "buy.txt");
        var start = Path.Combine(folder, "..", "start.json");
        File.Delete(start);
        File.WriteAllText(script, Script(start));
        var before = Stamp();

        using var game = GameProcess.StartReady(["--data-dir", folder, "--scene", "1", "--script", script], () => Stamp() != before, Patience);
        // The last buy of a run has no save after it to wait for.
        if (!atASave || Patterns.Length - owned.Count < 2 || !Until(Saving, game, SaveWait))
            Thread.Sleep(random.Next(0, 800));
        game.Kill();
        Runs++;
        if (Saving()) KillsDuringASave++;

        Check(start);
    }

    string Script(string state)
    {
        var lines = new List<string> { "frames 2", "state " + state, "tap Button_StoreGetJar", "frames 6", "tap Button_ZSwitch", "frames 6" };
        foreach (var pattern in Patterns.Except(owned).OrderBy(_ => random.Next()))
            lines.AddRange(["tap " + TextureShopEntries.Prefix + pattern, "frames 2", "tap " + TextureShopScene.BuyButton, "frames 2"]);
        return string.Join("\n", lines) + "\n";
    }

    void Check(string startState)
    {
        var shown = JsonNode.Parse(File.ReadAllText(startState))!["money"]!.GetValue<float>();
        if (shown != coins) losses.Add($"run {Runs}: the game started with {shown} coins where the file held {coins}");

        var store = new PrefStore(file);
        if (Directory.GetFileSystemEntries(folder, PrefStore.FileName + ".damaged-*").Length > 0)
        {
            losses.Add($"run {Runs}: the saved file did not parse");
            return;
        }
        var now = Patterns.Where(p => SaveKeys.IsUnlocked(store, p)).ToHashSet();
        float left = store.HasKey(SaveKeys.Money) ? store.GetFloat(SaveKeys.Money) : StartingCoins;
        if (left + Scrolling.ShopPrice * now.Count != StartingCoins)
            losses.Add($"run {Runs}: {left} coins and {now.Count} patterns owned do not make {StartingCoins}");
        if (!owned.IsSubsetOf(now)) losses.Add($"run {Runs}: {string.Join(", ", owned.Except(now))} bought before and gone");
        owned = now;
        coins = left;
    }

    /// <summary>Everything is owned: the next run starts from a new file (the art cache stays).</summary>
    void StartAfresh()
    {
        File.Delete(file);
        owned = [];
        coins = StartingCoins;
    }

    /// <summary>Whether a save's temporary file stands beside the saved file: one is being written.</summary>
    bool Saving() => Directory.Exists(folder) && Directory.EnumerateFiles(folder, PrefStore.FileName + ".*.tmp").Any();

    /// <summary>When the saved file was last replaced, without opening it.</summary>
    string Stamp() => File.Exists(file) ? File.GetLastWriteTimeUtc(file).Ticks.ToString(CultureInfo.InvariantCulture) + new FileInfo(file).Length : "";

    /// <summary>Watches without sleeping, so a save is caught while it writes; false when the game ends or the wait runs out first.</summary>
    static bool Until(Func<bool> condition, GameProcess game, TimeSpan patience)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.SpinWait(20))
            if (game.HasExited || waited.Elapsed > patience) return false;
        return true;
    }
}
