using System.Collections;
using System.Numerics;
using Assets.Scripts.Enemies;
using Assets.Scripts.Systems;
using Bulwark.Engine.Routines;

namespace Assets.Scripts.Turrets;

/// <summary>
/// One missile at the point where the target will be when it lands; when the flight time is up it explodes there:
/// full damage in the core (a third of the radius), splash damage in the ring around it. Launches come at the base
/// interval like every other turret's shots, and each flight takes a quarter of it.
/// </summary>
public sealed class MissileLauncherTurret : BaseTurret
{
    private const float TravelShare = 0.25f;
    private const float FlickerInterval = 0.06f;
    private const float ExplosionPitchRange = 0.5f;
    private const float ExplosionVolumeRange = 1f;

    private MissileController? _missile;
    private string _explosionSound = "";
    private ExplosionEffect? _explosionEffect;
    private readonly List<Enemy> _inBlast = [];
    private readonly Stack<ExplosionSteps> _idleExplosionSteps = new();

    public void ConfigureMissile(MissileController missile, string explosionSound, ExplosionEffect? explosionEffect)
    {
        _missile = missile;
        _explosionSound = explosionSound;
        _explosionEffect = explosionEffect;
    }

    protected override void Shoot()
    {
        if (_targetEnemy is null) return;
        var enemy = _targetEnemyComponent;
        if (enemy is null) return;

        // The fire rate is launches per second, as for every turret: the base gate alone spaces the launches, and
        // the missile is back before the next one because its flight and reload take half the interval.
        float travel = _atkSpeed * TravelShare;
        var aim = AimPoint(_targetEnemy.Transform.Position, enemy.Info.AttackRange, enemy.MovementSpeed * travel);
        LaunchMissile(aim, travel);
        PlayMuzzleFlashWhileMissileFlying(travel);
        StartRoutine(DelayedExplosion(aim, travel));
        _timeSinceLastShot = 0f;
    }

    /// <summary>
    /// Where a walking enemy will be after <paramref name="walk"/> more units down, but never below its attack line,
    /// where it stops.
    /// </summary>
    public static Vector3 AimPoint(Vector3 enemy, float attackRange, float walk)
    {
        float d = MathF.Min(enemy.Y - attackRange, walk);
        return new Vector3(enemy.X, enemy.Y - d, enemy.Z);
    }

    public void LaunchMissile(Vector3 targetPosition, float timeToImpact) => _missile?.Launch(targetPosition, timeToImpact);

    /// <summary>The muzzle flickers with a new image every 0.06 s while the missile is out, then goes dark.</summary>
    public void PlayMuzzleFlashWhileMissileFlying(float duration) => _muzzleFlash?.Flicker(duration, FlickerInterval);

    /// <summary>Steps kept from earlier launches are reused: a launch allocates nothing.</summary>
    private IEnumerator DelayedExplosion(Vector3 target, float delay)
    {
        var steps = _idleExplosionSteps.Count > 0 ? _idleExplosionSteps.Pop() : new ExplosionSteps(this);
        steps.Arm(target, delay);
        return steps;
    }

    /// <summary>Waits the flight time, then explodes; back to the launcher's spares when done.</summary>
    private sealed class ExplosionSteps(MissileLauncherTurret launcher) : RoutineSteps(launcher)
    {
        private readonly WaitForSeconds _wait = new(0f);
        private Vector3 _target;
        private bool _waited;

        public void Arm(Vector3 target, float delay)
        {
            _target = target;
            _wait.Seconds = delay;
        }

        public override void Reset()
        {
            _waited = false;
            Current = null;
        }

        public override bool MoveNext()
        {
            if (!_waited)
            {
                _waited = true;
                Current = _wait;
                return true;
            }
            launcher.CreateExplosion(_target);
            launcher._idleExplosionSteps.Push(this);
            return false;
        }
    }

    /// <summary>Radius, damage and bonus are read now, so an upgrade bought during the flight counts.</summary>
    public void CreateExplosion(Vector3 target)
    {
        float radius = _stats.ExplosionRadius;
        var enemies = _inBlast;
        enemies.Clear();
        GridManager.Instance.GetEnemiesInRange(target, (int)MathF.Ceiling(radius), enemies);
        float impactArea = radius / 3f;
        AudioManager.Instance.PlayWithVariation(_explosionSound, ExplosionPitchRange, ExplosionVolumeRange);
        for (int i = 0; i < enemies.Count; i++)
            if (Vector3.Distance(enemies[i].Transform.Position, target) <= impactArea) enemies[i].TakeDamage(_damage, false, Kind);
        float splash = _bonusDmgMultiplier * _stats.SplashDamage;
        for (int i = 0; i < enemies.Count; i++)
        {
            float d = Vector3.Distance(enemies[i].Transform.Position, target);
            if (d > impactArea && d <= radius) enemies[i].TakeDamage(splash, false, Kind);
        }
        enemies.Clear();
        _explosionEffect?.Play(target, radius);
    }
}
