/*
 * Checks the speed bonus that grows while the player holds a press on the field. A press adds 5 at
 * once, holding adds 5 per second up to 100, and after the release the bonus stays for a second
 * and then drains by 4 per second. The tests move a simulated pointer, advance the run and compare
 * GameManager's bonus with these sums, and some also read the top bar's labels. Times are in game
 * time, so the time scale speeds up all of it.
 */
using System.Numerics;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Systems;

[Collection("Scene")]
public sealed class HoldToBoostTests : IDisposable
{
    private const float Tolerance = 0.01f;
    private readonly GameSceneRun _game = new();

    /// <summary>
    /// Read through the static instance on each use; it is available as soon as the run is built,
    /// before any frame.
    /// </summary>
    private static GameManager Manager => GameManager.Instance;

    private static Label Label(string name) =>
        Component.FindFirstObjectByType<UIManager>()!.GameObject.Transform.Find("Top Bar")!.Find(name)!.GameObject.GetComponent<Label>()!;

    private static Vector2 TopBar => new(300f, 60f);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_seconds_of_holding_from_zero_give_fifteen_then_it_stays_a_second_and_drains_to_zero()
    {
        _game.Press(GameSceneRun.FieldPoint);
        _game.Advance(2f);
        // 5 for the press plus 2 s at 5 per second.
        Assert.Equal(15f, Manager.SpdBonus, Tolerance);
        Assert.Equal("Spd +\n15%", Label("Spd Bonus").Text);

        _game.Release();
        _game.Advance(1f);
        Assert.Equal(15f, Manager.SpdBonus, Tolerance);

        _game.Advance(1.5f);
        Assert.Equal(15f - 4f * 1.5f, Manager.SpdBonus, 0.1f);

        // After 1.5 s of draining, 15 - 6 = 9 is left, which takes 9 / 4 = 2.25 s more; the two
        // extra steps absorb frame rounding. The bonus must then rest at exactly 0 and not go
        // below it.
        _game.Advance(2.25f + 2 * GameSceneRun.Step);
        Assert.Equal(0f, Manager.SpdBonus);
        _game.Advance(1f);
        Assert.Equal(0f, Manager.SpdBonus);
    }

    [Fact]
    public void A_press_near_the_top_reports_the_unclamped_value_and_the_next_frame_clamps_to_one_hundred()
    {
        var reported = new List<float>();
        Action<float> record = reported.Add;
        // The event is static and outlives this run, so the handler is taken off again in the
        // finally block.
        GameManager.OnSpdBonusChanged += record;
        try
        {
            _game.Press(GameSceneRun.FieldPoint);
            _game.RunUntil("a speed bonus of 98 %", () => Manager.SpdBonus >= 98f, 30f);
            _game.Release();
            _game.Frames(1);
            float before = Manager.SpdBonus;

            _game.Press(GameSceneRun.FieldPoint);
            _game.Frames(1);

            // The last report is still the raw sum, about 103, although the bonus itself reads 100
            // by now: listeners must cope with values above 100, and the clamp raises no report of
            // its own.
            Assert.Equal(before + 5f, reported[^1], Tolerance);
            Assert.True(reported[^1] > 100f);
            Assert.Equal(100f, Manager.SpdBonus);
            Assert.Equal("Spd +\n100%", Label("Spd Bonus").Text);
        }
        finally
        {
            GameManager.OnSpdBonusChanged -= record;
        }
    }

    [Fact]
    public void Presses_on_the_ui_add_nothing_the_bonus_freezes_there_and_a_release_there_is_honoured()
    {
        int raises = 0;
        Action<float> count = _ => raises++;
        GameManager.OnSpdBonusChanged += count;
        try
        {
            _game.Press(TopBar);
            _game.Advance(1f);
            Assert.Equal(0f, Manager.SpdBonus);
            Assert.Equal(0, raises);
            Assert.False(Manager.IsHolding);
            _game.Release();
            _game.Frames(1);

            _game.Press(GameSceneRun.FieldPoint);
            _game.Advance(2f);
            // Moving onto the bar with the press still held neither adds to the bonus nor starts
            // the drain.
            _game.MovePointer(TopBar);
            _game.Advance(3f);
            Assert.Equal(15f, Manager.SpdBonus, Tolerance);
            Assert.Equal("Spd +\n15%", Label("Spd Bonus").Text);

            _game.Release();
            _game.Frames(1);
            Assert.False(Manager.IsHolding);
            _game.MovePointer(GameSceneRun.FieldPoint);
            _game.Advance(1.5f);
            // The second of rest counts from the release, so 1.5 s leave 0.5 s of draining at 4
            // per second, which is 2.
            Assert.Equal(15f - 2f, Manager.SpdBonus, 0.1f);
        }
        finally
        {
            GameManager.OnSpdBonusChanged -= count;
        }
    }

    [Fact]
    public void At_double_speed_the_bonus_grows_and_drains_twice_as_fast_per_real_second()
    {
        _game.Frames(1);
        Time.TimeScale = 2f;
        _game.Press(GameSceneRun.FieldPoint);
        _game.Frames(1);
        // Taken after the press frame, so that the 5 for the press stays out of the growth
        // measured next.
        float afterPress = Manager.SpdBonus;
        _game.Advance(1f);
        Assert.Equal(afterPress + 10f, Manager.SpdBonus, Tolerance);

        _game.Release();
        // At scale 2 the second of rest lasts half a real second; the extra step makes sure the
        // drain has begun before it is measured.
        _game.Advance(0.5f + GameSceneRun.Step);
        float drainStart = Manager.SpdBonus;
        _game.Advance(1f);
        Assert.Equal(drainStart - 8f, Manager.SpdBonus, 0.2f);
    }

    [Fact]
    public void Reset_during_a_held_press_zeroes_money_and_bonus_and_the_bonus_grows_again_from_zero()
    {
        Manager.AddMoney(700);
        _game.Press(GameSceneRun.FieldPoint);
        _game.Advance(1f);
        Manager.ResetGame();

        Assert.Equal(0UL, Manager.Money);
        Assert.Equal(0f, Manager.SpdBonus);
        Assert.Equal("$0", Label("Money").Text);
        Assert.True(Manager.IsHolding);
        _game.Frames(1);
        // Only one frame of growth is expected: the press goes on, but its starting 5 is not
        // granted a second time.
        Assert.Equal(5f * GameSceneRun.Step, Manager.SpdBonus, 1e-4f);
    }
}
