using System.Numerics;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

/// <summary>
/// The barrel's kick on a shot: it jumps back by the full distance along its parent's y axis at once and returns to
/// rest over the duration. The turret advances it too, so with both steps running a kick returns in half the time.
/// </summary>
public sealed class Recoil : Component
{
    private Transform? _barrel;
    private Vector3 _barrelOriginalLocalPos;
    private float _recoilTimer;
    private float _recoilDuration = 0.1f;
    private float _recoilDistance = 0.15f;

    public void Configure(Transform barrel, float duration, float distance)
    {
        _barrel = barrel;
        _recoilDuration = duration;
        _recoilDistance = distance;
    }

    protected override void Start()
    {
        if (_barrel is not null) _barrelOriginalLocalPos = _barrel.LocalPosition;
    }

    protected override void Update() => ApplyBarrelRecoil();

    public void AddRecoil()
    {
        _recoilTimer = _recoilDuration;
        if (_barrel is not null) _barrel.LocalPosition = KickedPosition;
    }

    public void ApplyBarrelRecoil()
    {
        if (_recoilTimer <= 0f) return;
        _recoilTimer -= Time.DeltaTime;
        float t = Math.Clamp(1f - _recoilTimer / _recoilDuration, 0f, 1f);
        if (_barrel is not null) _barrel.LocalPosition = Vector3.Lerp(KickedPosition, _barrelOriginalLocalPos, t);
    }

    private Vector3 KickedPosition => _barrelOriginalLocalPos + Vector3.UnitY * _recoilDistance;
}
