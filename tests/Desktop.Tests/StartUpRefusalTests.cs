using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>Starts the program refuses: they say why in one line and end with their exit code, leaving everything as it was.</summary>
public class StartUpRefusalTests
{
    [WindowFact]
    public void A_second_game_on_a_data_folder_in_use_says_so_and_leaves_the_folder_as_it_is()
    {
        var folder = Directory.CreateTempSubdirectory("wardrobe-in-use-").FullName;
        var data = Path.Combine(folder, "data");
        var script = Path.Combine(folder, "coins.txt");
        File.WriteAllText(script, "host \"Main Camera\" AnimInApp 100\nframes 40\n");
        using var first = GameProcess.Start(["--data-dir", data, "--scene", "1", "--script", script]);
        var saved = Path.Combine(data, Engine.PrefStore.FileName);
        Assert.True(Eventually(() => File.Exists(saved) && File.ReadAllText(saved).Contains("900", StringComparison.Ordinal)), first.Errors);
        // Held still, the first game writes nothing while the second one tries.
        Assert.Equal(0, kill(first.Id, SignalStop));
        try
        {
            var before = Listing(data);
            using var second = GameProcess.Start(["--data-dir", data, "--scene", "1", "--script", script]);
            Assert.True(second.WaitForExit(TimeSpan.FromSeconds(60)), "the second game did not end");

            Assert.Equal(GameWindow.FolderInUse, second.ExitCode);
            Assert.Equal($"Another copy of the game is using the data folder {data}; close it first or give another --data-dir\n", second.Errors);
            Assert.Equal("", second.Output);
            Assert.Equal(before, Listing(data));
        }
        finally
        {
            kill(first.Id, SignalContinue);
        }
        first.Kill();
        // The lock went with the killed game: the next start takes the folder.
        using var third = GameProcess.Start(["--data-dir", data, "--scene", "1", "--frames", "3"]);
        Assert.True(third.WaitForExit(TimeSpan.FromSeconds(60)) && third.ExitCode == 0, third.Errors);
        Directory.Delete(folder, true);
    }

    [XvfbFact]
    public void A_display_without_the_graphics_extension_ends_the_program_with_a_message_and_exit_code_1()
    {
        var (server, name) = Display.StartXvfb("-extension GLX") ?? throw new InvalidOperationException("Xvfb did not start");
        try
        {
            var data = Directory.CreateTempSubdirectory("wardrobe-no-glx-").FullName;
            using var run = GameProcess.Start(["--data-dir", data, "--demo", "--frames", "3"], display: name);
            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not end");
            Assert.Equal(1, run.ExitCode);
            Assert.StartsWith("Could not open a window: GLX", run.Errors, StringComparison.Ordinal);
            Directory.Delete(data, true);
        }
        finally
        {
            Display.Stop(server);
        }
    }

    /// <summary>Every entry under the folder with its size, time and bytes (the lock file, which the game holds, has none to read).</summary>
    static string Listing(string folder) => string.Join("\n", Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order()
        .Select(p => File.Exists(p) ? $"{p} {new FileInfo(p).Length} {File.GetLastWriteTimeUtc(p):O} {Hash(p)}" : $"{p}/ {Directory.GetLastWriteTimeUtc(p):O}"));

    static string Hash(string file) => Path.GetFileName(file) == Engine.DataFolderLock.FileName
        ? "" : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)));

    static bool Eventually(Func<bool> condition)
    {
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(60); Thread.Sleep(50))
            if (condition()) return true;
        return false;
    }

    const int SignalStop = 19, SignalContinue = 18;

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
