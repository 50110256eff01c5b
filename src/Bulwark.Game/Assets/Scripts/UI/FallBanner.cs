using System.Globalization;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// Shows the player that the base fell: a banner naming the wave play goes back to, which stays for two seconds and
/// then fades, while the rampart flashes red. It counts real seconds, so it reads the same at every game speed.
/// </summary>
public sealed class FallBanner : Component
{
    public const float ShownSeconds = 2f;
    public const float FadeSeconds = 0.6f;
    public const float FlashSeconds = 1.2f;
    private const float FlashesPerSecond = 5f;

    private GameObject _banner = null!;
    private Panel _plate = null!;
    private Label _text = null!;
    private SpriteRenderer[] _baseSprites = [];
    private ColorRgba[] _baseColors = [];
    private ColorRgba _plateColor;
    private ColorRgba _textColor;
    private ColorRgba _flashColor;
    private Action<int>? _onFellBack;
    private float _age = -1f;

    public bool IsShown => _banner.ActiveSelf;

    public string Text => _text.Text;

    /// <summary>Authored references, set by the scene builder: the banner, and the base's sprites that flash.</summary>
    public void Configure(Panel plate, Label text, SpriteRenderer[] baseSprites, ColorRgba flashColor)
    {
        _banner = plate.GameObject;
        _plate = plate;
        _text = text;
        _baseSprites = baseSprites;
        _flashColor = flashColor;
        _plateColor = plate.Color;
        _textColor = text.Color;
        _baseColors = new ColorRgba[baseSprites.Length];
        for (int i = 0; i < baseSprites.Length; i++) _baseColors[i] = baseSprites[i].Color;
    }

    protected override void Start()
    {
        _onFellBack = Show;
        WaveManager.Instance.OnFellBack += _onFellBack;
    }

    protected override void OnDestroy()
    {
        if (WaveManager.Instance.Exists()) WaveManager.Instance.OnFellBack -= _onFellBack;
    }

    public void Show(int nextWave)
    {
        _text.Text = string.Format(CultureInfo.InvariantCulture, "The base fell \u2014 back to wave {0}", nextWave);
        _age = 0f;
        _banner.SetActive(true);
        Apply();
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        _age += Time.UnscaledDeltaTime;
        if (_age >= ShownSeconds + FadeSeconds)
        {
            _age = -1f;
            _banner.SetActive(false);
        }
        Apply();
    }

    private void Apply()
    {
        float opacity = _age < ShownSeconds ? 1f : Math.Clamp(1f - (_age - ShownSeconds) / FadeSeconds, 0f, 1f);
        _plate.Color = _plateColor.WithAlpha(_plateColor.A * opacity);
        _text.Color = _textColor.WithAlpha(opacity);
        bool lit = _age >= 0f && _age < FlashSeconds && (int)(_age * FlashesPerSecond * 2f) % 2 == 0;
        for (int i = 0; i < _baseSprites.Length; i++) _baseSprites[i].Color = lit ? _flashColor : _baseColors[i];
    }
}
