/*
 * Checks that a log survives a device that refuses writes, where passing means no exception
 * escapes, and that a long log is cut from its old end.
 */
namespace Desktop.Tests;

public class LogFileTests
{
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFullDiskStopsTheLogAndNotTheGame()
    {
        // Every write to this device fails as on a full disk.
        var log = LogFile.Start("/dev/full");
        log.Write("the first line finds the disk full");
        log.Write("and the next is not tried");
        log.Dispose();
    }

    [Fact]
    public void ALogOverItsLimitKeepsItsNewestLines()
    {
        var folder = TestFolders.Make("log-");
        var path = Path.Combine(folder, LogFile.Name);
        // Disposing the log before the file is read makes sure its last lines are there.
        using (var log = LogFile.Start(path))
            for (int i = 0; i < 120_000; i++) log.Write("line " + i);
        var lines = File.ReadAllLines(path);
        Assert.True(new FileInfo(path).Length <= LogFile.Limit);
        Assert.Equal("line 119999", lines[^1]);
        // The cut must fall between lines, leaving no broken first line.
        Assert.StartsWith("line ", lines[0]);
    }
}
