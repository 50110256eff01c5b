using Bulwark.Engine.Randomness;

namespace Assets.Scripts.Turrets;

/// <summary>Single hits on the target, each with a chance to be critical. The damage bonus does not apply to it.</summary>
public sealed class MachineGunTurret : RecoilingTurret
{

    protected override void Shoot()
    {
        base.Shoot();
        float amount = _stats.Damage;
        bool isCritical = IsCriticalHit();
        if (isCritical) amount *= _stats.CriticalDamageMultiplier / 100f + 1f;
        _targetEnemyComponent?.TakeDamage(amount, isCritical, Kind);
        _timeSinceLastShot = 0f;
    }

    /// <summary>Critical when the chance in percent exceeds a whole roll of 0 to 99: 5.5 % is critical on 6 rolls.</summary>
    public bool IsCriticalHit() => _stats.CriticalChance > GameRandom.Range(0, 100);
}
