using Bulwark.Engine.Logging;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Bulwark.Game.Sprites;

namespace Bulwark.Desktop.Rendering.Sprites;

/// <summary>
/// All generated sprites in one texture, so a whole layer of sprites draws as one batch. Each sprite has a square
/// cell with a transparent margin against bleeding when scaled; unknown names get one warning and the plain square.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    public const int CellSize = 128;

    private readonly Dictionary<string, Rectangle> _regions = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private string? _lastName;
    private Rectangle _lastRegion;

    public SpriteAtlas(GraphicsDevice device, IReadOnlyList<(string Name, Shape Shape)> entries)
        : this(device, SpriteSheet.Paint(entries))
    {
    }

    /// <summary>An atlas from a sheet painted beforehand (on any thread); only the upload needs the device.</summary>
    public SpriteAtlas(GraphicsDevice device, SpriteSheet sheet)
    {
        foreach (var (name, region) in sheet.Regions) _regions[name] = region;
        Texture = new Texture2D(device, sheet.Width, sheet.Height, false, SurfaceFormat.Color);
        Texture.SetData(sheet.Pixels);
        Pixel = _regions[SpriteNames.Square];
    }

    public Texture2D Texture { get; }

    /// <summary>A white region for plain rectangles and lines.</summary>
    public Rectangle Pixel { get; }

    /// <summary>The region of a sprite by name; null or empty means the plain square, unknown names warn once.</summary>
    public Rectangle Region(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Pixel;
        // Sprites come in runs of one kind (a sort order's enemies share their type's name), so the last answer is
        // usually the next one too.
        if (ReferenceEquals(name, _lastName)) return _lastRegion;
        if (_regions.TryGetValue(name, out var region))
        {
            _lastName = name;
            _lastRegion = region;
            return region;
        }
        if (_warned.Add(name)) Log.Warning($"Sprite '{name}' is not generated; drawing a plain square");
        return Pixel;
    }

    public bool Contains(string name) => _regions.ContainsKey(name);

    public void Dispose() => Texture.Dispose();
}
