using Engine;

namespace Game;

/// <summary>How one top is cut: neckline, sleeve length and puff, hem height and flare, colour, and the fabric it starts in, if any.</summary>
sealed record TopDesign(string Name, Neckline Neck, float Sleeve, float Hem, float Flare, Color Colour, float Puff = 0, float Cuff = 0, string? Fabric = null);
