/*
 * Walks the arguments once from left to right, splitting "--name=value" where needed, and builds a
 * DesktopOptions by copying the record with one change per option, so a repeated option keeps its
 * last value. Each value goes through a helper that checks its form and range and throws
 * CommandLineException naming the option. The first problem ends the parse; the rule tying
 * --screenshot to --frames is checked after the walk.
 */
using System.Globalization;

namespace Bulwark.Desktop.CommandLine;

/// <summary>Reads "--name value" and "--name=value" options into <see cref="DesktopOptions"/>.</summary>
public static class CommandLineParser
{
    /// <summary>
    /// The closing quotes set the margin: their indentation is stripped from each line, so moving
    /// them shifts the whole text.
    /// </summary>
    public const string Usage =
        """
        Usage: Bulwark [options]
          --data-dir DIR      folder for the save file, preferences and bulwark.log
          --seed N            seed of the random source, for a repeatable run
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame to FILE (with --frames)
          --size WxH          window size in pixels (default 540x960)
          --debug             enable the debug cheat keys
          --no-audio          run without sound
          --music-volume DB   start with the music at DB decibels, -80 (silent) to 0
          --sfx-volume DB     start with the sound effects at DB decibels, -80 (silent) to 0
          --help              show this text
        """;

    private const int MaxWindowSide = 16384;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            // Only the first sign splits, so "--data-dir=a=b" gives the value "a=b". A single-dash
            // argument such as "-h=1" is not split and ends up as an unknown option.
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            // Shares i with the loop: taking the value from the next argument advances it, so the
            // loop then skips that argument. For "--seed 5" at index 0, i becomes 1 and the next
            // round starts at 2. A following argument with two dashes counts as a missing value,
            // but "--seed -5" works, as one dash is allowed. Call it once per option, since a
            // second call would consume another argument.
            string Value()
            {
                if (inline is not null) return inline;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"option {name} needs a value");
                return args[++i];
            }

            // Flags must call this themselves; without it "--debug=no" would switch debug on.
            void NoValue()
            {
                if (inline is not null) throw new CommandLineException($"option {name} takes no value");
            }

            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDir = NonEmpty(name, Value()) };
                    break;
                case "--seed":
                    options = options with { Seed = Integer(name, Value(), int.MinValue) };
                    break;
                case "--frames":
                    options = options with { Frames = Integer(name, Value(), 1) };
                    break;
                case "--screenshot":
                    options = options with { Screenshot = NonEmpty(name, Value()) };
                    break;
                case "--size":
                    var (width, height) = Size(name, Value());
                    options = options with { Width = width, Height = height };
                    break;
                case "--debug":
                    NoValue();
                    options = options with { Debug = true };
                    break;
                case "--no-audio":
                    NoValue();
                    options = options with { NoAudio = true };
                    break;
                case "--music-volume":
                    options = options with { MusicVolume = Decibels(name, Value()) };
                    break;
                case "--sfx-volume":
                    options = options with { SfxVolume = Decibels(name, Value()) };
                    break;
                case "--help" or "-h":
                    NoValue();
                    options = options with { Help = true };
                    break;
                default:
                    // The name is reported without its inline value, while an argument with no
                    // dash is quoted whole.
                    throw new CommandLineException(arg.StartsWith('-')
                        ? $"unknown option {name} (see --help)"
                        : $"unexpected argument '{arg}' (see --help)");
            }
        }
        // Checked after the loop so that the two options may come in either order.
        if (options.Screenshot is not null && options.Frames is null)
            throw new CommandLineException("option --screenshot needs --frames N to know which frame is the last");
        return options;
    }

    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"option {name} needs a non-empty value") : value;

    /// <summary>
    /// Only digits and a leading sign are accepted: no spaces, separators or decimals. A number too
    /// large for an int, such as 2147483648, fails the parse and gets the whole-number message.
    /// With int.MinValue as the minimum the second check cannot fail.
    /// </summary>
    private static int Integer(string name, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new CommandLineException($"option {name} needs a whole number, got '{value}'");
        if (n < min)
            throw new CommandLineException($"option {name} must be at least {min.ToString(CultureInfo.InvariantCulture)}, got {value}");
        return n;
    }

    private static float Decibels(string name, string value)
    {
        // The range test is written as a negated "inside" so that NaN, which parses as a float but
        // fails both comparisons, is rejected too. Both ends, -80 and 0, are allowed.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float db) || !(db >= -80f && db <= 0f))
            throw new CommandLineException($"option {name} needs a level in decibels from -80 to 0, got '{value}'");
        return db;
    }

    private static (int Width, int Height) Size(string name, string value)
    {
        // Exactly two parts are needed, so "540" and "1x2x3" fail. NumberStyles.None admits digits
        // alone, which rules out signs and spaces, and an empty side as in "x960" does not parse.
        // A side of 16384 passes and 16385 does not.
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is > 0 and <= MaxWindowSide && h is > 0 and <= MaxWindowSide)
            return (w, h);
        throw new CommandLineException(
            $"option {name} needs WIDTHxHEIGHT with each side from 1 to {MaxWindowSide.ToString(CultureInfo.InvariantCulture)}, got '{value}'");
    }
}
