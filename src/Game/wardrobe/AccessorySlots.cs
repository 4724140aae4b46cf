using Engine;

namespace Game;

/// <summary>
/// The controller's fields that belong to each accessory kind: the worn slot, the list selector that marks
/// the worn thumbnail, the try-on flag and the snapshot slot.
/// </summary>
public sealed record AccessorySlots(
    AccessoryKind Kind, WornSlot Worn, Func<Scrolling, Transform> Selector,
    Func<Scrolling, bool> TriedOn, Action<Scrolling, bool> SetTriedOn,
    Action<Scrolling, GameObject?> SetSnapshot)
{
    public static readonly AccessorySlots[] All =
    [
        new(AccessoryKind.Glasses, WornSlot.Glasses, s => s.selectorNaocare,
            s => s.kliknuteNaocare, (s, v) => s.kliknuteNaocare = v, (s, m) => s.backupNaocare = m),
        new(AccessoryKind.Bracelets, WornSlot.Bracelet, s => s.selectorNarukvica,
            s => s.kliknutaNarukvica, (s, v) => s.kliknutaNarukvica = v, (s, m) => s.backupNarukvica = m),
        new(AccessoryKind.Necklaces, WornSlot.Necklace, s => s.selectorOgrlica,
            s => s.kliknutaOgrlica, (s, v) => s.kliknutaOgrlica = v, (s, m) => s.backupOgrlica = m),
        new(AccessoryKind.Bags, WornSlot.Bag, s => s.selectorTasna,
            s => s.kliknutaTasna, (s, v) => s.kliknutaTasna = v, (s, m) => s.backupTasna = m),
    ];

    public static AccessorySlots Of(AccessoryKind kind) => All.First(a => a.Kind == kind);

    /// <summary>Bracelets are worn on both wrists; the worn slot holds the right one.</summary>
    public bool Paired => Worn.LeftMesh is not null;
}
