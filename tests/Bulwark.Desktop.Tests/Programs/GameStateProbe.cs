using System.Globalization;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Desktop.Tests.Programs;

/// <summary>
/// Logs the speed bonus whenever it crosses a whole percent, every fall of the balance (a purchase), and what the
/// HUD shows of wave and money whenever either changes, so a window test can read them from the log.
/// </summary>
public sealed class GameStateProbe : Component
{
    public const string SpeedBonusLine = "Probe: speed bonus ";
    public const string SpentLine = "Probe: spent, balance ";
    public const string HudLine = "Probe: hud ";

    private int _lastPercent;
    private ulong _lastMoney;
    private Label? _waveLabel;
    private Label? _moneyLabel;
    private string? _lastWaveText;
    private string? _lastMoneyText;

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
        LogHud();
        int percent = (int)GameManager.Instance.SpdBonus;
        if (percent == _lastPercent) return;
        _lastPercent = percent;
        Log.Info(SpeedBonusLine + percent.ToString(CultureInfo.InvariantCulture));
    }

    // "Probe: hud Wave 2, $21": the wave label's two lines joined, then the money label.
    private void LogHud()
    {
        if (_waveLabel is null || _moneyLabel is null)
        {
            var bar = UIManager.Instance.Transform.Find("Top Bar");
            _waveLabel = bar?.Find("Wave")?.GameObject.GetComponent<Label>();
            _moneyLabel = bar?.Find("Money")?.GameObject.GetComponent<Label>();
            if (_waveLabel is null || _moneyLabel is null) return;
        }
        if (ReferenceEquals(_waveLabel.Text, _lastWaveText) && ReferenceEquals(_moneyLabel.Text, _lastMoneyText)) return;
        _lastWaveText = _waveLabel.Text;
        _lastMoneyText = _moneyLabel.Text;
        Log.Info(HudLine + _lastWaveText.Replace('\n', ' ') + ", " + _lastMoneyText);
    }
}
