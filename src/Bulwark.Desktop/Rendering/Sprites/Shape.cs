using System.Numerics;

namespace Bulwark.Desktop.Rendering.Sprites;

/// <summary>
/// A generated sprite image: coverage (alpha) and brightness at a point of the square −1..1 (y up). Hard shapes are
/// inside/outside tests, anti-aliased by supersampling; soft shapes give their alpha directly. An outlined shape is
/// drawn darker in a thin band along its edge, which keeps silhouettes readable at any tint.
/// </summary>
public sealed class Shape
{
    private const float OutlineInset = 0.86f;
    private const float OutlineBrightness = 0.55f;

    private readonly Func<Vector2, bool>? _inside;
    private readonly Func<Vector2, float>? _alpha;
    private readonly bool _outlined;

    private Shape(Func<Vector2, bool>? inside, Func<Vector2, float>? alpha, bool outlined)
    {
        _inside = inside;
        _alpha = alpha;
        _outlined = outlined;
    }

    /// <summary>Covers its whole cell, margins included, so stretched quads have no soft edges.</summary>
    public bool FillsCell { get; private init; }

    public static Shape Hard(Func<Vector2, bool> inside, bool outlined = false) => new(inside, null, outlined);

    public static Shape Soft(Func<Vector2, float> alpha) => new(null, alpha, false);

    public static Shape Solid() => new(static _ => true, null, false) { FillsCell = true };

    /// <summary>Alpha and brightness of one pixel whose centre is <paramref name="p"/> and whose side is <paramref name="pixel"/>.</summary>
    public (float Alpha, float Brightness) Sample(Vector2 p, float pixel, int samples)
    {
        if (_alpha is not null) return (Math.Clamp(_alpha(p), 0f, 1f), 1f);
        int hits = 0, core = 0;
        float step = pixel / samples;
        float start = -pixel / 2 + step / 2;
        for (int sy = 0; sy < samples; sy++)
        {
            for (int sx = 0; sx < samples; sx++)
            {
                var q = new Vector2(p.X + start + sx * step, p.Y + start + sy * step);
                if (!_inside!(q)) continue;
                hits++;
                if (_outlined && _inside(q / OutlineInset)) core++;
            }
        }
        float alpha = hits / (float)(samples * samples);
        if (!_outlined || hits == 0) return (alpha, 1f);
        float coreShare = core / (float)hits;
        return (alpha, OutlineBrightness + (1f - OutlineBrightness) * coreShare);
    }
}
