using System.Numerics;

namespace Game;

/// <summary>A skin of the doll: the resource number, the tone, and the tones of its lips and brows.</summary>
public sealed record SkinTone(string Number, Vector4 Skin, Vector4 Lips, Vector4 Brows);
