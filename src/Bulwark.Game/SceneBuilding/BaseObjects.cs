using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The player's base: its manager with the authored statistics.</summary>
public static class BaseObjects
{
    public static void Build(GameContext context)
    {
        var manager = new GameObject("PlayerBase").AddComponent<PlayerBaseManager>();
        manager.Configure(PlayerBaseContent.Load(context.Content));
    }
}
