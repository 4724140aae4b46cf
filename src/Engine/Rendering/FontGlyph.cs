using System.Numerics;

namespace Engine;

/// <summary>
/// One character of a font in line units (the font's ascent minus descent is 1), y up from the
/// baseline: how far it moves the pen and, when it has ink, its quad and the quad's atlas uvs.
/// </summary>
readonly record struct FontGlyph(float advance, bool hasInk, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax);
