using Bulwark.Engine.Scenes;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// Builds the play scene from the loaded content. Each area of the game adds its objects in its own builder file;
/// the order here is the order of creation, which is the order of the creation steps.
/// </summary>
public static class GameScene
{
    public static void Build(Scene scene, GameContext context)
    {
        _ = scene;
        AudioObjects.Build(context);
        BaseObjects.Build(context);
        SettingsScreenObjects.Build(context);
    }
}
