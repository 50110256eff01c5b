using System.Globalization;
using Assets.Scripts.Systems;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;

namespace Bulwark.Desktop.Tests.Programs;

/// <summary>Logs the speed bonus whenever it crosses a whole percent, so a window test can read it from the log.</summary>
public sealed class GameStateProbe : Component
{
    public const string SpeedBonusLine = "Probe: speed bonus ";

    private int _lastPercent;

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
