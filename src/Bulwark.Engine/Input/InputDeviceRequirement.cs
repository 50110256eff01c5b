namespace Bulwark.Engine.Input;

/// <summary>A device a control scheme asks for, by layout path ("&lt;Keyboard&gt;").</summary>
public readonly record struct InputDeviceRequirement(string ControlPath, bool IsOptional);
