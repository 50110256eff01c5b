/*
 * Plays the unmodified scene from its start until wave 4 and checks that the one turret active at
 * the outset kills the early enemies, that each kill pays, and that the base holds.
 */
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.WaveSystem;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Turrets;

[Collection("Scene")]
public class FirstWavesTests
{
    [Fact]
    public void Machine_gun_alone_holds_the_first_waves_and_every_kill_pays()
    {
        using var run = new GameSceneRun();
        var earnings = new List<ulong>();
        ulong last = 0;
        bool failed = false;
        run.Frames(1);
        // The event passes the new balance, so a payment is the rise since the last call; a drop
        // just moves the reference point.
        GameManager.Instance.OnMoneyChanged += money =>
        {
            if (money > last) earnings.Add(money - last);
            last = money;
        };
        PlayerBaseManager.Instance.OnWaveFailed += (_, _) => failed = true;
        var unlocked = TurretField.AllTurrets().FindAll(t => t.GameObject.ActiveSelf);

        run.RunUntil("wave 4 or later", () => WaveManager.Instance.GetCurrentWaveIndex() >= 4, 180f);

        Assert.Equal([typeof(MachineGunTurret)], unlocked.ConvertAll(t => t.GetType()));
        Assert.False(failed);
        // Waves 1 to 3 bring 3, 4 and 5 + 1 enemies; every one of them died to the gun and paid.
        Assert.True(earnings.Count >= 13, $"{earnings.Count} kills paid");
        Assert.All(earnings, coins => Assert.True(coins > 0));
    }
}
