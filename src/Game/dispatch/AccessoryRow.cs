using Engine;

namespace Game;

/// <summary>
/// One accessory thumbnail: the arguments of one accessory entry build. The accessory's look travels
/// in the thumbnail's name, so the colours here are what the doll receives (to three decimals).
/// </summary>
/// <param name="Number">"01" to "16", once per kind; "" for the take-off entry.</param>
/// <param name="Template">Child of the thumbnail templates; it picks the picture cell.</param>
/// <param name="Index">Doll mesh suffix: kind word + index names the mesh.</param>
/// <param name="Texture">Main texture resource, or "".</param>
/// <param name="Decal">Decal texture resource, or "".</param>
/// <param name="DecalColorInName">Whether the thumbnail name carries the decal colour.</param>
public sealed record AccessoryRow(
    string Number, int Template, string Index, string Texture, string Decal, bool DecalColorInName,
    Color Color, Color DecalColor, string Condition)
{
    public bool IsTakeOff => Number == "";

    /// <summary>The category word of the thumbnail: the kind word, or the take-off entry's name.</summary>
    public string Word(AccessoryKind kind) => IsTakeOff ? kind.NoneEntry : kind.KindWord;

    /// <summary>Kind word + number: the saved-purchase key and the accessory's name on a collection card.</summary>
    public string PurchaseKey(AccessoryKind kind) => kind.KindWord + Number;
}
