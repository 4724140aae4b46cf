using Engine;

namespace Game;

/// <summary>
/// Where the doll art finds the textures and materials other art provides. The resources belong to
/// the main thread, so work done on other threads is given a lookup of its own (<see cref="ArtStock"/>).
/// </summary>
sealed class ArtLookup(Func<string, Texture2D?> texture, Func<string, Material?> material)
{
    /// <summary>The running game's resources, or nothing without a runtime.</summary>
    public static ArtLookup Live { get; } = new(
        name => Runtime.HasCurrent ? Resources.Load<Texture2D>(name) : null,
        name => Runtime.HasCurrent ? Resources.Load<Material>(name) : null);

    public Texture2D? Texture(string name) => texture(name);
    public Material? Material(string name) => material(name);
}
