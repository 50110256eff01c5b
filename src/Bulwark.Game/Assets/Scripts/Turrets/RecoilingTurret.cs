namespace Assets.Scripts.Turrets;

/// <summary>
/// A turret whose barrel kicks on every shot and eases back each frame: the machine gun, the shotgun and the sniper.
/// </summary>
public abstract class RecoilingTurret : BaseTurret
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

    /// <summary>The common part of a shot, then the barrel's kick.</summary>
    protected override void Shoot()
    {
        base.Shoot();
        _recoil.AddRecoil();
    }
}
