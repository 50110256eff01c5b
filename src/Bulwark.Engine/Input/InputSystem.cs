using System.Numerics;
using Bulwark.Engine.Hosting;

namespace Bulwark.Engine.Input;

/// <summary>
/// Turns control states fed by the host into action notifications. The host sets controls by path whenever it reads
/// its devices (<see cref="SetButton"/>, <see cref="SetVector2"/>, …); at the start of each frame
/// (<see cref="BeginFrame"/>, order 0) the changes are handed, in the order they were fed, to the enabled actions
/// bound to them, so a press and release within one frame still start, perform and cancel.
/// Actions register with <see cref="Current"/> when they are enabled: a host installs its system
/// (<see cref="Install"/>) before it builds the scene.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly Dictionary<string, InputControl> _controlsByPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<InputControl> _controls = [];
    private readonly List<InputAction> _enabledActions = [];
    private readonly List<InputAction> _initialChecks = [];
    private readonly List<(InputControl Control, InputValue Value)> _pending = [];
    private bool _dirty;

    /// <summary>The system that actions join when enabled. Starts as a system no host feeds, so nothing fires.</summary>
    public static InputSystem Current { get; set; } = new();

    public int Order => 0;

    /// <summary>Makes a fresh system <see cref="Current"/> and polls it at the start of each of the host's frames.</summary>
    public static InputSystem Install(GameHost host)
    {
        var system = new InputSystem();
        Current = system;
        host.AddSystem(system);
        return system;
    }

    public void SetButton(string controlPath, bool pressed) => Feed(controlPath, InputValue.FromButton(pressed));

    public void SetAxis(string controlPath, float value) => Feed(controlPath, InputValue.FromAxis(value));

    public void SetVector2(string controlPath, Vector2 value) => Feed(controlPath, InputValue.FromVector2(value));

    public void SetVector3(string controlPath, Vector3 value) => Feed(controlPath, InputValue.FromVector3(value));

    public void SetRotation(string controlPath, Quaternion value) => Feed(controlPath, InputValue.FromQuaternion(value));

    /// <summary>The value last fed for a control, or null if the control was never fed.</summary>
    public InputValue? GetValue(string controlPath) => _controlsByPath.TryGetValue(controlPath, out InputControl? control) ? control.Latest : null;

    public void BeginFrame()
    {
        try
        {
            for (int i = 0; i < _initialChecks.Count; i++)
            {
                if (_dirty) Resolve();
                _initialChecks[i].CheckInitialState();
            }
        }
        finally
        {
            _initialChecks.Clear();
        }

        int next = 0;
        try
        {
            while (next < _pending.Count)
            {
                if (_dirty) Resolve();
                (InputControl control, InputValue value) = _pending[next++];
                control.Value = value;
                List<InputAction> hooks = control.Hooks;
                for (int h = 0; h < hooks.Count; h++) hooks[h].OnControlChanged(control);
            }
        }
        finally
        {
            // A throwing handler must not lose the changes fed after the one it was told of: they go out next frame.
            if (next >= _pending.Count) _pending.Clear();
            else _pending.RemoveRange(0, next);
        }
    }

    internal void Register(InputAction action)
    {
        _enabledActions.Add(action);
        if (action.InitialStateCheck) _initialChecks.Add(action);
        _dirty = true;
    }

    internal void Unregister(InputAction action)
    {
        _enabledActions.Remove(action);
        _initialChecks.Remove(action);
        _dirty = true;
    }

    internal void MarkDirty() => _dirty = true;

    private void Feed(string controlPath, InputValue value)
    {
        if (!_controlsByPath.TryGetValue(controlPath, out InputControl? control))
        {
            if (!ControlPath.IsControlPath(controlPath))
            {
                throw new ArgumentException($"'{controlPath}' is not a control path like \"<Mouse>/leftButton\"", nameof(controlPath));
            }
            control = new InputControl(controlPath, value.Type);
            _controlsByPath.Add(controlPath, control);
            _controls.Add(control);
            _dirty = true;
        }
        else if (control.Type != value.Type)
        {
            throw new ArgumentException($"control '{controlPath}' holds {control.Type} values, not {value.Type}", nameof(controlPath));
        }
        if (control.Latest == value) return;
        control.Latest = value;
        _pending.Add((control, value));
    }

    /// <summary>Rebuilds which enabled actions each control reaches, after actions, masks or controls changed.</summary>
    private void Resolve()
    {
        _dirty = false;
        for (int i = 0; i < _controls.Count; i++) _controls[i].Hooks.Clear();
        for (int i = 0; i < _enabledActions.Count; i++) _enabledActions[i].Resolve(_controls);
    }
}
