using System.Numerics;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.UI;

/// <summary>
/// Routes the pointer to the screen-space UI of the active scene at the start of each frame, before input actions,
/// so that a press landing on a widget already counts as over the UI when the game's press handler runs. The host
/// calls <see cref="SetPointer"/> (canvas reference pixels, y down; mouse or touch) before each frame, or
/// <see cref="ClearPointer"/> when there is no pointer (no touch, mouse outside the window). It may call it several
/// times between frames: every press and release is kept, in order, at the place it happened, so a tap that begins
/// and ends between two frames still clicks.
/// Hit testing: canvases from the highest sort order down, elements from the last drawn back; an open dropdown's
/// list comes first and blocks its canvas and those below. World-space canvases never take the pointer.
/// </summary>
public sealed class UIEventSystem : IFrameSystem
{
    /// <summary>Before the input actions (order 0).</summary>
    public const int FrameOrder = -10;

    private Scene? _scene;
    private Vector2 _pointer;
    private bool _hasPointer;
    private bool _pressed;
    private bool _wasPressed;
    private bool _lastFedPressed;
    private readonly List<PointerTransition> _transitions = [];
    private Selectable? _hovered;
    private Selectable? _pressTarget;
    private Dropdown? _optionDropdown;
    private Dropdown? _listHovered;
    private int _pressOption = -1;

    public UIEventSystem() => Current = this;

    /// <summary>The most recently created system.</summary>
    public static UIEventSystem? Current { get; private set; }

    public int Order => FrameOrder;

    /// <summary>Whether the pointer is over a raycast target or an open dropdown's blocker this frame.</summary>
    public bool PointerOverUI { get; private set; }

    /// <summary>The topmost raycast target under the pointer this frame, or null.</summary>
    public UIElement? HitElement { get; private set; }

    public Vector2 PointerPosition => _pointer;

    public bool HasPointer => _hasPointer;

    public bool IsPressed => _hasPointer && _pressed;

    /// <summary>
    /// The pointer-over-UI test of the current system; false when there is none or it last routed another scene.
    /// </summary>
    public static bool IsPointerOverUI() => Current is { } system && system._scene == Scene.Active && system.PointerOverUI;

    public void SetPointer(Vector2 canvasPosition, bool pressed)
    {
        _pointer = canvasPosition;
        _pressed = pressed;
        _hasPointer = true;
        Queue(pressed, canvasPosition, hasPointer: true);
    }

    public void ClearPointer()
    {
        _hasPointer = false;
        _pressed = false;
        Queue(pressed: false, _pointer, hasPointer: false);
    }

    private void Queue(bool pressed, Vector2 at, bool hasPointer)
    {
        if (pressed == _lastFedPressed) return;
        _lastFedPressed = pressed;
        _transitions.Add(new PointerTransition(pressed, at, hasPointer));
    }

    public void BeginFrame()
    {
        _scene = Scene.Active;
        var canvases = _scene.Rendering.ScreenCanvases;
        canvases.Sort();
        var span = canvases.AsSpan();
        for (int i = 0; i < span.Length; i++) span[i].Refresh();

        var latest = _pointer;
        try
        {
            // Presses and releases fed since the last frame, each where it happened.
            for (int i = 0; i < _transitions.Count; i++)
            {
                var t = _transitions[i];
                Route(span, t.Position, t.HasPointer, t.Pressed);
            }
            _transitions.Clear();
            Route(span, latest, _hasPointer, _hasPointer && _pressed);
        }
        catch (Exception ex)
        {
            _transitions.Clear();
            Log.Error($"UI pointer handling failed: {ex}");
        }
        _pointer = latest;
    }

