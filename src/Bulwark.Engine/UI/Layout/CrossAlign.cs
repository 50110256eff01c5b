namespace Bulwark.Engine.UI.Layout;

/// <summary>
/// Where an element of a stack sits across the stack's direction: filling the room between the paddings, or at
/// its start (left or top), centre or end (right or bottom) with a size of its own.
/// </summary>
public enum CrossAlign
{
    Stretch,
    Start,
    Center,
    End,
}
