using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One headless frame of a scene of N objects in small trees, one behaviour on every tenth object.
/// Compare the mean with the 33.3 ms a frame may take at 30 frames a second.
/// </summary>
[MemoryDiagnoser, Config(typeof(FrameBudgetConfig))]
public class HeadlessFrameBench
{
    sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.Rotate(0, 1, 0);
    }

    Runtime runtime = null!;

    [Params(1_000, 10_000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        Transform? parent = null;
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("o" + i);
            // Trees of ten: a root and nine children.
            if (i % 10 == 0) parent = go.transform;
            else go.transform.SetParent(parent, false);
            if (i % 10 == 5) go.AddComponent<Spinner>();
        }
        runtime.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public void Frame() => runtime.Step();
}
