namespace Bulwark.Engine.Input;

/// <summary>The kind of value a control holds, or that an action expects from its controls.</summary>
public enum InputControlType
{
    /// <summary>As an expectation: accept every control. Never the kind of a control itself.</summary>
    Any,
    Button,
    Axis,
    Vector2,
    Vector3,
    Quaternion,
}
