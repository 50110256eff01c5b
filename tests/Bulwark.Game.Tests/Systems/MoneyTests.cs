/*
 * Checks the coin balance in GameManager: loading, earning, spending, signed amounts and the
 * limits of a ulong. Each test has its own scene run and collects the values raised by
 * OnMoneyChanged, which carry the new balance and not the difference. The label in the top bar is
 * read as well, since loading updates it without raising the event.
 */
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.Systems;

[Collection("Scene")]
public sealed class MoneyTests : IDisposable
{
    private readonly GameSceneRun _game = new();
    private readonly List<ulong> _changes = [];

    public MoneyTests()
    {
        // The first frame runs before the subscription, so that the list holds only changes made
        // by the test itself.
        _game.Frames(1);
        GameManager.Instance.OnMoneyChanged += _changes.Add;
    }

    private static string MoneyText =>
        Component.FindFirstObjectByType<UIManager>()!.GameObject.Transform.Find("Top Bar")!.Find("Money")!.GameObject.GetComponent<Label>()!.Text;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Loading_shows_the_balance_without_telling_listeners_while_earning_tells_both()
    {
        Assert.Equal("$0", MoneyText);
        GameManager.Instance.LoadMoney(500);
        Assert.Equal("$500", MoneyText);
        Assert.Empty(_changes);

        GameManager.Instance.AddMoney(2000);
        Assert.Equal([2500UL], _changes);
        Assert.Equal("$2.5K", MoneyText);
    }

    [Fact]
    public void Spending_and_signed_amounts_change_the_balance_and_raise_each_time()
    {
        GameManager.Instance.AddMoney(100);
        GameManager.Instance.SpendMoney(30);
        GameManager.Instance.AddMoneyInt(-20);
        GameManager.Instance.AddMoneyInt(7);
        // Each entry is a total: 100, then 100 - 30, 70 - 20 and 50 + 7.
        Assert.Equal([100UL, 70UL, 50UL, 57UL], _changes);
        Assert.Equal(57UL, GameManager.Instance.Money);
    }

    [Fact]
    public void A_kill_on_a_nearly_full_balance_stops_at_the_largest_count_instead_of_wrapping()
    {
        GameManager.Instance.LoadMoney(ulong.MaxValue - 5);
        _game.RunUntil("the first enemy on the field", () => EnemySpawner.Instance.LiveEnemies.Count > 0, 10f);
        var enemy = EnemySpawner.Instance.LiveEnemies[0];
        // With a drop of 5 or less the sum would still fit, and the limit would go untested.
        Assert.True(enemy.Info.CoinDropAmount > 5);

        enemy.TakeDamage(enemy.CurrentHealth, false);

        Assert.Equal([ulong.MaxValue], _changes);
        Assert.Equal(ulong.MaxValue, GameManager.Instance.Money);
        // ulong.MaxValue is about 18.4 × 10^18, which the short format writes with a Q.
        Assert.Equal("$18.4Q", MoneyText);
    }

    /// <summary>
    /// The first two cases pass the upper limit and the last passes zero. int.MinValue is also the
    /// one int whose size does not fit in an int, so it cannot simply be negated there.
    /// </summary>
    [Theory]
    [InlineData(ulong.MaxValue - 5, 10, ulong.MaxValue)]
    [InlineData(ulong.MaxValue, int.MaxValue, ulong.MaxValue)]
    [InlineData(100UL, -30, 70UL)]
    [InlineData(100UL, int.MinValue, 0UL)] // beyond the balance: the balance stops at 0, it does not wrap to 18.4Q
    public void Signed_amounts_stay_within_the_balance_range(ulong start, int amount, ulong expected)
    {
        GameManager.Instance.LoadMoney(start);
        GameManager.Instance.AddMoneyInt(amount);
        Assert.Equal(expected, GameManager.Instance.Money);
    }
}
