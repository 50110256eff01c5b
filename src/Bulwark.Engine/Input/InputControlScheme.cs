namespace Bulwark.Engine.Input;

/// <summary>A named set of devices a player plays with; its bindings carry <see cref="BindingGroup"/>.</summary>
public sealed class InputControlScheme(string name, string bindingGroup, IReadOnlyList<InputDeviceRequirement> deviceRequirements)
{
    public string Name { get; } = name;

    public string BindingGroup { get; } = bindingGroup;

    public IReadOnlyList<InputDeviceRequirement> DeviceRequirements { get; } = deviceRequirements;

    public override string ToString() => Name;
}
