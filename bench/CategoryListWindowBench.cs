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
    CategoryListStage stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        if (!DisplayProbe.Available()) throw new InvalidOperationException("CategoryListWindowBench needs a display: eval \"$(scripts/xvfb.sh)\"");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WindowOpening.Open(540, 960, "CategoryListWindowBench");
        runtime = new Runtime(Path.Combine(Path.GetTempPath(), "wardrobe-bench")) { ScreenWidth = 540, ScreenHeight = 960 };
        target = new FrameTarget();
        target.EnsureSize(540, 960);
        renderer = new WindowRenderer(target, Path.Combine(AppContext.BaseDirectory, "Shaders"));
        runtime.Renderer = renderer;
        stage = new CategoryListStage(runtime, Frame);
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

    [Benchmark(Baseline = true)]
    public void DrawnFrameWithAListOpen() => stage.Frame();

    [Benchmark(OperationsPerInvoke = 2)]
    public void OpenTheLongestListAndDrawIt() => stage.OpenTheTwoLongestLists();

    [Benchmark]
    public void DrawnFrameWhileTheListGlides() => stage.GlideFrame();
}
