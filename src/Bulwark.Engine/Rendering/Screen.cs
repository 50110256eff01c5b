using Bulwark.Engine.UI;

namespace Bulwark.Engine.Rendering;

/// <summary>
/// Pixel size of the game viewport, set by the host (the letterboxed area of the window). Screen pixels run from the
/// viewport's top-left corner, y down. <see cref="Version"/> changes whenever the size does, so callers that cache
/// anything derived from it can notice with one integer compare.
/// </summary>
public static class Screen
{
    /// <summary>The viewport before the host reports one: the canvas's reference size.</summary>
    public const int DefaultWidth = (int)Canvas.ReferenceWidth;
    public const int DefaultHeight = (int)Canvas.ReferenceHeight;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static int Version { get; private set; }

    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"screen size {width}x{height} must be positive");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Version++;
    }
}
