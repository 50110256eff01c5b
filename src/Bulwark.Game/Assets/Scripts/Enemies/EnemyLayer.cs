using Bulwark.Engine.Rendering;

namespace Assets.Scripts.Enemies;

/// <summary>
/// The place in the world's draw order of every shown enemy's body, or of every shown enemy's health bar: the renderer
/// draws them here in one pass from the slot arrays (<see cref="ShownEnemies"/>), in the order the enemies were created.
/// </summary>
public sealed class EnemyLayer : HostDrawn
{
    public EnemyLayerPart Part { get; set; }
}
