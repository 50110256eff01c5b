using System.Globalization;
using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using Xunit.Abstractions;

namespace Bulwark.Game.Tests.Turrets;

/// <summary>
/// Every upgrade a player can buy, on every turret that reads it: the card is tapped 0, 5, 10 and 20 times, and after
/// each count the weapon is measured on real shots at a dummy line of tough enemies, each in a fresh scene with the
/// same seed. Each step that buys a level must make the weapon better, a step stopped by a cap must leave it as it
/// was, so an upgrade that turns bad after a while is caught too. The shipped turret values are used as they are.
/// </summary>
[Collection("Scene")]
public sealed class UpgradeEffectTests(ITestOutputHelper output)
{
    private static readonly int[] Presses = [0, 5, 10, 20];
    private const int LineLength = 17;
    private static readonly Vector2 TurretAt = new(0.5f, -5f);

    public static TheoryData<TurretType, TurretUpgradeType> EveryUpgradeOfEveryTurret()
    {
        var rows = new TheoryData<TurretType, TurretUpgradeType>();
        foreach (var turret in Enum.GetValues<TurretType>())
            foreach (var upgrade in UpgradePanelObjects.UpgradesOf(turret)) rows.Add(turret, upgrade);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryUpgradeOfEveryTurret))]
    public void Every_purchase_makes_its_weapon_better_on_real_shots(TurretType turret, TurretUpgradeType upgrade)
    {
        var trial = Trial.For(turret, upgrade);

        var steps = Array.ConvertAll(Presses, presses => Measure(turret, upgrade, trial, presses));

        string Step((float Value, int Levels) s) => string.Create(CultureInfo.InvariantCulture, $"{s.Value:0.###} ({s.Levels})");
        output.WriteLine($"| {upgrade} | {turret} | {trial.Effect} | {string.Join(" | ", steps.Select(Step))} |");
        for (int i = 1; i < steps.Length; i++)
        {
            var (was, now) = (steps[i - 1], steps[i]);
            string seen = $"{trial.Effect}: {Step(was)} then {Step(now)} (value and levels)";
            // Held at a cap nothing was sold: the weapon stays as it was, up to the few frames the extra taps took.
            if (now.Levels == was.Levels) Assert.True(MathF.Abs(now.Value - was.Value) <= 0.01f * MathF.Abs(was.Value), seen);
            else Assert.True(trial.LowerIsBetter ? now.Value < was.Value : now.Value > was.Value, seen);
        }
        Assert.True(steps[^1].Levels > 0, "no level was bought");
    }

    /// <summary>One scene: unlock the turret, tap its card, line up the enemies, record every hit of the window.</summary>
    private static (float Value, int Levels) Measure(TurretType turret, TurretUpgradeType upgrade, Trial trial, int presses)
    {
        using var field = new TurretField(big: LineLength, extraContent: TurretsJson.With((turret, "isUnlocked", true)), toughness: 2000);
        var weapon = TurretField.AllTurrets().Find(t => t.GameObject.Name == turret.ToString())!;
        TurretField.Activate(weapon, TurretAt);
        var stats = weapon.GetStats();
        int levelsBefore = Level(stats, upgrade);
        UpgradeShop.SetMoney(10_000_000);
        field.Run.Buy(turret, upgrade, presses);

        var enemies = field.Enemies;
        trial.Layout(enemies);
        var hits = new HitLog(enemies);
        float value = trial.Measure(field, hits, stats);
        return (value, Level(stats, upgrade) - levelsBefore);
    }

    private static int Level(TurretStatsInstance s, TurretUpgradeType upgrade) => (int)(upgrade switch
    {
        TurretUpgradeType.Damage => s.DamageLevel,
        TurretUpgradeType.FireRate => s.FireRateLevel,
        TurretUpgradeType.CriticalChance => s.CriticalChanceLevel,
        TurretUpgradeType.CriticalDamageMultiplier => s.CriticalDamageMultiplierLevel,
        TurretUpgradeType.ExplosionRadius => s.ExplosionRadiusLevel,
        TurretUpgradeType.SplashDamage => s.SplashDamageLevel,
        TurretUpgradeType.PierceChance => s.PierceChanceLevel,
        TurretUpgradeType.PierceDamageFalloff => s.PierceDamageFalloffLevel,
        TurretUpgradeType.PelletCount => s.PelletCountLevel,
        TurretUpgradeType.DamageFalloffOverDistance => s.DamageFalloffOverDistanceLevel,
        TurretUpgradeType.PercentBonusDamagePerSec => s.PercentBonusDamagePerSecLevel,
        TurretUpgradeType.SlowEffect => s.SlowEffectLevel,
        _ => throw new ArgumentOutOfRangeException(nameof(upgrade)),
    });

    /// <summary>Every hit on the line: the frame it landed in, the enemy's place in the line and where it stood, the damage.</summary>
    private sealed class HitLog
    {
        public readonly List<(int Frame, int Enemy, Vector3 At, float Amount)> All = [];
        public int Frame;

        public HitLog(List<Enemy> line)
        {
            for (int i = 0; i < line.Count; i++)
            {
                var enemy = line[i];
                int index = i;
                float health = enemy.CurrentHealth;
                enemy.OnCurrentHealthChanged += (_, _) =>
                {
                    All.Add((Frame, index, enemy.Transform.Position, health - enemy.CurrentHealth));
                    health = enemy.CurrentHealth;
                };
            }
        }

        public void Run(TurretField field, float seconds)
        {
            for (int i = 0; i < (int)MathF.Round(seconds / GameSceneRun.Step); i++)
            {
                Frame++;
                field.Run.Frames(1);
            }
        }

        /// <summary>The hits of each shot (one frame's hits), in the order they landed.</summary>
        public List<List<float>> Shots()
        {
            var shots = new List<List<float>>();
            for (int i = 0; i < All.Count; i++)
            {
                if (i == 0 || All[i].Frame != All[i - 1].Frame) shots.Add([]);
                shots[^1].Add(All[i].Amount);
            }
            return shots;
        }

        public float MeanSecondsBetweenShots()
        {
            var frames = All.ConvertAll(h => h.Frame).Distinct().ToList();
            Assert.True(frames.Count >= 3, $"{frames.Count} shots");
            return (frames[^1] - frames[0]) * GameSceneRun.Step / (frames.Count - 1);
        }
    }

    /// <summary>What a row measures, how the line stands, and for how long it is watched.</summary>
    private sealed record Trial(string Effect, bool LowerIsBetter, Action<List<Enemy>> Layout, Func<TurretField, HitLog, TurretStatsInstance, float> Measure)
    {
        public static Trial For(TurretType turret, TurretUpgradeType upgrade)
        {
            // The sniper fires seldom and pierces a quarter of the time: it is watched longer.
            float seconds = turret == TurretType.Sniper ? 40f : 20f;
            Action<List<Enemy>> line = turret switch
            {
                TurretType.Shotgun => l => Column(l, fromY: 1f), // six units out, where the range falloff bites
                TurretType.MissileLauncher => Row,
                _ => l => Column(l, fromY: -3f),
            };
            Trial Watch(string effect, Func<HitLog, TurretStatsInstance, float> read, bool lower = false) =>
                new(effect, lower, line, (field, hits, stats) =>
                {
                    hits.Run(field, seconds);
                    return read(hits, stats);
                });

            return (turret, upgrade) switch
            {
                (_, TurretUpgradeType.Damage) => Watch("damage per second to the line", (h, _) => h.All.Sum(x => x.Amount) / seconds),
                (_, TurretUpgradeType.FireRate) => Watch("seconds between shots", (h, _) => h.MeanSecondsBetweenShots(), lower: true),
                (TurretType.MachineGun, TurretUpgradeType.CriticalChance) =>
                    Watch("share of critical hits", (h, s) => h.All.Count(x => x.Amount > s.Damage * 1.01f) / (float)h.All.Count),
                (TurretType.MachineGun, TurretUpgradeType.CriticalDamageMultiplier) =>
                    Watch("damage of a critical hit", (h, s) => h.All.Where(x => x.Amount > s.Damage * 1.01f).Average(x => x.Amount)),
                (TurretType.Shotgun, TurretUpgradeType.PelletCount) => Watch("hits per shot", (h, _) => (float)h.Shots().Average(s => s.Count)),
                (TurretType.Shotgun, TurretUpgradeType.DamageFalloffOverDistance) =>
                    Watch("damage per pellet 6-8 units out", (h, _) => h.All.Average(x => x.Amount)),
                (TurretType.Sniper, TurretUpgradeType.PierceChance) => Watch("enemies hit per shot", (h, _) => (float)h.Shots().Average(s => s.Count)),
                (TurretType.Sniper, TurretUpgradeType.PierceDamageFalloff) =>
                    Watch("damage of a pierced hit", (h, _) => h.Shots().SelectMany(s => s.Skip(1)).Average()),
                (TurretType.MissileLauncher, TurretUpgradeType.ExplosionRadius) =>
                    Watch("farthest enemy hit from the blast", (h, _) => h.All.Max(x => Vector3.Distance(x.At, RowCentre))),
                (TurretType.MissileLauncher, TurretUpgradeType.SplashDamage) =>
                    Watch("damage per second to the line", (h, _) => h.All.Sum(x => x.Amount) / seconds),
                (TurretType.Laser, TurretUpgradeType.PercentBonusDamagePerSec) =>
                    Watch("damage per second to the target", (h, _) => h.All.Sum(x => x.Amount) / seconds),
                (TurretType.Laser, TurretUpgradeType.SlowEffect) => new("walking speed of the target once hit", true, Walking, TargetSpeed),
                _ => throw new ArgumentOutOfRangeException(nameof(upgrade), $"{turret} does not read {upgrade}"),
            };
        }

        /// <summary>Straight up from the turret, half a unit apart, the nearest (the target) first.</summary>
        private static void Column(List<Enemy> line, float fromY)
        {
            for (int i = 0; i < line.Count; i++) TurretField.Place(line[i], TurretAt.X, fromY + 0.5f * i);
        }

        private static readonly Vector3 RowCentre = new(-3.5f, 3.5f, 0f);

        /// <summary>
        /// Along one row of cells from the target outwards, 0.35 apart, reaching past the radius cap; a standing target
        /// is aimed at where it stands.
        /// </summary>
        private static void Row(List<Enemy> line)
        {
            for (int i = 0; i < line.Count; i++) TurretField.Place(line[i], RowCentre.X + 0.35f * i, RowCentre.Y);
        }

        /// <summary>A short column high up, walking down at one unit per second.</summary>
        private static void Walking(List<Enemy> line)
        {
            for (int i = 0; i < line.Count; i++)
            {
                TurretField.Place(line[i], i < 5 ? TurretAt.X : -40f + i, i < 5 ? 3f + 0.5f * i : 50f);
                if (i < 5) line[i].MovementSpeed = 1f;
            }
        }

        /// <summary>How fast the first enemy hit walks over the two seconds after its first hit.</summary>
        private static float TargetSpeed(TurretField field, HitLog hits, TurretStatsInstance stats)
        {
            field.Run.RunUntil("the first hit", () => hits.All.Count > 0, 5f);
            var target = field.Enemies[hits.All[0].Enemy];
            float from = target.Transform.Position.Y;
            field.Run.Advance(2f);
            return (from - target.Transform.Position.Y) / 2f;
        }
    }
}
