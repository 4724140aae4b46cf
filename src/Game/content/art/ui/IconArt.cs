using System.Numerics;

namespace Game;

/// <summary>A named icon: its drawing and its colours.</summary>
public sealed record IconArt(string Name, Glyph Glyph, Vector4 Fill, Vector4 Detail);
