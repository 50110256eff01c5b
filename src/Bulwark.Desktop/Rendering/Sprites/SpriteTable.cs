/*
 * Defines the generated sprite images as pairs of a name and a Shape, each shape a formula over
 * the square −1..1 with y up. SceneRenderer.Prepare hands the list to SpriteSheet.Paint, which
 * rasterises each entry into its own cell and records a region under its name; SpriteAtlas then
 * looks regions up by that name. Hard entries combine the inside tests of Geometry with or, and,
 * and not, and get their edges from supersampling, while soft ones return alpha directly, mostly
 * through Falloff. Falloff returns 0 from the radius outwards, so Pow never gets a negative base;
 * at distance 0.5, radius 1 and power 2 it gives 0.25.
 */
using static Bulwark.Desktop.Rendering.Sprites.Geometry;
using Bulwark.Game.Sprites;

namespace Bulwark.Desktop.Rendering.Sprites;

/// <summary>
/// Every sprite name the game can ask for and the shape drawn for it. Enemy silhouettes face down the screen (they
/// walk down); turret parts and projectiles face up, the way a turret with rotation 0 aims.
/// </summary>
public static class SpriteTable
{
    /// <summary>
    /// Built once, when the type is initialised. An entry's index only picks its cell, so order is
    /// free, but a repeated name would keep just the later region. Square must stay in the list and
    /// fill its cell: the atlas constructor looks it up and uses it for plain rectangles and
    /// strokes. Cells are painted in parallel, so the lambdas must not share mutable state; static
    /// keeps them from capturing any. Parts beyond ±1 fall in the margin, outside the sampled
    /// region. Outlines come from retesting each point divided by 0.86: on Barrel, x 0.65 becomes
    /// about 0.76, past the half-width 0.7, and is darkened, while 0.6 stays bright.
    /// </summary>
    public static IReadOnlyList<(string Name, Shape Shape)> Entries { get; } =
    [
        (SpriteNames.Square, Shape.Solid()),
        (SpriteNames.Circle, Shape.Hard(static p => Circle(p, 1f))),
        (SpriteNames.SoftCircle, Shape.Soft(static p => Falloff(p.Length(), 1f, 2f))),
        (SpriteNames.Ring, Shape.Hard(static p => Ring(p, 1f, 0.78f))),
        (SpriteNames.Triangle, Shape.Hard(static p => Triangle(p, new(0f, 1f), new(-0.95f, -0.8f), new(0.95f, -0.8f)))),
        (SpriteNames.Diamond, Shape.Hard(static p => MathF.Abs(p.X) + MathF.Abs(p.Y) <= 1f)),
        (SpriteNames.Hexagon, Shape.Hard(static p => Polygon(p, 6, 1f, 30f))),
        (SpriteNames.RoundedRect, Shape.Hard(static p => RoundedBox(p, 1f, 1f, 0.3f))),
        (SpriteNames.Star, Shape.Hard(static p => Star(p, 5, 1f, 0.45f))),
        (SpriteNames.Burst, Shape.Hard(static p => Star(p, 10, 1f, 0.5f))),

        (SpriteNames.EnemyMelee, Shape.Hard(static p => Circle(p, 0.72f, new(0f, 0.1f))
            || Triangle(p, new(-0.55f, -0.35f), new(-0.15f, -0.55f), new(-0.4f, -0.98f))
            || Triangle(p, new(0.55f, -0.35f), new(0.15f, -0.55f), new(0.4f, -0.98f)), outlined: true)),
        (SpriteNames.EnemyRanged, Shape.Hard(static p => (MathF.Abs(p.X) + MathF.Abs(p.Y) <= 0.85f)
            || Box(p, 0.12f, 0.3f, new(0f, -0.75f)), outlined: true)),
        (SpriteNames.EnemyTank, Shape.Hard(static p => RoundedBox(p, 0.95f, 0.8f, 0.25f, new(0f, 0.1f))
            || Box(p, 0.2f, 0.3f, new(0f, -0.75f)), outlined: true)),
        (SpriteNames.EnemyScout, Shape.Hard(static p => Triangle(p, new(0f, -1f), new(-0.7f, 0.8f), new(0.7f, 0.8f)), outlined: true)),
        (SpriteNames.EnemyCharger, Shape.Hard(static p => Triangle(p, new(0f, -1f), new(-0.95f, 0.7f), new(0.95f, 0.7f))
            && !Triangle(p, new(0f, 0.05f), new(-0.6f, 1f), new(0.6f, 1f)), outlined: true)),
        (SpriteNames.EnemySniper, Shape.Hard(static p => (MathF.Abs(p.X) / 0.45f + MathF.Abs(p.Y) / 0.95f <= 1f)
            || Box(p, 0.9f, 0.08f), outlined: true)),
        (SpriteNames.EnemyAssassin, Shape.Hard(static p => Star(p, 4, 1f, 0.35f), outlined: true)),
        (SpriteNames.EnemyChampion, Shape.Hard(static p => Polygon(p, 6, 0.8f, 0f)
            || Triangle(p, new(-0.6f, 0.4f), new(-0.25f, 0.55f), new(-0.5f, 1f))
            || Triangle(p, new(0.6f, 0.4f), new(0.25f, 0.55f), new(0.5f, 1f))
            || Triangle(p, new(-0.15f, 0.6f), new(0.15f, 0.6f), new(0f, 1f)), outlined: true)),

        (SpriteNames.TurretBase, Shape.Hard(static p => RoundedBox(p, 1f, 1f, 0.35f) && !Ring(p, 0.62f, 0.5f), outlined: true)),
        (SpriteNames.MachineGunHead, Shape.Hard(static p => Circle(p, 0.75f) || Box(p, 0.35f, 0.2f, new(0f, 0.75f)), outlined: true)),
        (SpriteNames.ShotgunHead, Shape.Hard(static p => RoundedBox(p, 0.9f, 0.6f, 0.25f) || Box(p, 0.6f, 0.2f, new(0f, 0.7f)), outlined: true)),
        (SpriteNames.SniperHead, Shape.Hard(static p => MathF.Abs(p.X) / 0.6f + MathF.Abs(p.Y) / 0.9f <= 1f, outlined: true)),
        (SpriteNames.MissileLauncherHead, Shape.Hard(static p => RoundedBox(p, 0.9f, 0.8f, 0.2f)
            && !Circle(p, 0.22f, new(-0.42f, 0.2f)) && !Circle(p, 0.22f, new(0.42f, 0.2f)), outlined: true)),
        (SpriteNames.LaserHead, Shape.Hard(static p => Polygon(p, 6, 0.9f, 0f) && !Circle(p, 0.25f), outlined: true)),
        (SpriteNames.Barrel, Shape.Hard(static p => Box(p, 0.7f, 1f), outlined: true)),
        (SpriteNames.MuzzleFlash, Shape.Soft(static p => Star(p, 6, 1f, 0.35f) ? Falloff(p.Length(), 1f, 0.8f) : 0f)),
        (SpriteNames.Missile, Shape.Hard(static p => RoundedBox(p, 0.3f, 0.7f, 0.28f, new(0f, -0.05f))
            || Triangle(p, new(-0.3f, 0.55f), new(0.3f, 0.55f), new(0f, 1f))
            || Triangle(p, new(-0.7f, -0.95f), new(-0.25f, -0.95f), new(-0.25f, -0.4f))
            || Triangle(p, new(0.7f, -0.95f), new(0.25f, -0.95f), new(0.25f, -0.4f)), outlined: true)),
        (SpriteNames.Explosion, Shape.Soft(static p => MathF.Max(Falloff(p.Length(), 1f, 1.2f), Ring(p, 1f, 0.85f) ? 1f : 0f))),
        (SpriteNames.LaserBeam, Shape.Soft(static p => Falloff(MathF.Abs(p.X), 1f, 1.5f))),
        (SpriteNames.Hand, Shape.Hard(static p => RoundedBox(p, 0.17f, 0.5f, 0.17f, new(-0.12f, 0.42f))
            || RoundedBox(p, 0.5f, 0.4f, 0.22f, new(0.08f, -0.45f))
            || RoundedBox(p, 0.13f, 0.3f, 0.13f, new(-0.55f, -0.2f)), outlined: true)),
    ];

    /// <summary>1 at the centre falling to 0 at <paramref name="radius"/>, shaped by <paramref name="power"/>.</summary>
    private static float Falloff(float distance, float radius, float power) =>
        distance >= radius ? 0f : MathF.Pow(1f - distance / radius, power);
}
