using StbImageSharp;

namespace Bulwark.Desktop.Tests.Window;

/// <summary>A decoded screenshot, RGBA, top row first.</summary>
public sealed class PngImage
{
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngImage Load(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new PngImage(image.Width, image.Height, image.Data);
    }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    /// <summary>Fails unless the pixel is within a few steps of the colour on every channel (GPU rounding).</summary>
    public void AssertPixel(int x, int y, (int R, int G, int B) expected, int tolerance = 3)
    {
        var (r, g, b) = Pixel(x, y);
        bool near = Math.Abs(r - expected.R) <= tolerance && Math.Abs(g - expected.G) <= tolerance && Math.Abs(b - expected.B) <= tolerance;
        Assert.True(near, $"pixel ({x}, {y}) is ({r}, {g}, {b}), expected about {expected}");
    }

    /// <summary>How many different colours the region holds (every pixel counted).</summary>
    public int DistinctColours(int x, int y, int width, int height)
    {
        var seen = new HashSet<int>();
        for (int row = y; row < y + height; row++)
            for (int col = x; col < x + width; col++)
            {
                var (r, g, b) = Pixel(col, row);
                seen.Add((r << 16) | (g << 8) | b);
            }
        return seen.Count;
    }
}
