/*
 * Checks that Resources.Load hands out one shared object per path through a registered provider,
 * and gives null for an unknown path or a type the provider does not serve.
 */
using Engine;

namespace Engine.Tests;

public class ResourcesTests
{
    sealed class Box(string label)
    {
        public string Label = label;
    }

    sealed class Boxes : IResourceProvider
    {
        public int made;
        public object? Load(string path, Type type) =>
            type == typeof(Box) && path.StartsWith("GenTextures/") ? new Box(path + "#" + ++made) : null;
    }

    [Fact]
    public void LoadedAssetsAreSharedUntilUnusedAndMissingNamesGiveNull()
    {
        using var rt = new Runtime();
        var provider = new Boxes();
        rt.Assets.AddProvider(provider);

        var a = Resources.Load<Box>("GenTextures/TeksturaA1")!;
        Assert.Same(a, Resources.Load<Box>("GenTextures/TeksturaA1"));
        Assert.Null(Resources.Load<Box>("Nothing"));
        Assert.Null(Resources.Load<string>("GenTextures/TeksturaA1"));

        a.Label = "edited";
        Resources.UnloadUnusedAssets();
        Assert.Equal("edited", Resources.Load<Box>("GenTextures/TeksturaA1")!.Label);
        // Keeps a strongly referenced up to this point, so the unload above has to spare it and
        // made stays at 1.
        GC.KeepAlive(a);
        Assert.Equal(1, provider.made);
    }
}
