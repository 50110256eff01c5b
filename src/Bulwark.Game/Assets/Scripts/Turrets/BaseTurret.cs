using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Helpers;
using Assets.Scripts.SO;
using Assets.Scripts.Systems;
using Assets.Scripts.WaveSystem;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Game.SceneBuilding;

namespace Assets.Scripts.Turrets;

/// <summary>
/// What every turret shares: it builds or adopts its statistics, picks a target among the live enemies by the
/// player's rule, turns its head towards it and fires through the weapon's <see cref="Shoot"/> whenever the
/// interval has passed, the head is on target and the target is on screen.
/// </summary>
[ExecutionOrder(ExecutionRanks.Turret)]
public abstract class BaseTurret : Component
{
    private const float MuzzleFlashSeconds = 0.03f;
    private const float ShotPitchRange = 0.8f;
    private const float ShotVolumeRange = 1f;

    public EnemyTarget EnemyTargetChoice = EnemyTarget.First;

    /// <summary>Statistics loaded from the save, handed in before start-up; adopted only when unlocked.</summary>
    public TurretStatsInstance? SavedStats;

    protected TurretInfoSO _turretInfo = new();
    protected TurretStatsInstance _stats = null!;
    protected Transform _rotationPoint = null!;
    protected Transform _muzzleFlashPosition = null!;
    protected MuzzleFlash? _muzzleFlash;
    protected string[] _shotSounds = [];
    protected GameObject? _targetEnemy;
    protected Enemy? _targetEnemyComponent;
    protected float _timeSinceLastShot;
    protected bool _targetInRange;
    protected bool _targetInAim;
    protected float _bonusSpdMultiplier;
    protected float _bonusDmgMultiplier;
    protected float _damage;
    protected float _atkSpeed;
    protected string _currentShotSound = "";
    protected float _screenLeft;
    protected float _screenRight;
    protected float _screenTop;
    protected float _screenBottom;
    private int _lastScreenWidth;
    private int _lastScreenHeight;
    private const float _topSpawnMargin = 1.0f;
    protected float _attackRange;

    private EventHandler<Enemy.OnDeathEventArgs>? _onDeath;

    /// <summary>Authored parts: the data asset, the turning head, the muzzle with its flash, the shot sounds.</summary>
    public void Configure(TurretInfoSO info, Transform rotationPoint, Transform muzzle, MuzzleFlash? muzzleFlash, string[] shotSounds)
    {
        _turretInfo = info;
        _rotationPoint = rotationPoint;
        _muzzleFlashPosition = muzzle;
        _muzzleFlash = muzzleFlash;
        _shotSounds = shotSounds;
    }

    public TurretInfoSO Info => _turretInfo;

    /// <summary>Which weapon this is; every hit names it, so the statistics can credit kills and damage.</summary>
    protected TurretType Kind => _turretInfo.TurretType;

    /// <summary>The enemy object aimed at, if any.</summary>
    public GameObject? CurrentTarget => _targetEnemy;

    /// <summary>Whether the head points at the target within the angle threshold.</summary>
    public bool IsOnTarget => _targetInAim;

    /// <summary>Seconds between shots with the current speed bonus.</summary>
    public float AttackInterval => _atkSpeed;

    /// <summary>Highest world y at which an enemy can be chosen.</summary>
    public float AttackRange => _attackRange;

    public TurretStatsInstance GetStats() => _stats;

    public bool IsUnlocked() => _stats.IsUnlocked;

    /// <summary>Marks the statistics unlocked; the unlock control activates the object and takes the money.</summary>
    public void UnlockTurret() => _stats.IsUnlocked = true;

