using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Kinds;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.UI;

/// <summary>
/// One purchasable statistic of one turret: shows its name, value, gain and price, and buys the next level when
/// clicked. The four labels are the first four among the object's own and its descendants' labels, depth-first, in
/// that order. The upgrade manager serves one button at a time, so a click first selects this button
/// (<see cref="SetTurret"/>) and then buys (<see cref="OnClick"/>).
/// </summary>
[ExecutionOrder(ExecutionRanks.UpgradeButton)]
public sealed class TurretUpgradeButton : Component, IUpgradeLevels
{
    private readonly List<Label> _labels = [];
    private TurretUpgradeManager? _upgradeManager;
    private BaseTurret _baseTurret = null!;
    private TurretStatsInstance _turret = null!;
    private Label? _statName;
    private Label? _statValue;
    private Label? _statUpgradeAmount;
    private Label? _statUpgradeCost;
    private TurretUpgradeType _upgradeType;
    private readonly Action _buyOne;

    public TurretUpgradeButton() => _buyOne = OnClick;

    /// <summary>The turret this button upgrades.</summary>
    public BaseTurret BaseTurret => _baseTurret;

    public TurretUpgradeType UpgradeType => _upgradeType;

    /// <summary>The price of the next level as the manager computes it.</summary>
    public float CurrentPrice => Manager.GetUpgradeCost(_turret, _upgradeType);

    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(BaseTurret baseTurret, TurretUpgradeType upgradeType)
    {
        _baseTurret = baseTurret;
        _upgradeType = upgradeType;
    }

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(_labels, includeInactive: true);
        if (_labels.Count >= 4)
        {
            _statName = _labels[0];
            _statValue = _labels[1];
            _statUpgradeAmount = _labels[2];
            _statUpgradeCost = _labels[3];
        }
        else
        {
            Log.Warning($"[TurretUpgradeButton] Couldn't auto-assign {nameof(Label)} on {GameObject.Name}");
        }
        _labels.Clear();
    }

    protected override void Start()
    {
        _upgradeManager = FindFirstObjectByType<TurretUpgradeManager>();
        _turret = _baseTurret.GetStats();
        SetTurret();
        if (_statName is not null) _statName.Text = TurretUpgradeKinds.Of(_upgradeType).Label;
        UpdateDisplayFromType();
    }

    /// <summary>Makes this button and its turret the upgrade manager's selection.</summary>
    public void SetTurret() => Manager.SetTurret(_turret, this);

    /// <summary>Buys the next level of this button's statistic for the manager's current selection.</summary>
    public void OnClick() => Manager.Upgrade(_upgradeType);

    /// <summary>Buys up to <paramref name="levels"/> levels for the manager's current selection, as one press.</summary>
    public void BuyLevels(int levels)
    {
        if (levels <= 1) OnClick();
        else Manager.BuyLevels(_buyOne, levels);
    }

    public (int Levels, ulong Coins) Quote(int levels) => Manager.Quote(_turret, _upgradeType, levels);

    public string GainOver(int levels) => Manager.GainOver(_turret, _upgradeType, levels);

    public void RefreshTexts()
    {
        SetTurret();
        UpdateDisplayFromType();
    }

    /// <summary>Writes the value, gain and price texts; the upgrade manager's display operations call it.</summary>
    public void UpdateStats(string value, string upgradeAmount, string upgradeCost)
    {
        if (_statValue is not null) _statValue.Text = value;
        if (_statUpgradeAmount is not null) _statUpgradeAmount.Text = upgradeAmount;
        if (_statUpgradeCost is not null) _statUpgradeCost.Text = upgradeCost;
    }

    /// <summary>Has the manager write this statistic's texts for its current selection.</summary>
    public void UpdateDisplayFromType() => Manager.UpdateDisplay(_upgradeType);

    /// <summary>The manager found at start, or found again when it is gone.</summary>
    private TurretUpgradeManager Manager
    {
        get
        {
            if (!_upgradeManager.Exists()) _upgradeManager = FindFirstObjectByType<TurretUpgradeManager>();
            return _upgradeManager ?? throw new InvalidOperationException($"{GameObject.Name}: no turret upgrade manager in the scene");
        }
    }
}
