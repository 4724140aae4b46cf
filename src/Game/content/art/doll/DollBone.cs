using System.Numerics;

namespace Game;

/// <summary>One bone of the doll's skeleton: its parent's index in the table (-1 for the root) and its joint in doll space.</summary>
public sealed record DollBone(string Name, int Parent, Vector3 Joint);
