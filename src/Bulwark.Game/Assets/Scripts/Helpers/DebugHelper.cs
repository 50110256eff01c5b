using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;

namespace Assets.Scripts.Helpers;

/// <summary>Diagnostic component: reports its own activation, deactivation and destruction.</summary>
public sealed class DebugHelper : Component
{
    protected override void OnEnable() => Log.Info("DebugHelper enabled");

    protected override void OnDisable() => Log.Info("DebugHelper disabled");

    protected override void OnDestroy() => Log.Info("DebugHelper destroyed");
}
