using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.UI;

/// <summary>
/// One row of the base's upgrade panel: the statistic's name, value, gain and price, and a click that buys the next
/// level from the player base. The texts are refreshed after every click, bought or not.
/// </summary>
[ExecutionOrder(ExecutionRanks.UpgradeButton)]
public sealed class PlayerUpgradeButton : Component, IUpgradeLevels
{
    private readonly List<Label> _labels = [];
    private Label? _statName;
    private Label? _statValue;
    private Label? _statUpgradeAmount;
    private Label? _statUpgradeCost;
    private PlayerUpgradeType _upgradeType;
    private PlayerBaseManager _upgradeManager = null!;
    private readonly Action _buyOne;

    public PlayerUpgradeButton() => _buyOne = OnClick;

    public PlayerUpgradeType UpgradeType => _upgradeType;

    /// <summary>Which base statistic this row sells; set by the scene builder.</summary>
    public void Configure(PlayerUpgradeType upgradeType) => _upgradeType = upgradeType;

    protected override void Awake()
    {
        // Name, value, gain and price are the first four labels of the row, depth-first; a row without them stays blank.
        GameObject.GetComponentsInChildren(_labels, includeInactive: true);
        if (_labels.Count < 4) return;
        _statName = _labels[0];
        _statValue = _labels[1];
        _statUpgradeAmount = _labels[2];
        _statUpgradeCost = _labels[3];
    }

    protected override void Start()
    {
        _upgradeManager = PlayerBaseManager.Instance;
        if (_statName is not null) _statName.Text = GetDisplayNameForUpgrade(_upgradeType);
        UpdateDisplayFromType();
    }

    public void OnClick()
    {
        switch (_upgradeType)
        {
            case PlayerUpgradeType.MaxHealth: _upgradeManager.UpgradeMaxHealth(); break;
            case PlayerUpgradeType.RegenAmount: _upgradeManager.UpgradeRegenAmount(); break;
            case PlayerUpgradeType.RegenInterval: _upgradeManager.UpgradeRegenInterval(); break;
        }
        UpdateDisplayFromType();
    }

    /// <summary>Buys up to <paramref name="levels"/> levels as one press; each level refreshes the texts.</summary>
    public void BuyLevels(int levels)
    {
        if (levels <= 1) OnClick();
        else _upgradeManager.BuyLevels(_buyOne, levels);
    }

    public (int Levels, ulong Coins) Quote(int levels) => _upgradeManager.Quote(_upgradeType, levels);

    public string GainOver(int levels) => _upgradeManager.GainOver(_upgradeType, levels);

    public void RefreshTexts() => UpdateDisplayFromType();

    public void UpdateStats(string value, string bonus, string cost)
    {
        if (_statValue is not null) _statValue.Text = value;
        if (_statUpgradeAmount is not null) _statUpgradeAmount.Text = bonus;
        if (_statUpgradeCost is not null) _statUpgradeCost.Text = cost;
    }

    public void UpdateDisplayFromType()
    {
        switch (_upgradeType)
        {
            case PlayerUpgradeType.MaxHealth: _upgradeManager.UpdateMaxHealthDisplay(this); break;
            case PlayerUpgradeType.RegenAmount: _upgradeManager.UpdateRegenAmountDisplay(this); break;
            case PlayerUpgradeType.RegenInterval: _upgradeManager.UpdateRegenIntervalDisplay(this); break;
        }
    }

    private static string GetDisplayNameForUpgrade(PlayerUpgradeType type) => type switch
    {
        PlayerUpgradeType.MaxHealth => "Max Health",
        PlayerUpgradeType.RegenAmount => "Regen / Tick",
        PlayerUpgradeType.RegenInterval => "Regen Rate",
        _ => type.ToString(),
    };
}
