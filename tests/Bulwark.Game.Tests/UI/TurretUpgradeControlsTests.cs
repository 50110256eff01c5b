/*
 * Drives the turret cards through the running scene and compares what a card displays with what
 * the turret and the balance really do. Start builds a scene from the turret content with a few
 * JSON fields replaced, SetMoney fixes the balance, Buy opens the turret's tab and clicks the
 * card, and Card and Stats read the result back from the label texts and from the live turret.
 * Cards are found by the object name "{turret} {upgrade}", so those names are part of what the
 * tests rely on. The money lives in the GameManager.Instance singleton, which is why the class
 * shares the "Scene" collection: xUnit does not run tests of one collection in parallel.
 */
using System.Text.Json.Nodes;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.UI;

/// <summary>The turret pages of the bottom panel, used as a player does: tabs, cards and the target choice.</summary>
[Collection("Scene")]
public sealed class TurretUpgradeControlsTests
{
    /// <summary>
    /// Each change is a turret, a field of its JSON and the new value, applied before the scene is
    /// built. The caller owns the returned run and has to dispose it.
    /// </summary>
    private static GameSceneRun Start(params (TurretType, string, JsonNode)[] changes)
    {
        var run = new GameSceneRun(TurretsJson.With(changes));
        run.Frames(1);
        return run;
    }

    /// <summary>
    /// The turret object is looked up by the name of its enum member. Tests hold on to the returned
    /// stats across a purchase and expect to see the new level in them.
    /// </summary>
    private static TurretStatsInstance Stats(GameSceneRun run, TurretType turret) => run.Find<BaseTurret>(turret.ToString()).GetStats();

    /// <summary>
    /// Returns the four texts as a tuple of strings, which compares by value, so a whole card can
    /// be kept as a snapshot and compared later. A missing label makes the lookup throw and fails
    /// the test.
    /// </summary>
    private static (string Name, string Value, string Gain, string Price) Card(GameSceneRun run, TurretType turret, TurretUpgradeType upgrade)
    {
        var card = run.Find($"{turret} {upgrade}").Transform;
        string Text(string label) => card.Find(label)!.GameObject.GetComponent<Label>()!.Text;
        return (Text("Name"), Text("Value"), Text("Gain"), Text("Price"));
    }

    /// <summary>
    /// The tab comes first so that the card's page is the open one when the click lands. Going
    /// through the button and not through an upgrade method keeps the wiring between card and
    /// turret under test.
    /// </summary>
    private static void Buy(GameSceneRun run, TurretType turret, TurretUpgradeType upgrade)
    {
        run.ShowPanelTab(UpgradePanelObjects.TabName(turret));
        run.Click(run.Find<Button>($"{turret} {upgrade}"));
    }

    /// <summary>
    /// Spending the whole balance first makes the new amount exact, whatever the test had earned or
    /// left over before.
    /// </summary>
    private static void SetMoney(ulong amount)
    {
        var game = GameManager.Instance;
        game.SpendMoney(game.Money);
        game.AddMoney(amount);
    }

    [Fact]
    public void Every_page_shows_the_upgrades_its_weapon_uses_with_their_names()
    {
        using var run = Start();
        // The names come in the order UpgradesOf lists the cards, so the assertions pin the order
        // on each page as well as the wording.
        string[] names(TurretType t) => Array.ConvertAll(UpgradePanelObjects.UpgradesOf(t), u => Card(run, t, u).Name);

        Assert.Equal(["Damage", "Fire Rate", "Critical Chance", "Critical Damage"], names(TurretType.MachineGun));
        Assert.Equal(["Damage", "Fire Rate", "Pellet Count", "Range Falloff"], names(TurretType.Shotgun));
        Assert.Equal(["Damage", "Fire Rate", "Pierce Chance", "Pierce Falloff"], names(TurretType.Sniper));
        Assert.Equal(["Damage", "Fire Rate", "Explosion Radius", "Splash Damage"], names(TurretType.MissileLauncher));
        Assert.Equal(["Damage", "Fire Rate", "Bonus Dmg/s", "Slow Effect"], names(TurretType.Laser));
    }

