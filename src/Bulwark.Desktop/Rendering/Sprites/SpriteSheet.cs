using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;

namespace Bulwark.Desktop.Rendering.Sprites;

/// <summary>
/// The atlas's pixels and regions, painted on the CPU: every sprite in a square cell with a transparent margin against
/// bleeding when scaled. It needs no graphics device, so a window can paint it on a worker while SDL and GL come up.
/// </summary>
public sealed class SpriteSheet
{
    public const int CellSize = SpriteAtlas.CellSize;
    private const int Margin = 4;
    private const int Samples = 4;

    private SpriteSheet(Color[] pixels, int width, int height, Dictionary<string, Rectangle> regions)
    {
        Pixels = pixels;
        Width = width;
        Height = height;
        Regions = regions;
    }

    public Color[] Pixels { get; }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyDictionary<string, Rectangle> Regions { get; }

    public static SpriteSheet Paint(IReadOnlyList<(string Name, Shape Shape)> entries)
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
        var regions = new Dictionary<string, Rectangle>(StringComparer.Ordinal);
        for (int i = 0; i < entries.Count; i++)
        {
            var (name, shape) = entries[i];
            int x = i % columns * CellSize, y = i / columns * CellSize;
            // A cell-filling sprite samples from inside its cell so its edges stay hard; others include the margin.
            regions[name] = shape.FillsCell
                ? new Rectangle(x + CellSize / 2 - 1, y + CellSize / 2 - 1, 2, 2)
                : new Rectangle(x + Margin, y + Margin, CellSize - 2 * Margin, CellSize - 2 * Margin);
        }
        return new SpriteSheet(pixels, width, height, regions);
    }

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
