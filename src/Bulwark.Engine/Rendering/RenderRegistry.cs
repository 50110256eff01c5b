using Bulwark.Engine.UI;

namespace Bulwark.Engine.Rendering;

/// <summary>
/// Everything visible in one scene, for the host to draw without searching the scene. Draw a frame as: call
/// <see cref="PrepareFrame"/>, then <see cref="World"/> in order (sprites, lines, world texts, floating-number
/// spawners and host-drawn crowds interleaved by sort order, through the main camera), then
/// <see cref="WorldCanvases"/> (in world units), then <see cref="ScreenCanvases"/> in order on top, each with its open
/// dropdown list last.
/// </summary>
public sealed class RenderRegistry
{
    /// <summary>
    /// Sprites, lines, world texts, floating-number spawners and host-drawn crowds, in one list so sort orders
    /// interleave them.
    /// </summary>
    public RenderList<Drawable> World { get; } = new();

    public RenderList<Canvas> WorldCanvases { get; } = new();

    public RenderList<Canvas> ScreenCanvases { get; } = new();

    /// <summary>Sorts the lists whose membership or orders changed and lays out every canvas.</summary>
    public void PrepareFrame()
    {
        World.Sort();
        WorldCanvases.Sort();
        ScreenCanvases.Sort();
        var world = WorldCanvases.AsSpan();
        for (int i = 0; i < world.Length; i++) world[i].Refresh();
        var screen = ScreenCanvases.AsSpan();
        for (int i = 0; i < screen.Length; i++) screen[i].Refresh();
    }
}
