using System.Numerics;
using Assets.Scripts.Helpers;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.Systems.Profile;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Events;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;

namespace Assets.Scripts.Enemies;

/// <summary>
/// One pooled enemy: each activation starts a new life with the current wave's data for its class and a fresh walking
/// speed. It takes hits, shows them as floating numbers, signals its death with its coins, and is filed on the grid
/// while active. A promoted enemy keeps a stronger copy of its data and shows an enlarged, recoloured body.
/// </summary>
public sealed class Enemy : Component
{
    /// <summary>The child object carrying the sprite that the boss look scales and recolours.</summary>
    public const string BodyName = "Body";

    /// <summary>A lighter copy of the body's shape, just behind it, shown while the enemy wears a boss look.</summary>
    public const string OutlineName = "Outline";
    private static readonly ColorRgba BossCameraBackground = new(0.3f, 0f, 0f, 1f);

    public event EventHandler? OnMaxHealthChanged;
    public event EventHandler? OnCurrentHealthChanged;

    // Every turret that targets the enemy subscribes and leaves again at its death: kept in a list, not a delegate,
    // with room for the spawner and the five turrets from the start.
    private readonly EventHandlerList<OnDeathEventArgs> _onDeath = new(capacity: 8);

    public event EventHandler<OnDeathEventArgs>? OnDeath
    {
        add => _onDeath.Add(value);
        remove => _onDeath.Remove(value);
    }

    private EnemyInfoSO _info = new();
    private bool _wasBossInstance;
    private bool _applyBossVisualsAfterReset;
    private bool _isMiniBoss;
    private Vector3? _originalScale;
    private ColorRgba? _originalColor;
    public bool activeBoss;

    /// <summary>Whether the last promotion made this enemy a mini-boss rather than a boss.</summary>
    public bool IsMiniBoss => _isMiniBoss;

    private ref EnemyWalkState State => ref EnemySlots.States[Slot];

    private ref EnemyLook Look => ref EnemySlots.Looks[Slot];

    private Transform? _body;
    private SpriteRenderer? _bodySprite;

    /// <summary>
    /// Where the enemy's walking state and position are kept, in the shared arrays the mover walks without visiting
    /// the object; set by <see cref="EnemySlots"/>, -1 on a template's prototype, which never comes to life.
    /// </summary>
    internal int Slot { get; set; } = -1;

    public bool IsAlive
    {
        get => State.IsAlive;
        set => State.IsAlive = value;
    }

    /// <summary>Standing at its attack line and attacking (set by the enemy mover).</summary>
    public bool CanAttack
    {
        get => State.CanAttack;
        set => State.CanAttack = value;
    }

    public float TimeSinceLastAttack
    {
        get => State.TimeSinceLastAttack;
        set => State.TimeSinceLastAttack = value;
    }

    /// <summary>Current walking speed, world units per second.</summary>
    public float MovementSpeed
    {
        get => State.MovementSpeed;
        set => State.MovementSpeed = value;
    }

    /// <summary>The grid cell the enemy is filed under.</summary>
    public CellCoord LastGridPos
    {
        get => State.LastGridPos;
        set => State.LastGridPos = value;
    }

    /// <summary>Floating number for a normal hit; none when unset.</summary>
    public FloatingNumberTemplate? damageNumber;
    /// <summary>Floating number for a critical hit; a critical hit shows the normal one when unset.</summary>
    public FloatingNumberTemplate? damageNumberCritical;

    private float _baseMovementSpeed;

    // One death record per enemy, refilled at each death, so kills allocate nothing.
    private readonly OnDeathEventArgs _deathArgs = new();

    /// <summary>The current data: the authored asset on a template, the wave's copy in play, a boss copy after promotion.</summary>
    public EnemyInfoSO Info
    {
        get => _info;
        set
        {
            _info = value;
            if (Slot >= 0) State.AttackRange = value.AttackRange;
        }
    }

    public float MaxHealth { get; private set; }

