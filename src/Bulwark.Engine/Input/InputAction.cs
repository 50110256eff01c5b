/*
 * Turns changes of bound controls into Started, Performed and Canceled events. Enable resets the
 * state and registers with an input system; Resolve fills the flat _bound list with the controls
 * that the bindings reach; OnControlChanged and CheckInitialState then read values through
 * ValueAt, which folds composite parts into one vector, and raise events by the rules of the
 * action's type. Handlers run synchronously and may disable the action in the middle of a method,
 * which clears _bound and sets Phase, so Enabled is tested again after an event before more events
 * or phase changes follow.
 */
using System.Numerics;

namespace Bulwark.Engine.Input;

/// <summary>
/// A named thing the player does ("Click"), bound to controls. While enabled, the input system hands it every change of
/// a bound control once per frame and it raises <see cref="Started"/>, <see cref="Performed"/> and
/// <see cref="Canceled"/> according to its <see cref="Type"/>.
/// </summary>
public sealed partial class InputAction
{
    private readonly List<InputBinding> _bindings = [];
    /// <summary>
    /// One entry for each pairing of a binding with a control it reaches, in binding order. A
    /// control reached by two bindings appears twice, and the entries of one composite are
    /// adjacent.
    /// </summary>
    private readonly List<BoundControl> _bound = [];
    /// <summary>
    /// Set only while the action is enabled.
    /// </summary>
    private InputSystem? _system;
    /// <summary>
    /// The control that last drove the action; Disable names it in the Canceled event it raises.
    /// </summary>
    private InputControl? _activeControl;
    /// <summary>
    /// The last combined state of a Button action, kept to tell a real press or release from a
    /// change that alters nothing.
    /// </summary>
    private bool _pressed;

    internal InputAction(InputActionMap map, string name, Guid id, InputActionType type, InputControlType expectedControlType, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        InitialStateCheck = initialStateCheck;
    }

    public event Action<CallbackContext>? Started;

    public event Action<CallbackContext>? Performed;

    public event Action<CallbackContext>? Canceled;

    public InputActionMap Map { get; }

    public string Name { get; }

    public Guid Id { get; }

    public InputActionType Type { get; }

    public InputControlType ExpectedControlType { get; }

    /// <summary>When enabled, the action reads the current state of its controls instead of waiting for a change.</summary>
    public bool InitialStateCheck { get; }

    /// <summary>This action's bindings in the order of its map, composites followed by their parts.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    public bool Enabled { get; private set; }

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    public void Enable()
    {
        if (Enabled) return;
        Map.Asset.ThrowIfDisposed();
        Enabled = true;
        Phase = InputActionPhase.Waiting;
        _pressed = false;
        _activeControl = null;
        // The system is held from here until Disable, so the action unregisters from the one it
        // registered with even if Current has changed since.
        _system = Map.Asset.InputSystem ?? InputSystem.Current;
        _system.Register(this);
    }

    /// <summary>Stops the action; one still in progress (a held button) is canceled first.</summary>
    public void Disable()
    {
        if (!Enabled) return;
        // Phase and the active control are read before the reset below, because Canceled is raised
        // only after the action is off and unregistered. A PassThrough action stays in Performed
        // after its first event, so disabling it raises Canceled too.
        bool inProgress = Phase is InputActionPhase.Started or InputActionPhase.Performed;
        InputControl? active = _activeControl;
        Enabled = false;
        _pressed = false;
        _activeControl = null;
        _bound.Clear();
        _system!.Unregister(this);
        _system = null;
        if (inProgress && active is not null) Raise(Canceled, InputActionPhase.Canceled, active, InputValue.Default(active.Type));
        Phase = InputActionPhase.Disabled;
    }

    public override string ToString() => $"{Map.Name}/{Name}";

    internal void AddBinding(InputBinding binding) => _bindings.Add(binding);

    /// <summary>
    /// A disabled action has no system to tell, so the call does nothing then.
    /// </summary>
    internal void OnBindingsChanged() => _system?.MarkDirty();

