namespace Bulwark.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world in reference pixels (1080×1920) scaled to fit the viewport; takes the pointer.</summary>
    ScreenSpace,

    /// <summary>Placed in the world at its object, <see cref="Canvas.WorldUnitsPerPixel"/> per canvas pixel; no pointer.</summary>
    WorldSpace,
}
