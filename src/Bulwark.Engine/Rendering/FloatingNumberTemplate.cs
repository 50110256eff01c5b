using System.Globalization;
using Bulwark.Engine.Maths;

namespace Bulwark.Engine.Rendering;

/// <summary>Writes a floating number's text into a buffer without allocating; false when the buffer is too small.</summary>
public delegate bool FloatingNumberFormatter(float value, Span<char> destination, out int charsWritten);

/// <summary>The look and motion of a floating number: it rises, pops from its start scale to 1 and fades out.</summary>
public sealed class FloatingNumberTemplate
{
    private static readonly string[] FixedFormats = ["F0", "F1", "F2", "F3", "F4", "F5", "F6"];

    public string Name { get; init; } = "FloatingNumber";

    public ColorRgba Color { get; init; } = ColorRgba.White;

    /// <summary>Line height in world units.</summary>
    public float FontSize { get; init; } = 0.4f;

    public bool Bold { get; init; }

    /// <summary>World units risen over the whole lifetime, easing out.</summary>
    public float RiseDistance { get; init; } = 0.8f;

    /// <summary>Seconds of game time the number stays.</summary>
    public float Lifetime { get; init; } = 0.8f;

    /// <summary>Fraction of the lifetime after which the number starts to fade.</summary>
    public float FadeStart { get; init; } = 0.5f;

    /// <summary>Scale at spawn, shrinking to 1 over the first fifth of the lifetime (above 1 for a punchier look).</summary>
    public float StartScale { get; init; } = 1f;

    /// <summary>Half-width of the random sideways offset at spawn, in world units.</summary>
    public float Spread { get; init; } = 0.15f;

    /// <summary>Decimals of the default fixed-point text (0..6).</summary>
    public int Decimals
    {
        get;
        init => field = value is >= 0 and <= 6 ? value : throw new ArgumentOutOfRangeException(nameof(Decimals), value, "decimals must be 0..6");
    }

    public string Prefix { get; init; } = "";

    public string Suffix { get; init; } = "";

    /// <summary>Replaces the default prefix + fixed-point value + suffix text when set.</summary>
    public FloatingNumberFormatter? Formatter { get; init; }

    /// <summary>Writes the text for a value, invariant culture, without allocating.</summary>
    public bool TryFormat(float value, Span<char> destination, out int charsWritten)
    {
        if (Formatter is not null) return Formatter(value, destination, out charsWritten);
        charsWritten = 0;
        if (!Prefix.AsSpan().TryCopyTo(destination)) return false;
        int written = Prefix.Length;
        if (!TryFormatNumber(value, destination[written..], out int number)) return false;
        written += number;
        if (!Suffix.AsSpan().TryCopyTo(destination[written..])) return false;
        charsWritten = written + Suffix.Length;
        return true;
    }

    // Whole numbers go through the integer formatter: the runtime's "F0" of a float allocates now and then, and the
    // renderer formats every shown number every frame.
    private bool TryFormatNumber(float value, Span<char> destination, out int charsWritten)
    {
        if (Decimals == 0 && MathF.Abs(value) < int.MaxValue)
            return ((int)MathF.Round(value, MidpointRounding.ToEven)).TryFormat(destination, out charsWritten, default, CultureInfo.InvariantCulture);
        return value.TryFormat(destination, out charsWritten, FixedFormats[Decimals], CultureInfo.InvariantCulture);
    }

    public override string ToString() => Name;
}
