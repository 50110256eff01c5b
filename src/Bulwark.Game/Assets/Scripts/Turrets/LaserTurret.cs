using Assets.Scripts.Enemies;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Assets.Scripts.Turrets;

/// <summary>
/// A beam on the target while the head is on it, dealing damage in ticks at the fire rate. The longer it holds one
/// target the more each tick deals; a change of target starts the ramp over. Each enemy it hits is slowed once.
/// </summary>
public sealed class LaserTurret : BaseTurret
{
    private float _timeOnSameTarget;
    private float _rampedDamageBonus;
    private GameObject? _lastTarget;
    private float _bonusDmgPerSec;
    private LineRenderer? _laserLine;

    public void ConfigureBeam(LineRenderer laserLine)
    {
        _laserLine = laserLine;
        _laserLine.PositionCount = 2;
        _laserLine.Enabled = false;
    }

    /// <summary>Bonus damage added to each tick on the current target.</summary>
    public float RampedDamageBonus => _rampedDamageBonus;

    protected override void Update()
    {
        base.Update();
        if (_targetEnemy != _lastTarget)
        {
            _lastTarget = _targetEnemy;
            _timeOnSameTarget = 0f;
            _rampedDamageBonus = 0f;
        }
        if (_lastTarget is not null) DrawLaser();
        else RemoveLaser();
        RampDamageOverTime();
    }

    private void DrawLaser()
    {
        if (_laserLine is null) return;
        if (_targetInAim)
        {
            _laserLine.Enabled = true;
            _laserLine.SetPosition(0, _laserLine.Transform.Position);
            _laserLine.SetPosition(1, _lastTarget!.Transform.Position);
        }
        else if (_laserLine.Enabled) RemoveLaser();
    }

    private void RemoveLaser()
    {
        if (_laserLine is not null) _laserLine.Enabled = false;
    }

    private void RampDamageOverTime()
    {
        if (_targetEnemy is null) return;
        _timeOnSameTarget += Time.DeltaTime;
        // Read every frame, so a ramp upgrade bought while locked on counts from the next tick.
        _bonusDmgPerSec = _stats.PercentBonusDamagePerSec / 100f + 1f;
        _rampedDamageBonus = _timeOnSameTarget * _stats.Damage * _bonusDmgPerSec;
    }

    protected override void Shoot()
    {
        base.Shoot();
        var enemy = _targetEnemyComponent;
        if (enemy is not null)
        {
            enemy.TakeDamage(_rampedDamageBonus + _damage, false, Kind);
            if (!enemy.IsSlowed) enemy.ReduceMovementSpeed(_stats.SlowEffect);
        }
        _timeSinceLastShot = 0f;
    }

    protected override void Enemy_OnDeath(object? sender, Enemy.OnDeathEventArgs args)
    {
        base.Enemy_OnDeath(sender, args);
        // Before its first tick the laser has started no sound, so there is none to stop.
        if (_currentShotSound.Length > 0) AudioManager.Instance.Stop(_currentShotSound);
    }
}
