using System.Numerics;
using Bulwark.Engine.Maths;

namespace Assets.Scripts.Enemies;

/// <summary>
/// What the renderer needs to draw one enemy's body and health bar, kept in the enemy's slot beside its position (see
/// <see cref="ShownEnemies"/>), so thousands of enemies are drawn without visiting their objects. The enemy and its
/// bar write it whenever they change what it copies: the body sprite, the scales, the bar's place and fill.
/// </summary>
public struct EnemyLook
{
    /// <summary>The body's sprite name; null when the enemy has no body.</summary>
    public string? Sprite { readonly get; internal set; }

    public ColorRgba Color { readonly get; internal set; }

    /// <summary>The body sprite's size in world units at scale 1.</summary>
    public Vector2 Size { readonly get; internal set; }

    /// <summary>The body's world scale: the enemy's local scale times the body's (the spawner stands unscaled).</summary>
    public Vector2 Scale { readonly get; internal set; }

    /// <summary>The bar's look; null when the enemy has no bar.</summary>
    public EnemyBarStyle? Bar { readonly get; internal set; }

    /// <summary>Where the bar's centre sits from the body's, in the body's units (its local position).</summary>
    public Vector2 BarLift { readonly get; internal set; }

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float Health { readonly get; internal set; }

    /// <summary>The enemy's place in the draw order: enemies are drawn in the order they were created.</summary>
    internal long DrawOrder { readonly get; set; }

    internal bool Shown { readonly get; set; }
}
