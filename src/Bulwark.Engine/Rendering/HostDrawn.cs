namespace Bulwark.Engine.Rendering;

/// <summary>
/// A place in the world's draw order that the host fills with a painter it keeps for the derived type: a crowd of
/// like objects drawn from arrays in one pass, in place of their own drawables (marked <see cref="Drawable.DrawnElsewhere"/>).
/// It sorts among the world's drawables by its sort order, like any other.
/// </summary>
public abstract class HostDrawn : Drawable
{
    internal sealed override IRenderList ListIn(RenderRegistry registry) => registry.World;
}
