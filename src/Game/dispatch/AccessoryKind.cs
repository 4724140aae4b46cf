namespace Game;

/// <summary>
/// What differs between the four accessory kinds; the accessory handlers are otherwise one code path.
/// </summary>
/// <param name="KindWord">First part of the kind's thumbnail names, doll mesh names, purchase keys and card item names.</param>
/// <param name="NoneEntry">Name of the take-off thumbnail, the first entry of the kind's list.</param>
/// <param name="MaterialSet">The material holding all seventeen thumbnail pictures of the kind.</param>
/// <param name="SlotCode">The slot code the outfit rules take for the kind.</param>
/// <param name="MeshNameLength">How many leading characters of a thumbnail name name the doll mesh (kind word + index).</param>
/// <param name="SparklePreset">Sparkle placement of every put-on, try-on and take-off: 1 the head, 2 the hand.</param>
public sealed record AccessoryKind(
    string KindWord, string NoneEntry, string MaterialSet, int SlotCode, int MeshNameLength, int SparklePreset)
{
    public static readonly AccessoryKind Glasses = new("Naocare", "_nonaocare", "MaterialSetNaocare", 8, 16, 1);
    public static readonly AccessoryKind Bracelets = new("Narukvica", "_nonarukvica", "MaterialSetNarukvice", 9, 20, 2);
    public static readonly AccessoryKind Necklaces = new("Ogrlica", "_noogrlica", "MaterialSetOgrlice", 10, 16, 1);
    public static readonly AccessoryKind Bags = new("Torbica", "_notasna", "MaterialSetTasne", 11, 16, 2);

    public static readonly AccessoryKind[] All = [Glasses, Bracelets, Necklaces, Bags];
}
