using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// A screen over the game, shown and hidden with its overlay object: it holds the game paused while open, and its
/// buttons open and close it with the click sound.
/// </summary>
public abstract class OverlayScreen : Component
{
    private GameObject _overlay = null!;
    private Button? _openButton;
    private Button _closeButton = null!;

    public bool IsOpen => _overlay.ActiveSelf;

    /// <summary>The overlay object, the button that opens it (none for a screen that opens itself) and its Close.</summary>
    protected void ConfigureOverlay(GameObject overlay, Button? openButton, Button closeButton)
    {
        _overlay = overlay;
        _openButton = openButton;
        _closeButton = closeButton;
    }

    protected override void Start()
    {
        var audio = AudioManager.Instance;
        if (_openButton is not null)
        {
            _openButton.OnClick += Open;
            _openButton.OnClick += audio.PlayClick;
        }
        _closeButton.OnClick += Close;
        _closeButton.OnClick += audio.PlayClick;
    }

    /// <summary>Fills the screen (<see cref="OnOpening"/>), shows it and holds the game paused under it.</summary>
    public void Open()
    {
        OnOpening();
        Show(true);
    }

    public void Close() => Show(false);

    /// <summary>Brings the screen's contents up to date just before it shows.</summary>
    protected virtual void OnOpening() { }

    private void Show(bool open)
    {
        _overlay.SetActive(open);
        PauseManager.Instance.SetScreenOpen(this, open);
    }
}
