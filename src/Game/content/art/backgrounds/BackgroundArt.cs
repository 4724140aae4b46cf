namespace Game;

/// <summary>The backdrop textures: the ten photo backgrounds and the shop's boutique.</summary>
public static class BackgroundArt
{
    public const string Shop = "ShoppingBackground2";

    /// <summary>The wardrobe's own backdrop material, which the way back from the shop and collection views puts on again.</summary>
    public const string WardrobeLook = "bgd01";

    /// <summary>The picture the wardrobe stands in front of: the first photo background.</summary>
    public static string WardrobePicture => Backgrounds.All[0].Name;

    public static IEnumerable<ArtPiece> Pieces() =>
        Backgrounds.All.Select(b => new ArtPiece(b.Name, b.Paint)).Append(new ArtPiece(Shop, Backdrops.Boutique));

    /// <summary>The photo backgrounds' names in studio order, for a contact sheet.</summary>
    public static IEnumerable<string> Names() => Backgrounds.All.Select(b => b.Name);
}
