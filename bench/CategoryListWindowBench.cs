using BenchmarkDotNet.Attributes;
using Desktop;
using Engine;
using Game;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The same as <see cref="CategoryListBench"/>, drawn: in a real window (under Xvfb with Mesa's
/// software GL here), every frame is drawn and waited for, so the first frame of a freshly built
/// list counts with its drawing. The baseline is a drawn frame of the wardrobe with the list open.
/// Needs a display: eval "$(scripts/xvfb.sh)" first.
/// </summary>
[Config(typeof(FrameBudgetConfig))]
public class CategoryListWindowBench
{
    Runtime runtime = null!;
    FrameTarget target = null!;
    WindowRenderer renderer = null!;
    Scrolling s = null!;
    CategoryMenu trousers = null!, dresses = null!;
    float glide = 0.3f;

    [GlobalSetup]
    public void Setup()
    {
        if (!DisplayProbe.Available()) throw new InvalidOperationException("CategoryListWindowBench needs a display: eval \"$(scripts/xvfb.sh)\"");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "CategoryListWindowBench");
        runtime = new Runtime(Path.Combine(Path.GetTempPath(), "wardrobe-bench")) { ScreenWidth = 540, ScreenHeight = 960 };
        target = new FrameTarget();
        target.EnsureSize(540, 960);
        renderer = new WindowRenderer(target, Path.Combine(AppContext.BaseDirectory, "Shaders"));
        runtime.Renderer = renderer;
        GameScenes.Open(runtime, WardrobeScene.BuildIndex);
        runtime.RunFrames(3);
        s = GameObject.Find("Main Camera")!.GetComponent<Scrolling>()!;
        trousers = CategoryMenus.All.Single(m => m.TapWord == "Kat__Pants");
        dresses = CategoryMenus.All.Single(m => m.TapWord == "Kat__Dress");
        // Both lists once, so that their pictures are made and uploaded before anything is measured.
        Open(dresses);
        Open(trousers);
        runtime.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        renderer.Dispose();
        target.Dispose();
        runtime.Dispose();
        Raylib.CloseWindow();
    }

    void Frame()
    {
        runtime.Step();
        GlNative.Finish();
    }

    void Open(CategoryMenu menu)
    {
        s.OpenCategory(menu, s.allCategoriesHolder.transform.GetChild(menu.BarChild).name);
        Frame();
    }

    [Benchmark(Baseline = true)]
    public void DrawnFrameWithAListOpen() => Frame();

    [Benchmark(OperationsPerInvoke = 2)]
    public void OpenTheLongestListAndDrawIt()
    {
        Open(dresses);
        Open(trousers);
    }

    [Benchmark]
    public void DrawnFrameWhileTheListGlides()
    {
        glide = -glide;
        s.force = glide;
        s.moved = true;
        s.sideMenuButtonIndex = DragTargets.ItemList;
        Frame();
    }
}
