using static Game.NameTest;

namespace Game;

/// <summary>
/// The list entries a short tap can hit, tried in this order on the pressed object's name; the
/// first row that matches ends the chain, and every handler acts only when press and release were
/// on the same entry. Garments are put on by the outfit's put-on handlers; accessories by the
/// accessory taps; hair, eyes, stockings and make-up by the head taps; swatches by the swatch taps.
/// </summary>
public static class ListTapChain
{
    /// <summary>A tap shorter than this, in seconds, reaches the list entries.</summary>
    public const float MaxSeconds = 0.6f;

    /// <summary>A tap that moved this many pixels or more in x or in y is a drag, not a tap.</summary>
    public const float MaxPixels = 80f;

    public static readonly ChainEntry[] Rows =
    [
        new(Begins("frizura"), TapGuard.SameObject, s => s.HairTap()),
        new(Begins("majica"), TapGuard.SameObject, s => s.PutOnGarment(GarmentKind.Top)),
        new(Begins("haljina"), TapGuard.SameObject, s => s.PutOnGarment(GarmentKind.Dress)),
        new(Begins("pantalone"), TapGuard.SameObject, s => s.PutOnGarment(GarmentKind.Trousers)),
        new(Begins("obuca"), TapGuard.SameObject, s => s.PutOnGarment(GarmentKind.Shoes)),
        new(Begins("_no"), TapGuard.SameObject, s => s.TakeOffAccessory()),
        new(Begins("Naocare"), TapGuard.SameObject, s => s.PutOnAccessory(AccessoryKind.Glasses)),
        new(Begins("Narukvica"), TapGuard.SameObject, s => s.PutOnAccessory(AccessoryKind.Bracelets)),
        new(Begins("Ogrlica"), TapGuard.SameObject, s => s.PutOnAccessory(AccessoryKind.Necklaces)),
        new(Begins("Torbica"), TapGuard.SameObject, s => s.PutOnAccessory(AccessoryKind.Bags)),
        new(Begins("_oko"), TapGuard.SameObject, s => s.EyeTap()),
        new(Begins("Carapa"), TapGuard.SameObject, s => s.StockingsTap()),
        new(Has("Colorfrizura"), TapGuard.SameObject, s => s.HairColorSwatchTap()),
        new(Has("Colormajica"), TapGuard.SameObject, s => s.GarmentColorSwatchTap(GarmentKind.Top)),
        new(Has("Colorhaljina"), TapGuard.SameObject, s => s.GarmentColorSwatchTap(GarmentKind.Dress)),
        new(Has("Colorpantalone"), TapGuard.SameObject, s => s.GarmentColorSwatchTap(GarmentKind.Trousers)),
        new(Has("Colorobuca"), TapGuard.SameObject, s => s.GarmentColorSwatchTap(GarmentKind.Shoes)),
        new(Begins("sminka"), TapGuard.SameObject, s => s.MakeupTap()),
        new(Has("TeksturaA"), TapGuard.SameObject, s => s.TextureSwatchTap(shared: true)),
        new(Has("Tekstura"), TapGuard.SameObject, s => s.TextureSwatchTap(shared: false)),
    ];
}
