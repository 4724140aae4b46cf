using System.Runtime.CompilerServices;
using Engine;

namespace Game;

/// <summary>
/// Puts the game's procedural art behind the resources: textures (shipped with the program, or
/// painted once and then read from the disk cache under the data folder), the materials that use
/// them, and the synthesised sounds. <see cref="Prepare"/> has the textures and meshes made on
/// worker threads ahead of their first use.
/// </summary>
public static class GameArt
{
    static readonly ConditionalWeakTable<Runtime, ArtStock> stocks = new();
    // Started before there is a runtime, for the one the program will make over this data folder.
    static (string dataDir, ArtStock stock)? ahead;

    /// <summary>
    /// Starts making the art on worker threads before the runtime exists (while the window opens,
    /// say); the runtime installed next over the same data folder takes it over.
    /// </summary>
    public static void PrepareAhead(string dataDir)
    {
        var stock = new ArtStock(ArtCache.In(dataDir));
        stock.Start();
        ahead = (dataDir, stock);
    }

    public static void Install(Runtime runtime)
    {
        var stock = ahead is { } early && early.dataDir == runtime.DataDir ? early.stock : new ArtStock(ArtCache.In(runtime.DataDir));
        ahead = null;
        stocks.AddOrUpdate(runtime, stock);
        runtime.Assets.AddProvider(new TextureArtProvider(stock));
        runtime.Assets.AddProvider(new MaterialArtProvider(runtime.Assets));
        runtime.Assets.AddProvider(new SoundArtProvider(stock));
        runtime.Assets.AddProvider(new DollArtProvider(stock));
    }

    /// <summary>Starts making the runtime's art on worker threads, if the art is installed there.</summary>
    public static void Prepare(Runtime runtime)
    {
        if (stocks.TryGetValue(runtime, out var stock)) stock.Start();
    }

    /// <summary>
    /// Makes all the art into <paramref name="folder"/>, as the program finds it shipped beside it
    /// (in a folder named by the art's version), replacing whatever the folder held.
    /// </summary>
    public static void Bake(string folder)
    {
        // Made beside the folder and moved in whole, so a build stopped half-way ships no half set.
        var staging = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + ".making-" + Environment.ProcessId;
        try
        {
            using (var runtime = new Runtime(Path.Combine(staging, "data")))
                new ArtStock(new ArtCache(Path.Combine(staging, ArtCache.Version))).Finish();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
            Directory.Move(Path.Combine(staging, ArtCache.Version), Path.Combine(folder, ArtCache.Version));
        }
        finally
        {
            if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        }
    }

    /// <summary>The scene that takes the art is built: the art nobody took goes once it is all made (the task's end).</summary>
    public static Task Settle(Runtime runtime) => stocks.TryGetValue(runtime, out var stock) ? stock.Settle() : Task.CompletedTask;

    /// <summary>Whether everything <see cref="Prepare"/> started is made (true where nothing was started).</summary>
    public static bool Ready(Runtime runtime) => !stocks.TryGetValue(runtime, out var stock) || stock.Ready;
}