    /// <summary>Hit-tests one pointer state and presses, drags or releases against the previous one.</summary>
    private void Route(ReadOnlySpan<Canvas> canvases, Vector2 at, bool hasPointer, bool pressed)
    {
        _pointer = at;
        var hit = HitTest(canvases, hasPointer, out var optionDropdown, out int option, out bool blocked);
        HitElement = hit;
        PointerOverUI = hit is not null || blocked;
        if (_listHovered is not null && _listHovered != optionDropdown) _listHovered.HoveredOption = -1;
        _listHovered = optionDropdown;
        if (optionDropdown is not null) optionDropdown.HoveredOption = option;

        var hovered = FindSelectable(hit);
        if (hovered is { Interactable: false }) hovered = null;
        SetHovered(hovered);

        bool was = _wasPressed;
        _wasPressed = pressed;
        if (pressed && !was) Press(hovered, optionDropdown, option, blocked, canvases);
        else if (pressed && _pressTarget is not null && IsUsable(_pressTarget)) _pressTarget.PointerDrag(_pointer);
        else if (!pressed && was) Release(hovered, optionDropdown, option);
    }

    private void Press(Selectable? hovered, Dropdown? optionDropdown, int option, bool blocked, ReadOnlySpan<Canvas> canvases)
    {
        SetPressTarget(hovered);
        _optionDropdown = optionDropdown;
        _pressOption = option;
        if (blocked) CloseDropdowns(canvases);
        hovered?.PointerDown(_pointer);
    }

    private void Release(Selectable? hovered, Dropdown? optionDropdown, int option)
    {
        var target = _pressTarget;
        var pressedDropdown = _optionDropdown;
        int pressedOption = _pressOption;
        SetPressTarget(null);
        _optionDropdown = null;
        _pressOption = -1;

        if (pressedDropdown is not null)
        {
            if (pressedDropdown == optionDropdown && pressedOption == option && option >= 0 && IsUsable(pressedDropdown))
                pressedDropdown.ChooseOption(option);
            return;
        }
        if (target is not null && target == hovered && IsUsable(target)) target.PointerClick();
    }

    private UIElement? HitTest(ReadOnlySpan<Canvas> canvases, bool hasPointer, out Dropdown? optionDropdown, out int option, out bool blocked)
    {
        optionDropdown = null;
        option = -1;
        blocked = false;
        if (!hasPointer) return null;
        for (int c = canvases.Length - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            var open = canvas.ExpandedDropdown;
            if (open is not null)
            {
                if (open.ListRect.Contains(_pointer.X, _pointer.Y))
                {
                    optionDropdown = open;
                    option = open.OptionAt(_pointer);
                    return open;
                }
                if (open.Rect.Contains(_pointer.X, _pointer.Y)) return open;
                blocked = true;
                return null;
            }
            var elements = canvas.Elements;
            for (int i = elements.Length - 1; i >= 0; i--)
            {
                var element = elements[i];
                if (element.RaycastTarget && element.Rect.Contains(_pointer.X, _pointer.Y)) return element;
            }
        }
        return null;
    }

    /// <summary>The widget that owns a hit: the element itself or its nearest selectable ancestor within its canvas.</summary>
    private static Selectable? FindSelectable(UIElement? hit)
    {
        if (hit is null) return null;
        if (hit is Selectable own) return own;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var selectable = t.GameObject.GetComponent<Selectable>();
            if (selectable is { IsActiveAndEnabled: true }) return selectable;
            if (t.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private void SetHovered(Selectable? hovered)
    {
        if (_hovered == hovered) return;
        if (_hovered is not null) _hovered.IsPointerInside = false;
        _hovered = hovered;
        if (hovered is not null) hovered.IsPointerInside = true;
    }

    private void SetPressTarget(Selectable? target)
    {
        if (_pressTarget is not null) _pressTarget.IsPointerDown = false;
        _pressTarget = target;
        if (target is not null) target.IsPointerDown = true;
    }

    private static void CloseDropdowns(ReadOnlySpan<Canvas> canvases)
    {
        for (int i = 0; i < canvases.Length; i++) canvases[i].ExpandedDropdown?.Hide();
    }

    private static bool IsUsable(Selectable s) => s.Interactable && s.IsActiveAndEnabled && !s.IsDestroyed;

    private readonly record struct PointerTransition(bool Pressed, Vector2 Position, bool HasPointer);
}
