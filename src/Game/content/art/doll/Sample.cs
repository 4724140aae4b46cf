using System.Numerics;
using Engine;

namespace Game;

/// <summary>One point of a generated surface: where it is, how it is textured and which bones move it.</summary>
readonly record struct Sample(Vector3 P, Vector2 Uv, BoneWeight W, Vector3 N = default);
