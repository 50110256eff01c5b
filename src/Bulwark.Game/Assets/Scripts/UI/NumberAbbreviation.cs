using System.Globalization;

namespace Assets.Scripts.UI;

/// <summary>Idle-game number texts: 1234 → "1.2K", up to "D" (10^39); below 1000 a plain fixed-point number.</summary>
internal static class NumberAbbreviation
{
    /// <summary>Room for the longest text: a fixed-point double below 1000, as long as "-1.8e308" written out.</summary>
    public const int MaxLength = 320;

    private static readonly (double Threshold, string Suffix)[] Steps =
    [
        (1e39, "D"), (1e36, "U"), (1e33, "d"), (1e30, "N"), (1e27, "O"), (1e24, "S"), (1e21, "s"),
        (1e18, "Q"), (1e15, "q"), (1e12, "T"), (1e9, "B"), (1e6, "M"), (1e3, "K"),
    ];

    public static string Format(double number, bool showPercent)
    {
        Span<char> text = stackalloc char[MaxLength];
        TryFormat(number, showPercent, text, out int length);
        return text[..length].ToString();
    }

    /// <summary>Writes the text without allocating, for labels that follow a changing value.</summary>
    public static bool TryFormat(double number, bool showPercent, Span<char> destination, out int charsWritten)
    {
        foreach (var (threshold, suffix) in Steps)
        {
            if (!(number >= threshold)) continue; // NaN reaches no threshold either
            charsWritten = 0;
            if (!(number / threshold).TryFormat(destination, out int digits, "0.#", CultureInfo.InvariantCulture)) return false;
            if (!suffix.AsSpan().TryCopyTo(destination[digits..])) return false;
            charsWritten = digits + suffix.Length;
            return true;
        }
        return number.TryFormat(destination, out charsWritten, showPercent ? "F2" : "F0", CultureInfo.InvariantCulture);
    }
}
