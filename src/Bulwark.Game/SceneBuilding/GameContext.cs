namespace Bulwark.Game.SceneBuilding;

/// <summary>What the scene builder needs from outside the scene: content and platform services.</summary>
public sealed class GameContext
{
    /// <summary>Cheat keys and other debugging aids are on (the desktop host's --debug flag, or a test).</summary>
    public bool Debug { get; init; }
}
