namespace Game;

/// <summary>
/// A list a drag can scroll: which holder it is, and how far it may be pulled (<see cref="Top"/>: its
/// holder's lowest world height) and pushed (<see cref="Bottom"/>: its last entry's highest world
/// height is minus this). A shop's bounds are given for a 9:16 view and shrink with the shop in a narrower one.
/// </summary>
public sealed record ScrollList(int Index, Func<Scrolling, Engine.GameObject?> Holder, float Top, float Bottom, bool Shop = false);
