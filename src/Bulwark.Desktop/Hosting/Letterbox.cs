using System.Numerics;
using Bulwark.Engine.UI;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// The largest rectangle of the reference aspect (1080×1920) centred in the window; the rest are bars. Window pixels
/// have their origin at the top left, y down.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        float scale = MathF.Min(windowWidth / Canvas.ReferenceWidth, windowHeight / Canvas.ReferenceHeight);
        int width = Math.Clamp((int)MathF.Round(Canvas.ReferenceWidth * scale), 1, windowWidth);
        int height = Math.Clamp((int)MathF.Round(Canvas.ReferenceHeight * scale), 1, windowHeight);
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, scale);
    }

    /// <summary>A window pixel relative to the letterboxed area (may fall outside it, on a bar).</summary>
    public Vector2 WindowToViewport(Vector2 window) => new(window.X - X, window.Y - Y);

    public Vector2 ViewportToWindow(Vector2 viewport) => new(viewport.X + X, viewport.Y + Y);

    /// <summary>A window pixel in the reference canvas (1080×1920, y down), where the UI and the pointer actions work.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => CanvasFit.ToCanvas(WindowToViewport(window));

    /// <summary>How the reference canvas fills the letterboxed area.</summary>
    public CanvasFit CanvasFit => CanvasFit.For(Width, Height);

    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
