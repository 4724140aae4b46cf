namespace Game;

/// <summary>What holds the doll's arched foot up: a thin stiletto, a block, a wedge, or a short kitten heel.</summary>
enum HeelStyle { Stiletto, Block, Wedge, Kitten }
