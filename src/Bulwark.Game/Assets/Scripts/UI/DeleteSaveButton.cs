using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// "Delete save" on the settings screen. It destroys the player's progress, so a first press only arms it: the
/// caption asks "Are you sure?", and only a second press within a few seconds deletes. Otherwise, or when the screen
/// closes, it goes back to its caption. The wait runs in real time, whatever the game speed.
/// </summary>
public sealed class DeleteSaveButton : Component
{
    public const string Caption = "Delete save";
    public const string ConfirmCaption = "Are you sure?";
    public const float ConfirmSeconds = 3f;

    private Button _button = null!;
    private Label _caption = null!;
    private double _armedUntil = double.NegativeInfinity;

    private bool IsArmed => Time.UnscaledElapsedTime <= _armedUntil;

    /// <summary>Authored: the button and its caption label.</summary>
    public void Configure(Button button, Label caption)
    {
        _button = button;
        _caption = caption;
    }

    protected override void Start()
    {
        _button.OnClick += OnPressed;
        _button.OnClick += AudioManager.Instance.PlayClick;
    }

    protected override void Update()
    {
        if (!IsArmed && _caption.Text != Caption) Disarm();
    }

    protected override void OnDisable() => Disarm();

    private void OnPressed()
    {
        if (IsArmed)
        {
            Disarm();
            SaveGameManager.Instance.DeleteSave();
            return;
        }
        _armedUntil = Time.UnscaledElapsedTime + ConfirmSeconds;
        _caption.Text = ConfirmCaption;
    }

    private void Disarm()
    {
        _armedUntil = double.NegativeInfinity;
        _caption.Text = Caption;
    }
}
