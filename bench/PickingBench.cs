using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One pick against a wardrobe-sized screen: 500 box colliders laid out as thumbnails in lists of
/// twenty under mirrored holders, some of them turned. The dispatcher picks a few times a frame.
/// </summary>
[MemoryDiagnoser, Config(typeof(FrameBudgetConfig))]
public class PickingBench
{
    Runtime runtime = null!;
    Ray ray;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        Transform? holder = null;
        for (int i = 0; i < 500; i++)
        {
            if (i % 20 == 0)
            {
                holder = new GameObject("holder" + i / 20).transform;
                holder.localScale = new Vector3(-1, 1, -1);
                holder.localPosition = new Vector3(i / 20 * 3f - 36f, 0, 5);
            }
            var entry = new GameObject("entry" + i);
            entry.transform.SetParent(holder, false);
            entry.transform.localPosition = new Vector3(0, (i % 20) * -1.2f, 0);
            entry.transform.localEulerAngles = new Vector3(0, 0, i % 3 * 10f);
            entry.AddComponent<BoxCollider>().size = new Vector3(1, 1, 0.2f);
        }
        runtime.Step();
        ray = new Ray(new Vector3(0.1f, -6f, -10f), Vector3.UnitZ);
        if (!Physics.Raycast(ray, out _)) throw new InvalidOperationException("the benchmark ray must hit an entry");
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public bool Raycast() => Physics.Raycast(ray, out _);
}
