using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>The credits page: what the game is built with and under which licences, opened from the settings.</summary>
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
        _openButton.OnClick += () => _overlay.SetActive(true);
        _closeButton.OnClick += () => _overlay.SetActive(false);
        var audio = AudioManager.Instance;
        _openButton.OnClick += audio.PlayClick;
        _closeButton.OnClick += audio.PlayClick;
    }
}
