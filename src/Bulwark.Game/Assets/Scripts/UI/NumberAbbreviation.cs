using System.Globalization;

namespace Assets.Scripts.UI;

/// <summary>
/// Idle-game number texts that always fit their box: 1234 → "1.2K", up to "D" (10^39); past the last suffix an
/// exponent form, 1.2 × 10^45 → "1.2e45"; below 1000 a plain fixed-point number. Negative numbers are written out
/// down to −999,999 and in the exponent form beyond.
/// </summary>
internal static class NumberAbbreviation
{
    /// <summary>Room for the longest text: "-999999.99", or an exponent form such as "-1.8e308".</summary>
    public const int MaxLength = 16;

    // Where the suffixes run out: the quotient of "D" would reach four digits and keep growing.
    private const double ExponentFrom = 1e42;

    // Below this a negative number is written out in full ("-5000"); its text stays within seven characters.
    private const double ExponentBelow = -1e6;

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
        if (double.IsInfinity(number)) return TryCopy(number > 0 ? "∞" : "-∞", destination, out charsWritten);
        if (number >= ExponentFrom) return TryFormatExponent(number, destination, out charsWritten);
        if (number <= ExponentBelow)
        {
            charsWritten = 0;
            if (destination.Length == 0) return false;
            destination[0] = '-';
            if (!TryFormatExponent(-number, destination[1..], out int rest)) return false;
            charsWritten = rest + 1;
            return true;
        }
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

    /// <summary>A positive finite number as "m.de" + exponent, the mantissa rounded to one decimal: "1.2e45".</summary>
    private static bool TryFormatExponent(double number, Span<char> destination, out int charsWritten)
    {
        charsWritten = 0;
        int exponent = (int)Math.Floor(Math.Log10(number));
        double mantissa = Math.Round(number / Math.Pow(10, exponent), 1, MidpointRounding.AwayFromZero);
        if (mantissa >= 10)
        {
            mantissa /= 10;
            exponent++;
        }
        if (!mantissa.TryFormat(destination, out int digits, "0.#", CultureInfo.InvariantCulture)) return false;
        if (destination.Length <= digits) return false;
        destination[digits] = 'e';
        if (!exponent.TryFormat(destination[(digits + 1)..], out int exponentDigits, default, CultureInfo.InvariantCulture)) return false;
        charsWritten = digits + 1 + exponentDigits;
        return true;
    }

    private static bool TryCopy(string text, Span<char> destination, out int charsWritten)
    {
        charsWritten = text.TryCopyTo(destination) ? text.Length : 0;
        return charsWritten > 0;
    }
}
