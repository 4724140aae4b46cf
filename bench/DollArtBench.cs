using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// Every doll resource (the body, the eyes, every item mesh and every item picture) together with
/// the rest of the game's art (every texture and the thumbnail sheets the menus wear), made from
/// nothing against read back from the disk cache, in one run. Each invocation starts a fresh game
/// runtime with no art in memory; the baseline also starts with an empty cache folder.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class DollArtBench
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "doll-art-bench-" + Environment.ProcessId);
    Runtime? runtime;

    [IterationSetup(Target = nameof(FromNothing))]
    public void EmptyCache()
    {
        var cache = Path.Combine(dataDir, "cache");
        if (Directory.Exists(cache)) Directory.Delete(cache, true);
        Fresh();
    }

    [IterationSetup(Target = nameof(FromCache))]
    public void WarmCache()
    {
        Fresh();
        MakeAll();
        Fresh();
    }

    [IterationCleanup]
    public void End() => runtime?.Dispose();

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataDir, true);

    [Benchmark(Baseline = true)]
    public int FromNothing() => MakeAll();

    [Benchmark]
    public int FromCache() => MakeAll();

    void Fresh()
    {
        runtime?.Dispose();
        runtime = new Runtime(dataDir);
        GameArt.Install(runtime);
        DollMeshes.Shared.Forget();
    }

    // Meshes and painted textures are made on every core; what goes through the resources (the item
    // pictures and the sheets assembled from them) on the main thread, as the game loads them.
    static int MakeAll()
    {
        int made = DollMeshes.Shared.Load(DollMeshes.Names.ToArray()).Length;
        var painter = new ArtStock(ArtCache.In(Application.persistentDataPath));
        Parallel.ForEach(ArtCatalogue.All, piece => painter.Texture(piece.Name));
        made += ArtCatalogue.All.Length;
        foreach (var set in MaterialSetArt.Sets.Keys)
            if (Resources.Load<Material>(set)?.mainTexture is not null) made++;
        return made;
    }
}
