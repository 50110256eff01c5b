using System.Collections;
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Routines;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Assets.Scripts.Systems;

/// <summary>
/// The enemy's death: a red burst flash, then the whole enemy pops slightly larger and shrinks to nothing while
/// fading. Each activation makes a reused enemy whole again.
/// </summary>
public sealed class EnemyDeathEffect : Component
{
    private float _scaleUpAmount = 1.1f;
    private float _scaleDownDuration = 0.2f;
    private SpriteRenderer? _burstSprite;
    private float _burstDuration = 0.08f;
    private SpriteRenderer[] _spriteRenderers = [];
    private Vector3 _originalScale;

    private WaitForSeconds? _burstWait;

    /// <summary>Editor settings; the burst sprite sits on a child object and is optional.</summary>
    public void Configure(SpriteRenderer? burstSprite, float scaleUpAmount = 1.1f, float scaleDownDuration = 0.2f, float burstDuration = 0.08f)
    {
        _burstSprite = burstSprite;
        _scaleUpAmount = scaleUpAmount;
        _scaleDownDuration = scaleDownDuration;
        _burstDuration = burstDuration;
    }

    protected override void Awake()
    {
        var sprites = new List<SpriteRenderer>();
        GameObject.GetComponentsInChildren(sprites);
        _spriteRenderers = [.. sprites];
        _originalScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < _spriteRenderers.Length; i++)
            _spriteRenderers[i].Color = _spriteRenderers[i].Color.WithAlpha(1f);
        Transform.LocalScale = _originalScale;
        if (_burstSprite is null) return;
        // Turned anew each life so that no two flashes look alike.
        _burstSprite.GameObject.SetActive(false);
        _burstSprite.Transform.LocalRotation = Rotations.FromZ(GameRandom.Range(0f, 180f));
    }

    /// <summary>Flash, pop and shrink; the enemy ends invisible at zero scale.</summary>
    public IEnumerator PlayEffectRoutine()
    {
        if (_burstSprite is not null)
        {
            _burstSprite.GameObject.SetActive(true);
            _burstSprite.Color = ColorRgba.Red;
            _burstWait ??= new WaitForSeconds(_burstDuration);
            _burstWait.Seconds = _burstDuration;
            yield return _burstWait;
            _burstSprite.GameObject.SetActive(false);
        }

        var popped = _originalScale * _scaleUpAmount;
        Transform.LocalScale = popped;
        float t = 0f;
        while (t < _scaleDownDuration)
        {
            t += Time.DeltaTime;
            float p = Math.Clamp(t / _scaleDownDuration, 0f, 1f);
            Transform.LocalScale = popped * (1f - p);
            for (int i = 0; i < _spriteRenderers.Length; i++)
                _spriteRenderers[i].Color = _spriteRenderers[i].Color.WithAlpha(1f - p);
            yield return null;
        }
    }
}
