namespace Bulwark.Engine.Input;

/// <summary>The parts of a "2DVector" composite: each part's controls push the vector one way.</summary>
internal enum CompositePart
{
    None,
    Up,
    Down,
    Left,
    Right,
}
