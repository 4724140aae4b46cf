using Engine;
using Game;

namespace Game.Tests.Art;

/// <summary>A runtime with the game's art installed over a data folder of its own, removed afterwards.</summary>
sealed class ArtRuntime : IDisposable
{
    public readonly string DataDir = Path.Combine(Path.GetTempPath(), "art-tests-" + Guid.NewGuid().ToString("N"));
    public readonly Runtime Runtime;

    public ArtRuntime()
    {
        Runtime = new Runtime(DataDir);
        GameArt.Install(Runtime);
    }

    public ArtCache Cache => ArtCache.In(DataDir);

    public void Dispose()
    {
        Runtime.Dispose();
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
    }
}
