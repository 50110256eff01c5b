using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>The top bar's widgets that the HUD writes, named so the builder cannot swap two of them.</summary>
public sealed record HudWidgets
{
    public required Label Money { get; init; }
    public required Label Wave { get; init; }
    public required Label Enemies { get; init; }
    public required Label SpdBonus { get; init; }
    public required Label DmgBonus { get; init; }

    /// <summary>The thin bar the speed bonus fills.</summary>
    public required Slider SpdBonusBar { get; init; }
}
