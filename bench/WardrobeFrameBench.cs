using BenchmarkDotNet.Attributes;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// The wardrobe as a player first sees it, headless: one idle frame (nothing pressed), against
/// the baseline of a frame of an empty runtime; and the time from loading the scene to its
/// first complete frame (the category bar appears on the second).
/// </summary>
[MemoryDiagnoser, Config(typeof(FrameBudgetConfig))]
public class WardrobeFrameBench
{
    Runtime empty = null!, wardrobe = null!;

    [GlobalSetup]
    public void Setup()
    {
        empty = new Runtime();
        empty.Step();
        wardrobe = new Runtime { ScreenWidth = 540, ScreenHeight = 960 };
        GameScenes.Open(wardrobe, WardrobeScene.BuildIndex);
        wardrobe.RunFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        empty.Dispose();
        wardrobe.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => empty.Step();

    [Benchmark]
    public void IdleWardrobeFrame() => wardrobe.Step();

    [Benchmark]
    public void LoadToFirstCompleteFrame()
    {
        using var run = new Runtime { ScreenWidth = 540, ScreenHeight = 960 };
        GameScenes.Open(run, WardrobeScene.BuildIndex);
        run.RunFrames(2);
    }
}
