using Assets.Scripts.Systems;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.UI;

/// <summary>
/// The base's health as two stacked bars and a "current/maximum" text. The front bar jumps to the new health; the
/// back bar follows over a short time, leaving a brief trail of the health just lost.
/// </summary>
[ExecutionOrder(ExecutionRanks.HealthBarUI)]
public sealed class HealthBarUI : Component
{
    private Slider _frontSlider = null!;
    private Slider _backSlider = null!;
    private Label _healthText = null!;
    private float _lerpDuration = 0.4f;
    private float _lerpProgress;
    private float _previousBackValue;
    private float _targetValue;
    private bool _isLerping;
    private float _lastKnownMax = -1f;
    private Action<float, float>? _onHealthChanged;

    /// <summary>Authored references, set by the scene builder.</summary>
    public void Configure(HealthBarWidgets widgets, float lerpDuration = 0.4f)
    {
        _frontSlider = widgets.Front;
        _backSlider = widgets.Back;
        _healthText = widgets.Text;
        _lerpDuration = lerpDuration;
    }

    protected override void Start()
    {
        var playerBase = PlayerBaseManager.Instance;
        _onHealthChanged = OnHealthChanged;
        playerBase.OnHealthChanged += _onHealthChanged;
        SetMaxHealth(playerBase.MaxHealth);
        SetHealth(playerBase.CurrentHealth);
        ShowHealthText(playerBase.CurrentHealth, playerBase.MaxHealth);
    }

    protected override void Update()
    {
        if (!_isLerping) return;
        _lerpProgress += Time.DeltaTime / _lerpDuration;
        _backSlider.Value = _previousBackValue + (_targetValue - _previousBackValue) * Math.Clamp(_lerpProgress, 0f, 1f);
        if (Approximately(_backSlider.Value, _targetValue) || _lerpProgress >= 1f)
        {
            _backSlider.Value = _targetValue;
            _isLerping = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_onHealthChanged is not null && PlayerBaseManager.Instance.Exists())
            PlayerBaseManager.Instance.OnHealthChanged -= _onHealthChanged;
    }

    /// <summary>Both bars full at the new maximum; any catch-up ends.</summary>
    public void SetMaxHealth(float max)
    {
        _frontSlider.MaxValue = max;
        _backSlider.MaxValue = max;
        _frontSlider.Value = max;
        _backSlider.Value = max;
        _previousBackValue = max;
        _targetValue = max;
        _isLerping = false;
    }

    /// <summary>The front bar jumps; the back bar starts (or restarts) catching up from where it stands.</summary>
    public void SetHealth(float current)
    {
        _frontSlider.Value = current;
        _previousBackValue = _backSlider.Value;
        _lerpProgress = 0f;
        _isLerping = true;
        _targetValue = current;
    }

    private void OnHealthChanged(float current, float max)
    {
        if (!Approximately(max, _lastKnownMax))
        {
            SetMaxHealth(max);
            _lastKnownMax = max;
        }
        SetHealth(current);
        ShowHealthText(current, max);
    }

    /// <summary>"current/max", written into a buffer: every hit on the base changes it, most hits not its digits.</summary>
    private void ShowHealthText(float current, float max)
    {
        Span<char> text = stackalloc char[2 * NumberAbbreviation.MaxLength + 1];
        NumberAbbreviation.TryFormat(current, false, text, out int length);
        text[length++] = '/';
        NumberAbbreviation.TryFormat(max, false, text[length..], out int maxLength);
        _healthText.SetText(text[..(length + maxLength)]);
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
