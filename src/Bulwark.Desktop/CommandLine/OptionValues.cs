using System.CommandLine.Parsing;
using System.Globalization;
using Bulwark.Engine.Audio;

namespace Bulwark.Desktop.CommandLine;

/// <summary>
/// Readers of option values with one-line messages that name the option and the problem. Each runs only when its
/// option was given, so a null result stands for "not asked for" when the option is absent and for an error otherwise.
/// </summary>
public static class OptionValues
{
    /// <summary>The lowest level a volume option takes (silent), as its help and its errors name it.</summary>
    public static readonly string SilentDecibels = AudioMixerGroup.SilentDb.ToString(CultureInfo.InvariantCulture);

    public static Func<ArgumentResult, string?> Text() => result =>
        Value(result) is { } value && string.IsNullOrWhiteSpace(value)
            ? Fail<string?>(result, $"option {Name(result)} needs a non-empty value")
            : Value(result);

    public static Func<ArgumentResult, int?> Integer(int min, int max = int.MaxValue) => result =>
    {
        if (Value(result) is not { } value) return null;
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            return Fail<int?>(result, $"option {Name(result)} needs a whole number, got '{value}'");
        if (n < min)
            return Fail<int?>(result, $"option {Name(result)} must be at least {min.ToString(CultureInfo.InvariantCulture)}, got {value}");
        if (n > max)
            return Fail<int?>(result, $"option {Name(result)} must be at most {max.ToString(CultureInfo.InvariantCulture)}, got {value}");
        return n;
    };

    public static Func<ArgumentResult, float?> Decibels() => result =>
    {
        if (Value(result) is not { } value) return null;
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float db) || !(db >= AudioMixerGroup.SilentDb && db <= 0f))
            return Fail<float?>(result, $"option {Name(result)} needs a level in decibels from {SilentDecibels} to 0, got '{value}'");
        return db;
    };

    public static Func<ArgumentResult, (int Width, int Height)?> Size(int maxSide) => result =>
    {
        if (Value(result) is not { } value) return null;
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is > 0 && w <= maxSide && h is > 0 && h <= maxSide)
            return (w, h);
        return Fail<(int, int)?>(result,
            $"option {Name(result)} needs WIDTHxHEIGHT with each side from 1 to {maxSide.ToString(CultureInfo.InvariantCulture)}, got '{value}'");
    };

    /// <summary>A number above <paramref name="above"/> and at most <paramref name="max"/>.</summary>
    public static Func<ArgumentResult, double?> Number(double above, double max) => result =>
    {
        if (Value(result) is not { } value) return null;
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double x) || !(x > above && x <= max))
            return Fail<double?>(result,
                $"option {Name(result)} needs a number above {above.ToString(CultureInfo.InvariantCulture)} and at most {max.ToString(CultureInfo.InvariantCulture)}, got '{value}'");
        return x;
    };

    /// <summary>One or more whole numbers, each at least <paramref name="min"/>.</summary>
    public static Func<ArgumentResult, IReadOnlyList<int>?> Integers(int min) => result =>
    {
        var values = new List<int>();
        foreach (var token in result.Tokens)
        {
            if (!int.TryParse(token.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min)
                return Fail<IReadOnlyList<int>?>(result, $"option {Name(result)} needs whole numbers, got '{token.Value}'");
            values.Add(n);
        }
        return values;
    };

    /// <summary>One or more names of <typeparamref name="T"/>'s members, in lower case.</summary>
    public static Func<ArgumentResult, IReadOnlyList<T>?> Names<T>() where T : struct, Enum => result =>
    {
        var values = new List<T>();
        foreach (var token in result.Tokens)
        {
            if (!Enum.TryParse(token.Value, ignoreCase: true, out T value) || !Enum.IsDefined(value) || !token.Value.All(char.IsAsciiLetter))
                return Fail<IReadOnlyList<T>?>(result,
                    $"option {Name(result)} needs one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}, got '{token.Value}'");
            values.Add(value);
        }
        return values;
    };

    /// <summary>
    /// The option's value, the last one when it was given more than once (as wrappers that add their own defaults
    /// rely on); a following option name in its place means the value was left out.
    /// </summary>
    private static string? Value(ArgumentResult result)
    {
        if (result.Tokens.Count == 0 || result.Tokens[^1].Value.StartsWith("--", StringComparison.Ordinal))
        {
            result.AddError($"option {Name(result)} needs a value");
            return null;
        }
        return result.Tokens[^1].Value;
    }

    private static string Name(ArgumentResult result) =>
        result.Parent is OptionResult option ? option.Option.Name : result.Argument.Name;

    private static T? Fail<T>(ArgumentResult result, string message)
    {
        result.AddError(message);
        return default;
    }
}
