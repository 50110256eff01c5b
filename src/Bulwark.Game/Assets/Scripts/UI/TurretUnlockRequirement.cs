using System.Globalization;
using Assets.Scripts.Systems;
using Assets.Scripts.Turrets;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.UI;

/// <summary>
/// Guards a locked turret. Below its wave the cover shows "Locked" and the wave; from that wave on it offers the
/// turret for its price; once bought the turret is in play for good and the cover is gone. The form is decided anew
/// at every announced wave, so a fall back below the wave shows the locked form again.
/// </summary>
[ExecutionOrder(ExecutionRanks.TurretUnlockRequirement)]
public sealed class TurretUnlockRequirement : Component
{
    private GameObject _lockedOverlay = null!;
    private GameObject _turretToUnlock = null!;
    private Button _unlockButton = null!;
    private Label _unlockText = null!;
    private int _requiredWave = 10;
    private ulong _unlockCost = 100;
    private bool _isUnlocked;

    private EventHandler<OnWaveStartedEventArgs>? _onWaveStarted;
    private Action? _onUnlockClicked;
    private WaveManager? _waveManager;

    public bool IsUnlocked => _isUnlocked;

    /// <summary>The guarded turret.</summary>
    public BaseTurret Turret =>
        _turretToUnlock.GetComponent<BaseTurret>()
        ?? throw new InvalidOperationException($"{GameObject.Name}: '{_turretToUnlock.Name}' carries no turret");

    /// <summary>The buy button of the for-sale form.</summary>
    public Button UnlockButton => _unlockButton;

    public int RequiredWave => _requiredWave;

    public ulong UnlockCost => _unlockCost;

    /// <summary>Authored references and settings, set by the scene builder.</summary>
    public void Configure(UnlockCover cover, int requiredWave, ulong unlockCost)
    {
        _lockedOverlay = cover.Overlay;
        _turretToUnlock = cover.Turret;
        _unlockButton = cover.Button;
        _unlockText = cover.Text;
        _requiredWave = requiredWave;
        _unlockCost = unlockCost;
    }

    protected override void Start()
    {
        _waveManager = WaveManager.Instance;
        _onWaveStarted = OnWaveStarted;
        _onUnlockClicked = UnlockTurret;
        _waveManager.OnWaveStarted += _onWaveStarted;
        _unlockButton.OnClick += _onUnlockClicked;

        _isUnlocked = Turret.IsUnlocked();
        if (!_isUnlocked) _turretToUnlock.SetActive(false);
        RefreshState(_waveManager.GetCurrentWaveIndex());
    }

    protected override void OnDestroy()
    {
        if (_waveManager is not null) _waveManager.OnWaveStarted -= _onWaveStarted;
        if (_onUnlockClicked is not null) _unlockButton.OnClick -= _onUnlockClicked;
    }

    private void RefreshState(int currentWave)
    {
        if (_isUnlocked)
        {
            _lockedOverlay.SetActive(false);
            _unlockText.GameObject.SetActive(false);
            _unlockButton.GameObject.SetActive(false);
            return;
        }
        if (currentWave >= _requiredWave)
        {
            _unlockButton.GameObject.SetActive(true);
            _unlockText.Color = ColorRgba.Black;
            _lockedOverlay.SetActive(true);
            _unlockText.Text = "Unlock $" + UIManager.AbbreviateNumber(_unlockCost, false);
        }
        else
        {
            _lockedOverlay.SetActive(true);
            _unlockButton.GameObject.SetActive(false);
            _unlockText.Color = ColorRgba.White;
            _unlockText.Text = string.Format(CultureInfo.InvariantCulture, "Locked\nWave {0}", _requiredWave);
        }
    }

    private void OnWaveStarted(object? sender, OnWaveStartedEventArgs e) => RefreshState(e.WaveNumber);

    private void UnlockTurret()
    {
        var game = GameManager.Instance;
        if (game.Money < _unlockCost) return;
        game.SpendMoney(_unlockCost);
        CompleteUnlock();
    }

    /// <summary>Unlocks at once, without waiting for the wave or paying: the cheat of debug runs.</summary>
    public void GrantUnlock()
    {
        if (!_isUnlocked) CompleteUnlock();
    }

    private void CompleteUnlock()
    {
        _isUnlocked = true;
        RefreshState(_waveManager!.GetCurrentWaveIndex());
        _turretToUnlock.SetActive(true);
        Turret.UnlockTurret();
    }
}
