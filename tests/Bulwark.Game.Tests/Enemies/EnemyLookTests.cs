using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.Enemies;

/// <summary>
/// The renderer draws every enemy's body and bar from its slot (<see cref="ShownEnemies"/>), not from its objects:
/// what it reads there must be what the objects show, frame after frame, through hits, boss looks, deaths and reuse.
/// </summary>
[Collection("Scene")]
public sealed class EnemyLookTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void What_the_renderer_reads_of_each_enemy_is_what_its_objects_show_through_hits_bosses_deaths_and_reuse(int seed)
    {
        using var run = new GameSceneRun(EnemyField.Content(), seed);
        // Waves 9 to 11: a boss on the tenth, objects of the earlier waves reused in the later ones.
        WaveManager.Instance.LoadWave(9);
        var random = new Random(seed);
        int checkedDying = 0, checkedBosses = 0;
        run.RunUntil("wave 12", () =>
        {
            var alive = EnemyField.Alive();
            if (alive.Count > 0 && random.Next(4) == 0)
            {
                // Some hits wound, some kill: the dying play their effect while the others walk on.
                var enemy = alive[random.Next(alive.Count)];
                enemy.TakeDamage(enemy.MaxHealth * (random.Next(3) == 0 ? 2f : 0.3f), false);
            }
            var (dying, bosses) = AssertSlotsShowTheObjects();
            checkedDying += dying;
            checkedBosses += bosses;
            return WaveManager.Instance.GetCurrentWaveIndex() >= 12;
        }, timeoutSeconds: 600f);

        Assert.True(checkedDying > 0, "no dying enemy was checked");
        Assert.True(checkedBosses > 0, "no boss was checked");
        Assert.True(EnemyField.Pooled() > 0, "no enemy went back to the pool");
    }

    [Fact]
    public void Bodies_and_bars_are_drawn_in_the_world_among_the_fight_and_beneath_the_tutorial_panel()
    {
        using var run = new GameSceneRun(EnemyField.Content());
        run.RunUntil("enemies out under the tutorial", () => EnemyField.Alive().Count >= 2 && run.Find(TutorialObjects.PanelName).ActiveInHierarchy, 30f);
        var rendering = run.Host.Scene.Rendering;
        rendering.PrepareFrame();
        var world = rendering.World.AsSpan().ToArray();
        int Index(Func<Drawable, bool> match) => Array.FindIndex(world, d => match(d));

        int bodies = Index(d => d is EnemyLayer { Part: EnemyLayerPart.Bodies });
        int bars = Index(d => d is EnemyLayer { Part: EnemyLayerPart.Bars });
        int plate = Index(d => d.Name == "TutorialPlate");
        int line = Index(d => d.Name == TutorialObjects.HeartbeatName);
        int numbers = Index(d => d is FloatingNumberSpawner);
        Assert.True(bodies >= 0 && bars >= 0 && plate >= 0 && line >= 0, "a layer, the plate or the line is not drawn");
        // The bodies over the turret bases they share an order with, the bars over everything of the fight, and both
        // under the panel's plate and line, which the screen's UI covers in turn.
        for (int i = 0; i < world.Length; i++)
        {
            if (world[i] is SpriteRenderer { SortOrder: 10 } turretBase) Assert.True(i < bodies, $"'{turretBase.Name}' is drawn over the enemies");
            if (world[i] is SpriteRenderer { SortOrder: <= 20 } fight) Assert.True(i < bars, $"'{fight.Name}' is drawn over the bars");
        }
        Assert.True(bodies < bars && bars < plate && bars < numbers && plate < line, "bars are not between the fight and the tutorial panel");
        Assert.Equal(0, rendering.WorldCanvases.Count);
        Assert.DoesNotContain(world, d => d.Name == Enemy.BodyName);
    }

    /// <summary>Every enemy object against its slot; how many of those shown were dying, and how many bosses.</summary>
    private static (int Dying, int Bosses) AssertSlotsShowTheObjects()
    {
        var objects = EnemySpawner.Instance.Transform;
        var expectedOrder = new List<int>();
        int dying = 0, bosses = 0;
        // The pool makes each enemy under the spawner: its children stand in the order the enemies were created.
        for (int i = 0; i < objects.ChildCount; i++)
        {
            var enemy = objects.GetChild(i).GameObject.GetComponent<Enemy>()!;
            var look = EnemySlots.Looks[enemy.Slot];
            Assert.Equal(enemy.GameObject.ActiveInHierarchy, look.Shown);
            if (!look.Shown) continue;
            expectedOrder.Add(enemy.Slot);
            if (!enemy.IsAlive) dying++;
            if (enemy.activeBoss) bosses++;
            AssertLook(enemy, look, ShownEnemies.Positions[enemy.Slot]);
        }
        Assert.Equal(expectedOrder, ShownEnemies.Slots.ToArray());
        return (dying, bosses);
    }

    private static void AssertLook(Enemy enemy, EnemyLook look, Vector3 position)
    {
        var body = enemy.Transform.Find(Enemy.BodyName)!;
        var sprite = body.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.True(sprite.DrawnElsewhere);
        Assert.Equal((sprite.Sprite, sprite.Color, sprite.Size), (look.Sprite, look.Color, look.Size));
        Assert.Equal(body.Position, position);
        Assert.Equal(new Vector2(body.LossyScale.X, body.LossyScale.Y), look.Scale);

        var canvas = body.Find("HealthBar")!.GameObject.GetComponent<Canvas>()!;
        var slider = canvas.GameObject.GetComponentInChildren<Slider>()!;
        var style = look.Bar!;
        Assert.True(canvas.DrawnElsewhere);
        Assert.Equal((canvas.Size, canvas.WorldUnitsPerPixel, canvas.Pivot), (style.Pixels, style.WorldUnitsPerPixel, new Vector2(0.5f, 0.5f)));
        Assert.Equal((slider.FillColor, slider.BackgroundColor), (style.Fill, style.Back));
        // A plain slider over the whole canvas, filled from the left: the two quads the painter draws.
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, 0f, SliderDirection.LeftToRight, (string?)null),
            (slider.AnchorMin, slider.AnchorMax, slider.Size, slider.Position, slider.HandleSize, slider.Direction, slider.Sprite));
        Assert.Equal(slider.NormalizedValue, look.Health);
        // The bar's canvas sits where the painter puts it: lifted from the body's point in the body's scale.
        var lifted = position + new Vector3(look.BarLift * look.Scale, 0f);
        Assert.Equal(canvas.Transform.Position, lifted);
    }
}
