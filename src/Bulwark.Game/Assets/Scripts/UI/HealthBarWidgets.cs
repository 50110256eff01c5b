using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>The base health bar's widgets: the bar that jumps, the one that trails it and the text.</summary>
public sealed record HealthBarWidgets
{
    public required Slider Front { get; init; }
    public required Slider Back { get; init; }
    public required Label Text { get; init; }
}
