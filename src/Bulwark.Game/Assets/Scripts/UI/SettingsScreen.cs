using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// The settings overlay: opened from the HUD's gear button, it covers the whole screen (so presses do not reach the
/// field), holds the game paused while open, and drives the settings manager from its sliders, toggles and link buttons. It always talks to the
/// settings manager's <c>Instance</c>, which is the first one of the run even after the scene has been reloaded.
/// </summary>
public sealed class SettingsScreen : OverlayScreen
{
    private Slider _musicSlider = null!;
    private Slider _sfxSlider = null!;
    private Toggle _muteToggle = null!;
    private Toggle _popupsToggle = null!;
    private IReadOnlyList<(Button Button, string Key)> _linkButtons = [];

    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(SettingsControls controls)
    {
        ConfigureOverlay(controls.Overlay, controls.Open, controls.Close);
        _musicSlider = controls.Music;
        _sfxSlider = controls.Sfx;
        _muteToggle = controls.Mute;
        _popupsToggle = controls.Popups;
        _linkButtons = controls.Links;
    }

    protected override void Start()
    {
        base.Start();
        var settings = SettingsManager.Instance;
        _musicSlider.OnValueChanged += settings.SetMusicVolume;
        _sfxSlider.OnValueChanged += settings.SetSFXVolume;
        _muteToggle.OnValueChanged += settings.MuteAll;
        _popupsToggle.OnValueChanged += settings.ShouldShowPopups;
        foreach (var (button, key) in _linkButtons)
        {
            button.OnClick += () => settings.OpenExternalLink(key);
            button.OnClick += AudioManager.Instance.PlayClick;
        }
    }

    protected override void OnOpening()
    {
        // The controls show what the settings hold now; the manager may have outlived an earlier scene.
        var settings = SettingsManager.Instance;
        _musicSlider.SetValueWithoutNotify(settings.SavedMusicVolume);
        _sfxSlider.SetValueWithoutNotify(settings.SavedSFXVolume);
        _muteToggle.SetIsOnWithoutNotify(settings.IsMuted);
        _popupsToggle.SetIsOnWithoutNotify(settings.AllowPopups);
    }
}