    /// <summary>
    /// The rows chain together: the 2411 coins taken at level 49 are the "$2.4K" shown after buying
    /// at level 48, and the 10836 taken at level 50 are the "$10.8K" shown after level 49. Levels
    /// 48 to 50 straddle the step where the price jumps more than fourfold.
    /// </summary>
    [Theory]
    [InlineData(0, 10ul, "$11")]
    [InlineData(48, 2314ul, "$2.4K")]
    [InlineData(49, 2411ul, "$10.8K")]
    [InlineData(50, 10836ul, "$12.5K")]
    public void Shared_curve_takes_the_whole_coins_and_shows_the_next_levels_price(int level, ulong taken, string nextPrice)
    {
        using var run = Start((TurretType.Shotgun, "isUnlocked", true), (TurretType.Shotgun, "pelletCountUpgradeBaseCost", 10));
        Assert.Equal("$10", Card(run, TurretType.Shotgun, TurretUpgradeType.PelletCount).Price);
        var stats = Stats(run, TurretType.Shotgun);
        // The level is set directly, without the purchases leading up to it, so the charge has to
        // follow the level held at the moment of the click.
        stats.PelletCountLevel = level;
        // Read after the level is set, so the comparison below measures this one purchase only.
        int pellets = stats.PelletCount;
        // One coin above the expected price: a higher charge would leave less than 1 or refuse the
        // sale, and a lower one would leave more.
        SetMoney(taken + 1);

        Buy(run, TurretType.Shotgun, TurretUpgradeType.PelletCount);

        Assert.Equal((1ul, level + 1, pellets + stats.PelletCountUpgradeAmount), (GameManager.Instance.Money, stats.PelletCountLevel, stats.PelletCount));
        Assert.Equal(nextPrice, Card(run, TurretType.Shotgun, TurretUpgradeType.PelletCount).Price);
    }

    [Fact]
    public void Growth_curves_add_their_term_to_the_base_cost()
    {
        // With a base of 10 and a multiplier of 2, the damage prices add 1, 3 and 6 over three
        // levels while the critical chance prices add 1, 2 and 4, so the two upgrades grow by
        // different curves from the same inputs.
        using var run = Start(
            (TurretType.MachineGun, "damageUpgradeBaseCost", 10), (TurretType.MachineGun, "damageCostExponentialMultiplier", 2),
            (TurretType.MachineGun, "criticalChanceUpgradeBaseCost", 10), (TurretType.MachineGun, "criticalChanceCostExponentialMultiplier", 2));
        SetMoney(1000);
        var damage = new List<string>();
        var crit = new List<string>();
        // Both prices are read before either purchase of the round, and the purchases alternate,
        // so a level bought on one card that moved the other card's price would show up in the
        // lists.
        for (int i = 0; i < 3; i++)
        {
            damage.Add(Card(run, TurretType.MachineGun, TurretUpgradeType.Damage).Price);
            crit.Add(Card(run, TurretType.MachineGun, TurretUpgradeType.CriticalChance).Price);
            Buy(run, TurretType.MachineGun, TurretUpgradeType.Damage);
            Buy(run, TurretType.MachineGun, TurretUpgradeType.CriticalChance);
        }

        Assert.Equal(["$11", "$13", "$16"], damage);
        Assert.Equal(["$11", "$12", "$14"], crit);
        Assert.Equal(1000ul - 11 - 13 - 16 - 11 - 12 - 14, GameManager.Instance.Money);
    }

    [Fact]
    public void A_fractional_price_is_shown_rounded_and_charged_truncated()
    {
        // A price of 12.6 is displayed as "$13" but takes 12 coins, so a balance of 13 ends at 1
        // and not at 0.
        using var run = Start((TurretType.Sniper, "isUnlocked", true), (TurretType.Sniper, "pierceChanceUpgradeBaseCost", 12.6));
        Assert.Equal("$13", Card(run, TurretType.Sniper, TurretUpgradeType.PierceChance).Price);
        SetMoney(13);

        Buy(run, TurretType.Sniper, TurretUpgradeType.PierceChance);

        Assert.Equal((1ul, 1), (GameManager.Instance.Money, Stats(run, TurretType.Sniper).PierceChanceLevel));
    }

