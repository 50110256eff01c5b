/*
 * Buys upgrades in bulk through the panel's selector and cards and compares what a card quotes
 * with what its press does. A test starts the scene with chosen prices, picks a mode, sets the
 * balance and runs a frame so that the card refreshes its texts, then clicks and reads money,
 * levels and sounds. The order matters: a text read before that frame may still belong to the old
 * balance. Managers are reached through static instances, so the class shares the "Scene"
 * collection, whose test classes xUnit does not run side by side.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Base;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.UI;

/// <summary>The panel's ×1 / ×10 / Max choice, used through the real selector and cards.</summary>
[Collection("Scene")]
public sealed class BulkBuyTests
{
    /// <summary>
    /// Empties the balance first, so the result is exactly the amount whatever the game had earned
    /// before.
    /// </summary>
    private static void SetMoney(ulong amount)
    {
        var game = GameManager.Instance;
        game.SpendMoney(game.Money);
        game.AddMoney(amount);
    }

    private static string Text(GameSceneRun run, string card, string label) =>
        run.Find(card).Transform.Find(label)!.GameObject.GetComponent<Label>()!.Text;

    /// <summary>Presses the selector until it shows the wanted choice.</summary>
    private static void Choose(GameSceneRun run, BulkBuyMode mode)
    {
        // Each press moves the selector on, and the loop ends only when the wanted mode comes up,
        // so that mode must be reachable by pressing.
        var selector = run.Find<BulkBuySelector>(UpgradePanelObjects.BulkBuyName);
        while (selector.Mode != mode) run.Click(run.Find<Button>(UpgradePanelObjects.BulkBuyName));
    }

    [Fact]
    public void Ten_buys_the_levels_the_coins_allow_at_their_own_prices_and_shows_what_it_takes()
    {
        // Max health costs 100 × 1.1^level: 100 + 110 + 121 + 133 + 146 + 161 + 177 = 948 whole coins for seven
        // levels; the eighth (194) no longer fits in 1000.
        using var run = new GameSceneRun(BaseContentFile.With(upgradeBaseCost: 100));
        run.Frames(1);
        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        Choose(run, BulkBuyMode.Ten);
        Assert.Equal("\u00d710", run.Find(UpgradePanelObjects.BulkBuyName).Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Text);
        SetMoney(1000);
        run.Frames(1);
        Assert.Equal(("\u00d77", "$948"), (Text(run, "MaxHealthRow", "Levels"), Text(run, "MaxHealthRow", "Price")));
        run.Audio.ClearHistory();

        run.Click(run.Find<Button>("MaxHealthRow"));

        // 1000 - 948 leaves 52, the same total the card quoted, so quote and purchase round each
        // level's price in the same way.
        Assert.Equal((52ul, 7f), (GameManager.Instance.Money, PlayerBaseManager.Instance.Info.MaxHealthLevel));
        Assert.Equal(170f, PlayerBaseManager.Instance.MaxHealth);
        // Seven levels are one purchase to the player: one sound, and no refusal logged for the
        // eighth level that did not fit.
        Assert.Single(run.Audio.StartsOf("Upgrade"));
        Assert.DoesNotContain((LogLevel.Information, "Not enough money."), run.Log.Entries);
        // Nothing more is affordable: the card shows the single next level again (194.87 → $195).
        run.Frames(1);
        Assert.Equal(("", "$195"), (Text(run, "MaxHealthRow", "Levels"), Text(run, "MaxHealthRow", "Price")));
    }

    [Fact]
    public void Max_stops_at_the_cap_and_takes_exactly_the_total_it_showed()
    {
        // Critical chance 3 % + 5 % a level reaches its 50 % cap with the tenth level; each level costs 1^L + 10.
        using var run = new GameSceneRun(TurretsJson.With(
            (TurretType.MachineGun, "criticalChance", 3), (TurretType.MachineGun, "criticalChanceUpgradeAmount", 5),
            (TurretType.MachineGun, "criticalChanceUpgradeBaseCost", 10), (TurretType.MachineGun, "criticalChanceCostExponentialMultiplier", 1)));
        run.Frames(1);
        const string card = "MachineGun CriticalChance";
        Choose(run, BulkBuyMode.Max);
        // Far more than ten levels cost, so the cap and not the balance decides how many are
        // quoted. Each level costs 1 + 10 = 11 coins, ten of them 110.
        SetMoney(1_000_000);
        run.Frames(1);
        var quote = run.Find<BulkUpgradeCard>(card);
        Assert.Equal((10, 110ul), (quote.QuotedLevels, quote.QuotedCoins));
        Assert.Equal(("\u00d710", "$110"), (Text(run, card, "Levels"), Text(run, card, "Price")));
        run.Audio.ClearHistory();

        run.Click(run.Find<Button>(card));
        run.Frames(1);

        var stats = run.Find<Assets.Scripts.Turrets.BaseTurret>(nameof(TurretType.MachineGun)).GetStats();
        // Nine levels give 3 + 45 = 48, still under the cap; the tenth would give 53 and is held
        // at 50.
        Assert.Equal((10f, 50f), (stats.CriticalChanceLevel, stats.CriticalChance));
        Assert.Equal(1_000_000ul - 110, GameManager.Instance.Money);
        Assert.Single(run.Audio.StartsOf("Upgrade"));
        Assert.Equal(("Max", "", ""), (Text(run, card, "Gain"), Text(run, card, "Price"), Text(run, card, "Levels")));

        // A press at the cap buys nothing, silently.
        run.Click(run.Find<Button>(card));
        Assert.Equal(1_000_000ul - 110, GameManager.Instance.Money);
        Assert.Single(run.Audio.StartsOf("Upgrade"));
        Assert.Empty(run.Audio.StartsOf("No Money"));
    }

    [Theory]
    [InlineData(BulkBuyMode.Ten)]
    [InlineData(BulkBuyMode.Max)]
    public void A_press_that_cannot_buy_one_level_is_refused_once(BulkBuyMode mode)
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        Choose(run, mode);
        run.Audio.ClearHistory();
        // Cleared after the selector presses, so only the card's press is counted. The game starts
        // without coins, and a mode that tries several levels must still refuse once, not once per
        // level.
        run.Log.Clear();

        run.Click(run.Find<Button>("MachineGun Damage"));

        Assert.Equal(0ul, GameManager.Instance.Money);
        Assert.Single(run.Log.Entries, e => e == (LogLevel.Information, "Not enough money."));
        Assert.Single(run.Audio.StartsOf("No Money"));
        Assert.Empty(run.Audio.StartsOf("Upgrade"));
    }

    [Fact]
    public void Fifty_damage_levels_take_five_presses_of_ten()
    {
        using var run = new GameSceneRun();
        run.Frames(1);
        Choose(run, BulkBuyMode.Ten);
        // Half the range pays for all fifty levels and leaves room for coins earned meanwhile
        // without overflowing.
        SetMoney(ulong.MaxValue / 2);
        // Read again after the presses, so GetStats must hand out the turret's live stats and not
        // a snapshot.
        var stats = run.Find<Assets.Scripts.Turrets.BaseTurret>(nameof(TurretType.MachineGun)).GetStats();
        // Each level multiplies the base damage once more and adds a flat 1, which makes 50 after
        // fifty levels. The comparison below has no tolerance, so the game's float result must
        // equal this one exactly.
        float damage = stats.BaseDamage * MathF.Pow(stats.DamageUpgradeAmount, 50) + 50;

        for (int i = 0; i < 5; i++) run.Click(run.Find<Button>("MachineGun Damage"));

        Assert.Equal((50f, damage), (stats.DamageLevel, stats.Damage));
    }

    [Fact]
    public void Back_to_one_the_press_buys_one_level_and_the_card_shows_its_price()
    {
        using var run = new GameSceneRun(BaseContentFile.With(upgradeBaseCost: 100));
        run.Frames(1);
        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        SetMoney(1000);
        Choose(run, BulkBuyMode.Max);
        run.Frames(1);
        // The same prices as for max health, so 1000 coins again buy seven levels here, now
        // because Max spends what it can.
        Assert.Equal("$948", Text(run, "RegenAmountRow", "Price"));

        Choose(run, BulkBuyMode.One);
        run.Frames(1);
        // The selector alone changes the quote: the balance is untouched, yet the card falls back
        // from seven levels to the first one's price.
        Assert.Equal(("", "$100"), (Text(run, "RegenAmountRow", "Levels"), Text(run, "RegenAmountRow", "Price")));
        run.Click(run.Find<Button>("RegenAmountRow"));

        Assert.Equal((900ul, 1f), (GameManager.Instance.Money, PlayerBaseManager.Instance.Info.RegenAmountLevel));
    }

    [Theory]
    [InlineData(BulkBuyMode.Ten, 50_000ul)]
    [InlineData(BulkBuyMode.Max, 50_000ul)]
    [InlineData(BulkBuyMode.Max, 5_000_000ul)]
    public void The_gain_a_card_shows_is_the_change_its_press_makes(BulkBuyMode mode, ulong money)
    {
        const string card = "MachineGun Damage";
        using var run = new GameSceneRun();
        run.Frames(1);
        Choose(run, mode);
        SetMoney(money);
        run.Frames(1);
        var stats = run.Find<Assets.Scripts.Turrets.BaseTurret>(nameof(TurretType.MachineGun)).GetStats();
        // With a single level the test would pass even if the card ignored the bulk mode.
        Assert.True(run.Find<BulkUpgradeCard>(card).QuotedLevels > 1, "the press buys several levels");
        // Taken before the press, because the purchase changes the level and with it the next
        // quote.
        string shown = Text(run, card, "Gain");
        float before = stats.Damage;

        run.Click(run.Find<Button>(card));

        // The difference is formatted by the same function with two decimals, so the card has to
        // show the total change over all the levels bought.
        Assert.Equal("+" + UIManager.AbbreviateNumber(stats.Damage - before, true), shown);
    }

    [Fact]
    public void A_base_card_shows_the_gain_of_all_the_levels_its_press_buys()
    {
        // Seven levels of 10 health fit in 1000 coins (see above).
        using var run = new GameSceneRun(BaseContentFile.With(upgradeBaseCost: 100));
        run.Frames(1);
        run.ShowPanelTab(UpgradePanelObjects.BaseTabName);
        Choose(run, BulkBuyMode.Ten);
        SetMoney(1000);
        run.Frames(1);
        Assert.Equal("+70", Text(run, "MaxHealthRow", "Gain"));
        float health = PlayerBaseManager.Instance.MaxHealth;

        run.Click(run.Find<Button>("MaxHealthRow"));

        Assert.Equal(health + 70f, PlayerBaseManager.Instance.MaxHealth);
    }
}
