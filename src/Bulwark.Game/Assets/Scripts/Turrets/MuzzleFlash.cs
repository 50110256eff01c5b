using Bulwark.Engine.Randomness;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Assets.Scripts.Turrets;

/// <summary>
/// The flash image at a turret's muzzle: a random sprite of the set, shown for a moment of game time, or flickered
/// for a span. Kept as a timer rather than a routine per shot so rapid fire allocates nothing.
/// </summary>
public sealed class MuzzleFlash : Component
{
    private SpriteRenderer? _display;
    private string[] _sprites = [];
    private float _showLeft;
    private float _flickerLeft;
    private float _flickerInterval;
    private float _nextFlicker;

    public void Configure(SpriteRenderer display, string[] sprites)
    {
        _display = display;
        _sprites = sprites;
        _display.Enabled = false;
    }

    public SpriteRenderer? Display => _display;

    /// <summary>Shows one random image for <paramref name="seconds"/>; with no images nothing shows.</summary>
    public void Show(float seconds)
    {
        if (_sprites.Length == 0 || _display is null) return;
        ShowRandom();
        _showLeft = seconds;
    }

    /// <summary>A new random image every <paramref name="interval"/> until <paramref name="duration"/> is covered, then dark.</summary>
    public void Flicker(float duration, float interval)
    {
        _flickerLeft = duration;
        _flickerInterval = interval;
        _nextFlicker = 0f;
        FlickerStep();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (_flickerLeft > 0f || _nextFlicker > 0f)
        {
            _nextFlicker -= dt;
            if (_nextFlicker <= 1e-6f) FlickerStep();
            return;
        }
        if (_showLeft <= 0f) return;
        _showLeft -= dt;
        if (_showLeft <= 1e-6f) Clear();
    }

    private void FlickerStep()
    {
        if (_flickerLeft <= 1e-6f)
        {
            _flickerLeft = 0f;
            _nextFlicker = 0f;
            Clear();
            return;
        }
        if (_sprites.Length > 0) ShowRandom();
        _flickerLeft -= _flickerInterval;
        _nextFlicker = _flickerInterval;
    }

    private void ShowRandom()
    {
        _display!.Sprite = _sprites[GameRandom.Range(0, _sprites.Length)];
        _display.Enabled = true;
    }

    private void Clear()
    {
        _showLeft = 0f;
        if (_display is not null) _display.Enabled = false;
    }
}
