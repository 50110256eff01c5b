using Bulwark.Engine.Maths;

namespace Bulwark.Engine.Rendering;

/// <summary>Text in the world, anchored at the object's position by its alignment.</summary>
public sealed class WorldText : Drawable
{
    public string Text { get; set; } = "";

    /// <summary>Line height in world units at scale 1.</summary>
    public float FontSize { get; set; } = 0.5f;

    public ColorRgba Color { get; set; } = ColorRgba.White;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public bool Bold { get; set; }

    internal override IRenderList ListIn(RenderRegistry registry) => registry.World;
}
