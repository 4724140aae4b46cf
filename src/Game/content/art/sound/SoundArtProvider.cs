using Engine;

namespace Game;

/// <summary>Synthesises the game's sounds on first load. They take a few milliseconds, so they are not cached on disk.</summary>
public sealed class SoundArtProvider : IResourceProvider
{
    readonly Dictionary<string, SoundDesign> byName = SoundDesigns.All.ToDictionary(d => d.Name);

    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(AudioClip)) || !byName.TryGetValue(path, out var design)) return null;
        return new AudioClip(path, design.Render(), 1, Synth.Rate);
    }
}
