using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// The credits page: what the game is built with and under which licences, opened from the settings; like the settings
/// screen under it, it holds the game paused while open.
/// </summary>
public sealed class CreditsScreen : OverlayScreen
{
    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(GameObject overlay, Button openButton, Button closeButton) =>
        ConfigureOverlay(overlay, openButton, closeButton);
}
