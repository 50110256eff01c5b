/*
 * Builds bare objects with nested labels and checks which of them a TurretUpgradeButton writes to,
 * going by depth-first position and not by label name. The helper adds the button last, so the
 * labels are already in place when the component arrives.
 */
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.UI;

[Collection("Scene")]
public class TurretUpgradeButtonTests
{
    private static TurretUpgradeButton ButtonWithLabels(string name, int labels)
    {
        var go = new GameObject(name);
        var nested = go;
        for (int i = 0; i < labels; i++)
        {
            // Each label one level deeper, so the depth-first order is the nesting order.
            var child = new GameObject($"Label {i}");
            child.Transform.SetParent(nested.Transform);
            child.AddComponent<Label>().Text = $"label {i}";
            nested = child;
        }
        return go.AddComponent<TurretUpgradeButton>();
    }

    [Fact]
    public void The_first_four_labels_depth_first_take_value_gain_and_price_after_the_name()
    {
        using var run = new GameSceneRun();
        var button = ButtonWithLabels("Damage Button", 5);

        // Five labels leave one on either side of the three written: label 0 is the name and must
        // survive, and label 4 shows that nothing past the fourth is touched.
        button.UpdateStats("12", "+1", "$3");

        var labels = new List<Label>();
        button.GameObject.GetComponentsInChildren(labels);
        Assert.Equal(["label 0", "12", "+1", "$3", "label 4"], labels.ConvertAll(l => l.Text));
    }

    [Fact]
    public void Too_few_labels_warn_and_leave_the_button_mute()
    {
        using var run = new GameSceneRun();
        var button = ButtonWithLabels("Broken Button", 3);

        // Three labels are one short of the price, and the call has to return without throwing for
        // the log check to be reached.
        button.UpdateStats("12", "+1", "$3");

        Assert.True(run.Log.Contains(LogLevel.Warning, "[TurretUpgradeButton] Couldn't auto-assign Label on Broken Button"));
    }
}
