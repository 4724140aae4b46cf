using Engine;

namespace Game;

/// <summary>
/// Puts the game's procedural art behind the resources: textures (painted once, then read from the
/// disk cache under the data folder), the materials that use them, and the synthesised sounds.
/// </summary>
public static class GameArt
{
    public static void Install(Runtime runtime)
    {
        runtime.Assets.AddProvider(new TextureArtProvider(ArtCache.In(runtime.DataDir)));
        runtime.Assets.AddProvider(new MaterialArtProvider(runtime.Assets));
        runtime.Assets.AddProvider(new SoundArtProvider());
        runtime.Assets.AddProvider(new DollArtProvider());
    }
}
