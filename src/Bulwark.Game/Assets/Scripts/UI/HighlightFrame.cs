using System.Numerics;
using Bulwark.Engine.Maths;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;

namespace Assets.Scripts.UI;

/// <summary>
/// A glowing frame around a control the tutorial talks about. It follows the control's rect and is hidden while the
/// control is (a card on a page not shown). It takes no pointer: the control under it is pressed as ever.
/// </summary>
public sealed class HighlightFrame : Component
{
    private const float Margin = 6f;
    private const float PulsePeriod = 0.9f;

    private UIElement _frame = null!;
    private UIElement _target = null!;
    private GameObject _edges = null!;
    private Panel[] _edgePanels = [];
    private ColorRgba _color;
    private float _time;

    /// <summary>The control framed.</summary>
    public UIElement Target => _target;

    /// <summary>Whether the frame is drawn now: shown by the tutorial and its control on screen.</summary>
    public bool IsVisible => GameObject.ActiveInHierarchy && _edges.ActiveSelf;

    public void Configure(UIElement frame, UIElement target, GameObject edges, Panel[] edgePanels, ColorRgba color)
    {
        _frame = frame;
        _target = target;
        _edges = edges;
        _edgePanels = edgePanels;
        _color = color;
    }

    protected override void OnEnable()
    {
        _time = 0f;
        Follow();
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        Follow();
        float glow = 0.8f + 0.2f * MathF.Cos(_time * MathF.Tau / PulsePeriod);
        for (int i = 0; i < _edgePanels.Length; i++) _edgePanels[i].Color = _color with { A = _color.A * glow };
    }

    private void Follow()
    {
        bool shown = _target.IsActiveAndEnabled;
        if (_edges.ActiveSelf != shown) _edges.SetActive(shown);
        if (!shown) return;
        var r = _target.Rect;
        _frame.Position = new Vector2(r.X - Margin, r.Y - Margin);
        _frame.Size = new Vector2(r.Width + 2 * Margin, r.Height + 2 * Margin);
    }
}
