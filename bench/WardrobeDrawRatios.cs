using System.Diagnostics;

namespace Bench;

/// <summary>
/// The ratios of <see cref="WardrobeDrawBench"/> measured in one process with its operations taken
/// in turn, one call of each after the other, so that a busy machine weighs on the baseline as much
/// as on what is compared with it; each ratio is that of the median call times, which a burst of
/// load on a shared machine does not move. Prints the ratios and the bytes allocated per call.
///   dotnet run -c Release --project bench -- --wardrobe-ratios [CALLS] [idle|list|shop]
/// </summary>
static class WardrobeDrawRatios
{
    public static void Run(int calls, string view)
    {
        var bench = new WardrobeDrawBench { View = view };
        bench.Setup();
        var operations = new (string name, Action call)[] { ("BareRaylib", bench.BareRaylib), ("EngineDraw", bench.EngineDraw), ("WholeFrame", bench.WholeFrame) };
        foreach (var (_, call) in operations)
            for (int i = 0; i < 10; i++) call();

        var times = new double[operations.Length][];
        var allocated = new long[operations.Length];
        for (int o = 0; o < operations.Length; o++) times[o] = new double[calls];
        var clock = new Stopwatch();
        for (int i = 0; i < calls; i++)
            for (int o = 0; o < operations.Length; o++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                operations[o].call();
                times[o][i] = clock.Elapsed.TotalMilliseconds;
                allocated[o] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        bench.Cleanup();

        double Median(double[] t) => t.Order().ElementAt(t.Length / 2);
        double bare = Median(times[0]);
        for (int o = 0; o < operations.Length; o++)
            Console.WriteLine($"{operations[o].name}: median {Median(times[o]):F2} ms, {Median(times[o]) / bare:F2} x BareRaylib, {allocated[o] / calls} bytes allocated a call");
    }
}