    /// <summary>Finds the controls that this action's bindings reach, under the asset's mask and device filter.</summary>
    internal void Resolve(List<InputControl> controls)
    {
        _bound.Clear();
        InputBinding? mask = Map.Asset.BindingMask;
        IReadOnlyList<string>? devices = Map.Asset.Devices;
        // Index in _bindings of the composite head whose parts are being read, or -1 outside a
        // composite. It also serves as the group key in BoundControl.
        int composite = -1;
        for (int b = 0; b < _bindings.Count; b++)
        {
            InputBinding binding = _bindings[b];
            if (binding.IsComposite)
            {
                composite = b;
                continue;
            }
            if (!binding.IsPartOfComposite) composite = -1;
            // Heads were skipped above, so the mask is tested on each part by itself and may leave
            // a composite with only some of its directions.
            if (mask is { } m && !binding.Matches(m)) continue;
            CompositePart part = composite < 0 ? CompositePart.None : PartOf(binding);
            for (int c = 0; c < controls.Count; c++)
            {
                InputControl control = controls[c];
                if (!Accepts(control.Type, part) || !OnAllowedDevice(control, devices)) continue;
                if (!ControlPath.Matches(binding.Path!, control.Path, control.Usages)) continue;
                _bound.Add(new BoundControl(control, composite, part));
                if (!control.Hooks.Contains(this)) control.Hooks.Add(this);
            }
        }
    }

    internal void OnControlChanged(InputControl control)
    {
        if (!Enabled) return;
        switch (Type)
        {
            case InputActionType.PassThrough:
                // Performs once per matching entry, so a control bound twice reports twice.
                // Enabled is part of the condition because a handler may disable the action
                // between two entries.
                for (int i = 0; i < _bound.Count && Enabled; i++)
                {
                    if (_bound[i].Control == control) PerformPassThrough(i);
                }
                break;
            case InputActionType.Button:
                UpdateButton(control);
                break;
            case InputActionType.Value:
                UpdateValue(control);
                break;
        }
    }

    internal void CheckInitialState()
    {
        if (!Enabled) return;
        int lastComposite = -1;
        for (int i = 0; i < _bound.Count && Enabled; i++)
        {
            BoundControl entry = _bound[i];
            // Each entry of a composite yields the same whole vector, so the first one speaks for
            // the group; otherwise a four-key composite would be reported four times.
            if (entry.Composite >= 0 && entry.Composite == lastComposite) continue;
            lastComposite = entry.Composite;
            if (ValueAt(i).IsAtRest) continue;
            if (Type == InputActionType.PassThrough) PerformPassThrough(i);
            else OnControlChanged(entry.Control);
            // Button and Value actions stop at the first control that gets them going, while
            // PassThrough goes on to report each remaining control or composite that is not at
            // rest.
            if (Type != InputActionType.PassThrough && Phase != InputActionPhase.Waiting) return;
        }
    }

    private void PerformPassThrough(int entry)
    {
        _activeControl = _bound[entry].Control;
        Raise(Performed, InputActionPhase.Performed, _activeControl, ValueAt(entry));
    }

    /// <summary>
    /// The action counts as pressed while any bound control is. With two keys bound, pressing the
    /// second while the first is held raises nothing, and Canceled comes only when the last one is
    /// released.
    /// </summary>
    private void UpdateButton(InputControl control)
    {
        bool anyPressed = false;
        for (int i = 0; i < _bound.Count && !anyPressed; i++) anyPressed = ValueAt(i).IsPressed;
        if (anyPressed == _pressed) return;
        _pressed = anyPressed;
        InputValue value = ValueOf(control);
        if (anyPressed)
        {
            _activeControl = control;
            Raise(Started, InputActionPhase.Started, control, value);
            // If a Started handler disabled the action, Disable has already raised Canceled, and a
            // Performed after it would be out of order.
            if (Enabled) Raise(Performed, InputActionPhase.Performed, control, value);
        }
        else
        {
            Raise(Canceled, InputActionPhase.Canceled, control, value);
            // Disable leaves Phase at Disabled, which must not be overwritten with Waiting.
            if (Enabled) Phase = InputActionPhase.Waiting;
        }
    }

