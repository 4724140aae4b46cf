/*
 * Chooses by the first argument between the hand-timed wardrobe ratios and BenchmarkDotNet's
 * switcher, which receives the arguments unchanged.
 */
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["--wardrobe-ratios", ..])
        {
            // Defaults to 300 calls and the idle view.
            WardrobeDrawRatios.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 300, args.Length > 2 ? args[2] : "idle");
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
