namespace Bulwark.Engine.UI.Layout;

/// <summary>Room kept free inside a container's edges, in canvas pixels.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same room on every side.</summary>
    public static Padding All(float room) => new(room, room, room, room);

    /// <summary>One room left and right, another top and bottom.</summary>
    public static Padding Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    internal float Start(LayoutAxis axis) => axis == LayoutAxis.Vertical ? Top : Left;

    internal float End(LayoutAxis axis) => axis == LayoutAxis.Vertical ? Bottom : Right;

    internal float CrossStart(LayoutAxis axis) => axis == LayoutAxis.Vertical ? Left : Top;

    internal float CrossEnd(LayoutAxis axis) => axis == LayoutAxis.Vertical ? Right : Bottom;
}
