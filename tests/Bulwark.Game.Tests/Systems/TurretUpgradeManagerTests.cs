/*
 * Checks buying turret upgrades: what the price curves yield, what the labels show, and what a
 * purchase does to the balance and the stats. The constructor starts a scene, takes its upgrade
 * manager and builds a button with four labels. A typical test then selects a stats object, sets
 * the balance, calls the manager and reads back Texts, Money and that same object. Selection has
 * to come before the display and purchase calls, since these take no turret argument. The balance
 * lives in the GameManager singleton, so it belongs to the running scene and not to this class.
 */
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Systems;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the scene is
/// reached through statics such as GameManager.Instance. It also creates a new instance per test
/// case, so a case starts with its own scene and balance.
/// </summary>
[Collection("Scene")]
public sealed class TurretUpgradeManagerTests : IDisposable
{
    private readonly GameSceneRun _run = new();
    private readonly TurretUpgradeManager _manager;
    private readonly TurretUpgradeButton _button;
    private readonly Label[] _labels = new Label[4];

    public TurretUpgradeManagerTests()
    {
        _run.Frames(1);
        _manager = Component.FindFirstObjectByType<TurretUpgradeManager>()!;
        // The labels are never handed to the button: it can reach them just as children of its
        // object, so creation order decides which label gets which text. They are in place before
        // the button component is added.
        var buttonObject = new GameObject("Test Upgrade");
        for (int i = 0; i < _labels.Length; i++)
        {
            var label = new GameObject($"Label {i}");
            label.Transform.SetParent(buttonObject.Transform);
            _labels[i] = label.AddComponent<Label>();
        }
        _button = buttonObject.AddComponent<TurretUpgradeButton>();
    }

    public void Dispose() => _run.Dispose();

    private ulong Money => GameManager.Instance.Money;

    /// <summary>
    /// Empties the balance first because AddMoney adds to what is there: with 30 coins held,
    /// SetMoney(100) spends 30, then adds 100, leaving exactly 100.
    /// </summary>
    private void SetMoney(ulong amount)
    {
        GameManager.Instance.SpendMoney(Money);
        GameManager.Instance.AddMoney(amount);
    }

    /// <summary>
    /// Returns its argument so a test can build the stats inline and still hold the object that the
    /// upgrade methods change in place.
    /// </summary>
    private TurretStatsInstance Select(TurretStatsInstance stats)
    {
        _manager.SetTurret(stats, _button);
        return stats;
    }

    private (string Value, string Gain, string Price) Texts => (_labels[1].Text, _labels[2].Text, _labels[3].Text);

    /// <summary>
    /// Below level 50 the cost is base + level², so 10 + 49² = 2411; from 50 on it is base ×
    /// 1.15^level, so 10 × 1.15^50 ≈ 10836.56. The jump between 49 and 50 is therefore expected.
    /// The tolerance of 0.5 absorbs rounding in the power.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(1, 11f)]
    [InlineData(10, 110f)]
    [InlineData(49, 2411f)]
    [InlineData(50, 10836.56f)]
    [InlineData(51, 12462.04f)]
    public void Hybrid_curve_is_quadratic_below_the_threshold_and_exponential_from_it(int level, float expected)
    {
        Assert.Equal(expected, _manager.GetHybridCost(10, level), 0.5f);
    }

    /// <summary>
    /// The cost is growth^level + base + level: at level 2 that is 2² + 10 + 2 = 16. At level 0 the
    /// growth term is still 1, which gives 11 rather than 10.
    /// </summary>
    [Theory]
    [InlineData(0, 11f)]
    [InlineData(1, 13f)]
    [InlineData(2, 16f)]
    public void Exponential_curve_with_level_adds_growth_base_and_level(int level, float expected) =>
        Assert.Equal(expected, TurretUpgradeManager.GetExponentialCost_PlusLevel(10, level, 2));

    /// <summary>
    /// The same sum without the level term: 2² + 10 = 14.
    /// </summary>
    [Fact]
    public void Exponential_curve_adds_growth_to_base() => Assert.Equal(14f, TurretUpgradeManager.GetExponentialCost(10, 2, 2));

    /// <summary>
    /// The two levels sit on either side of the curve's switch. At level 50 the price of 10836.56
    /// loses its fraction when paid, so 20000 − 10836 = 9164 coins remain.
    /// </summary>
    [Theory]
    [InlineData(49, "$2.4K", 2411UL)]
    [InlineData(50, "$10.8K", 10836UL)]
    public void Shared_curve_prices_are_shown_rounded_and_taken_truncated(int level, string shown, ulong taken)
    {
        var stats = Select(new TurretStatsInstance { SplashDamageLevel = level, SplashDamageUpgradeBaseCost = 10, SplashDamageUpgradeAmount = 1 });
        _manager.UpdateSplashDamageDisplay();
        Assert.Equal(shown, Texts.Price);

        SetMoney(20000);
        _manager.UpgradeSplashDamage();

        Assert.Equal(20000UL - taken, Money);
        Assert.Equal(level + 1, stats.SplashDamageLevel);
    }

