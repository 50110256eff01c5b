namespace Bulwark.Desktop.Hosting;

/// <summary>
/// The window size actually opened: the one asked for, scaled down (same shape) to fit the display. A window larger
/// than the display shows nothing more to the player but costs every frame and every screenshot in proportion.
/// </summary>
public static class WindowSize
{
    /// <summary>The asked size when it fits the display (or the display's size is unknown, 0), else the largest of its shape that does.</summary>
    public static (int Width, int Height) Fit(int width, int height, int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0 || (width <= displayWidth && height <= displayHeight)) return (width, height);
        double scale = Math.Min(displayWidth / (double)width, displayHeight / (double)height);
        return (Math.Clamp((int)(width * scale), 1, displayWidth), Math.Clamp((int)(height * scale), 1, displayHeight));
    }
}
