using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Assets.Scripts.Turrets;

/// <summary>The visible blast: a disc the size of the explosion that swells a little and fades out.</summary>
public sealed class ExplosionEffect : Component
{
    private const float Duration = 0.35f;

    private SpriteRenderer _sprite = null!;
    private ColorRgba _color = new(1f, 0.6f, 0.15f, 0.9f);
    private float _radius;
    private float _timeLeft;

    public void Configure(SpriteRenderer sprite, ColorRgba color)
    {
        _sprite = sprite;
        _color = color;
        _sprite.Enabled = false;
    }

    public bool Playing => _timeLeft > 0f;

    /// <summary>Starts the blast at a world point; a new blast restarts the one still showing.</summary>
    public void Play(Vector3 position, float radius)
    {
        Transform.Position = position;
        _radius = radius;
        _timeLeft = Duration;
        Apply(0f);
        _sprite.Enabled = true;
    }

    protected override void Update()
    {
        if (_timeLeft <= 0f) return;
        _timeLeft -= Time.DeltaTime;
        if (_timeLeft <= 0f)
        {
            _sprite.Enabled = false;
            return;
        }
        Apply(1f - _timeLeft / Duration);
    }

    private void Apply(float progress)
    {
        float diameter = 2f * _radius * (0.75f + 0.25f * progress);
        _sprite.Size = new Vector2(diameter, diameter);
        _sprite.Color = _color.WithAlpha(_color.A * (1f - progress));
    }
}
