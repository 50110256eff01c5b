using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The turret side of the play scene: the upgrade manager that sells the turrets' statistics.</summary>
public static class TurretObjects
{
    public static TurretUpgradeManager Build(GameContext context)
    {
        _ = context;
        return new GameObject("Turret Upgrade Manager").AddComponent<TurretUpgradeManager>();
    }
}
