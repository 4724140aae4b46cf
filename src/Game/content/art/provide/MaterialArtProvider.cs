using Engine;

namespace Game;

/// <summary>
/// The materials loaded by name: the skins (lit; the game puts the make-up or the stockings on them as
/// decal), the material sets of the thumbnails and the shop's background. Their textures come through
/// the resources, so a material and a direct texture load share one texture.
/// </summary>
public sealed class MaterialArtProvider(Resources assets) : IResourceProvider
{
    public object? Load(string path, Type type)
    {
        if (!type.IsAssignableFrom(typeof(Material))) return null;
        if (SkinArt.IsSkinMaterial(path)) return Skin(path, assets.Get<Texture2D>(path));
        if (MaterialSetArt.Sets.ContainsKey(path) || path == BackgroundArt.Shop) return Flat(path);
        if (path == BackgroundArt.WardrobeLook) return Backdrop(path, BackgroundArt.WardrobePicture);
        return null;
    }

    /// <summary>A skin material over its texture, as the resources give it.</summary>
    public static Material Skin(string name, Texture2D? texture)
    {
        var material = new Material(ShaderKind.Lit) { name = name, mainTexture = texture };
        // Skin takes a soft, broad, faint highlight rather than a shiny one.
        material.SetFloat("_Shininess", 0.06f);
        material.SetColor("_SpecColor", new Color(0.25f, 0.22f, 0.22f));
        return material;
    }

    // The thumbnail cards have rounded, clear corners; the shop's background fills its quad.
    Material Flat(string name) => new(ShaderKind.Unlit)
    {
        name = name,
        mainTexture = assets.Get<Texture2D>(name),
        transparent = name != BackgroundArt.Shop,
    };

    // A backdrop fills its quad with a picture of another name.
    Material Backdrop(string name, string picture) => new(ShaderKind.Unlit) { name = name, mainTexture = assets.Get<Texture2D>(picture) };
}