    /// <summary>
    /// Started is raised once on leaving Waiting, Performed on each change away from rest, and
    /// Canceled when everything is back at rest. With up and right of a composite held, releasing
    /// up still leaves (1, 0), so it raises Performed, not Canceled.
    /// </summary>
    private void UpdateValue(InputControl control)
    {
        InputValue value = ValueOf(control);
        if (!value.IsAtRest)
        {
            _activeControl = control;
            if (Phase == InputActionPhase.Waiting) Raise(Started, InputActionPhase.Started, control, value);
            if (Enabled) Raise(Performed, InputActionPhase.Performed, control, value);
            return;
        }
        // This control is at rest, but another may still be in use; the action then stays in
        // progress and raises nothing.
        for (int i = 0; i < _bound.Count; i++)
        {
            if (!ValueAt(i).IsAtRest) return;
        }
        if (Phase is InputActionPhase.Started or InputActionPhase.Performed)
        {
            Raise(Canceled, InputActionPhase.Canceled, control, value);
            if (Enabled) Phase = InputActionPhase.Waiting;
        }
    }

    private void Raise(Action<CallbackContext>? handlers, InputActionPhase phase, InputControl control, InputValue value)
    {
        // Set before the handlers run, so that one reading the action's Phase sees the same phase
        // as in its context.
        Phase = phase;
        handlers?.Invoke(new CallbackContext(this, phase, control.Path, value));
    }

    /// <summary>The value the action sees through the first binding that reaches <paramref name="control"/>.</summary>
    private InputValue ValueOf(InputControl control)
    {
        for (int i = 0; i < _bound.Count; i++)
        {
            if (_bound[i].Control == control) return ValueAt(i);
        }
        return control.Value;
    }

    private InputValue ValueAt(int entry)
    {
        BoundControl bound = _bound[entry];
        return bound.Composite < 0 ? bound.Control.Value : CompositeValue(bound.Composite);
    }

    /// <summary>A 2D vector from the strongest control of each direction, no longer than 1.</summary>
    private InputValue CompositeValue(int composite)
    {
        float up = 0f, down = 0f, left = 0f, right = 0f;
        for (int i = 0; i < _bound.Count; i++)
        {
            BoundControl bound = _bound[i];
            if (bound.Composite != composite) continue;
            float magnitude = bound.Control.Value.Magnitude;
            switch (bound.Part)
            {
                case CompositePart.Up: up = MathF.Max(up, magnitude); break;
                case CompositePart.Down: down = MathF.Max(down, magnitude); break;
                case CompositePart.Left: left = MathF.Max(left, magnitude); break;
                case CompositePart.Right: right = MathF.Max(right, magnitude); break;
            }
        }
        // Opposite directions cancel out: left and right both fully pressed give 0 on the x axis.
        var vector = new Vector2(right - left, up - down);
        // Up and right at 1 give (1, 1), which is scaled to about (0.71, 0.71), so diagonals are
        // no stronger than straight moves. Shorter vectors keep their length, and a zero vector
        // never reaches Normalize, which would return NaN.
        if (vector.LengthSquared() > 1f) vector = Vector2.Normalize(vector);
        return InputValue.FromVector2(vector);
    }

    private bool Accepts(InputControlType controlType, CompositePart part)
    {
        // The parts build the vector themselves, so they take buttons and axes whatever control
        // type the action expects.
        if (part != CompositePart.None) return controlType is InputControlType.Button or InputControlType.Axis;
        return ExpectedControlType switch
        {
            InputControlType.Any => true,
            InputControlType.Button or InputControlType.Axis => controlType is InputControlType.Button or InputControlType.Axis,
            _ => controlType == ExpectedControlType,
        };
    }

    private static bool OnAllowedDevice(InputControl control, IReadOnlyList<string>? devices)
    {
        // Null lets every device through, whereas an empty list lets none through.
        if (devices is null) return true;
        for (int i = 0; i < devices.Count; i++)
        {
            if (string.Equals(devices[i], control.DeviceLayout, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>
    /// Names are matched without regard to case; None means the name is not a direction, which the
    /// description reader reports as an error.
    /// </summary>
    internal static CompositePart PartOf(InputBinding binding)
    {
        if (string.Equals(binding.Name, "up", StringComparison.OrdinalIgnoreCase)) return CompositePart.Up;
        if (string.Equals(binding.Name, "down", StringComparison.OrdinalIgnoreCase)) return CompositePart.Down;
        if (string.Equals(binding.Name, "left", StringComparison.OrdinalIgnoreCase)) return CompositePart.Left;
        if (string.Equals(binding.Name, "right", StringComparison.OrdinalIgnoreCase)) return CompositePart.Right;
        return CompositePart.None;
    }

    private readonly record struct BoundControl(InputControl Control, int Composite, CompositePart Part);
}
