using System.Runtime;
using Engine;

namespace Desktop;

/// <summary>
/// The methods a start compiles, noted once by the build so that even the very first start
/// compiles them ahead on other cores: the game is played headless from the loading scene into
/// the wardrobe, with the runtime writing what it compiled to a file to ship beside the program.
/// </summary>
static class StartRehearsal
{
    /// <summary>The list as the program finds it beside itself.</summary>
    public static string Shipped => Path.Combine(AppContext.BaseDirectory, FileName);

    public const string FileName = "startup.jit";

    // The wardrobe's first frames after its build: its behaviours' starts and first updates.
    const int WardrobeFrames = 30;

    /// <summary>Plays the start and writes the list to <paramref name="path"/> as the process ends.</summary>
    public static void Record(string path)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // An older list would be played back, and only what it left out noted.
        File.Delete(path);
        ProfileOptimization.SetProfileRoot(Path.GetDirectoryName(path)!);
        ProfileOptimization.StartProfile(Path.GetFileName(path));

        var data = Directory.CreateTempSubdirectory("wardrobe-rehearsal-");
        try
        {
            using var runtime = new Runtime(data.FullName);
            Game.GameScenes.Open(runtime);
            // The loading scene hands over once the art is read, on other threads: the frames wait for it.
            while (runtime.World.ActiveScene.buildIndex != Game.WardrobeScene.BuildIndex)
            {
                runtime.Step();
                Thread.Sleep(1);
            }
            runtime.RunFrames(WardrobeFrames);
            // The art's workers are done with the data folder before it goes.
            Game.GameArt.Settle(runtime).Wait();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Has the runtime compile ahead what the last run in <paramref name="dataDir"/> compiled, and
    /// note what this one does for the next; a folder without a list of its own, or with one made
    /// before the program was built, starts from the list shipped beside the program.
    /// </summary>
    public static void CompileAhead(string dataDir)
    {
        var folder = Path.Combine(dataDir, "cache");
        var own = Path.Combine(folder, FileName);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        TakeShipped(Shipped, own);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Puts the shipped list in the place of the folder's own when that is missing or older.</summary>
    internal static void TakeShipped(string shipped, string own)
    {
        try
        {
            if (File.Exists(shipped) && (!File.Exists(own) || File.GetLastWriteTimeUtc(own) < File.GetLastWriteTimeUtc(shipped)))
                File.Copy(shipped, own, overwrite: true);
        }
        // Without it the start only compiles more on the main thread.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
