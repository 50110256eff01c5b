using System.Globalization;

namespace Bulwark.Game.Content;

/// <summary>
/// Small validators shared by the content readers; each failure names file, path, problem and the range allowed.
/// Every authored number has an upper bound: the rules multiply counts, health and prices by the wave number and by
/// growth factors, so a value far beyond anything authored would overflow or stall play long before it is seen.
/// </summary>
public static class ContentCheck
{
    /// <summary>The bound of amounts with no tighter one of their own: far beyond anything this game authors.</summary>
    public const float Sane = 1e9f;

    public static T Required<T>(T? value, string file, string path) where T : class =>
        value ?? throw new ContentException(file, path, "is required");

    public static string NonEmpty(string? value, string file, string path) =>
        string.IsNullOrWhiteSpace(value) ? throw new ContentException(file, path, "must be a non-empty text") : value;

    public static float InRange(float value, float min, float max, string file, string path) =>
        float.IsFinite(value) && value >= min && value <= max
            ? value
            : throw new ContentException(file, path, $"must be between {Text(min)} and {Text(max)}, is {Text(value)}");

    public static int InRange(int value, int min, int max, string file, string path) =>
        value >= min && value <= max
            ? value
            : throw new ContentException(file, path, $"must be between {Text(min)} and {Text(max)}, is {Text(value)}");

    public static ulong AtMost(ulong value, ulong max, string file, string path) =>
        value <= max ? value : throw new ContentException(file, path, $"must be between 0 and {Text(max)}, is {Text(value)}");

    public static float NonNegative(float value, string file, string path, float max = Sane) =>
        float.IsFinite(value) && value >= 0 && value <= max
            ? value
            : throw new ContentException(file, path, $"must be 0 or more and at most {Text(max)}, is {Text(value)}");

    public static float Positive(float value, string file, string path, float max = Sane) =>
        float.IsFinite(value) && value > 0 && value <= max
            ? value
            : throw new ContentException(file, path, $"must be above 0 and at most {Text(max)}, is {Text(value)}");

    private static string Text<T>(T value) where T : IFormattable => value.ToString(null, CultureInfo.InvariantCulture);

    // Bounds such as 1e9 read as plain numbers; values far out (3e38) keep their exponent.
    private static string Text(float value) =>
        value.ToString(MathF.Abs(value) < 1e15f ? "0.#######" : "G", CultureInfo.InvariantCulture);
}
