namespace Game;

/// <summary>What the hair does over the forehead.</summary>
enum Fringe { None, Straight, Side }
