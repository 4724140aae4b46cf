using Engine;

namespace Game;

/// <summary>Dressing a doll accessory mesh in the look its thumbnail's name carries.</summary>
public sealed partial class Scrolling
{
    const string DecalTexProperty = "_DecalTex";
    const string DecalColorProperty = "_DecalColor";

    /// <summary>
    /// Gives <paramref name="mesh"/> the colour, texture, decal and decal colour written in <paramref name="thumbnailName"/>.
    /// A missing marker means white or no texture. The other wrist's mesh, when given, takes the two colours
    /// that the name carries and keeps its own textures.
    /// </summary>
    public void ApplyAccessoryLook(GameObject mesh, GameObject? left, string thumbnailName)
    {
        var look = AccessoryLook.Read(thumbnailName);
        var material = Look(mesh);
        var other = left != null ? Look(left) : null;

        material.color = look.Color ?? Color.white;
        if (other != null && look.Color is { } color) other.color = color;

        material.SetTexture(Material.MainTex, TextureNamed(look.Texture));
        material.SetTexture(DecalTexProperty, TextureNamed(look.Decal));

        material.SetColor(DecalColorProperty, look.DecalColor ?? Color.white);
        if (other != null && look.DecalColor is { } decalColor) other.SetColor(DecalColorProperty, decalColor);
    }

    static Texture? TextureNamed(string? name) => name is null ? null : Resources.Load<Texture>(name);
}
