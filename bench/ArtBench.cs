using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// The game's whole art, every texture resource: painted from nothing (an empty cache folder each
/// time) against read back from the disk cache. Pieces are made in parallel, as many as there are
/// cores; the material sets' sheets, which go through the resources, are assembled after them on one
/// thread (the item pictures they show are the doll art's, warm in its own cache).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class ArtBench
{
    Runtime runtime = null!;
    string root = null!;
    string cold = null!;
    ArtStock cached = null!;

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Path.GetTempPath(), "art-bench-" + Environment.ProcessId);
        runtime = new Runtime(Path.Combine(root, "game"));
        GameArt.Install(runtime);
        cached = new ArtStock(new ArtCache(Path.Combine(root, "warm")));
        MakeAll(cached);
    }

    [IterationSetup]
    public void EmptyCache()
    {
        cold = Path.Combine(root, "cold-" + Guid.NewGuid().ToString("N"));
    }

    [Benchmark(Baseline = true)]
    public int PaintEverything() => MakeAll(new ArtStock(new ArtCache(cold)));

    [Benchmark]
    public int LoadEverythingFromCache() => MakeAll(cached);

    [GlobalCleanup]
    public void Cleanup()
    {
        runtime.Dispose();
        Directory.Delete(root, recursive: true);
    }

    static int MakeAll(ArtStock stock)
    {
        int pixels = 0;
        var provider = new TextureArtProvider(stock);
        Parallel.ForEach(ArtCatalogue.All, piece =>
        {
            var t = stock.Texture(piece.Name)!;
            Interlocked.Add(ref pixels, t.width * t.height);
        });
        foreach (var set in MaterialSetArt.Sets.Keys)
        {
            var t = (Texture2D)provider.Load(set, typeof(Texture2D))!;
            pixels += t.width * t.height;
        }
        return pixels;
    }
}
