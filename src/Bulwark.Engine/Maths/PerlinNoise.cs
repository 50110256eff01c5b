namespace Bulwark.Engine.Maths;

/// <summary>
/// Smooth 2D gradient noise with values in 0..1: the same point always gives the same value, and nearby points give
/// nearby values. The lattice is shuffled once from a fixed seed, so every run sees the same noise field.
/// </summary>
public static class PerlinNoise
{
    private const int Size = 256;

    // Eight unit gradients around the circle.
    private static readonly float[] GradX = [1f, -1f, 0f, 0f, 0.70710677f, -0.70710677f, 0.70710677f, -0.70710677f];
    private static readonly float[] GradY = [0f, 0f, 1f, -1f, 0.70710677f, 0.70710677f, -0.70710677f, -0.70710677f];

    private static readonly int[] Permutation = BuildPermutation();

    /// <summary>The noise at (x, y), between 0 and 1; whole-number points give exactly 0.5.</summary>
    public static float Sample(float x, float y)
    {
        float fx = MathF.Floor(x), fy = MathF.Floor(y);
        int ix = (int)(long)fx & (Size - 1), iy = (int)(long)fy & (Size - 1);
        float dx = x - fx, dy = y - fy;

        float n00 = Corner(ix, iy, dx, dy);
        float n10 = Corner(ix + 1, iy, dx - 1f, dy);
        float n01 = Corner(ix, iy + 1, dx, dy - 1f);
        float n11 = Corner(ix + 1, iy + 1, dx - 1f, dy - 1f);

        float u = Fade(dx), v = Fade(dy);
        float n = Lerp(Lerp(n00, n10, u), Lerp(n01, n11, u), v);
        // With unit gradients a 2D lattice cell stays within ±√½, so this maps the noise onto 0..1.
        return Math.Clamp(0.5f + n * 0.70710677f, 0f, 1f);
    }

    private static float Corner(int ix, int iy, float dx, float dy)
    {
        int g = Permutation[(Permutation[ix & (Size - 1)] + iy) & (Size - 1)] & 7;
        return GradX[g] * dx + GradY[g] * dy;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static int[] BuildPermutation()
    {
        var table = new int[Size];
        for (int i = 0; i < Size; i++) table[i] = i;
        new Random(1983).Shuffle(table);
        return table;
    }
}