    // Far levels (a long game or a hand-edited save) took prices past single precision: "$InfinityD".
    [Theory]
    [InlineData(300, "$16.2Q")]  // the hybrid curve at 1.15^level: still a price a balance can hold
    [InlineData(310, "$∞")]      // beyond the largest balance (18.4Q): it reads as out of reach
    [InlineData(100000, "$∞")]   // beyond single precision: the largest finite price, never Infinity
    public void PricesBeyondAnyBalanceReadAsSuchAndAreNeverBought(int level, string shown)
    {
        var stats = Select(new TurretStatsInstance { SplashDamageLevel = level, SplashDamageUpgradeBaseCost = 10, SplashDamageUpgradeAmount = 1 });
        // Finiteness is checked on the raw cost, because the formatted text alone would not tell a
        // huge finite price from infinity.
        Assert.True(float.IsFinite(_manager.GetUpgradeCost(stats, TurretUpgradeType.SplashDamage)));
        _manager.UpdateSplashDamageDisplay();
        Assert.Equal(shown, Texts.Price);

        // With the largest balance a ulong can hold, a refusal points at the price and not at a
        // shortage the test set up.
        SetMoney(ulong.MaxValue);
        _manager.UpgradeSplashDamage();

        // The expected text doubles as the expected outcome: an unpayable price must leave level
        // and balance alone, any other must raise the level by one and take coins.
        bool payable = shown != PriceText.Unpayable;
        Assert.Equal(payable ? level + 1 : level, stats.SplashDamageLevel);
        Assert.Equal(payable, Money < ulong.MaxValue);
    }

    [Fact]
    public void Fractional_price_is_shown_rounded_and_taken_truncated()
    {
        // Price 12.6 = growth 1 + base 11.6 at level 0.
        Select(new TurretStatsInstance { CriticalChanceUpgradeBaseCost = 11.6f, CriticalChanceCostExponentialMultiplier = 5, CriticalChanceUpgradeAmount = 1 });
        _manager.UpdateCriticalChanceDisplay();
        Assert.Equal("$13", Texts.Price);

        // The payment drops the fraction of 12.6, so 20 − 12 leaves 8, although the label reads
        // $13.
        SetMoney(20);
        _manager.UpgradeCriticalChance();
        Assert.Equal(8UL, Money);
    }

    /// <summary>
    /// The balance is compared with the full price, but the payment is its whole coins. 99 coins
    /// would cover the truncated 99 but not 99.5, so they are refused; 100 coins pay 99 and keep 1.
    /// </summary>
    [Theory]
    [InlineData(99UL, 99UL, 0f)]
    [InlineData(100UL, 1UL, 1.5f)]
    public void Price_just_above_the_balance_is_refused_and_just_below_is_bought(ulong money, ulong left, float critDamage)
    {
        // Price 99.5 = growth 1 + base 98.5 at level 0.
        var stats = Select(new TurretStatsInstance
        {
            CriticalDamageMultiplierUpgradeBaseCost = 98.5f,
            CriticalDamageCostExponentialMultiplier = 3,
            CriticalDamageMultiplierUpgradeAmount = 1.5f,
        });
        SetMoney(money);

        _manager.UpgradeCriticalDamageMultiplier();

        Assert.Equal(left, Money);
        Assert.Equal(critDamage, stats.CriticalDamageMultiplier);
    }

    [Fact]
    public void Refused_purchase_changes_nothing_and_says_why()
    {
        // The price is 2^0 + base 50 + level 0 = 51, well above the 10 coins set below.
        var stats = Select(new TurretStatsInstance { BaseDamage = 10, Damage = 10, DamageUpgradeAmount = 1.1f, DamageUpgradeBaseCost = 50, DamageCostExponentialMultiplier = 2 });
        _manager.UpdateDamageDisplay();
        var before = Texts;
        SetMoney(10);
        // Cleared so that the message found below must come from this purchase attempt.
        _run.Log.Clear();

        _manager.UpgradeDamage();

        Assert.Equal(10UL, Money);
        Assert.Equal(0, stats.DamageLevel);
        Assert.Equal(10, stats.Damage);
        Assert.Equal(before, Texts);
        Assert.True(_run.Log.Contains(LogLevel.Information, "Not enough money."));
        Assert.Contains(_run.Audio.Voices, v => v.ClipName == "No Money");
        Assert.DoesNotContain(_run.Audio.Voices, v => v.ClipName == "Upgrade");
    }

