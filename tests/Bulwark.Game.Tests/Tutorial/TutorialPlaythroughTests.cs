using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;
using static Bulwark.Game.Tests.Tutorial.TutorialFixture;

namespace Bulwark.Game.Tests.Tutorial;

/// <summary>The shipped tutorial, played from the first start of the game to its end as a new player would.</summary>
[Collection("Scene")]
public sealed class TutorialPlaythroughTests : IDisposable
{
    private readonly GameSceneRun _run = new();
    private readonly List<string> _shown = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_new_player_is_led_through_every_step_and_the_game_remembers_it_is_done()
    {
        var run = _run;
        var tutorial = run.Manager();
        var steps = tutorial.tutorialSteps;
        var speed = run.Find<Button>(SettingsScreenObjects.SpeedButtonName);
        var damage = run.Find<TurretUpgradeButton>(UpgradePanelObjects.CardName(TurretType.MachineGun, TurretUpgradeType.Damage));
        var maxHealth = run.Find<Button>(UpgradePanelObjects.CardName(PlayerUpgradeType.MaxHealth));
        var shotgun = run.Find("Shotgun Page").GetComponent<TurretUnlockRequirement>()!;

        // Hold on the field as told, until the bonus has built up and a kill has counted it.
        run.Press(GameSceneRun.FieldPoint);
        PlayUntil(() => tutorial.CurrentStep == 1, 60f);
        run.Release();
        run.Frames(1);

        // The card framed lights up once the kills have paid for it: buy it.
        PlayUntil(() => IsShown(1) && GameManager.Instance.Money >= damage.CurrentPrice, 60f);
        run.Click(damage.GameObject.GetComponent<Button>()!);
        PlayUntil(() => tutorial.CurrentStep == 2, 5f);

        // Wave 2: the speed button, tapped up to 2x.
        PlayUntil(() => IsShown(2), 120f);
        run.Click(speed);
        run.Click(speed);
        Assert.Equal("2x", speed.GetComponentInChildren<Label>()!.Text);
        PlayUntil(() => tutorial.CurrentStep == 3, 120f);

        // Once the wall has been hit: the base tab, and a tougher base from it.
        PlayUntil(() => IsShown(3), 300f);
        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        PlayUntil(() => GameManager.Instance.Money >= PlayerBaseManager.Instance.GetUpgradeCost(PlayerUpgradeType.MaxHealth), 120f);
        run.Click(maxHealth);
        PlayUntil(() => tutorial.CurrentStep == 4, 5f);

        // The shotgun's wave: its tab, and the unlock once it is affordable.
        PlayUntil(() => IsShown(4), 300f);
        run.ShowPanelTab(UpgradePanelObjects.TabName(TurretType.Shotgun));
        PlayUntil(() => GameManager.Instance.Money >= shotgun.UnlockCost || tutorial.CurrentStep > 4, 300f);
        if (!shotgun.IsUnlocked && GameManager.Instance.Money >= shotgun.UnlockCost) run.Click(shotgun.UnlockButton);

        // Mini-bosses, then the warning about a fall; the tutorial ends with wave 7. Meanwhile the player keeps the
        // machine gun growing and holds the field between purchases.
        run.ShowPanelTab(UpgradePanelObjects.TabName(TurretType.MachineGun));
        var fireRate = run.Find<TurretUpgradeButton>(UpgradePanelObjects.CardName(TurretType.MachineGun, TurretUpgradeType.FireRate));
        for (int round = 0; round < 200 && tutorial.IsRunning; round++)
        {
            var cheaper = damage.CurrentPrice <= fireRate.CurrentPrice ? damage : fireRate;
            if (GameManager.Instance.Money >= cheaper.CurrentPrice) run.Click(cheaper.GameObject.GetComponent<Button>()!);
            run.Press(GameSceneRun.FieldPoint);
            PlayUntil(() => !tutorial.IsRunning || GameManager.Instance.Money >= cheaper.CurrentPrice, 5f, allowTimeout: true);
            run.Release();
            run.Frames(1);
        }

        Assert.Equal(steps.Select(s => s.instructionText), _shown);
        Assert.True(run.Log.Contains(LogLevel.Information, "Tutorial completed!"));
        Assert.Equal(1, StoredKey(run.DataFolder));
        Assert.False(run.Panel().ActiveSelf);
        Assert.All(steps, s => Assert.False(s.associatedObject?.ActiveSelf ?? false));
    }

    /// <summary>The step is up and its text typed out: the player has read it.</summary>
    private bool IsShown(int step) =>
        _run.Manager().CurrentStep == step && _run.Panel().ActiveSelf && _run.Typed() == _run.Manager().tutorialSteps[step].instructionText;

    /// <summary>
    /// Plays frames until the condition holds, noting each instruction as its typing starts, and checking that the
    /// step's pointer or highlight is up with it.
    /// </summary>
    private void PlayUntil(Func<bool> condition, float timeoutSeconds, bool allowTimeout = false)
    {
        bool met = _run.TryRunUntil(() =>
        {
            var tutorial = _run.Manager();
            if (tutorial.IsRunning && _run.Panel().ActiveSelf && tutorial.CurrentStep < tutorial.tutorialSteps.Count)
            {
                var step = tutorial.tutorialSteps[tutorial.CurrentStep];
                string typed = _run.Typed();
                if (typed.Length > 0 && step.instructionText.StartsWith(typed, StringComparison.Ordinal) && (_shown.Count == 0 || _shown[^1] != step.instructionText))
                {
                    _shown.Add(step.instructionText);
                    if (step.associatedObject is { } shown) Assert.True(shown.ActiveSelf, $"'{shown.Name}' is not up for its step");
                }
            }
            return condition();
        }, timeoutSeconds);
        Assert.True(met || allowTimeout, $"timed out at step {_run.Manager().CurrentStep}, wave {Assets.Scripts.WaveSystem.WaveManager.Instance.GetCurrentWaveIndex()}");
    }
}
