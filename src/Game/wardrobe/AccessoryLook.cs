using Engine;

namespace Game;

/// <summary>What an accessory thumbnail's name says the doll mesh wears; null where the name has no such marker.</summary>
public sealed record AccessoryLook(Color? Color, string? Texture, string? Decal, Color? DecalColor)
{
    public static AccessoryLook Read(string thumbnailName) => new(
        AccessoryNames.ColorValue(thumbnailName, AccessoryNames.ColorMark, AccessoryNames.ColorEnd),
        AccessoryNames.Value(thumbnailName, AccessoryNames.TextureMark, AccessoryNames.TextureEnd),
        AccessoryNames.Value(thumbnailName, AccessoryNames.DecalMark, AccessoryNames.DecalEnd),
        AccessoryNames.ColorValue(thumbnailName, AccessoryNames.DecalColorMark, AccessoryNames.DecalColorEnd));
}
