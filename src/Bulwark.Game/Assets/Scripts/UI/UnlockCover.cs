using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>A locked turret's page cover and what it unlocks, named so the builder cannot swap the two objects.</summary>
public sealed record UnlockCover
{
    /// <summary>The cover over the page while the turret is locked.</summary>
    public required GameObject Overlay { get; init; }

    /// <summary>The turret that an unlock brings into play.</summary>
    public required GameObject Turret { get; init; }

    public required Button Button { get; init; }
    public required Label Text { get; init; }
}
