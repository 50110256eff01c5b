/*
 * Follows the shotgun's page through its states: locked below its wave, for sale from that wave
 * on, and open once paid for. Start builds the scene with a known wave and price, loads the wave,
 * adds coins and opens the page; Text and Cover then read what the player sees. The tests press
 * the unlock button or a card, or let the base fall, and compare the state again. The turret
 * object itself is inactive until bought, so its flag is checked beside the cover.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Maths;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.UI;

/// <summary>The cover over a locked turret's page: waiting for its wave, for sale, and gone once bought.</summary>
[Collection("Scene")]
public sealed class TurretUnlockTests
{
    /// <summary>
    /// Object names on the page begin with this value's name, so the helpers build their lookups
    /// from it.
    /// </summary>
    private const TurretType Guarded = TurretType.Shotgun;

    /// <summary>The shotgun guarded at the default wave 10 and price 100; the game begins at <paramref name="wave"/>.</summary>
    private static GameSceneRun Start(int wave, ulong money = 0)
    {
        // Wave and price are written into the content, so the tests do not depend on the values
        // the game ships with.
        var run = new GameSceneRun(TurretsJson.With((Guarded, "unlockWave", 10), (Guarded, "unlockCost", 100)));
        // Must come before the first frame, which starts the loaded wave and lets the cover settle
        // on it.
        WaveManager.Instance.LoadWave(wave);
        run.Frames(1);
        GameManager.Instance.AddMoney(money);
        run.ShowPanelTab(UpgradePanelObjects.TabName(Guarded));
        return run;
    }

    private static Label Text(GameSceneRun run) => run.Find<Label>(Guarded + " Unlock Text");

    private static GameObjectState Cover(GameSceneRun run) => new(
        run.Find(Guarded + " Lock").ActiveSelf, run.Find(Guarded + " Unlock").ActiveSelf, run.Find(Guarded + " Unlock Text").ActiveSelf);

    /// <summary>
    /// A record struct compares by value, so one assertion checks all three flags and a failure
    /// prints them by name.
    /// </summary>
    private readonly record struct GameObjectState(bool Cover, bool Button, bool Text);

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void Below_its_wave_the_cover_shows_the_wave_in_white(int wave)
    {
        // 9 is the last locked wave, one short of the limit.
        using var run = Start(wave);

        Assert.Equal(("Locked\nWave 10", ColorRgba.White), (Text(run).Text, Text(run).Color));
        Assert.Equal(new GameObjectState(Cover: true, Button: false, Text: true), Cover(run));
        Assert.False(run.Find(Guarded.ToString()).ActiveSelf);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(25)]
    public void From_its_wave_on_the_turret_is_for_sale_in_black_on_the_button(int wave)
    {
        // 10 is the first wave at which the turret is for sale, so the limit is inclusive; 25
        // shows that the offer stays.
        using var run = Start(wave);

        Assert.Equal(("Unlock $100", ColorRgba.Black), (Text(run).Text, Text(run).Color));
        // The cover remains while the turret is for sale; only the purchase takes it away.
        Assert.Equal(new GameObjectState(Cover: true, Button: true, Text: true), Cover(run));
    }

    [Fact]
    public void Ninety_nine_coins_buy_nothing()
    {
        // One coin short of the price.
        using var run = Start(10, money: 99);
        Assert.False(run.Find<UpgradePriceLook>(Guarded + " Unlock").CanAfford);
        run.Audio.ClearHistory();

        run.Click(run.Find<Button>(Guarded + " Unlock"));

        Assert.Equal(99ul, GameManager.Instance.Money);
        Assert.False(run.Find(Guarded.ToString()).ActiveSelf);
        Assert.False(run.Find<BaseTurret>(Guarded.ToString()).IsUnlocked());
        Assert.Equal(new GameObjectState(Cover: true, Button: true, Text: true), Cover(run));
        // Unlike an upgrade card, the unlock button refuses without a sound.
        Assert.Empty(run.Audio.StartsOf("No Money"));
        Assert.Empty(run.Audio.StartsOf("Upgrade"));
    }

    [Fact]
    public void A_hundred_coins_put_the_turret_in_play_and_the_cover_goes()
    {
        using var run = Start(10, money: 100);
        Assert.True(run.Find<UpgradePriceLook>(Guarded + " Unlock").CanAfford);

        run.Click(run.Find<Button>(Guarded + " Unlock"));

        // The balance equals the price, which is enough, and the whole price is taken.
        Assert.Equal(0ul, GameManager.Instance.Money);
        Assert.True(run.Find(Guarded.ToString()).ActiveSelf);
        Assert.True(run.Find<BaseTurret>(Guarded.ToString()).IsUnlocked());
        Assert.Equal(new GameObjectState(Cover: false, Button: false, Text: false), Cover(run));

        // Now the page's cards can be used.
        GameManager.Instance.AddMoney(1000);
        // The card on the same page now accepts a press, which shows that the cover no longer
        // blocks it.
        run.Click(run.Find<Button>(Guarded + " " + TurretUpgradeType.FireRate));
        Assert.Equal(1f, run.Find<BaseTurret>(Guarded.ToString()).GetStats().FireRateLevel);
    }

    [Fact]
    public void A_covered_page_takes_no_purchases()
    {
        using var run = Start(1, money: 1000);

        run.Click(run.Find<Button>(Guarded + " " + TurretUpgradeType.Damage));

        // The balance of 1000 is enough for upgrades, so a lack of coins cannot be what stopped
        // the purchase.
        Assert.Equal(1000ul, GameManager.Instance.Money);
    }

    [Fact]
    public void A_fall_below_its_wave_brings_the_locked_form_back()
    {
        using var run = Start(12);
        Assert.Equal("Unlock $100", Text(run).Text);

        // The fall sends play back ten waves; the cycle then goes on with the wave after.
        PlayerBaseManager.Instance.TakeDamage(float.MaxValue);
        // From 12 the fall leads to 2, and the next wave to start is 3, well below the unlock wave
        // of 10.
        run.RunUntil("wave 3", () => WaveManager.Instance.GetCurrentWaveIndex() == 3, 5f);
        // One more frame lets the cover react to the new wave before it is read.
        run.Frames(1);

        Assert.Equal(("Locked\nWave 10", ColorRgba.White), (Text(run).Text, Text(run).Color));
        Assert.Equal(new GameObjectState(Cover: true, Button: false, Text: true), Cover(run));
    }

    [Fact]
    public void A_turret_unlocked_from_the_start_has_no_cover()
    {
        using var run = Start(1);
        // Start leaves the shotgun's page open, so the machine gun's page has to be selected
        // first.
        run.ShowPanelTab(UpgradePanelObjects.TabName(TurretType.MachineGun));

        Assert.False(run.Find(TurretType.MachineGun + " Lock").ActiveSelf);
        Assert.True(run.Find(TurretType.MachineGun.ToString()).ActiveSelf);
    }
}
