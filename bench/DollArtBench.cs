using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// Every doll resource (the body, the eyes, every item mesh and every item picture), made from
/// nothing against read back from the disk cache, in one run. Each invocation starts with no mesh
/// in memory; the baseline also starts with an empty cache folder.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class DollArtBench
{
    Runtime runtime = null!;
    string dataDir = null!;
    DollArtProvider provider = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "doll-art-bench");
        runtime = new Runtime(dataDir);
        provider = new DollArtProvider();
        runtime.Assets.AddProvider(provider);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(dataDir, true);
    }

    [IterationSetup(Target = nameof(FromNothing))]
    public void EmptyCache()
    {
        var cache = Path.Combine(dataDir, "cache", "art");
        if (Directory.Exists(cache)) Directory.Delete(cache, true);
        DollMeshes.Shared.Forget();
    }

    [IterationSetup(Target = nameof(FromCache))]
    public void WarmCache()
    {
        MakeAll();
        DollMeshes.Shared.Forget();
    }

    [Benchmark(Baseline = true)]
    public int FromNothing() => MakeAll();

    [Benchmark]
    public int FromCache() => MakeAll();

    int MakeAll()
    {
        int made = DollMeshes.Shared.Load(DollMeshes.Names.ToArray()).Length;
        foreach (var entry in ItemThumbnails.Entries)
            if (provider.Load(DollArtProvider.ThumbPrefix + entry, typeof(Texture2D)) is not null) made++;
        return made;
    }
}
