using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>The settings overlay and the controls it drives, named so the builder cannot swap two of them.</summary>
public sealed record SettingsControls
{
    /// <summary>The backdrop that covers the screen while the settings are open.</summary>
    public required GameObject Overlay { get; init; }
    public required Button Open { get; init; }
    public required Button Close { get; init; }
    public required Slider Music { get; init; }
    public required Slider Sfx { get; init; }
    public required Toggle Mute { get; init; }
    public required Toggle Popups { get; init; }

    /// <summary>One button per external link, with the key it opens.</summary>
    public required IReadOnlyList<(Button Button, string Key)> Links { get; init; }
}