    public float CurrentHealth { get; private set; }

    public bool IsSlowed { get; private set; }

    public EnemyDeathEffect? EnemyDeathEffect { get; private set; }

    protected override void Awake()
    {
        EnemyDeathEffect = GetComponent<EnemyDeathEffect>();
        EnemySlots.Take(this);
        State.AttackRange = _info.AttackRange;
        _body = Transform.Find(BodyName);
        _bodySprite = _body?.GameObject.GetComponent<SpriteRenderer>();
        UpdateLook();
    }

    protected override void OnDestroy() => EnemySlots.Give(this);

    protected override void OnEnable()
    {
        ResetEnemy();
        var grid = GridManager.Instance;
        LastGridPos = grid.GetGridPosition(Transform.Position);
        grid.AddEnemy(this);
        ShownEnemies.Add(Slot);
    }

    protected override void OnDisable()
    {
        ShownEnemies.Remove(Slot);
        if (GridManager.Instance.Exists()) GridManager.Instance.RemoveEnemy(this, LastGridPos);
        if (!activeBoss) return;
        activeBoss = false;
        if (AudioManager.Instance.Exists()) AudioManager.Instance.PlayMusic("Main");
    }

    /// <summary>
    /// The one way turrets hurt an enemy. Every hit at or below 0 health signals death again; a hit never heals, so
    /// an amount below 0 counts as 0. A hit that outgrew single precision counts as the largest finite one and health
    /// never leaves the finite range, so no enemy becomes immortal and no bar is drawn from NaN. A hit that names its
    /// turret is credited to it in the statistics: the health it took, and the kill when it emptied the enemy.
    /// </summary>
    public void TakeDamage(float amount, bool isCritical, TurretType? source = null)
    {
        amount = amount > 0f ? Saturating.Finite(amount) : 0f;
        float healthBefore = CurrentHealth;
        CurrentHealth = Saturating.Finite(CurrentHealth - amount);
        if (source is { } turret && healthBefore > 0 && StatisticsTracker.Instance.Exists())
            StatisticsTracker.Instance.RecordHit(turret, Math.Min(amount, healthBefore), this);
        if (SettingsManager.Instance.AllowPopups)
        {
            var template = isCritical && damageNumberCritical is not null ? damageNumberCritical : damageNumber;
            if (template is not null) FloatingNumberSpawner.Current?.Spawn(template, amount, Transform.Position, this);
        }
        OnCurrentHealthChanged?.Invoke(this, EventArgs.Empty);
        CheckIfDead();
    }

    private void CheckIfDead()
    {
        if (CurrentHealth > 0) return;
        IsAlive = false;
        _deathArgs.CoinDropAmount = Info.CoinDropAmount;
        _onDeath.Raise(this, _deathArgs);
    }

    /// <summary>Promotes the (inactive) enemy: its next life keeps <paramref name="clone"/> and shows the boss look.</summary>
    public void ApplyBossInfo(EnemyInfoSO clone, bool isMini)
    {
        Info = clone;
        _wasBossInstance = true;
        _applyBossVisualsAfterReset = true;
        _isMiniBoss = isMini;
    }

    /// <summary>Half the width of the body as it stands now (boss look included), in world units.</summary>
    public float BodyHalfWidth
    {
        get
        {
            var body = Transform.Find(BodyName);
            var sprite = body?.GameObject.GetComponent<SpriteRenderer>();
            return body is null || sprite is null ? 0f : sprite.Size.X * body.LossyScale.X / 2f;
        }
    }