    [Fact]
    public void Damage_grows_by_the_factor_per_level_plus_the_level()
    {
        var stats = Select(new TurretStatsInstance { BaseDamage = 10, Damage = 10, DamageUpgradeAmount = 1.1f, DamageUpgradeBaseCost = 1, DamageCostExponentialMultiplier = 1 });
        SetMoney(100);

        _manager.UpgradeDamage();

        Assert.Equal(1, stats.DamageLevel);
        // 10 × 1.1 + 1 = 12. Growth starts from BaseDamage at each level, not from the current
        // damage, so BaseDamage itself must stay at 10.
        Assert.Equal(12f, stats.Damage, 0.0001f);
        // The next purchase makes 10 × 1.1² + 2 = 14.1; the next price is 1^1 + base 1 + level 1.
        Assert.Equal(("12", "+2.10", "$3"), Texts);
        Assert.Equal(10, stats.BaseDamage);
        Assert.Contains(_run.Audio.Voices, v => v.ClipName == "Upgrade");
    }

    [Fact]
    public void Critical_chance_stops_at_fifty_and_shows_max()
    {
        // One more step of 5 would take the chance from 48 to 53, so the cap of 50 has to cut it.
        // This price has no level term: 1^9 + base 1 = 2, which leaves 98 coins even though the
        // level is 9.
        var stats = Select(new TurretStatsInstance
        {
            BaseCritChance = 3,
            CriticalChance = 48,
            CriticalChanceLevel = 9,
            CriticalChanceUpgradeAmount = 5,
            CriticalChanceUpgradeBaseCost = 1,
            CriticalChanceCostExponentialMultiplier = 1,
        });
        SetMoney(100);

        _manager.UpgradeCriticalChance();
        Assert.Equal((10f, 50f), (stats.CriticalChanceLevel, stats.CriticalChance));
        Assert.Equal(("50.0%", "Max", ""), Texts);

        int voices = _run.Audio.Voices.Count;
        _manager.UpgradeCriticalChance();
        Assert.Equal((10f, 98UL), (stats.CriticalChanceLevel, Money));
        Assert.Equal(voices, _run.Audio.Voices.Count); // refused at the cap without a sound
    }

    [Fact]
    public void Explosion_radius_passes_the_cap_once_then_shows_max()
    {
        var stats = Select(new TurretStatsInstance { ExplosionRadius = 4.8f, ExplosionRadiusUpgradeAmount = 0.5f, ExplosionRadiusUpgradeBaseCost = 1 });
        SetMoney(100);

        // The cap decides whether a purchase may start and does not trim its result. 4.8 is still
        // below it, so the radius lands on 5.3; the next purchase is refused, with level 1 and 99
        // coins kept.
        _manager.UpgradeExplosionRadius();
        Assert.Equal(5.3f, stats.ExplosionRadius, 0.0001f);
        Assert.Equal(("5.3", "Max", ""), Texts);

        _manager.UpgradeExplosionRadius();
        Assert.Equal(1f, stats.ExplosionRadiusLevel);
        Assert.Equal(99UL, Money);
    }

    [Fact]
    public void Pierce_falloff_shows_the_kept_share_up_to_all_of_the_hit_then_max()
    {
        // The stat stores the share that is lost, while the label shows 100 minus it, so 13 reads
        // as 87.0%. Steps of 5 take it from 13 to 8, 3 and then 0, the last one clamped instead of
        // reaching −2.
        var stats = Select(new TurretStatsInstance { PierceDamageFalloff = 13, PierceDamageFalloffUpgradeAmount = 5, PierceDamageFalloffUpgradeBaseCost = 1 });
        _manager.UpdatePierceDamageFalloffDisplay();
        Assert.Equal("87.0%", Texts.Value);
        SetMoney(10000);

        _manager.UpgradePierceDamageFalloff();
        _manager.UpgradePierceDamageFalloff();
        Assert.Equal(("97.0%", "+3.0%"), (Texts.Value, Texts.Gain)); // only 3 points are left to lose

        _manager.UpgradePierceDamageFalloff();
        Assert.Equal((0f, 3f), (stats.PierceDamageFalloff, stats.PierceDamageFalloffLevel));
        Assert.Equal(("100.0%", "Max", ""), Texts);
        ulong money = Money;
        _manager.UpgradePierceDamageFalloff();
        Assert.Equal((money, 3f), (Money, stats.PierceDamageFalloffLevel));
    }

