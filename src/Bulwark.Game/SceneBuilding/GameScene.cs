using Assets.Scripts.Helpers;
using Assets.Scripts.Systems;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// Builds the play scene from the loaded content. Each area of the game adds its objects in its own builder file;
/// the order here is the order of creation, which is the order of the creation steps.
/// </summary>
public static class GameScene
{
    /// <summary>Half the visible height in world units: the field is 16 units high.</summary>
    public const float HalfHeight = 8f;

    /// <summary>Canvas pixels per world unit: the canvas's height spans the field's.</summary>
    public const float PixelsPerUnit = Canvas.ReferenceHeight / (2 * HalfHeight);

    /// <summary>Half the visible width in world units, from the canvas's portrait aspect: the field is 9 units wide.</summary>
    public const float HalfWidth = HalfHeight * Canvas.ReferenceWidth / Canvas.ReferenceHeight;

    public static void Build(Scene scene, GameContext context)
    {
        _ = scene;

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = HalfHeight;
        camera.BackgroundColor = Palette.Field;
        var rampart = FieldObjects.Build();

        var managers = new GameObject("Game Manager");
        managers.AddComponent<GameManager>();
        if (context.Debug)
        {
            managers.AddComponent<DebugHelper>();
            managers.AddComponent<CheatKeys>();
        }

        var canvas = Ui.ScreenCanvas("HUD Canvas");
        HudObjects.Build(canvas);
        FallBannerObjects.Build(rampart);

        AudioObjects.Build(context);
        ProfileObjects.Build(context, canvas);
        BaseObjects.Build(context);
        EnemyObjects.Build(context);
        var turrets = TurretObjects.Build(context);
        EnemyObjects.BuildLayers();
        UpgradePanelObjects.Build(turrets);
        SaveObjects.Build(canvas, turrets);
        SettingsScreenObjects.Build(context);
        PauseObjects.Build();
        // Last: its frames go around controls built above.
        TutorialObjects.Build(context);
    }
}
