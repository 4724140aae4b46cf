using System.Reflection;
using Engine;

namespace Game;

/// <summary>The game's text resources, embedded in the assembly and loaded by name.</summary>
public sealed class TextResources : IResourceProvider
{
    const string Prefix = "Game.content.text.";

    public object? Load(string path, Type type)
    {
        if (type != typeof(TextAsset)) return null;
        var assembly = typeof(TextResources).Assembly;
        using var stream = assembly.GetManifestResourceStream(Prefix + path + ".xml");
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return new TextAsset(path, reader.ReadToEnd());
    }
}
