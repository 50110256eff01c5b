namespace Bulwark.Engine.UI;

/// <summary>
/// Layout presets: the anchor point (and pivot) at a corner, edge middle or centre of the parent rect, or
/// <see cref="Stretch"/> to fill the parent, with the size then added to the parent's size.
/// </summary>
public enum Anchor
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    Center,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
    Stretch,
}
