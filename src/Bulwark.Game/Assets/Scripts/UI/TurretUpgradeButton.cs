using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// One purchasable statistic of one turret: shows its name, value, gain and price. The four labels are the first
/// four among the object's own and its descendants' labels, depth-first, in that order.
/// </summary>
public sealed class TurretUpgradeButton : Component
{
    private static readonly List<Label> LabelScratch = [];

    private Label? _statName;
    private Label? _statValue;
    private Label? _statUpgradeAmount;
    private Label? _statUpgradeCost;

    protected override void Awake()
    {
        LabelScratch.Clear();
        GameObject.GetComponentsInChildren(LabelScratch, includeInactive: true);
        if (LabelScratch.Count >= 4)
        {
            _statName = LabelScratch[0];
            _statValue = LabelScratch[1];
            _statUpgradeAmount = LabelScratch[2];
            _statUpgradeCost = LabelScratch[3];
        }
        else
        {
            Log.Warning($"[TurretUpgradeButton] Couldn't auto-assign {nameof(Label)} on {GameObject.Name}");
        }
        LabelScratch.Clear();
    }

    /// <summary>Writes the value, gain and price texts; the upgrade manager's display operations call it.</summary>
    public void UpdateStats(string value, string upgradeAmount, string upgradeCost)
    {
        if (_statValue is not null) _statValue.Text = value;
        if (_statUpgradeAmount is not null) _statUpgradeAmount.Text = upgradeAmount;
        if (_statUpgradeCost is not null) _statUpgradeCost.Text = upgradeCost;
    }
}
