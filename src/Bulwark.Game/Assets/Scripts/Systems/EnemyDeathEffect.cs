using System.Collections;
using System.Numerics;
using Assets.Scripts.Enemies;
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
    private Enemy? _enemy;

    private readonly WaitForSeconds _burstWait = new(0f);
    private readonly EffectSteps _steps;

    public EnemyDeathEffect() => _steps = new EffectSteps(this);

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
        _enemy = GetComponent<Enemy>();
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < _spriteRenderers.Length; i++)
            _spriteRenderers[i].Color = _spriteRenderers[i].Color.WithAlpha(1f);
        Transform.LocalScale = _originalScale;
        _enemy?.UpdateLook();
        if (_burstSprite is null) return;
        // Turned anew each life so that no two flashes look alike.
        _burstSprite.GameObject.SetActive(false);
        _burstSprite.Transform.LocalRotation = Rotations.FromZ(GameRandom.Range(0f, 180f));
    }

    /// <summary>
    /// Flash, pop and shrink; the enemy ends invisible at zero scale. The same steps every time, made with the effect,
    /// so that deaths allocate nothing.
    /// </summary>
    public IEnumerator PlayEffectRoutine() => _steps;

    /// <summary>The effect's routine as a state machine: the burst's wait, then one frame after another of shrinking.</summary>
    private sealed class EffectSteps(EnemyDeathEffect effect) : RoutineSteps(effect)
    {
        private enum Stage { Burst, BurstEnded, Shrinking, Ended }

        private Stage _stage;
        private Vector3 _popped;
        private float _t;

        public override void Reset()
        {
            _stage = Stage.Burst;
            Current = null;
        }

        public override bool MoveNext()
        {
            switch (_stage)
            {
                case Stage.Burst:
                    if (effect._burstSprite is not { } burst) return Pop();
                    burst.GameObject.SetActive(true);
                    burst.Color = ColorRgba.Red;
                    effect._burstWait.Seconds = effect._burstDuration;
                    Current = effect._burstWait;
                    _stage = Stage.BurstEnded;
                    return true;
                case Stage.BurstEnded:
                    effect._burstSprite!.GameObject.SetActive(false);
                    return Pop();
                case Stage.Shrinking:
                    return Shrink();
                default:
                    return false;
            }
        }

        private bool Pop()
        {
            _popped = effect._originalScale * effect._scaleUpAmount;
            effect.Transform.LocalScale = _popped;
            effect._enemy?.UpdateLook();
            _t = 0f;
            _stage = Stage.Shrinking;
            return Shrink();
        }

        private bool Shrink()
        {
            float duration = effect._scaleDownDuration;
            if (!(_t < duration))
            {
                _stage = Stage.Ended;
                return false;
            }
            _t += Time.DeltaTime;
            float p = Math.Clamp(_t / duration, 0f, 1f);
            effect.Transform.LocalScale = _popped * (1f - p);
            var sprites = effect._spriteRenderers;
            for (int i = 0; i < sprites.Length; i++) sprites[i].Color = sprites[i].Color.WithAlpha(1f - p);
            effect._enemy?.UpdateLook();
            Current = null;
            return true;
        }
    }
}
