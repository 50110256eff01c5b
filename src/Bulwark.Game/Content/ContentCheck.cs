namespace Bulwark.Game.Content;

/// <summary>Small validators shared by the content readers; each failure names file, path and problem.</summary>
public static class ContentCheck
{
    public static T Required<T>(T? value, string file, string path) where T : class =>
        value ?? throw new ContentException(file, path, "is required");

    public static string NonEmpty(string? value, string file, string path) =>
        string.IsNullOrWhiteSpace(value) ? throw new ContentException(file, path, "must be a non-empty text") : value;

    public static float InRange(float value, float min, float max, string file, string path) =>
        float.IsFinite(value) && value >= min && value <= max
            ? value
            : throw new ContentException(file, path, $"must be between {min} and {max}, is {value}");

    public static float NonNegative(float value, string file, string path) =>
        float.IsFinite(value) && value >= 0 ? value : throw new ContentException(file, path, $"must be 0 or more, is {value}");

    public static float Positive(float value, string file, string path) =>
        float.IsFinite(value) && value > 0 ? value : throw new ContentException(file, path, $"must be above 0, is {value}");
}