    /// <summary>
    /// Affordability is judged against the full 99.5 and only the charge drops the fraction: 99
    /// coins are refused although 99 is what would be taken, while 100 coins buy the level and keep
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(99ul, false, 99ul)]
    [InlineData(100ul, true, 1ul)]
    public void A_price_with_a_fraction_needs_the_next_whole_coin(ulong balance, bool bought, ulong left)
    {
        using var run = Start((TurretType.Sniper, "isUnlocked", true), (TurretType.Sniper, "pierceChanceUpgradeBaseCost", 99.5));
        SetMoney(balance);

        Buy(run, TurretType.Sniper, TurretUpgradeType.PierceChance);

        Assert.Equal((left, bought ? 1 : 0), (GameManager.Instance.Money, Stats(run, TurretType.Sniper).PierceChanceLevel));
    }

    /// <summary>
    /// Each row starts the stat less than one step from its cap. Critical chance at 48 with a step
    /// of 5 can gain only 2 before 50, and a distance falloff of 3 can lose only 3 before 0. The
    /// explosion radius goes the full step from 4.8 to 5.3 and is maxed from there.
    /// </summary>
    [Theory]
    [InlineData(TurretType.MachineGun, TurretUpgradeType.CriticalChance, "criticalChance", 48, "criticalChanceUpgradeAmount", 5, "+2.0%", "50.0%")]
    [InlineData(TurretType.MissileLauncher, TurretUpgradeType.ExplosionRadius, "explosionRadius", 4.8, "explosionRadiusUpgradeAmount", 0.5, "+0.5", "5.3")]
    [InlineData(TurretType.Shotgun, TurretUpgradeType.DamageFalloffOverDistance, "damageFalloffOverDistance", 3, "damageFalloffOverDistanceUpgradeAmount", 5, "-3.0%", "0.0%")]
    [InlineData(TurretType.Laser, TurretUpgradeType.SlowEffect, "slowEffect", 99, "slowEffectUpgradeAmount", 2, "+1.0%", "100.0%")]
    [InlineData(TurretType.Sniper, TurretUpgradeType.PierceChance, "pierceChance", 98, "pierceChanceUpgradeAmount", 5, "+2.0%", "100.0%")]
    public void A_capped_upgrade_shows_max_without_a_price_and_sells_no_more(TurretType turret, TurretUpgradeType upgrade,
        string statField, double stat, string gainField, double gain, string lastGain, string cappedValue)
    {
        using var run = Start((turret, "isUnlocked", true), (turret, statField, stat), (turret, gainField, gain));
        SetMoney(1_000_000);
        Assert.Equal(lastGain, Card(run, turret, upgrade).Gain); // the last step gains only what the cap leaves (the radius is not clamped)

        Buy(run, turret, upgrade);
        run.Frames(1);
        ulong afterFirst = GameManager.Instance.Money;
        var card = run.Find($"{turret} {upgrade}");
        Assert.Equal((cappedValue, "Max", ""), (Card(run, turret, upgrade).Value, Card(run, turret, upgrade).Gain, Card(run, turret, upgrade).Price));
        Assert.True(card.GetComponent<UpgradePriceLook>()!.IsMaxed);
        Assert.Equal(Palette.UpgradeMaxed, card.GetComponent<Button>()!.NormalColor);

        // Counted after the first purchase, so the click on the maxed card must add nothing. It
        // has to be silent both ways: no upgrade sound, and no "No Money" sound either, since a
        // capped card is not a failed payment.
        int upgradeSounds = run.Audio.StartsOf("Upgrade").Count;
        Buy(run, turret, upgrade);
        Assert.Equal(afterFirst, GameManager.Instance.Money);
        Assert.Equal(upgradeSounds, run.Audio.StartsOf("Upgrade").Count);
        Assert.Empty(run.Audio.StartsOf("No Money"));
    }

    /// <summary>
    /// Rows come from the same UpgradesOf list that names the cards on each page, so an upgrade
    /// added there is tested without a new row. It does need a case in Reading, which throws for an
    /// upgrade it does not know.
    /// </summary>
    public static TheoryData<TurretType, TurretUpgradeType> EveryCard()
    {
        var rows = new TheoryData<TurretType, TurretUpgradeType>();
        foreach (var turret in Enum.GetValues<TurretType>())
            foreach (var upgrade in UpgradePanelObjects.UpgradesOf(turret)) rows.Add(turret, upgrade);
        return rows;
    }

    /// <summary>The number a card's value stands for, and how its gain text writes a change of it.</summary>
    private static (Func<TurretStatsInstance, float> Shown, string GainFormat) Reading(TurretUpgradeType upgrade) => upgrade switch
    {
        TurretUpgradeType.Damage => (s => s.Damage, "+{0:F2}"),
        TurretUpgradeType.FireRate => (s => s.FireRate, "+{0:F2}/s"),
        TurretUpgradeType.CriticalChance => (s => s.CriticalChance, "+{0:F1}%"),
        TurretUpgradeType.CriticalDamageMultiplier => (s => s.CriticalDamageMultiplier, "+{0:F2}%"),
        TurretUpgradeType.ExplosionRadius => (s => s.ExplosionRadius, "+{0:F1}"),
        TurretUpgradeType.SplashDamage => (s => s.SplashDamage, "+{0:F0}"),
        TurretUpgradeType.PierceChance => (s => s.PierceChance, "+{0:F1}%"),
        TurretUpgradeType.PierceDamageFalloff => (s => 100f - s.PierceDamageFalloff, "+{0:F1}%"), // the share kept
        TurretUpgradeType.PelletCount => (s => s.PelletCount, "+{0:F0}"),
        TurretUpgradeType.DamageFalloffOverDistance => (s => -s.DamageFalloffOverDistance, "-{0:F1}%"), // the loss, lowered
        TurretUpgradeType.PercentBonusDamagePerSec => (s => s.PercentBonusDamagePerSec, "+{0:F1}%"),
        TurretUpgradeType.SlowEffect => (s => s.SlowEffect, "+{0:F1}%"),
        _ => throw new ArgumentOutOfRangeException(nameof(upgrade)),
    };

    [Theory]
    [MemberData(nameof(EveryCard))]
    public void Every_cards_gain_is_what_its_next_purchase_adds(TurretType turret, TurretUpgradeType upgrade)
    {
        using var run = Start((turret, "isUnlocked", true));
        SetMoney(1_000_000);
        var stats = Stats(run, turret);
        var (shown, gainFormat) = Reading(upgrade);
        // Repeating the purchase checks the gain from higher levels too, where a text left over
        // from the level before would no longer match if the step changes.
        for (int purchase = 0; purchase < 3; purchase++)
        {
            // The gain is taken before the click because it is a promise about the next purchase;
            // afterwards the card already speaks of the one after that.
            string gain = Card(run, turret, upgrade).Gain;
            float before = shown(stats);

            Buy(run, turret, upgrade);

            // Reading turns each number so that an improvement is a positive difference. A
            // distance falloff lowered from 30 to 25 reads as -30 and then -25, a change of +5,
            // which the format writes as "-5.0%". The invariant culture keeps the decimal point on
            // machines that would write a comma.
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, gainFormat, shown(stats) - before), gain);
        }
    }

    [Fact]
    public void A_failed_purchase_changes_nothing_but_says_so()
    {
        using var run = Start();
        var stats = Stats(run, TurretType.MachineGun);
        // Snapshot of the card's texts and the turret's numbers, compared as one value after the
        // refused click.
        var before = (Card(run, TurretType.MachineGun, TurretUpgradeType.Damage), stats.DamageLevel, stats.Damage);
        // Clears earlier sounds so that the single "No Money" start counted below can only come
        // from this click.
        run.Audio.ClearHistory();

        Buy(run, TurretType.MachineGun, TurretUpgradeType.Damage);

        Assert.Equal(before, (Card(run, TurretType.MachineGun, TurretUpgradeType.Damage), stats.DamageLevel, stats.Damage));
        Assert.Equal(0ul, GameManager.Instance.Money);
        Assert.Single(run.Audio.StartsOf("No Money"));
        Assert.Empty(run.Audio.StartsOf("Upgrade"));
        Assert.True(run.Log.Contains(LogLevel.Information, "Not enough money."));
    }

    [Fact]
    public void Fire_rate_on_the_shotguns_page_buys_for_the_shotgun_after_the_machine_gun_was_served()
    {
        using var run = Start((TurretType.Shotgun, "isUnlocked", true));
        SetMoney(1_000_000);
        // Makes the machine gun the turret served last. Fire Rate exists on both pages, so a
        // purchase that went to the previous turret and not to the page's own would raise the
        // machine gun's level here.
        Buy(run, TurretType.MachineGun, TurretUpgradeType.Damage);
        var machineGunFireRate = Card(run, TurretType.MachineGun, TurretUpgradeType.FireRate);
        var shotgun = Stats(run, TurretType.Shotgun);
        float rate = shotgun.FireRate;

        Buy(run, TurretType.Shotgun, TurretUpgradeType.FireRate);

        Assert.Equal((1f, 0f), (shotgun.FireRateLevel, Stats(run, TurretType.MachineGun).FireRateLevel));
        // The tolerance allows for float rounding in the sum; the card's text is then checked
        // against the resulting rate to two decimals.
        Assert.Equal(rate + shotgun.FireRateUpgradeAmount, shotgun.FireRate, 1e-4f);
        Assert.Equal(shotgun.FireRate.ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "/s",
            Card(run, TurretType.Shotgun, TurretUpgradeType.FireRate).Value);
        Assert.Equal(machineGunFireRate, Card(run, TurretType.MachineGun, TurretUpgradeType.FireRate));
    }

    [Fact]
    public void The_target_choice_steers_its_pages_turret()
    {
        using var run = Start((TurretType.Sniper, "isUnlocked", true));
        run.ShowPanelTab(UpgradePanelObjects.TabName(TurretType.Sniper));
        var dropdown = run.Find<Dropdown>("Sniper Target");
        Assert.Equal("First", dropdown.CaptionText);

        // The first click opens the list, and only then is the option pressed at its centre. Press
        // and release are kept a frame apart so that the scene runs once with the pointer held
        // down, as with a real press.
        run.Click(dropdown);
        var option = dropdown.GetOptionRect(1);
        run.Press(new System.Numerics.Vector2(option.X + option.Width / 2, option.Y + option.Height / 2));
        run.Frames(1);
        run.Release();
        run.Frames(1);

        Assert.Equal("Strongest", dropdown.CaptionText);
        Assert.Equal(EnemyTarget.Strongest, run.Find<BaseTurret>("Sniper").EnemyTargetChoice);
        Assert.Equal(EnemyTarget.First, run.Find<BaseTurret>("MachineGun").EnemyTargetChoice);
        // The message joins the turret's name and the option index without a space, so "Sniper1"
        // is the Sniper with index 1, the "Strongest" entry.
        Assert.True(run.Log.Contains(LogLevel.Information, "Setting index on Sniper1"));
        // A press on the option list belongs to the panel and must not count towards the speed
        // bonus.
        Assert.Equal(0f, GameManager.Instance.SpdBonus);
    }

    [Fact]
    public void A_target_choice_without_an_upgrade_button_on_its_page_says_so()
    {
        using var run = Start();
        // The page holds a dropdown but no upgrade button, which leaves the control nothing to
        // learn its turret from.
        var page = new Bulwark.Engine.Scenes.GameObject("Stray Page");
        var row = new Bulwark.Engine.Scenes.GameObject("Stray Row");
        row.Transform.SetParent(page.Transform);
        var choice = Ui.Dropdown(row.Transform, "Stray Target", Anchor.Center, default, new(300, 90), ["First", "Strongest", "Random"]);
        var control = choice.GameObject.AddComponent<TurretTargetDropdown>();
        run.Frames(1);

        Assert.True(run.Log.Contains(LogLevel.Error, "Turret not found on Stray Target"));
        // Choosing an entry without a turret has to pass without throwing and must leave the
        // turret unset.
        control.OnDropdownValueChanged(2);
        Assert.Null(control.Turret);
    }

    [Fact]
    public void A_button_with_fewer_than_four_labels_warns()
    {
        using var run = Start();
        var card = new Bulwark.Engine.Scenes.GameObject("Short Card");
        // The labels are siblings here, not nested. The warning is expected straight after
        // AddComponent, with no frame run and no UpdateStats call, so the search for labels
        // happens while the component is being added.
        for (int i = 0; i < 3; i++) Ui.Label(card.Transform, "Label " + i, "", Anchor.Center, default, new(10, 10));
        card.AddComponent<TurretUpgradeButton>();

        Assert.True(run.Log.Contains(LogLevel.Warning, "[TurretUpgradeButton] Couldn't auto-assign Label on Short Card"));
    }
}
