/*
 * Checks the base's health display: a front bar that jumps to the current health, a back bar that
 * catches up over time, and a text label. Tests change health through the base manager, step
 * frames and read the widgets. A regeneration delay of 100 keeps healing from disturbing the
 * numbers.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Base;

[Collection("Scene")]
public class HealthBarTests
{
    private sealed record Bar(Slider Front, Slider Back, Label Text);

    /// <summary>
    /// Looks the widgets up once by object name. Their values are read live, so one lookup serves a
    /// whole test.
    /// </summary>
    private static Bar Find(GameSceneRun run) => new(run.Find<Slider>("FrontBar"), run.Find<Slider>("BackBar"), run.Find<Label>("HealthText"));

    [Fact]
    public void Hit_jumps_the_front_bar_and_the_back_bar_trails_linearly()
    {
        using var run = new GameSceneRun(BaseContentFile.With(maxHealth: 100, regenDelay: 100));
        run.Frames(1);
        var bar = Find(run);

        PlayerBaseManager.Instance.TakeDamage(30);
        Assert.Equal((70f, 100f, "70/100"), (bar.Front.Value, bar.Back.Value, bar.Text.Text));

        // Half of the catch-up: the back bar has covered 15 of the 30 points, so the full run
        // takes 24 frames.
        run.Frames(12);
        Assert.Equal(85f, bar.Back.Value, 0.01f);

        // A second hit restarts the catch-up from where the back bar stands, with a fresh duration.
        PlayerBaseManager.Instance.TakeDamage(20);
        run.Frames(12);
        // Halfway from 85 to the new target of 50, which is 67.5.
        Assert.Equal(67.5f, bar.Back.Value, 0.01f);
        run.Frames(12);
        Assert.Equal((50f, 50f, "50/100"), (bar.Front.Value, bar.Back.Value, bar.Text.Text));
    }

    [Fact]
    public void Maximum_upgrade_refills_both_bars_then_the_back_runs_down()
    {
        using var run = new GameSceneRun(BaseContentFile.With(maxHealth: 110, maxHealthUpgradeAmount: 10, upgradeBaseCost: 1, regenDelay: 100));
        run.Frames(1);
        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        var bar = Find(run);
        PlayerBaseManager.Instance.TakeDamage(10);
        // Lets the back bar settle before the upgrade, so its later jump to 120 comes from the
        // upgrade alone.
        run.Frames(30);
        GameManager.Instance.AddMoney(1);

        run.Find<Button>(PlayerUpgradeType.MaxHealth + "Row").Click();
        // Health was 100 of 110. The upgrade adds 10 to both, so the front shows 110 while the
        // back starts from the new maximum.
        Assert.Equal((110f, 120f, 120f), (bar.Front.Value, bar.Back.Value, bar.Front.MaxValue));

        run.Frames(30);
        Assert.Equal((110f, "110/120"), (bar.Back.Value, bar.Text.Text));
    }

    [Fact]
    public void Large_health_is_abbreviated()
    {
        using var run = new GameSceneRun();
        run.Frames(1);

        PlayerBaseManager.Instance.LoadPlayerBase(new PlayerBaseSO { MaxHealth = 2000, RegenInterval = 1, RegenDelay = 100 });
        PlayerBaseManager.Instance.TakeDamage(500);

        Assert.Equal("1.5K/2K", Find(run).Text.Text);
    }

    [Fact]
    public void Back_bar_follows_game_time()
    {
        using var run = new GameSceneRun(BaseContentFile.With(regenDelay: 100));
        run.Frames(1);
        var speed = run.Find<Button>(SettingsScreenObjects.SpeedButtonName);
        speed.Click();
        speed.Click();
        var bar = Find(run);

        PlayerBaseManager.Instance.TakeDamage(40);
        run.Frames(12);

        // At normal speed 12 frames would only reach 80, half of the way. Being at 60 already
        // shows that the trail runs on the sped-up game time.
        Assert.Equal(60f, bar.Back.Value);
    }
}
