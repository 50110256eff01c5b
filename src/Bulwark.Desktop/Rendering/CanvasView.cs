using System.Drawing;
using System.Numerics;

namespace Bulwark.Desktop.Rendering;

/// <summary>Canvas pixels (y down) to window pixels: an offset and a scale per axis, for screen and world canvases alike.</summary>
internal readonly record struct CanvasView(Vector2 Origin, Vector2 Scale)
{
    public Vector2 ToWindow(Vector2 canvas) => Origin + canvas * Scale;

    public Microsoft.Xna.Framework.Rectangle ToWindow(RectangleF rect)
    {
        var min = ToWindow(new Vector2(rect.Left, rect.Top));
        var max = ToWindow(new Vector2(rect.Right, rect.Bottom));
        int x0 = (int)MathF.Round(MathF.Min(min.X, max.X)), y0 = (int)MathF.Round(MathF.Min(min.Y, max.Y));
        int x1 = (int)MathF.Round(MathF.Max(min.X, max.X)), y1 = (int)MathF.Round(MathF.Max(min.Y, max.Y));
        return new Microsoft.Xna.Framework.Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Window pixels per canvas pixel of text height.</summary>
    public float TextScale => MathF.Abs(Scale.Y);
}
