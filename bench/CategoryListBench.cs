using BenchmarkDotNet.Attributes;
using Engine;
using Game;

namespace Bench;

/// <summary>
/// Opening a category list as a player feels it: the trousers (the longest list, 22 thumbnails and
/// the spacer) and the dresses opened in turn, each build followed by the frame that first shows
/// it, against the baseline of an idle wardrobe frame with the list open. And a frame in which the
/// open list glides after a flick.
/// </summary>
[MemoryDiagnoser, Config(typeof(FrameBudgetConfig))]
public class CategoryListBench
{
    Runtime runtime = null!;
    CategoryListStage stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(Path.Combine(Path.GetTempPath(), "wardrobe-bench")) { ScreenWidth = 540, ScreenHeight = 960 };
        stage = new CategoryListStage(runtime, () => runtime.Step());
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark(Baseline = true)]
    public void IdleFrameWithAListOpen() => stage.Frame();

    [Benchmark(OperationsPerInvoke = 2)]
    public void OpenTheLongestList() => stage.OpenTheTwoLongestLists();

    [Benchmark]
    public void FrameWhileTheListGlides() => stage.GlideFrame();
}
