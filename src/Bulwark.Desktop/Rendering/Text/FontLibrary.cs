using Bulwark.Game.Content;
using FontStashSharp;

namespace Bulwark.Desktop.Rendering.Text;

/// <summary>
/// The two TrueType faces, rasterised on demand by FontStashSharp. Requested pixel sizes are snapped to a few steps
/// and the rest is drawn as a scale, so popping or zooming text does not rasterise a new glyph set every frame.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int MinSize = 6;
    private const int MaxSize = 160;

    private const int ProbeSize = 100;

    private readonly FontSystem _regular;
    private readonly FontSystem _bold;
    private readonly float _lineHeightPerSize;

    public FontLibrary(string contentFolder)
    {
        _regular = Load(contentFolder, "DejaVuSans.ttf");
        _bold = Load(contentFolder, "DejaVuSans-Bold.ttf");
        _lineHeightPerSize = _regular.GetFont(ProbeSize).LineHeight / (float)ProbeSize;
    }

    /// <summary>
    /// A font whose lines are <paramref name="lineHeight"/> pixels apart, and the scale to draw it with. Text sizes
    /// in the scene are line heights; the face's em size is a little smaller.
    /// </summary>
    public (SpriteFontBase Font, float Scale) Get(float lineHeight, bool bold)
    {
        float pixelSize = lineHeight / _lineHeightPerSize;
        int size = Snap(pixelSize);
        return ((bold ? _bold : _regular).GetFont(size), pixelSize / size);
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    private static int Snap(float pixelSize)
    {
        int size = (int)MathF.Round(Math.Clamp(pixelSize, MinSize, MaxSize));
        int step = size <= 24 ? 2 : size <= 64 ? 4 : 16;
        return Math.Max(MinSize, (size + step / 2) / step * step);
    }

    private static FontSystem Load(string contentFolder, string file)
    {
        string path = Path.Combine(contentFolder, "fonts", file);
        string name = Path.Combine("fonts", file);
        var bytes = ContentFile.ReadOrNull(path, name, File.ReadAllBytes)
            ?? throw new ContentException(name, "$", $"font file is missing (looked in {path})");
        var system = new FontSystem();
        system.AddFont(bytes);
        return system;
    }
}
