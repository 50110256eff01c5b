using System.Globalization;
using Assets.Scripts.Systems;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;

namespace Bulwark.Desktop.Tests.Programs;

/// <summary>
/// Logs the speed bonus whenever it crosses a whole percent, and every fall of the balance (a purchase), so a window
/// test can read them from the log.
/// </summary>
public sealed class GameStateProbe : Component
{
    public const string SpeedBonusLine = "Probe: speed bonus ";
    public const string SpentLine = "Probe: spent, balance ";

    private int _lastPercent;
    private ulong _lastMoney;

    protected override void Start() => GameManager.Instance.OnMoneyChanged += OnMoneyChanged;

    private void OnMoneyChanged(ulong money)
    {
        if (money < _lastMoney) Log.Info(SpentLine + money.ToString(CultureInfo.InvariantCulture));
        _lastMoney = money;
    }

    public static void Add() => new GameObject("Game state probe").AddComponent<GameStateProbe>();

    protected override void Update()
    {
        if (!GameManager.Instance.Exists()) return;
        int percent = (int)GameManager.Instance.SpdBonus;
        if (percent == _lastPercent) return;
        _lastPercent = percent;
        Log.Info(SpeedBonusLine + percent.ToString(CultureInfo.InvariantCulture));
    }
}
