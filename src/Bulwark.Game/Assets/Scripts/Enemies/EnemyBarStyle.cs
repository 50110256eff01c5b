using System.Numerics;
using Bulwark.Engine.Maths;

namespace Assets.Scripts.Enemies;

/// <summary>
/// The look every enemy health bar shares: a world canvas of <paramref name="Pixels"/> centred on its point, a slider
/// stretched over the whole canvas, filled from the left in <paramref name="Fill"/> over <paramref name="Back"/>.
/// The scene builder builds the bars from it and the renderer draws them from it.
/// </summary>
public sealed record EnemyBarStyle(Vector2 Pixels, float WorldUnitsPerPixel, ColorRgba Fill, ColorRgba Back);
