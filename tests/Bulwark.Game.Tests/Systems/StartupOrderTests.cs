/*
 * Checks that the wave manager starts after the other components in the scene, so that they are
 * listening when it announces wave one. The first test compares the execution ranks declared on
 * the component types, and the second looks at the result: texts on the HUD after one frame, then
 * an enemy that walks.
 */
using System.Reflection;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Systems;

[Collection("Scene")]
public sealed class StartupOrderTests
{
    /// <summary>
    /// A type without the attribute, on itself or a base class, ranks 0.
    /// </summary>
    private static int RankOf(Type type) => type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Rank ?? 0;

    private static IEnumerable<Component> AllComponents(Scene scene)
    {
        var found = new List<Component>();
        foreach (var root in scene.RootObjects) root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    [Fact]
    public void The_wave_manager_starts_last_so_every_other_component_has_subscribed_before_wave_one_is_announced()
    {
        using var run = new GameSceneRun();
        var others = AllComponents(run.Host.Scene).Where(c => c is not WaveManager).Select(c => c.GetType()).Distinct().ToList();
        // Assert.All passes on an empty list, so this first makes sure that the search found real
        // components.
        Assert.Contains(typeof(UIManager), others);
        // An equal rank fails too, since it would leave the order between the two open.
        Assert.All(others, t => Assert.True(RankOf(t) < ExecutionRanks.WaveManager, $"{t.Name} starts after the wave manager"));
    }

    [Fact]
    public void After_the_first_frame_the_hud_shows_wave_one_and_its_enemies_and_they_walk()
    {
        using var run = new GameSceneRun();
        run.Frames(1);

        Assert.Equal("Wave\n1", run.Find<Label>("Wave").Text);
        // The HUD's own count is compared with its label, so the test does not depend on the size
        // of wave one.
        int count = UIManager.Instance.EnemyCount;
        Assert.True(count > 0);
        Assert.Equal(count.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Find<Label>("Enemies").Text);

        run.RunUntil("the first enemy on the field", () => EnemySpawner.Instance.EnemiesAlive.Count > 0, 30f);
        var first = EnemySpawner.Instance.EnemiesAlive[0].Transform;
        float y = first.Position.Y;
        run.Advance(1f);
        Assert.True(first.Position.Y < y, "the first enemy does not walk");
    }
}
