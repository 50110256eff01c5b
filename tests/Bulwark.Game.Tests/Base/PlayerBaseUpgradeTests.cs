/*
 * Checks the upgrade rows of the base tab together with the purchases behind them. Each test
 * starts a GameSceneRun with chosen base numbers, steps one frame, funds the balance through
 * GameManager and buys with Click. Results are read back from the row's labels through Row, and
 * from PlayerBaseManager, the balance and the log. Some tests call LoadPlayerBase midway to swap
 * in a base with other levels or prices without starting a new scene.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Bulwark.Engine.Logging;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Base;

/// <summary>
/// Tests of one xUnit collection do not run in parallel. That matters here because
/// PlayerBaseManager.Instance and GameManager.Instance are static and would be shared between two
/// running scenes.
/// </summary>
[Collection("Scene")]
public class PlayerBaseUpgradeTests
{
    /// <summary>
    /// Returns the label texts as a tuple, so a whole row compares by value in one assert. It reads
    /// the labels at the moment of the call and does not open the tab, so a row read after a
    /// purchase needs a new call.
    /// </summary>
    private static (string Name, string Value, string Gain, string Price) Row(GameSceneRun run, PlayerUpgradeType type)
    {
        var row = run.Find(type + "Row").Transform;
        string Text(string label) => row.Find(label)!.GameObject.GetComponent<Label>()!.Text;
        return (Text("Name"), Text("Value"), Text("Gain"), Text("Price"));
    }

    /// <summary>
    /// Opens the base tab before pressing the row, so callers need not care which tab is showing. A
    /// refused purchase does not throw; callers detect it from the balance, level or log.
    /// </summary>
    private static void Click(GameSceneRun run, PlayerUpgradeType type)
    {
        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        run.Find<Button>(type + "Row").Click();
    }

    [Fact]
    public void Rows_show_name_value_gain_and_price_of_the_base()
    {
        // Each row has its own price so a row reading another row's cost shows up.
        using var run = new GameSceneRun(new Dictionary<string, string>
        {
            ["base.json"] = """
                {
                  "maxHealth": 100, "regenAmount": 2, "regenDelay": 3, "regenInterval": 1.5,
                  "maxHealthUpgradeAmount": 20, "maxHealthUpgradeBaseCost": 50,
                  "regenAmountUpgradeAmount": 1, "regenAmountUpgradeBaseCost": 60,
                  "regenIntervalUpgradeAmount": 0.1, "regenIntervalUpgradeBaseCost": 100
                }
                """,
        });
        run.Frames(1);

        Assert.Equal(("Max Health", "100", "+20", "$50"), Row(run, PlayerUpgradeType.MaxHealth));
        Assert.Equal(("Regen / Tick", "2.0", "+1.0", "$60"), Row(run, PlayerUpgradeType.RegenAmount));
        Assert.Equal(("Regen Rate", "1.50s", "-0.10s", "$100"), Row(run, PlayerUpgradeType.RegenInterval));
    }

    [Fact]
    public void Price_grows_by_a_tenth_per_level_and_fractions_need_the_next_whole_coin()
    {
        using var run = new GameSceneRun(BaseContentFile.With(upgradeBaseCost: 100));
        run.Frames(1);
        var game = GameManager.Instance;
        var prices = new List<string>();
        for (int level = 0; level <= 4; level++)
        {
            // Adding 200 per pass keeps the balance above each price, the highest being about 146,
            // so each click buys one level.
            game.AddMoney(200);
            prices.Add(Row(run, PlayerUpgradeType.RegenAmount).Price);
            Click(run, PlayerUpgradeType.RegenAmount);
        }
        // The tenth compounds: 100 × 1.1³ is 133.1 and 100 × 1.1⁴ is 146.41, and the label shows
        // them without the fraction.
        Assert.Equal(["$100", "$110", "$121", "$133", "$146"], prices);

        // Starting at level 3 puts the max health price straight at 133.1. The balance is then
        // emptied so the coins added next are the whole of it.
        PlayerBaseManager.Instance.LoadPlayerBase(new PlayerBaseSO { MaxHealth = 100, RegenInterval = 1, MaxHealthUpgradeAmount = 10, MaxHealthUpgradeBaseCost = 100, MaxHealthLevel = 3 });
        game.SpendMoney(game.Money);
        game.AddMoney(133);
        Click(run, PlayerUpgradeType.MaxHealth);
        // 133 coins do not reach 133.1, so neither balance nor level moves.
        Assert.Equal((133ul, 3f), (game.Money, PlayerBaseManager.Instance.Info.MaxHealthLevel));

        game.AddMoney(1);
        Click(run, PlayerUpgradeType.MaxHealth);
        // With 134 coins the purchase passes but takes only 133 whole coins, which leaves 1.
        Assert.Equal((1ul, 4f), (game.Money, PlayerBaseManager.Instance.Info.MaxHealthLevel));
    }

    [Theory]
    [InlineData(16_777_219ul, false, 16_777_219ul)]
    [InlineData(16_777_220ul, true, 0ul)]
    public void Price_above_the_float_precision_of_the_balance_never_wraps_it(ulong balance, bool bought, ulong left)
    {
        // 16 777 219 coins read as the float 16 777 220, which passes a float comparison with that price.
        using var run = new GameSceneRun(BaseContentFile.With(upgradeBaseCost: 16_777_220));
        run.Frames(1);
        var game = GameManager.Instance;
        // The balance is an unsigned integer. Taking 16,777,220 from 16,777,219 would not give -1
        // but wrap to 18,446,744,073,709,551,615, so the one-coin shortfall has to be refused
        // before the subtraction.
        game.AddMoney(balance);

        Click(run, PlayerUpgradeType.MaxHealth);

        Assert.Equal(left, game.Money);
        Assert.Equal(bought ? 1f : 0f, PlayerBaseManager.Instance.Info.MaxHealthLevel);
        // The refusal message must appear exactly when nothing was bought.
        Assert.Equal(!bought, run.Log.Contains(LogLevel.Information, "Not enough money."));
    }

    [Fact]
    public void Max_health_upgrade_gives_the_new_capacity_as_health_and_raises_maximum_first()
    {
        using var run = new GameSceneRun(BaseContentFile.With(maxHealth: 100, maxHealthUpgradeAmount: 10, upgradeBaseCost: 10));
        run.Frames(1);
        var baseManager = PlayerBaseManager.Instance;
        GameManager.Instance.AddMoney(1000);
        // Leaves 60 of 100 health, so the upgrade has to show whether it adds 10 to the current
        // health (70) or refills it (110).
        baseManager.TakeDamage(40);
        var seen = new List<string>();
        // Both handlers write to one list, so the list also records the order of the events. A
        // listener that scales a bar by the maximum needs the new maximum before the new health.
        baseManager.OnMaxHealthChanged += (max, current) => seen.Add($"max {max} current {current}");
        baseManager.OnHealthChanged += (current, max) => seen.Add($"health {current}/{max}");

        Click(run, PlayerUpgradeType.MaxHealth);
        Assert.Equal(["max 110 current 70", "health 70/110"], seen);

        // Loading a base brings health back to full, so this second purchase covers the undamaged
        // case: 100/100 becomes 110/110.
        baseManager.LoadPlayerBase(new PlayerBaseSO { MaxHealth = 100, RegenInterval = 1, MaxHealthUpgradeAmount = 10, MaxHealthUpgradeBaseCost = 10 });
        Click(run, PlayerUpgradeType.MaxHealth);
        Assert.Equal((110f, 110f), (baseManager.CurrentHealth, baseManager.MaxHealth));
        Assert.Equal(("110", "+10"), (Row(run, PlayerUpgradeType.MaxHealth).Value, Row(run, PlayerUpgradeType.MaxHealth).Gain));
    }

    [Fact]
    public void Interval_at_its_floor_shows_max_and_charges_nothing()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        // Five levels of 0.4 s would take the 2 s interval down to 0, so the value shown has to
        // come from the 0.50 s floor.
        PlayerBaseManager.Instance.LoadPlayerBase(new PlayerBaseSO
        {
            MaxHealth = 100,
            RegenInterval = 2,
            RegenIntervalLevel = 5,
            RegenIntervalUpgradeAmount = 0.4f,
            RegenIntervalUpgradeBaseCost = 10,
        });
        GameManager.Instance.AddMoney(1000);
        // Clearing the log here lets the last assert prove that the click itself logs nothing, not
        // even a refusal for lack of money.
        run.Log.Clear();

        Click(run, PlayerUpgradeType.RegenInterval);

        Assert.Equal(("0.50s", "Max", ""), (Row(run, PlayerUpgradeType.RegenInterval).Value, Row(run, PlayerUpgradeType.RegenInterval).Gain, Row(run, PlayerUpgradeType.RegenInterval).Price));
        Assert.Equal(1000ul, GameManager.Instance.Money);
        Assert.Equal(5f, PlayerBaseManager.Instance.Info.RegenIntervalLevel);
        Assert.Empty(run.Log.Entries);
    }

    [Fact]
    public void Last_interval_upgrade_stops_at_the_floor()
    {
        // Steps of 0.2 s lead from 0.8 to 0.6 and then to 0.4, which lies below the floor, so the
        // second purchase is the one cut short.
        using var run = new GameSceneRun(BaseContentFile.With(regenInterval: 0.8f, regenIntervalUpgradeAmount: 0.2f, upgradeBaseCost: 1));
        run.Frames(1);
        GameManager.Instance.AddMoney(100);

        Click(run, PlayerUpgradeType.RegenInterval);
        // The card promises what the last purchase gives: 0.60s to the 0.50s floor, not the full 0.20s step.
        Assert.Equal(("0.60s", "-0.10s"), (Row(run, PlayerUpgradeType.RegenInterval).Value, Row(run, PlayerUpgradeType.RegenInterval).Gain));
        Click(run, PlayerUpgradeType.RegenInterval);
        Assert.Equal(("0.50s", "Max", ""), (Row(run, PlayerUpgradeType.RegenInterval).Value, Row(run, PlayerUpgradeType.RegenInterval).Gain, Row(run, PlayerUpgradeType.RegenInterval).Price));
    }

    [Fact]
    public void Failed_purchase_logs_and_refreshes_the_row_unchanged_without_a_sound()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        // No money is added in this test, so the click below must fail and the row must read the
        // same before and after.
        var before = Row(run, PlayerUpgradeType.MaxHealth);
        run.Audio.ClearHistory();

        Click(run, PlayerUpgradeType.MaxHealth);

        Assert.Equal(before, Row(run, PlayerUpgradeType.MaxHealth));
        Assert.True(run.Log.Contains(LogLevel.Information, "Not enough money."));
        Assert.Empty(run.Audio.StartsOf("No Money"));
        Assert.Empty(run.Audio.StartsOf("Upgrade"));
    }

    [Fact]
    public void Regeneration_uses_the_bought_amount()
    {
        using var run = new GameSceneRun(BaseContentFile.With(regenAmount: 1, regenDelay: 0, regenInterval: 1, upgradeBaseCost: 10));
        run.Frames(1);
        GameManager.Instance.AddMoney(10);

        // Raises the amount from 1 to 2 per tick, and the next price from 10 to 11.
        Click(run, PlayerUpgradeType.RegenAmount);
        Assert.Equal(("2.0", "$11"), (Row(run, PlayerUpgradeType.RegenAmount).Value, Row(run, PlayerUpgradeType.RegenAmount).Price));

        PlayerBaseManager.Instance.TakeDamage(50);
        // With no delay and a 1 s interval, 1.05 s holds exactly one tick: 50 + 2 = 52. The old
        // amount would give 51.
        run.Advance(1.05f);
        Assert.Equal(52, PlayerBaseManager.Instance.CurrentHealth);
    }
}
