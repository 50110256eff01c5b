using System.Numerics;
using Assets.Scripts.Systems;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Assets.Scripts.UI;

/// <summary>
/// A hand that keeps pressing the spot it stands on, a ring spreading from its fingertip at every press: shows the
/// player where to hold. Runs on game time, like everything on the field, and hides while the game is paused: holding
/// does nothing then, and the screens over the game must not show it through.
/// </summary>
public sealed class TapHint : Component
{
    private const float Cycle = 1.2f;
    private const float PressDepth = 0.12f;

    private SpriteRenderer _hand = null!;
    private SpriteRenderer _ripple = null!;
    private Vector3 _handRest;
    private ColorRgba _rippleColor;
    private ColorRgba _handColor;
    private float _phase;

    public void Configure(SpriteRenderer hand, SpriteRenderer ripple)
    {
        _hand = hand;
        _ripple = ripple;
        _handRest = hand.Transform.LocalPosition;
        _rippleColor = ripple.Color;
        _handColor = hand.Color;
    }

    protected override void OnEnable()
    {
        _phase = 0f;
        Pose();
    }

    protected override void Update()
    {
        if (PauseManager.Instance.IsPaused)
        {
            _hand.Color = _handColor with { A = 0f };
            _ripple.Color = _rippleColor with { A = 0f };
            return;
        }
        _hand.Color = _handColor;
        _phase = (_phase + Time.DeltaTime / Cycle) % 1f;
        Pose();
    }

    private void Pose()
    {
        // The hand dips in the first third of the cycle; the ring grows and fades over the whole of it.
        float press = _phase < 1f / 3f ? MathF.Sin(_phase * 3f * MathF.PI) : 0f;
        _hand.Transform.LocalPosition = _handRest - new Vector3(0f, PressDepth * press, 0f);
        float spread = 0.3f + 0.9f * _phase;
        _ripple.Transform.LocalScale = new Vector3(spread, spread, 1f);
        _ripple.Color = _rippleColor with { A = _rippleColor.A * (1f - _phase) };
    }
}
