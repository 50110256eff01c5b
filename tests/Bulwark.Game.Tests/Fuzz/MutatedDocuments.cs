using System.Text;
using System.Text.RegularExpressions;
using CsCheck;

namespace Bulwark.Game.Tests.Fuzz;

/// <summary>
/// Damaged copies of a valid JSON document, as disks, editors and players make them: cut short, bytes dropped or
/// doubled, stray characters, numbers swapped for extreme ones (out of range, beyond 32 or 64 bits, beyond double,
/// not numbers at all), values swapped for values of another kind. One to six changes per document.
/// </summary>
public static partial class MutatedDocuments
{
    private static readonly string[] Tokens =
    [
        "{", "}", "[", "]", ",", ":", "\"", "\\", "null", "true", "false", "\"\"", "{}", "[]", "-", ".", "e", "\u0000", "\uFFFD",
        "\n", "/*", "//", "\"x\":1", new string('[', 2000), new string('9', 400),
    ];

    private static readonly string[] Numbers =
    [
        "0", "-0", "-1", "1e309", "-1e309", "1e38", "3.5e38", "-3.5e38", "2147483647", "2147483648", "-2147483649",
        "18446744073709551615", "18446744073709551616", "-9223372036854775809", "1e-320", "NaN", "Infinity", "0.5",
        "100000", "20000000", "1000", "\"7\"", "null", "[]", "{}", "true",
    ];

    private enum Change { Cut, Drop, Double, Insert, Replace, Number, Quote }

    /// <summary>Documents made from <paramref name="document"/> by one to six random changes.</summary>
    public static Gen<string> Of(string document) =>
        Gen.Select(Gen.Enum<Change>(), Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue])
            .Array[1, 6]
            .Select(changes =>
            {
                var text = new StringBuilder(document);
                foreach (var (change, a, b, c) in changes) Apply(text, change, a, b, c);
                return text.ToString();
            });

    private static void Apply(StringBuilder text, Change change, int a, int b, int c)
    {
        int at = text.Length == 0 ? 0 : a % (text.Length + 1);
        int span = Math.Min(1 + b % 40, text.Length - at);
        switch (change)
        {
            case Change.Cut:
                text.Length = at;
                break;
            case Change.Drop:
                text.Remove(at, Math.Max(span, 0));
                break;
            case Change.Double:
                text.Insert(at, text.ToString(at, Math.Max(span, 0)));
                break;
            case Change.Insert:
                text.Insert(at, Tokens[c % Tokens.Length]);
                break;
            case Change.Replace:
                text.Remove(at, Math.Max(span, 0)).Insert(at, Tokens[c % Tokens.Length]);
                break;
            case Change.Number:
            case Change.Quote:
                var values = (change == Change.Number ? NumberPattern() : StringPattern()).Matches(text.ToString());
                if (values.Count == 0) break;
                var value = values[a % values.Count];
                text.Remove(value.Index, value.Length).Insert(value.Index, Numbers[c % Numbers.Length]);
                break;
        }
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex("\"[^\"\\\\]*\"")]
    private static partial Regex StringPattern();
}
