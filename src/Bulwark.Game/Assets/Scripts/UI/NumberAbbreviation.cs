using System.Globalization;

namespace Assets.Scripts.UI;

/// <summary>Idle-game number texts: 1234 → "1.2K", up to "D" (10^39); below 1000 a plain fixed-point number.</summary>
internal static class NumberAbbreviation
{
    private static readonly (double Threshold, string Suffix)[] Steps =
    [
        (1e39, "D"), (1e36, "U"), (1e33, "d"), (1e30, "N"), (1e27, "O"), (1e24, "S"), (1e21, "s"),
        (1e18, "Q"), (1e15, "q"), (1e12, "T"), (1e9, "B"), (1e6, "M"), (1e3, "K"),
    ];

    public static string Format(double number, bool showPercent)
    {
        foreach (var (threshold, suffix) in Steps)
            if (number >= threshold)
                return (number / threshold).ToString("0.#", CultureInfo.InvariantCulture) + suffix;
        return number.ToString(showPercent ? "F2" : "F0", CultureInfo.InvariantCulture);
    }
}
