using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What differs between putting on a top, a dress, trousers and shoes; the put-on is otherwise one
/// sequence. Camera presets index the camera positions; sparkle presets place the item-change sparkle.
/// </summary>
/// <param name="PickBox">The doll's pick box while the kind's colour picker is open.</param>
/// <param name="PickBoxZoomedOut">The same while the camera is zoomed out.</param>
/// <param name="PickerPreset">Camera preset beside the open picker.</param>
/// <param name="ClosedPreset">Camera preset once the picker closes.</param>
/// <param name="OwnedSparkle">Sparkle of an owned put-on; the locked and card try-ons have their own.</param>
/// <param name="TwoMaterials">Whether the kind's garments may carry their look on a second material.</param>
public sealed record GarmentKind(
    WornSlot Slot, SwatchChain Swatches,
    Func<Scrolling, Transform> ThumbnailSelector, Func<Scrolling, GameObject> SwatchList, Func<Scrolling, Transform> ColorSelector,
    Vector3 PickBox, Vector3 PickBoxZoomedOut, int PickerPreset, int ClosedPreset,
    int OwnedSparkle, int LockedSparkle, int CardSparkle, bool TwoMaterials)
{
    public string Word => Slot.Word;

    /// <summary>
    /// The texture a garment-texture swatch names: the start of its name, "Tekstura", the two-digit
    /// index, the kind word and the two-digit model number; the rest names the model and the tint.
    /// </summary>
    public string GarmentTextureName(string swatchName) =>
        swatchName[..Math.Min(SwatchNames.GarmentPrefix.Length + 2 + Word.Length + 2, swatchName.Length)];

    public static readonly GarmentKind Top = new(WornSlot.Top, ModelSwatchRows.Tops,
        s => s.selectorTop, s => s.colorHolderTop, s => s.selectorColorTop,
        new(2.5f, 19f, 2.5f), new(6.5f, 19f, 6.5f), 9, 1, 5, 0, 5, TwoMaterials: false);

    public static readonly GarmentKind Dress = new(WornSlot.Dress, ModelSwatchRows.Dresses,
        s => s.selectorDress, s => s.colorHolderDress, s => s.selectorColorDress,
        new(4.25f, 19f, 4.25f), new(6.25f, 19f, 6.25f), 10, 2, 0, 0, 0, TwoMaterials: true);

    public static readonly GarmentKind Trousers = new(WornSlot.Trousers, ModelSwatchRows.Trousers,
        s => s.selectorPants, s => s.colorHolderPants, s => s.selectorColorPants,
        new(4f, 19f, 4f), new(6.5f, 19f, 6.5f), 11, 3, 4, 4, 4, TwoMaterials: true);

    public static readonly GarmentKind Shoes = new(WornSlot.Shoes, ModelSwatchRows.Shoes,
        s => s.selectorShoes, s => s.colorHolderShoes, s => s.selectorColorShoes,
        new(2.5f, 19f, 2.5f), new(6.5f, 19f, 6.5f), 12, 4, 3, 3, 1, TwoMaterials: true);

    /// <summary>In the order a list's name is tested for the garment it belongs to.</summary>
    public static readonly GarmentKind[] All = [Top, Dress, Trousers, Shoes];
}
