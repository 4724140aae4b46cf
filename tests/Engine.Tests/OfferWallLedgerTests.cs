/*
 * Checks the points ledger behind the offer wall: its balance file, the connection it requires and
 * the notices it sends. Each test gets a new folder and Runtime from the constructor, and Listened
 * records every notice with its value. Calls on the ledger only queue their notices, so a test
 * must Step the runtime before it compares them.
 */
using Engine;

namespace Engine.Tests;

public sealed class OfferWallLedgerTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "ledger-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;
    readonly List<string> notices = new();

    public OfferWallLedgerTests()
    {
        Directory.CreateDirectory(folder);
        runtime = new Runtime(folder);
    }

    public void Dispose()
    {
        // The runtime goes first, because closing it can still write unsaved data into the folder
        // that the next line deletes.
        runtime.Dispose();
        Directory.Delete(folder, true);
    }

    string LedgerFile => Path.Combine(folder, OfferWallLedger.FileName);

    OfferWallLedger Listened()
    {
        var ledger = (OfferWallLedger)runtime.OfferWall;
        foreach (var notice in Enum.GetValues<OfferWallNotice>())
            ledger.Subscribe(notice, value => notices.Add(notice + " " + value));
        return ledger;
    }

    [Fact]
    public void Spent_points_leave_the_ledger_file_and_answers_come_between_frames()
    {
        var ledger = Listened();
        ledger.Connect("app", "key", new Dictionary<string, object>());
        ledger.Earn(50);
        ledger.SpendPoints(20);
        // 50 - 20 leaves 30, so spending 40 fails and takes nothing. PointsSpent reports the
        // balance left, 30, not the amount spent.
        ledger.SpendPoints(40);
        Assert.Empty(notices);

        runtime.Step();
        Assert.Equal(new[] { "ConnectSucceeded 0", "PointsEarned 50", "PointsSpent 30", "SpendFailed 0" }, notices);
        Assert.Contains("30", File.ReadAllText(LedgerFile));
        Assert.Equal(30, new OfferWallLedger(runtime.Host, folder).LastKnownPoints);
    }

    [Fact]
    public void Nothing_is_fetched_or_spent_before_a_connection()
    {
        var ledger = Listened();
        ledger.Earn(10);
        ledger.GetPoints();
        ledger.SpendPoints(10);
        // An empty app id and key make the connection fail, so the fetch after it fails like the
        // one before. Earning needs no connection, and the 10 points stay.
        ledger.Connect("", "", new Dictionary<string, object>());
        ledger.GetPoints();
        runtime.Step();
        Assert.Equal(new[] { "PointsEarned 10", "PointsFetchFailed 0", "SpendFailed 0", "ConnectFailed 0", "PointsFetchFailed 0" }, notices);
        Assert.Equal(10, ledger.LastKnownPoints);
    }

    /// <summary>
    /// The first text is JSON cut short; the others parse, but hold no whole, non-negative number
    /// under "points".
    /// </summary>
    [Theory]
    [InlineData("{\"points\": \"lots\"")]
    [InlineData("{\"points\": \"lots\"}")]
    [InlineData("{\"points\": null}")]
    [InlineData("{\"points\": 1.5}")]
    [InlineData("{\"points\": -3}")]
    [InlineData("[120]")]
    public void A_garbled_ledger_file_is_logged_and_left_as_it_is(string garbled)
    {
        File.WriteAllText(LedgerFile, garbled);
        var ledger = Listened();
        ledger.Connect("app", "key", new Dictionary<string, object>());
        ledger.GetPoints();
        ledger.SpendPoints(5);
        runtime.Step();

        Assert.Equal(new[] { "ConnectSucceeded 0", "PointsFetchFailed 0", "SpendFailed 0" }, notices);
        // One line for each read: the fetch's and the spend's.
        Assert.Equal(2, Debug.RecentLines().Count(l => l.StartsWith("Offer wall ledger " + LedgerFile)));
        Assert.Equal(garbled, File.ReadAllText(LedgerFile));
    }
}
