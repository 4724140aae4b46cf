using Engine;

namespace Game;

/// <summary>
/// How one dress is cut: its bodice (neckline, sleeves), its waist, hem and skirt silhouette
/// (flare per unit of drop, a belly for full skirts, waves for ruffles), colour and starting fabric.
/// </summary>
sealed record DressDesign(string Name, Neckline Neck, float Sleeve, float Waist, float Hem, float Flare, Color Colour,
    float Belly = 0, float Waves = 0, float Puff = 0, bool Belt = false, string? Fabric = null);
