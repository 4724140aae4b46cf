using System.Numerics;

namespace Game;

/// <summary>
/// A pair of stockings: how far up they reach (leg position: 0 the hip, 1 the knee, 2 the ankle; a
/// negative top reaches the waist) and their look at a point of the leg.
/// </summary>
/// <param name="Look">Colour and opacity at (around the leg 0..1, front at 0.5; leg position; height in leg units).</param>
public sealed record StockingDesign(string Name, float Top, Func<float, float, Vector4> Look);
