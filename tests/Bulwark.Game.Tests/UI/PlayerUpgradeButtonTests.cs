/*
 * Builds an upgrade row by hand with a single label and checks that it neither writes to that
 * label nor logs a problem, yet still buys its level.
 */
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.UI;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.Tests.Base;
using Bulwark.Game.Tests.Harness;

namespace Bulwark.Game.Tests.UI;

[Collection("Scene")]
public sealed class PlayerUpgradeButtonTests
{
    [Fact]
    public void A_row_with_fewer_than_four_labels_stays_silent_and_still_buys()
    {
        using var run = new GameSceneRun(BaseContentFile.With(upgradeBaseCost: 10));
        run.Frames(1);
        // Drops what the scene logged while starting, so the final count covers only the bare row.
        run.Log.Clear();
        var row = new GameObject("Bare Row");
        var caption = new GameObject("Caption");
        caption.Transform.SetParent(row.Transform);
        var label = caption.AddComponent<Label>();
        label.Text = "authored";
        row.AddComponent<PlayerUpgradeButton>().Configure(PlayerUpgradeType.MaxHealth);
        run.Frames(1);
        // Exactly the price of the first level, 10 × 1.1^0, so a successful purchase leaves 0.
        GameManager.Instance.AddMoney(10);

        // Called directly, because the row was given no Button to click.
        row.GetComponent<PlayerUpgradeButton>()!.OnClick();

        Assert.Equal("authored", label.Text);
        Assert.Equal((0ul, 1f), (GameManager.Instance.Money, PlayerBaseManager.Instance.Info.MaxHealthLevel));
        Assert.Equal(0, run.Log.Count(LogLevel.Warning) + run.Log.Count(LogLevel.Error));
    }
}
