using System.Collections;
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Assets.Scripts.Turrets;

/// <summary>
/// The visible missile: it leaves its rack, flies straight to the aim point, vanishes, and fades back in at the
/// launch point as if reloaded. Damage does not depend on it; the launcher deals it when the flight time is up.
/// </summary>
public sealed class MissileController : Component
{
    private Transform? _startPoint;
    private SpriteRenderer? _spriteRenderer;
    private Transform? _parent;
    private Vector3 _targetPosition;
    private float _travelDuration;
    private float _reloadDuration;
    private bool _inFlight;

    public void Configure(Transform? startPoint, SpriteRenderer? spriteRenderer)
    {
        _startPoint = startPoint;
        _spriteRenderer = spriteRenderer;
    }

    public bool InFlight => _inFlight;

    public SpriteRenderer SpriteRenderer => _spriteRenderer!;

    protected override void Awake()
    {
        _spriteRenderer ??= GetComponent<SpriteRenderer>();
        _startPoint ??= Transform;
        _parent = Transform.Parent;
    }

    public void Launch(Vector3 targetPosition, float travelTime)
    {
        if (_inFlight) return;
        _inFlight = true;
        Transform.SetParent(null, worldPositionStays: true);
        Transform.Position = _startPoint!.Position;
        _targetPosition = targetPosition;
        _travelDuration = travelTime;
        _reloadDuration = travelTime;

        var delta = targetPosition - Transform.Position;
        var dir = delta.Length() > 0.00001f ? Vector3.Normalize(delta) : Vector3.Zero;
        Transform.Rotation = Rotations.FromZ(MathF.Atan2(dir.Y, dir.X) * Rotations.Rad2Deg - 90f);
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Color = ColorRgba.White;
            _spriteRenderer.Enabled = true;
        }
        StartRoutine(MoveToTarget());
    }

    private IEnumerator MoveToTarget()
    {
        float t = 0f;
        var start = Transform.Position;
        var destination = _targetPosition;
        while (t < _travelDuration)
        {
            t += Time.DeltaTime;
            Transform.Position = Vector3.Lerp(start, destination, Math.Clamp(t / _travelDuration, 0f, 1f));
            yield return null;
        }
        if (_spriteRenderer is not null) _spriteRenderer.Enabled = false;
        yield return FadeInAndReset();
    }

    private IEnumerator FadeInAndReset()
    {
        float t = 0f;
        var invisible = new ColorRgba(1, 1, 1, 0);
        var visible = ColorRgba.White;
        Transform.SetParent(_parent, worldPositionStays: true);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.Position = _startPoint!.Position;
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Color = invisible;
            _spriteRenderer.Enabled = true;
        }
        while (t < _reloadDuration)
        {
            t += Time.DeltaTime;
            if (_spriteRenderer is not null) _spriteRenderer.Color = ColorRgba.Lerp(invisible, visible, t / _reloadDuration);
            yield return null;
        }
        _inFlight = false;
    }
}
