using Assets.Scripts.Systems;
using Assets.Scripts.Systems.Profile;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.UI;

/// <summary>
/// On the first start of a saved game in this run, pays the coins earned while away (through the normal money
/// operation, so the HUD and every listener see them), saves at once so they are neither lost nor paid twice, and
/// says so in a "Welcome back" dialog with one button. It starts after the turrets have built their statistics,
/// which the save needs, and after the HUD listens to the money.
/// </summary>
[ExecutionOrder(ExecutionRanks.WelcomeBack)]
public sealed class WelcomeBack : OverlayScreen
{
    private Label _message = null!;

    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(GameObject dialog, Label message, Button closeButton)
    {
        ConfigureOverlay(dialog, null, closeButton);
        _message = message;
    }

    protected override void Start()
    {
        base.Start();

        var profiles = ProfileManager.Instance;
        if (profiles.TimeAwaySettled) return;
        profiles.TimeAwaySettled = true;
        if (!SaveGameManager.Instance.HasLoadedGame) return;
        var (away, coins) = OfflineEarnings.For(profiles.Profile, profiles.Clock.GetUtcNow());
        if (coins == 0) return;

        GameManager.Instance.AddMoney(coins);
        SaveGameManager.Instance.SaveGame();
        _message.Text = Message(away, coins);
        // Nothing walks on under the dialog; the game goes on once the player has taken the coins.
        Open();
    }

    /// <summary>"You were away 3 h 12 min: +12.4K coins".</summary>
    public static string Message(TimeSpan away, ulong coins) =>
        "You were away " + DurationText.Format(away) + ": +" + UIManager.AbbreviateNumber(coins, false) + " coins";
}
