using Assets.Scripts.Systems.Profile;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// "Delete save" on the settings screen. It destroys the player's progress, so a first press only arms it: the
/// caption asks "Are you sure?", and only a second press within a few seconds deletes. Otherwise, or when the screen
/// closes, it goes back to its caption. The wait runs in real time, whatever the game speed. While armed it also asks
/// whether to clear the statistics too (off unless ticked; ticking gives the player the wait again).
/// </summary>
public sealed class DeleteSaveButton : Component
{
    public const string Caption = "Delete save";
    public const string ConfirmCaption = "Are you sure?";
    public const float ConfirmSeconds = 3f;

    private Button _button = null!;
    private Label _caption = null!;
    private Toggle? _clearStatistics;
    private GameObject[] _clearStatisticsRow = [];
    private double _armedUntil = double.NegativeInfinity;

    private bool IsArmed => Time.UnscaledElapsedTime <= _armedUntil;

    // Armed once and its wait now over: the only moment the caption needs to go back.
    private bool HasTimedOut => _armedUntil != double.NegativeInfinity && !IsArmed;

    /// <summary>Authored: the button, its caption label, and the question shown while armed (its toggle and row).</summary>
    public void Configure(Button button, Label caption, Toggle? clearStatistics = null, GameObject[]? clearStatisticsRow = null)
    {
        _button = button;
        _caption = caption;
        _clearStatistics = clearStatistics;
        _clearStatisticsRow = clearStatisticsRow ?? [];
    }

    protected override void Start()
    {
        _button.OnClick += OnPressed;
        _button.OnClick += AudioManager.Instance.PlayClick;
        if (_clearStatistics is not null) _clearStatistics.OnValueChanged += _ => Arm();
        ShowQuestion(false);
    }

    protected override void Update()
    {
        if (HasTimedOut) Disarm();
    }

    protected override void OnDisable() => Disarm();

    private void OnPressed()
    {
        if (IsArmed)
        {
            bool clearStatistics = _clearStatistics?.IsOn == true;
            Disarm();
            if (clearStatistics) ProfileManager.Instance.ClearStatistics();
            SaveGameManager.Instance.DeleteSave();
            return;
        }
        Arm();
    }

    private void Arm()
    {
        _armedUntil = Time.UnscaledElapsedTime + ConfirmSeconds;
        _caption.Text = ConfirmCaption;
        ShowQuestion(true);
    }

    private void Disarm()
    {
        _armedUntil = double.NegativeInfinity;
        _caption.Text = Caption;
        _clearStatistics?.SetIsOnWithoutNotify(false);
        ShowQuestion(false);
    }

    private void ShowQuestion(bool shown)
    {
        foreach (var part in _clearStatisticsRow) part.SetActive(shown);
    }
}
