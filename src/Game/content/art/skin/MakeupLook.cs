using System.Numerics;

namespace Game;

/// <summary>
/// A make-up: eye shadow (colour, how far it sweeps up the lid, an optional second colour toward the
/// outer corner), eyeliner (thickness and wing), lips (colour, gloss), blush and optional glitter.
/// </summary>
public sealed record MakeupLook(
    string Name, Vector4 Shadow, float ShadowReach, Vector4? ShadowOuter, float Liner, float Wing,
    Vector4 Lips, float Gloss, Vector4 Blush, bool Glitter);
