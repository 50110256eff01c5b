/*
 * Runs the missile as a cycle of two chained step routines that share the controller's fields.
 * Launch detaches the missile, records the aim point and durations, and starts the flight steps;
 * these move it each frame, hide it on arrival and hand over to the reload steps. The reload steps
 * put it back under its parent, fade it in and clear the in-flight flag. That flag spans the whole
 * cycle, so the single pair of step objects is not started again while in use.
 */
using System.Collections;
using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Routines;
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
    private readonly FlightSteps _flight;
    private readonly ReloadSteps _reload;

    public MissileController()
    {
        _flight = new FlightSteps(this);
        _reload = new ReloadSteps(this);
    }

    public void Configure(Transform? startPoint, SpriteRenderer? spriteRenderer)
    {
        _startPoint = startPoint;
        _spriteRenderer = spriteRenderer;
    }

    /// <summary>
    /// Stays true through the fade as well as the flight, until the missile can be launched again.
    /// </summary>
    public bool InFlight => _inFlight;

    public SpriteRenderer SpriteRenderer => _spriteRenderer!;

    /// <summary>
    /// Fills in only what Configure left null. The parent is remembered here because a launch
    /// detaches the missile and the reload needs it back.
    /// </summary>
    protected override void Awake()
    {
        _spriteRenderer ??= GetComponent<SpriteRenderer>();
        _startPoint ??= Transform;
        _parent = Transform.Parent;
    }

    public void Launch(Vector3 targetPosition, float travelTime)
    {
        // A launch during flight or reload is dropped, not queued.
        if (_inFlight) return;
        _inFlight = true;
        // Without a parent, the missile no longer follows the turret's movement or turning while
        // it flies.
        Transform.SetParent(null, worldPositionStays: true);
        Transform.Position = _startPoint!.Position;
        _targetPosition = targetPosition;
        _travelDuration = travelTime;
        // Reload lasts as long as flight: a travel time of 0.5 s keeps the missile busy for about
        // 1 s.
        _reloadDuration = travelTime;

        var delta = targetPosition - Transform.Position;
        // Normalizing a zero-length vector would give NaN, so an aim point on top of the missile
        // yields a zero direction.
        var dir = delta.Length() > 0.00001f ? Vector3.Normalize(delta) : Vector3.Zero;
        // The 90 degrees are taken off because the unrotated sprite counts as pointing up: a
        // target straight above gives 90 - 90 = 0.
        Transform.Rotation = Rotations.FromZ(MathF.Atan2(dir.Y, dir.X) * Rotations.Rad2Deg - 90f);
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Color = ColorRgba.White;
            _spriteRenderer.Enabled = true;
        }
        StartRoutine(MoveToTarget());
    }

    // Both routines run once per launch: their steps are made with the missile and rewound, so launches allocate nothing.

    private IEnumerator MoveToTarget() => _flight;

    private IEnumerator FadeInAndReset() => _reload;

    /// <summary>Straight to the aim point one frame at a time, then hidden while the reload fades it in.</summary>
    private sealed class FlightSteps(MissileController missile) : RoutineSteps(missile)
    {
        private enum Stage { Start, Flying, Reloading }

        private Stage _stage;
        private float _t;
        private Vector3 _start;
        private Vector3 _destination;

        /// <summary>
        /// Rewinding the stage is enough, since the Start case sets the timer and both end points
        /// again.
        /// </summary>
        public override void Reset()
        {
            _stage = Stage.Start;
            Current = null;
        }

        public override bool MoveNext()
        {
            switch (_stage)
            {
                case Stage.Start:
                    _t = 0f;
                    _start = missile.Transform.Position;
                    _destination = missile._targetPosition;
                    _stage = Stage.Flying;
                    // Continues in the same call, so the missile already moves on the first step.
                    goto case Stage.Flying;
                case Stage.Flying:
                    if (_t < missile._travelDuration)
                    {
                        _t += Time.DeltaTime;
                        // The clamp lands the last step exactly on the aim point: with 0.25 s of
                        // travel and 0.1 s frames the shares are 0.4, 0.8 and 1, not 1.2.
                        missile.Transform.Position = Vector3.Lerp(_start, _destination, Math.Clamp(_t / missile._travelDuration, 0f, 1f));
                        Current = null;
                        return true;
                    }
                    if (missile._spriteRenderer is not null) missile._spriteRenderer.Enabled = false;
                    // Yields the reload as a nested routine; the next call here finds the
                    // Reloading stage and ends.
                    Current = missile.FadeInAndReset();
                    _stage = Stage.Reloading;
                    return true;
                default:
                    return false;
            }
        }
    }

    /// <summary>Back on the rack at once, invisible, and fading in over the reload time.</summary>
    private sealed class ReloadSteps(MissileController missile) : RoutineSteps(missile)
    {
        private static readonly ColorRgba Invisible = new(1, 1, 1, 0);

        private bool _started;
        private float _t;

        public override void Reset()
        {
            _started = false;
            Current = null;
        }

        public override bool MoveNext()
        {
            var sprite = missile._spriteRenderer;
            if (!_started)
            {
                _started = true;
                _t = 0f;
                // Reparenting comes first, so that the identity rotation below is relative to the
                // parent.
                missile.Transform.SetParent(missile._parent, worldPositionStays: true);
                missile.Transform.LocalRotation = Quaternion.Identity;
                missile.Transform.Position = missile._startPoint!.Position;
                if (sprite is not null)
                {
                    sprite.Color = Invisible;
                    sprite.Enabled = true;
                }
            }
            if (_t < missile._reloadDuration)
            {
                _t += Time.DeltaTime;
                if (sprite is not null) sprite.Color = ColorRgba.Lerp(Invisible, ColorRgba.White, _t / missile._reloadDuration);
                Current = null;
                return true;
            }
            // Cleared only once the fade time is used up, which lets Launch accept the next call.
            missile._inFlight = false;
            return false;
        }
    }
}
