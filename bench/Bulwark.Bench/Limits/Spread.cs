using System.Globalization;

namespace Bulwark.Bench.Limits;

/// <summary>Minimum, median and maximum of a set of figures, for printing each with its spread.</summary>
public readonly record struct Spread(double Min, double Median, double Max)
{
    public static Spread Of(IReadOnlyList<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return new Spread(sorted[0], sorted[sorted.Length / 2], sorted[^1]);
    }

    public string Format(string unit, string format = "F1") => string.Create(CultureInfo.InvariantCulture,
        $"{Median.ToString(format, CultureInfo.InvariantCulture)} {unit} ({Min.ToString(format, CultureInfo.InvariantCulture)}–{Max.ToString(format, CultureInfo.InvariantCulture)})");
}
