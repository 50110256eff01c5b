using Assets.Scripts.Systems;
using Assets.Scripts.UI;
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
        Assert.Equal([100UL, 70UL, 50UL, 57UL], _changes);
        Assert.Equal(57UL, GameManager.Instance.Money);
    }
}
