namespace Bulwark.Engine.Input;

/// <summary>How an action turns control changes into notifications.</summary>
public enum InputActionType
{
    /// <summary>Started and performed when a bound control is pressed, canceled when the last one is released.</summary>
    Button,

    /// <summary>Performed on every value change of a bound control, with no press logic.</summary>
    PassThrough,

    /// <summary>Started when actuated, performed on each change while actuated, canceled when back at rest.</summary>
    Value,
}
