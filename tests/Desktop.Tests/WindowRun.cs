using System.Diagnostics;
using Engine;
using Game;

namespace Desktop.Tests;

/// <summary>One launch of the real desktop program, with what it printed, its exit code and its last frame.</summary>
public sealed class WindowRun
{
    public int ExitCode { get; private init; }
    public string Output { get; private init; } = "";
    public string Errors { get; private init; } = "";
    /// <summary>The game's log file in the run's data folder ("" when there is none).</summary>
    public string Log { get; private init; } = "";
    public Texture2D? Shot { get; private init; }
    public string Folder { get; private init; } = "";

    /// <summary>
    /// Runs the program in a fresh temporary folder (its data folder and where a script's files go),
    /// with the arguments given and, when <paramref name="shot"/> is set, <c>--shot</c> into that folder.
    /// With <paramref name="demo"/> it shows the renderer's test picture instead of the game; otherwise
    /// the game starts in <paramref name="scene"/>, the wardrobe unless a test asks for the loading scene.
    /// <paramref name="seed"/> writes the saved store first, as an earlier run would have.
    /// <paramref name="home"/> names a folder inside the run's folder to be the user's home, for runs that write there.
    /// <paramref name="folder"/> runs again in an earlier run's folder, with its data folder as that run left it.
    /// </summary>
    public static WindowRun Start(string[] args, string? script = null, bool shot = true, string? program = null, bool demo = true,
        int scene = WardrobeScene.BuildIndex, Action<PrefStore>? seed = null, string? home = null, string? folder = null)
    {
        folder ??= TestFolders.Make("window-");
        var data = Path.Combine(folder, "data");
        if (seed is not null)
        {
            var store = PrefStore.InFolder(data);
            seed(store);
            store.Save();
        }
        var all = new List<string> { "--data-dir", data };
        if (script is not null)
        {
            var path = Path.Combine(folder, "script.txt");
            File.WriteAllText(path, script.Replace("$DIR", folder));
            all.AddRange(new[] { "--script", path });
        }
        var shotPath = Path.Combine(folder, "last.png");
        if (shot) all.AddRange(new[] { "--shot", shotPath });
        if (demo) all.Add("--demo");
        else all.AddRange(new[] { "--scene", scene.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        all.AddRange(args);

        var homeDir = home is null ? null : Path.Combine(folder, home);
        var (exitCode, output, errors) = Launch(all, homeDir, program, folder);
        Texture2D? picture = null;
        if (File.Exists(shotPath))
        {
            picture = new Texture2D(1, 1);
            Assert.True(picture.LoadImage(File.ReadAllBytes(shotPath)), "the shot is not a readable PNG");
        }
        return new WindowRun
        {
            ExitCode = exitCode,
            Output = output,
            Errors = errors,
            Log = File.Exists(Path.Combine(data, LogFile.Name)) ? File.ReadAllText(Path.Combine(data, LogFile.Name)) : "",
            Shot = picture,
            Folder = folder,
        };
    }

    // A run takes seconds, but a machine loaded by other builds and tests can stretch that many times over.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>Runs the program to its end; a launch whose window the X server turned away is tried again, three times at most.</summary>
    static (int exitCode, string output, string errors) Launch(List<string> args, string? home, string? program, string folder)
    {
        for (int attempt = 1; ; attempt++)
        {
            // Relative paths in a script are taken from the run's folder.
            using var run = GameProcess.Start(args, home: home, program: program, workingDirectory: folder);
            if (!run.WaitForExit(Patience))
            {
                run.Kill();
                throw new TimeoutException($"the program did not end within {Patience.TotalMinutes} minutes: {string.Join(' ', args)}");
            }
            if (attempt < 3 && run.WindowTurnedAway)
            {
                GameProcess.PauseBeforeRetry(attempt);
                continue;
            }
            return (run.ExitCode, run.Output, run.Errors);
        }
    }

    /// <summary>The program as built next to these tests, in the same configuration.</summary>
    public static string ProgramPath()
    {
        var here = AppContext.BaseDirectory;
        var dir = new DirectoryInfo(here);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Wardrobe.slnx"))) dir = dir.Parent;
        if (dir is null) throw new InvalidOperationException($"no Wardrobe.slnx above {here}");
        // .../tests/Desktop.Tests/bin/<Configuration>/<framework>/
        var framework = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent!.Name;
        var path = Path.Combine(dir.FullName, "src", "Desktop", "bin", configuration, framework.Name, "Desktop.dll");
        if (!File.Exists(path)) throw new FileNotFoundException("the desktop program is not built", path);
        return path;
    }

    public string Describe() => $"exit {ExitCode}\n--- output\n{Output}\n--- errors\n{Errors}\n--- log\n{Log}";
}
