using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>Starts the program refuses: they say why in one line and end with their exit code, leaving everything as it was.</summary>
public class StartUpRefusalTests
{
    [WindowFact]
    public void A_second_game_on_a_data_folder_in_use_says_so_and_leaves_the_folder_as_it_is()
    {
        var folder = TestFolders.Make("in-use-");
        var data = Path.Combine(folder, "data");
        var script = Path.Combine(folder, "coins.txt");
        File.WriteAllText(script, "host \"Main Camera\" AnimInApp 100\nframes 40\n");
        var saved = Path.Combine(data, Engine.PrefStore.FileName);
        using var first = GameProcess.StartReady(["--data-dir", data, "--scene", "1", "--script", script],
            () => File.Exists(saved) && File.ReadAllText(saved).Contains("900", StringComparison.Ordinal), TimeSpan.FromSeconds(90));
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
        using var third = GameProcess.StartReady(["--data-dir", data, "--scene", "1", "--script", script],
            () => File.ReadAllText(saved).Contains("1000", StringComparison.Ordinal), TimeSpan.FromSeconds(90));
        third.Kill();
        Directory.Delete(folder, true);
    }

    [XvfbFact]
    public void A_display_without_the_graphics_extension_ends_the_program_with_a_message_and_exit_code_1()
    {
        var (server, name) = Display.StartXvfb("-extension GLX") ?? throw new InvalidOperationException("Xvfb did not start");
        try
        {
            var data = TestFolders.Make("no-glx-");
            // A new server may turn the first connections away while it settles; that is the other message.
            for (int attempt = 1; ; attempt++)
            {
                using var run = GameProcess.Start(["--data-dir", data, "--demo", "--frames", "3"], display: name);
                Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not end");
                if (attempt < 3 && run.WindowTurnedAway && !run.Errors.Contains("GLX", StringComparison.Ordinal)) continue;
                Assert.Equal(1, run.ExitCode);
                Assert.Equal("Could not open a window: GLX: GLX extension not found\n", run.Errors);
                break;
            }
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

    const int SignalStop = 19, SignalContinue = 18;

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