    /// <summary>The boss look: body ×4 and black on a dark red background, or ×2 and red for a mini-boss.</summary>
    public void SetAsBoss(bool isMini)
    {
        activeBoss = true;
        var body = Transform.Find(BodyName);
        if (body is null)
        {
            Log.Warning("Body not found on " + Name);
            return;
        }
        var sprite = body.GameObject.GetComponent<SpriteRenderer>();
        _originalScale ??= body.LocalScale;
        if (sprite is not null) _originalColor ??= sprite.Color;

        if (isMini)
        {
            body.LocalScale = _originalScale.Value * 2f;
            if (sprite is not null) sprite.Color = ColorRgba.Red;
        }
        else
        {
            body.LocalScale = _originalScale.Value * 4f;
            if (sprite is not null) sprite.Color = ColorRgba.Black;
            if (Camera.Main is { } camera) camera.BackgroundColor = BossCameraBackground;
        }
        // Black on the boss's dark red, red on the field's grey: the outline keeps the shape readable on both.
        body.Find(OutlineName)?.GameObject.SetActive(true);
        _wasBossInstance = false;
        _applyBossVisualsAfterReset = false;
        UpdateLook();
    }

    /// <summary>
    /// Copies the body's look into the enemy's slot for the renderer: called after every change of the body sprite's
    /// colour or of the enemy's or the body's scale. A body drawn on its own (not marked as drawn elsewhere) is left
    /// out, so it is never drawn twice.
    /// </summary>
    internal void UpdateLook()
    {
        ref var look = ref Look;
        if (_body is null || _bodySprite is not { DrawnElsewhere: true } sprite)
        {
            look.Sprite = null;
            return;
        }
        look.Sprite = sprite.Sprite;
        look.Color = sprite.Color;
        look.Size = sprite.Size;
        var scale = Transform.LocalScale * _body.LocalScale;
        look.Scale = new Vector2(scale.X, scale.Y);
    }

    /// <summary>The bar the renderer draws above the body from the slot: its look and its place under the body.</summary>
    internal void PlaceBar(EnemyBarStyle style, Vector3 localPosition)
    {
        ref var look = ref Look;
        look.Bar = style;
        look.BarLift = new Vector2(localPosition.X, localPosition.Y);
    }

    /// <summary>The bar's fill for the renderer, 0 to 1.</summary>
    internal void ShowHealth(float fill) => Look.Health = fill;

    /// <summary>A slow to <c>100 − percent</c> percent of the base speed; a weaker slow never replaces a stronger one.</summary>
    public void ReduceMovementSpeed(float percent)
    {
        float slowed = _baseMovementSpeed * (1f - percent / 100f);
        if (IsSlowed && slowed >= MovementSpeed) return;
        MovementSpeed = slowed;
        IsSlowed = true;
    }

    private void ResetEnemy()
    {
        var body = Transform.Find(BodyName);
        body?.Find(OutlineName)?.GameObject.SetActive(false);
        if (_originalScale is { } scale && body is not null) body.LocalScale = scale;
        if (_originalColor is { } color && body?.GameObject.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = color;
        _originalScale = null;
        _originalColor = null;

        if (!_wasBossInstance) Info = WaveManager.Instance.GetCurrentWave().WaveEnemies[Info.EnemyClass];

        IsAlive = true;
        CanAttack = false;
        // A new life starts unslowed and with a fresh attack timer: a leftover slow would make the enemy immune to
        // the laser's slow, a leftover timer would let it strike early.
        IsSlowed = false;
        TimeSinceLastAttack = 0f;

        MaxHealth = Info.MaxHealth;
        CurrentHealth = Info.MaxHealth;
        OnMaxHealthChanged?.Invoke(this, EventArgs.Empty);

        _baseMovementSpeed = GameRandom.Range(Info.MovementSpeed - Info.MovementSpeedDifference, Info.MovementSpeed + Info.MovementSpeedDifference);
        MovementSpeed = _baseMovementSpeed;

        if (_applyBossVisualsAfterReset)
        {
            _applyBossVisualsAfterReset = false;
            SetAsBoss(_isMiniBoss);
        }
        else UpdateLook();
    }

    /// <summary>What a death pays.</summary>
    public sealed class OnDeathEventArgs : EventArgs
    {
        public ulong CoinDropAmount { get; internal set; }
    }
}
