/*
 * Checks when base events start their sounds, by playing them out in a GameSceneRun and reading
 * its recorded audio. Each test loads base numbers through BaseContentFile, steps one frame, then
 * works through the Instance singletons, so the run must exist first and is disposed last.
 */
using Assets.Scripts;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Base;

[Collection("Scene")]
public class PlayerBaseSoundTests
{
    [Fact]
    public void Fall_plays_its_sounds_around_the_failure_and_silences_the_laser()
    {
        using var run = new GameSceneRun(BaseContentFile.With());
        run.Frames(1);
        var baseManager = PlayerBaseManager.Instance;
        AudioManager.Instance.Play("Laser V2");
        baseManager.TakeDamage(70);
        run.Audio.ClearHistory();
        var heardAtFailure = new List<string>();
        // The handler copies the clip names at the instant of the event, which separates sounds
        // started before the failure from those that follow it.
        baseManager.OnWaveFailed += (_, _) =>
        {
            foreach (var v in run.Audio.Voices) heardAtFailure.Add(v.ClipName);
        };

        baseManager.TakeDamage(50);

        Assert.Contains("Take Damage", heardAtFailure);
        Assert.DoesNotContain("Player Death", heardAtFailure);
        Assert.Single(run.Audio.StartsOf("Player Death"));
        Assert.False(run.Audio.IsClipPlaying("Laser V2"));
        Assert.Equal(2, run.Audio.StartsOf("Take Damage").Count);
    }

    [Fact]
    public void Full_health_sounds_only_on_the_tick_that_fills_the_base()
    {
        using var run = new GameSceneRun(BaseContentFile.With(regenAmount: 10, regenDelay: 0.2f, regenInterval: 0.5f));
        run.Frames(1);
        // Refilling 25 health takes three ticks of 10, due near 0.7, 1.2 and 1.7 s (delay plus
        // intervals), so 1.3 s still falls short of full.
        PlayerBaseManager.Instance.TakeDamage(25);

        run.Advance(1.3f);
        Assert.Empty(run.Audio.StartsOf("Full Health"));
        run.Advance(1f);
        Assert.Single(run.Audio.StartsOf("Full Health"));
        run.Advance(2f);
        Assert.Single(run.Audio.StartsOf("Full Health"));
    }

    [Fact]
    public void Bought_upgrade_plays_upgrade()
    {
        using var run = new GameSceneRun(BaseContentFile.With(upgradeBaseCost: 10));
        run.Frames(1);
        // Ten coins pay for one upgrade, so the second click is refused and must add no sound.
        GameManager.Instance.AddMoney(10);

        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        foreach (var type in new[] { PlayerUpgradeType.RegenAmount, PlayerUpgradeType.MaxHealth })
            run.Find<Button>(type + "Row").Click();

        Assert.Single(run.Audio.StartsOf("Upgrade"));
    }
}
