using Vector2 = System.Numerics.Vector2;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Rendering;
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
    private const int Margin = 4;
    private const int Samples = 4;

    private readonly Dictionary<string, Rectangle> _regions = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private string? _lastName;
    private Rectangle _lastRegion;

    public SpriteAtlas(GraphicsDevice device, IReadOnlyList<(string Name, Shape Shape)> entries)
    {
        int columns = Math.Max(1, Math.Min(entries.Count, 2048 / CellSize));
        int rows = (entries.Count + columns - 1) / columns;
        int width = columns * CellSize, height = Math.Max(1, rows) * CellSize;
        var pixels = new Color[width * height];

        Parallel.For(0, entries.Count, i =>
        {
            var (_, shape) = entries[i];
            Paint(shape, pixels, width, i % columns * CellSize, i / columns * CellSize);
        });
        for (int i = 0; i < entries.Count; i++)
        {
            var (name, shape) = entries[i];
            int x = i % columns * CellSize, y = i / columns * CellSize;
            // A cell-filling sprite samples from inside its cell so its edges stay hard; others include the margin.
            _regions[name] = shape.FillsCell
                ? new Rectangle(x + CellSize / 2 - 1, y + CellSize / 2 - 1, 2, 2)
                : new Rectangle(x + Margin, y + Margin, CellSize - 2 * Margin, CellSize - 2 * Margin);
        }
        Texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        Texture.SetData(pixels);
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

    private static void Paint(Shape shape, Color[] pixels, int stride, int cellX, int cellY)
    {
        // The inner area (without margins) maps to −1..1; the margins sample just outside it.
        float inner = CellSize - 2 * Margin;
        float pixel = 2f / inner;
        for (int y = 0; y < CellSize; y++)
        {
            for (int x = 0; x < CellSize; x++)
            {
                var p = new Vector2((x + 0.5f - Margin) * pixel - 1f, 1f - (y + 0.5f - Margin) * pixel);
                var (alpha, brightness) = shape.FillsCell ? (1f, 1f) : shape.Sample(p, pixel, Samples);
                float c = alpha * brightness;
                // Premultiplied, as SpriteBatch's alpha blending expects.
                pixels[(cellY + y) * stride + cellX + x] = new Color(c, c, c, alpha);
            }
        }
    }
}
