using Bulwark.Engine.Randomness;

namespace Assets.Scripts.Turrets;

/// <summary>Single hits on the target, each with a chance to be critical. The damage bonus does not apply to it.</summary>
public sealed class MachineGunTurret : BaseTurret
{
    private Recoil _recoil = null!;

    protected override void Start()
    {
        base.Start();
        _recoil = GetComponent<Recoil>() ?? throw new InvalidOperationException($"{Name} needs a Recoil component");
    }

    protected override void Update()
    {
        base.Update();
        _recoil.ApplyBarrelRecoil();
    }

    protected override void Shoot()
    {
        base.Shoot();
        _recoil.AddRecoil();
        float amount = _stats.Damage;
        bool isCritical = IsCriticalHit();
        if (isCritical) amount *= _stats.CriticalDamageMultiplier / 100f + 1f;
        _targetEnemyComponent?.TakeDamage(amount, isCritical);
        _timeSinceLastShot = 0f;
    }

    /// <summary>Critical when the chance in percent exceeds a whole roll of 0 to 99: 5.5 % is critical on 6 rolls.</summary>
    public bool IsCriticalHit() => _stats.CriticalChance > GameRandom.Range(0, 100);
}
