namespace Game;

/// <summary>What a hair style adds to its cap and curtain.</summary>
enum HairExtra { None, Ponytail, TopBun, LowBun, Pigtails, Braid, SpaceBuns, HalfUpBun }