    public void SetTarget(int index)
    {
        Log.Info("Setting index on " + GameObject.Name + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        EnemyTargetChoice = index is >= 0 and <= 2 ? (EnemyTarget)index : EnemyTarget.First;
    }

    protected override void Awake() => _onDeath = Enemy_OnDeath;

    protected override void Start()
    {
        _stats = SavedStats is { IsUnlocked: true } ? SavedStats : new TurretStatsInstance(_turretInfo);
        GameObject.SetActive(_stats.IsUnlocked);
    }

    protected override void OnEnable() => UpdateScreenBoundsIfNeeded();

    protected override void Update()
    {
        var game = GameManager.Instance;
        _bonusDmgMultiplier = 1f + game.DmgBonus / 100f;
        _bonusSpdMultiplier = 1f + game.SpdBonus / 100f;
        _damage = Saturating.Finite(_stats.Damage * _bonusDmgMultiplier);
        _atkSpeed = 1f / _stats.FireRate / _bonusSpdMultiplier;
        _timeSinceLastShot += Time.DeltaTime;
        Attack();
    }

    protected virtual void Attack()
    {
        UpdateScreenBoundsIfNeeded();
        if (_targetEnemy is null || !_targetEnemy.ActiveInHierarchy)
        {
            _targetInRange = false;
            TargetEnemy();
        }
        AimTowardsTarget(_bonusSpdMultiplier);
        if (_timeSinceLastShot >= _atkSpeed && _targetInAim && _targetInRange && IsTargetVisibleOnScreen()) Shoot();
    }

    /// <summary>The common part of a shot: muzzle flash and a random shot sound. No damage, no timer reset.</summary>
    protected virtual void Shoot()
    {
        ShowMuzzleFlash();
        if (_shotSounds.Length == 0) return;
        _currentShotSound = _shotSounds[GameRandom.Range(0, _shotSounds.Length)];
        AudioManager.Instance.PlayWithVariation(_currentShotSound, ShotPitchRange, ShotVolumeRange);
    }

    /// <summary>Picks the candidate at or below the attack range with the smallest key of the rule; ties go to the earlier spawned.</summary>
    protected virtual void TargetEnemy()
    {
        if (EnemyTargetChoice is not (EnemyTarget.Strongest or EnemyTarget.Random))
        {
            // The lowest enemy: the grid's rows upwards from the base, not the whole live list.
            ChooseTarget(GridManager.Instance.GetLowestEnemy(_attackRange));
            return;
        }
        // Strongest or a random draw per candidate, in spawn order: the live list and its slots' positions, no lookups.
        var alive = EnemySpawner.Instance.LiveEnemies;
        var slots = alive.Slots;
        var positions = EnemySlots.Positions.Items;
        bool strongest = EnemyTargetChoice == EnemyTarget.Strongest;
        Enemy? best = null;
        float bestKey = 0f;
        for (int i = 0; i < slots.Length; i++)
        {
            if (positions[slots[i]].Y > _attackRange) continue;
            var candidate = alive[i];
            float key = strongest ? -candidate.MaxHealth : GameRandom.Range(0f, 1f);
            if (best is not null && key >= bestKey) continue;
            best = candidate;
            bestKey = key;
        }
        ChooseTarget(best);
    }

    private void ChooseTarget(Enemy? enemy)
    {
        _targetEnemy = enemy?.GameObject;
        _targetEnemyComponent = enemy;
        if (enemy is not null) enemy.OnDeath += _onDeath;
    }

    /// <summary>Any enemy this turret is still subscribed to clears the current target when it dies.</summary>
    protected virtual void Enemy_OnDeath(object? sender, Enemy.OnDeathEventArgs args)
    {
        if (sender is not Enemy enemy) return;
        enemy.OnDeath -= _onDeath;
        _targetEnemy = null;
        _targetEnemyComponent = null;
    }

    /// <summary>Closes the fraction RotationSpeed × bonus × frame time of the remaining turn towards the target.</summary>
    protected virtual void AimTowardsTarget(float bonusMultiplier)
    {
        if (_targetEnemy is null)
        {
            _targetInRange = false;
            return;
        }
        _targetInRange = true;
        var target = _targetEnemy.Transform.Position;
        var head = _rotationPoint.Position;
        float targetAngle = MathF.Atan2(target.Y - head.Y, target.X - head.X) * Rotations.Rad2Deg - 90f;
        float t = _stats.RotationSpeed * bonusMultiplier * Time.DeltaTime;
        _rotationPoint.LocalRotation = Rotations.Slerp(_rotationPoint.Rotation, Rotations.FromZ(targetAngle), t);
        IsAimingOnTarget(targetAngle);
    }

    protected virtual void IsAimingOnTarget(float targetAngle)
    {
        if (_targetEnemy is null)
        {
            _targetInAim = false;
            return;
        }
        _targetInAim = MathF.Abs(AngleToTurn(Rotations.ZAngle(_rotationPoint.LocalRotation), targetAngle)) <= _stats.AngleThreshold;
    }

    /// <summary>The signed turn from <paramref name="current"/> to <paramref name="target"/> degrees, in (−180, 180].</summary>
    internal static float AngleToTurn(float current, float target)
    {
        float diff = target - current;
        float delta = Math.Clamp(diff - MathF.Floor(diff / 360f) * 360f, 0f, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    public bool IsTargetVisibleOnScreen()
    {
        if (_targetEnemy is null || !_targetEnemy.ActiveInHierarchy) return false;
        var p = _targetEnemy.Transform.Position;
        return p.X >= _screenLeft && p.X <= _screenRight && p.Y >= _screenBottom && p.Y <= _screenTop - _topSpawnMargin;
    }

    public void UpdateScreenBoundsIfNeeded()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        if (Screen.Width == _lastScreenWidth && Screen.Height == _lastScreenHeight) return;
        _screenLeft = camera.ViewportToWorldPoint(Vector3.Zero).X;
        _screenRight = camera.ViewportToWorldPoint(Vector3.UnitX).X;
        _screenBottom = camera.ViewportToWorldPoint(Vector3.Zero).Y;
        _screenTop = camera.ViewportToWorldPoint(Vector3.UnitY).Y;
        _lastScreenWidth = Screen.Width;
        _lastScreenHeight = Screen.Height;
        UpdateAttackRange();
    }

    public void UpdateAttackRange() => _attackRange = _screenTop - _topSpawnMargin;

    /// <summary>Shows a random flash image at the muzzle for a moment of game time.</summary>
    public void ShowMuzzleFlash() => _muzzleFlash?.Show(MuzzleFlashSeconds);
}