    [Fact]
    public void Range_falloff_reaches_zero_and_shows_max()
    {
        // Unlike the pierce falloff, this label shows the stored loss itself, so an improvement
        // appears as a negative gain.
        var stats = Select(new TurretStatsInstance { DamageFalloffOverDistance = 3, DamageFalloffOverDistanceUpgradeAmount = 5, DamageFalloffOverDistanceUpgradeBaseCost = 1 });
        _manager.UpdateDamageFalloffOverDistanceDisplay();
        Assert.Equal(("3.0%", "-3.0%", "$1"), Texts); // only 3 points are left to lose
        SetMoney(100);

        _manager.UpgradeDamageFalloffOverDistance();
        Assert.Equal(0f, stats.DamageFalloffOverDistance);
        Assert.Equal(("0.0%", "Max", ""), Texts);

        _manager.UpgradeDamageFalloffOverDistance();
        Assert.Equal(1f, stats.DamageFalloffOverDistanceLevel);
    }

    /// <summary>
    /// The first row overshoots, 95 + 10 = 105, and must be cut to 100. The second, 40 + 10 = 50,
    /// shows that the clamp leaves smaller values alone.
    /// </summary>
    [Theory]
    [InlineData(95f, 10f, 100f, "100.0%")]
    [InlineData(40f, 10f, 50f, "50.0%")]
    public void Percent_caps_clamp_pierce_and_slow_at_one_hundred(float start, float gain, float expected, string shown)
    {
        var stats = Select(new TurretStatsInstance
        {
            PierceChance = start,
            PierceChanceUpgradeAmount = gain,
            PierceChanceUpgradeBaseCost = 1,
            SlowEffect = start,
            SlowEffectUpgradeAmount = gain,
            SlowEffectUpgradeBaseCost = 1,
        });
        SetMoney(100);

        _manager.UpgradePierceChance();
        Assert.Equal((expected, 1), (stats.PierceChance, stats.PierceChanceLevel));
        Assert.Equal(shown, Texts.Value);
        // Both kinds write to the same labels, so after this call Texts describes the slow effect
        // and no longer the pierce chance.
        _manager.UpgradeSlowEffect();
        Assert.Equal((expected, 1f), (stats.SlowEffect, stats.SlowEffectLevel));
        Assert.Equal(expected >= 100 ? "Max" : "+10.0%", Texts.Gain);
    }

    [Fact]
    public void Remaining_kinds_apply_their_gain_and_text()
    {
        var stats = Select(new TurretStatsInstance
        {
            BaseFireRate = 2,
            FireRate = 2,
            FireRateUpgradeAmount = 0.25f,
            FireRateUpgradeBaseCost = 1,
            FireRateCostExponentialMultiplier = 1,
            BaseCritDamage = 50,
            CriticalDamageMultiplier = 50,
            CriticalDamageMultiplierUpgradeAmount = 12.5f,
            CriticalDamageMultiplierUpgradeBaseCost = 1,
            CriticalDamageCostExponentialMultiplier = 1,
            PelletCount = 5,
            PelletCountUpgradeAmount = 2,
            PelletCountUpgradeBaseCost = 1,
            PercentBonusDamagePerSec = 10,
            PercentBonusDamagePerSecUpgradeAmount = 2.5f,
            PercentBonusDamagePerSecUpgradeBaseCost = 1,
        });
        SetMoney(1000);

        // One button serves all four purchases and its labels are overwritten each time, so the
        // texts are checked before the next call.
        _manager.UpgradeFireRate();
        Assert.Equal(("2.25/s", "+0.25/s"), (Texts.Value, Texts.Gain));
        _manager.UpgradeCriticalDamageMultiplier();
        Assert.Equal(("62.50%", "+12.50%"), (Texts.Value, Texts.Gain));
        _manager.UpgradePelletCount();
        Assert.Equal(("7", "+2"), (Texts.Value, Texts.Gain));
        _manager.UpgradePercentBonusDamagePerSec();
        Assert.Equal(("12.5%", "+2.5%"), (Texts.Value, Texts.Gain));
        Assert.Equal((1, 1f), (stats.PelletCountLevel, stats.PercentBonusDamagePerSecLevel));
    }

    [Fact]
    public void Balance_above_float_precision_never_overdraws()
    {
        // 2^24 + 3 coins round up to 2^24 + 4 in float, so a price of 2^24 + 4 passes the float test though the
        // whole-coin price exceeds the balance.
        ulong money = (1UL << 24) + 3;
        float price = (1 << 24) + 4;
        // Confirms the premise: 16777219 becomes 16777220 as a float, so a float comparison alone
        // would let the purchase through.
        Assert.True((float)money >= price);
        SetMoney(money);

        // A refusal must return false and also leave the balance untouched to the last coin.
        Assert.False(_manager.TrySpend(price));
        Assert.Equal(money, Money);
    }

    [Fact]
    public void Display_without_selection_does_nothing()
    {
        // With the turret cleared, the display call must return without throwing and leave the
        // labels as they were created.
        _manager.turret = null;
        _manager.UpdateDamageDisplay();
        Assert.Equal(("", "", ""), Texts);
    }
}
