namespace Game;

/// <summary>
/// The slot rules. A top or trousers take off any dress, a dress takes off every top, trousers and coat;
/// a top leaves the trousers alone and the other way round. The paired meshes (a shoe's or a bracelet's
/// left mesh) are named apart from the right one, so their own rule hides them too and the caller shows
/// the left mesh again.
/// </summary>
public static class SlotRules
{
    public static readonly SlotRule[] All =
    [
        new(SlotCode.Hair, "frizura", [], HiddenMeshEffect.None),
        new(SlotCode.Top, "majica", ["haljina"], HiddenMeshEffect.ParkDressSelector),
        new(SlotCode.Trousers, "pantalone", ["haljina"], HiddenMeshEffect.ParkDressSelector),
        new(SlotCode.Dress, "haljina", ["pantalone", "majica", "kaput"], HiddenMeshEffect.ParkTopAndTrousersSelectors),
        new(SlotCode.Shoes, "obuca", [], HiddenMeshEffect.None),
        new(SlotCode.AccessoryHolder, "Accessories", [], HiddenMeshEffect.None),
        new(SlotCode.Coat, "kaput", ["haljina"], HiddenMeshEffect.None),
        new(SlotCode.Glasses, "Naocare", [], HiddenMeshEffect.None),
        new(SlotCode.Bracelet, "Narukvica", [], HiddenMeshEffect.HideLeftBracelet),
        new(SlotCode.Necklace, "Ogrlica", [], HiddenMeshEffect.None),
        new(SlotCode.Bag, "Torbica", [], HiddenMeshEffect.None),
    ];

    /// <summary>The rule of a slot code, or null for a code outside the table (which hides nothing).</summary>
    public static SlotRule? For(int code) => All.FirstOrDefault(r => r.Code == code);
}
