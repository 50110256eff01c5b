namespace Bulwark.Engine.Input;

/// <summary>One control the host feeds (a button, a pointer position), and the enabled actions bound to it.</summary>
internal sealed class InputControl
{
    public InputControl(string path, InputControlType type)
    {
        Path = path;
        Type = type;
        DeviceLayout = ControlPath.DeviceLayout(path).ToString();
        Usages = ControlUsages.Of(path);
        Value = InputValue.Default(type);
        Latest = Value;
    }

    public string Path { get; }

    public string DeviceLayout { get; }

    public InputControlType Type { get; }

    public IReadOnlyList<string> Usages { get; }

    /// <summary>The value the actions have seen.</summary>
    public InputValue Value { get; set; }

    /// <summary>The last value fed, possibly still queued for the next frame.</summary>
    public InputValue Latest { get; set; }

    /// <summary>Enabled actions with a binding that resolves to this control.</summary>
    public List<InputAction> Hooks { get; } = [];
}
