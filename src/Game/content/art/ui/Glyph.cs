using System.Numerics;

namespace Game;

/// <summary>
/// An icon's drawing: the signed distance of its silhouette and, optionally, of details cut into
/// it, in a frame of -1..1 with y up.
/// </summary>
public sealed record Glyph(Func<Vector2, float> Silhouette, Func<Vector2, float>? Detail = null);
