using System.Numerics;
using Assets.Scripts;
using Assets.Scripts.Enemies;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Content.Enemies;
using Bulwark.Game.Sprites;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The enemy side of the play scene: the grid, the spawner, the enemy mover, the wave manager with its base waves,
/// the damage numbers, and one object template per enemy type.
/// </summary>
public static class EnemyObjects
{
    private const int BodySortOrder = 10;
    private const int BurstSortOrder = 11;
    // Over the bodies, bursts, turrets and blasts (≤ 20), like the bodies under the tutorial panel's plate (30) and
    // line (41): a bar crossing the panel is seen through its plate, not drawn over the line.
    private const int BarSortOrder = 25;
    private const int DamageNumberSortOrder = 40;

    // The bar hangs under the body, so a boss's bar grows with it and stays readable over the larger body.
    private const float BarWorldWidth = 0.7f;
    private const float BarGap = 0.12f;
    private static readonly Vector2 BarPixels = new(100f, 14f);

    /// <summary>Every enemy's health bar.</summary>
    public static EnemyBarStyle BarStyle { get; } = new(BarPixels, BarWorldWidth / BarPixels.X,
        Fill: new ColorRgba(0.35f, 0.9f, 0.35f, 1f), Back: new ColorRgba(0.1f, 0.1f, 0.1f, 0.85f));
    private static readonly ColorRgba BossOutline = new(1f, 0.86f, 0.55f, 1f);
    private const float OutlineGrowth = 1.18f;

    private static readonly FloatingNumberTemplate DamageNumber = new()
    {
        Name = "DamageNumber",
        Color = new ColorRgba(1f, 1f, 1f, 1f),
        FontSize = 0.32f,
        Decimals = 0,
        Formatter = DamageText,
    };

    private static readonly FloatingNumberTemplate CriticalDamageNumber = new()
    {
        Name = "CriticalDamageNumber",
        Color = new ColorRgba(1f, 0.8f, 0.15f, 1f),
        FontSize = 0.45f,
        Bold = true,
        StartScale = 1.5f,
        RiseDistance = 1.1f,
        Decimals = 0,
        Formatter = DamageText,
    };

    // Hits read like every other number of the game ("1.2K"; "3.4e40" past the suffixes), never as 39 digits.
    private static bool DamageText(float value, Span<char> destination, out int charsWritten) =>
        NumberAbbreviation.TryFormat(value, false, destination, out charsWritten);

    public static void Build(GameContext context)
    {
        var content = context.EnemyWaves;

        new GameObject("Grid").AddComponent<GridManager>();
        var spawner = new GameObject("EnemySpawner").AddComponent<EnemySpawner>();
        new GameObject("EnemyManager").AddComponent<EnemyManager>();
        var numbers = new GameObject("DamageNumbers").AddComponent<FloatingNumberSpawner>();
        numbers.SortOrder = DamageNumberSortOrder;
        // Under the top bar numbers hurry out of the way instead of piling up beneath it.
        numbers.Ceiling = GameScene.HalfHeight - 1.5f;

        var templates = new Dictionary<string, ObjectTemplate>(StringComparer.Ordinal);
        foreach (var type in content.Enemies) templates.Add(type.Info.Name, Template(type));
        new GameObject("WaveManager").AddComponent<WaveManager>().Configure(BaseWaves(content.Waves, templates), spawner);
    }

    /// <summary>
    /// Where the enemies' bodies and bars are drawn among the world's drawables. Built after the turrets: the bodies
    /// share the turret bases' sort order and are drawn over them, as when each body was a sprite of its own made
    /// after the turrets.
    /// </summary>
    public static void BuildLayers()
    {
        var layers = new GameObject("EnemyLayers");
        var bodies = layers.AddComponent<EnemyLayer>();
        bodies.Part = EnemyLayerPart.Bodies;
        bodies.SortOrder = BodySortOrder;
        var bars = layers.AddComponent<EnemyLayer>();
        bars.Part = EnemyLayerPart.Bars;
        bars.SortOrder = BarSortOrder;
    }

    private static List<WaveConfigSO> BaseWaves(IReadOnlyList<BaseWave> waves, Dictionary<string, ObjectTemplate> templates)
    {
        var configs = new List<WaveConfigSO>(waves.Count);
        foreach (var wave in waves)
        {
            var config = new WaveConfigSO { WaveStartIndex = wave.WaveStartIndex, TimeBetweenSpawns = wave.TimeBetweenSpawns };
            foreach (var entry in wave.Entries)
                config.EnemyWaveEntries.Add(new EnemyWaveEntry { EnemyPrefab = templates[entry.Enemy], NumberOfEnemies = entry.NumberOfEnemies });
            configs.Add(config);
        }
        return configs;
    }

    /// <summary>
    /// Stored active, so that a new enemy is reset with the current wave's data as it is created, exactly like a
    /// reused one on activation; a new enemy chosen as boss then starts from the wave's data, not the authored one.
    /// </summary>
    public static ObjectTemplate Template(EnemyType type) => new(type.Info.Name, () => BuildEnemy(type));

    private static GameObject BuildEnemy(EnemyType type)
    {
        var root = new GameObject(type.Info.Name);
        var enemy = root.AddComponent<Enemy>();
        enemy.Info = type.Info;
        enemy.damageNumber = DamageNumber;
        enemy.damageNumberCritical = CriticalDamageNumber;
        var deathEffect = root.AddComponent<EnemyDeathEffect>();

        var body = Child(root.Transform, Enemy.BodyName);
        var sprite = body.AddComponent<SpriteRenderer>();
        sprite.Sprite = type.Sprite;
        sprite.Color = type.Color;
        sprite.Size = new Vector2(type.Size, type.Size);
        sprite.SortOrder = BodySortOrder;
        // Drawn with every other enemy's in one pass from the slot arrays (EnemyLayer), not on its own.
        sprite.DrawnElsewhere = true;

        // Shown only with a boss look (Enemy.SetAsBoss); a child of the body, so it grows with it.
        var outline = Child(body.Transform, Enemy.OutlineName).AddComponent<SpriteRenderer>();
        outline.Sprite = type.Sprite;
        outline.Color = BossOutline;
        outline.Size = new Vector2(type.Size * OutlineGrowth, type.Size * OutlineGrowth);
        outline.SortOrder = BodySortOrder - 1;
        outline.GameObject.SetActive(false);

        var bar = BarStyle;
        var canvas = Ui.WorldCanvas(body.Transform, "HealthBar", bar.Pixels, bar.WorldUnitsPerPixel,
            new Vector3(0f, type.Size / 2f + BarGap, 0f));
        var slider = Ui.Slider(canvas.Transform, "Bar", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 0f, 1f, 1f, bar.Fill, bar.Back, interactable: false);
        slider.RaycastTarget = false;
        // Drawn with the other enemies' bars from the slot arrays (EnemyLayer), not as a canvas of its own.
        canvas.GameObject.AddComponent<HealthBar>().Configure(slider, bar);

        // Built inactive: only the body fades in the death effect, and the flash shows only while the effect plays.
        var burst = Child(root.Transform, "Burst").AddComponent<SpriteRenderer>();
        burst.Sprite = SpriteNames.Burst;
        burst.Size = new Vector2(type.Size * 1.6f, type.Size * 1.6f);
        burst.SortOrder = BurstSortOrder;
        burst.GameObject.SetActive(false);
        deathEffect.Configure(burst);
        return root;
    }

    private static GameObject Child(Transform parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent);
        return child;
    }
}
