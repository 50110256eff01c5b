using System.Numerics;
using Assets.Scripts.Systems.Profile;
using Assets.Scripts.UI;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The player's profile, kept across scene reloads, and what the scene shows of it: the recorder of statistics, the
/// HUD's brief "Saved" mark under the money, and the "Welcome back" dialog that pays for the time away.
/// </summary>
public static class ProfileObjects
{
    public const string SavedMarkName = "SavedMark";
    public const string WelcomeBackName = "WelcomeBack";
    public const string WelcomeBackButtonName = "WelcomeBackButton";

    public static void Build(GameContext context, Canvas hud)
    {
        new GameObject("ProfileManager").AddComponent<ProfileManager>().Configure(context.Clock);
        new GameObject("StatisticsTracker").AddComponent<StatisticsTracker>();

        var mark = Ui.Label(hud.Transform, SavedMarkName, "\u2713 Saved", Anchor.TopLeft, new Vector2(24f, HudObjects.TopBarHeight + 8f),
            new Vector2(240f, 56f), 36f, Palette.Accent, HorizontalAlignment.Left);
        mark.Bold = true;
        mark.GameObject.SetActive(false);
        hud.GameObject.AddComponent<SavedMark>().Configure(mark);

        BuildWelcomeBack();
    }

    private static void BuildWelcomeBack()
    {
        // Above every other overlay: it is the first thing a returning player sees.
        var canvas = Ui.ScreenCanvas("WelcomeBackCanvas", sortOrder: 1100);
        var backdrop = Ui.Panel(canvas.Transform, WelcomeBackName, Anchor.Stretch, Vector2.Zero, Vector2.Zero, new ColorRgba(0f, 0f, 0f, 0.7f));
        var card = Ui.Panel(backdrop.Transform, "WelcomeBackCard", Anchor.Center, Vector2.Zero, new Vector2(860f, 560f), Palette.PanelDark).Transform;
        Ui.Label(card, "Title", "Welcome back", Anchor.TopCenter, new Vector2(0f, 50f), new Vector2(800f, 90f), 72f).Bold = true;
        var message = Ui.Label(card, "Message", "", Anchor.TopCenter, new Vector2(0f, 170f), new Vector2(800f, 160f), 40f, Palette.Gold);
        message.WordWrap = true;
        var button = Ui.Button(card, WelcomeBackButtonName, "Collect", Anchor.BottomCenter, new Vector2(0f, -50f), new Vector2(400f, 120f),
            Palette.Accent, 56f, Palette.Text);
        backdrop.GameObject.SetActive(false);
        canvas.GameObject.AddComponent<WelcomeBack>().Configure(backdrop.GameObject, message, button);
    }
}
