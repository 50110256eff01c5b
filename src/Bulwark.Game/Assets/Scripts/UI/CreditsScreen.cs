using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// The credits page: what the game is built with and under which licences, opened from the settings; it holds the game
/// paused while open.
/// </summary>
public sealed class CreditsScreen : Component
{
    private GameObject _overlay = null!;
    private Button _openButton = null!;
    private Button _closeButton = null!;

    public bool IsOpen => _overlay.ActiveSelf;

    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(GameObject overlay, Button openButton, Button closeButton)
    {
        _overlay = overlay;
        _openButton = openButton;
        _closeButton = closeButton;
    }

    protected override void Start()
    {
        _openButton.OnClick += () => Show(true);
        _closeButton.OnClick += () => Show(false);
        var audio = AudioManager.Instance;
        _openButton.OnClick += audio.PlayClick;
        _closeButton.OnClick += audio.PlayClick;
    }

    // Like the settings screen under it, the page holds the game paused while it is open.
    private void Show(bool open)
    {
        _overlay.SetActive(open);
        PauseManager.Instance.SetScreenOpen(this, open);
    }
}
