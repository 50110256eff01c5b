using Assets.Scripts.SO;
using Bulwark.Engine.Maths;

namespace Bulwark.Game.Content.Enemies;

/// <summary>An authored enemy type: its statistics and how its body looks (sprite name, tint, edge length).</summary>
public sealed record EnemyType(EnemyInfoSO Info, string Sprite, ColorRgba Color, float Size);
