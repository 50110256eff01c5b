using System.Numerics;
using Bulwark.Engine.Maths;

namespace Bulwark.Engine.Rendering;

/// <summary>
/// A named, procedurally generated sprite drawn centred on the object's position, turned by its rotation and
/// stretched by <see cref="Size"/> times the object's lossy scale.
/// </summary>
public sealed class SpriteRenderer : Drawable
{
    /// <summary>Name of the generated sprite the host draws; unknown names draw a plain rectangle.</summary>
    public string Sprite { get; set; } = "";

    public ColorRgba Color { get; set; } = ColorRgba.White;

    /// <summary>World units at scale 1.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override IRenderList ListIn(RenderRegistry registry) => registry.World;
}
