using Bulwark.Engine.Maths;

namespace Bulwark.Engine.UI;

/// <summary>A filled rectangle, optionally showing a named generated sprite tinted by the colour.</summary>
public sealed class Panel : UIElement
{
    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>Generated sprite name, or null for a plain rectangle.</summary>
    public string? Sprite { get; set; }
}
