using Engine;

namespace Game;

/// <summary>
/// How one pair of trousers, shorts or skirt is cut. For trousers End is where the legs stop
/// (leg parameter: 0 hip, 1 knee, 2 ankle; full length stops at 1.93, clear of the heel as the foot turns), Width the radius a straight leg keeps down to the hem
/// and Flare the widening below the knee; for a skirt End is the hem height and Flare its silhouette.
/// Fabric names the texture it starts in, if any.
/// </summary>
sealed record BottomDesign(string Name, bool IsSkirt, float Waist, float End, float Width, float Flare, Color Colour,
    float Cuff = 0, float Belly = 0, float Waves = 0, string? Fabric = null);
