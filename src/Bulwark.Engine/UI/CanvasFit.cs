using System.Numerics;

namespace Bulwark.Engine.UI;

/// <summary>How the reference canvas maps onto a viewport: uniformly scaled to fit and centred.</summary>
public readonly record struct CanvasFit(float Scale, Vector2 Offset)
{
    public static CanvasFit For(float viewportWidth, float viewportHeight)
    {
        float scale = MathF.Min(viewportWidth / Canvas.ReferenceWidth, viewportHeight / Canvas.ReferenceHeight);
        var offset = new Vector2(viewportWidth - Canvas.ReferenceWidth * scale, viewportHeight - Canvas.ReferenceHeight * scale) * 0.5f;
        return new CanvasFit(scale, offset);
    }

    /// <summary>Viewport pixel (top-left origin) to canvas reference pixel.</summary>
    public Vector2 ToCanvas(Vector2 viewportPixel) => (viewportPixel - Offset) / Scale;

    public Vector2 ToViewport(Vector2 canvasPixel) => canvasPixel * Scale + Offset;
}
