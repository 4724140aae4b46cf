using Engine;

namespace Game;

/// <summary>How one pair of shoes is made: its upper, its heel, its colour (and the sole's, for one-material pairs).</summary>
sealed record ShoeDesign(string Name, ShoeStyle Style, HeelStyle Heel, Color Colour);
