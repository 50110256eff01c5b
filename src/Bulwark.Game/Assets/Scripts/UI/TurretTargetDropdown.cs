using Assets.Scripts.Turrets;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.UI;

/// <summary>
/// Lets the player choose how a turret picks its target: option 0 First, 1 Strongest, 2 Random. The turret is the one
/// of the first upgrade button on the same panel page (the parent of this object's parent, or below it). The dropdown
/// shows its authored option until the player changes it.
/// </summary>
[ExecutionOrder(ExecutionRanks.UpgradeButton)]
public sealed class TurretTargetDropdown : Component
{
#pragma warning disable IDE0052 // one of the control's three members found at start; the dropdown calls in, never out
    private Dropdown? _dropdown;
#pragma warning restore IDE0052
    private BaseTurret? _baseTurret;
    private TurretUpgradeButton? _turretUpgradeButton;

    /// <summary>The turret this control steers, or null when none was found at start.</summary>
    public BaseTurret? Turret => _baseTurret;

    protected override void Start()
    {
        _dropdown = GetComponent<Dropdown>();
        var page = Transform.Parent?.Parent;
        _turretUpgradeButton = page?.GameObject.GetComponentInChildren<TurretUpgradeButton>(includeInactive: true);
        if (_turretUpgradeButton is null)
        {
            Log.Error("Turret not found on " + GameObject.Name);
            return;
        }
        _baseTurret = _turretUpgradeButton.BaseTurret;
    }

    /// <summary>Wired to the dropdown's value-changed notification.</summary>
    public void OnDropdownValueChanged(int index) => _baseTurret?.SetTarget(index);
}
