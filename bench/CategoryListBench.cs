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
    Scrolling s = null!;
    CategoryMenu trousers = null!, dresses = null!;
    float glide = 0.3f;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(Path.Combine(Path.GetTempPath(), "wardrobe-bench")) { ScreenWidth = 540, ScreenHeight = 960 };
        GameScenes.Open(runtime, WardrobeScene.BuildIndex);
        runtime.RunFrames(3);
        s = GameObject.Find("Main Camera")!.GetComponent<Scrolling>()!;
        trousers = CategoryMenus.All.Single(m => m.TapWord == "Kat__Pants");
        dresses = CategoryMenus.All.Single(m => m.TapWord == "Kat__Dress");
        // Both lists once, so that their thumbnails' pictures are made before anything is measured.
        Open(dresses);
        Open(trousers);
        runtime.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    void Open(CategoryMenu menu)
    {
        s.OpenCategory(menu, s.allCategoriesHolder.transform.GetChild(menu.BarChild).name);
        runtime.Step();
    }

    [Benchmark(Baseline = true)]
    public void IdleFrameWithAListOpen() => runtime.Step();

    [Benchmark(OperationsPerInvoke = 2)]
    public void OpenTheLongestList()
    {
        Open(dresses);
        Open(trousers);
    }

    [Benchmark]
    public void FrameWhileTheListGlides()
    {
        // Flicked up and down in turn, so the list glides on without reaching a bound.
        glide = -glide;
        s.force = glide;
        s.moved = true;
        s.sideMenuButtonIndex = DragTargets.ItemList;
        runtime.Step();
    }
}
