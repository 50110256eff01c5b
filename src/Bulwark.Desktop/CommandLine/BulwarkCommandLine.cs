/*
 * Declares the options of a root command and a simulate command, and turns a parse of them into
 * typed options for one of two callbacks given to the constructor. Run calls Parse, which throws
 * CommandLineException with a single message when the library reports errors or --screenshot comes
 * without --frames; Run prints that message and returns the usage code. A good parse is invoked,
 * and the action of the matched command reads its values into DesktopOptions or SimulateOptions
 * and calls its callback. The option fields serve both as declarations and as keys for reading
 * values back, so each must be registered on its command and read through the same instance.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Bulwark.Desktop.Hosting;
using Bulwark.Game.Simulation;

namespace Bulwark.Desktop.CommandLine;

/// <summary>
/// The program's command line: the play options on the root command, which opens the window, and the simulate
/// command. "--name value" and "--name=value" both work; every problem is one line naming the option.
/// </summary>
public sealed class BulwarkCommandLine
{
    /// <summary>The command that plays headless games instead of opening the window.</summary>
    public const string SimulateName = "simulate";

    /// <summary>
    /// Upper limits handed to the option parsers below; 16384 applies to each side of the window
    /// separately.
    /// </summary>
    private const int MaxWindowSide = 16384;
    private const int MaxFps = 1000;
    private const double MaxHours = 1000;

    private readonly RootCommand _root = new("Bulwark, an idle defence game. Without a command it opens the game window and plays.");

    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "folder for the save file, preferences and bulwark.log",
        CustomParser = OptionValues.Text(),
    };

    /// <summary>
    /// Nullable, so that leaving the option out (null) stays distinct from an explicit 0, which is
    /// a seed like another.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed")
    {
        HelpName = "N",
        Description = "seed of the random source, for a repeatable run",
        CustomParser = OptionValues.Integer(int.MinValue),
    };

    private readonly Option<int?> _frames = new("--frames")
    {
        HelpName = "N",
        Description = "quit after N frames (with --seed: N steps of the rules at 60 a second)",
        CustomParser = OptionValues.Integer(1),
    };

    private readonly Option<int?> _fps = new("--fps")
    {
        HelpName = "N",
        Description = "draw at most N frames a second (default: the display's rate, with vsync)",
        CustomParser = OptionValues.Integer(1, MaxFps),
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        HelpName = "FILE",
        Description = "write a PNG of the last frame to FILE (with --frames)",
        CustomParser = OptionValues.Text(),
    };

    /// <summary>
    /// The whole pair is nullable: a size is given with both sides or not at all, so the two
    /// defaults are applied together in ReadPlayOptions.
    /// </summary>
    private readonly Option<(int Width, int Height)?> _size = new("--size")
    {
        HelpName = "WxH",
        Description = "window size in pixels (default 540x960)",
        CustomParser = OptionValues.Size(MaxWindowSide),
    };

    /// <summary>
    /// Zero arity keeps the flag from taking the next token, so in "--debug simulate" the second
    /// word is still read as the command. Describe also recognises flags by this arity.
    /// </summary>
    private readonly Option<bool> _debug = new("--debug") { Arity = ArgumentArity.Zero, Description = "enable the debug cheat keys" };

    private readonly Option<bool> _noAudio = new("--no-audio") { Arity = ArgumentArity.Zero, Description = "run without sound" };

    private readonly Option<float?> _musicVolume = new("--music-volume")
    {
        HelpName = "DB",
        Description = $"start with the music at DB decibels, {OptionValues.SilentDecibels} (silent) to 0",
        CustomParser = OptionValues.Decibels(),
    };

    private readonly Option<float?> _sfxVolume = new("--sfx-volume")
    {
        HelpName = "DB",
        Description = $"start with the sound effects at DB decibels, {OptionValues.SilentDecibels} (silent) to 0",
        CustomParser = OptionValues.Decibels(),
    };

    private readonly Command _simulate = new(SimulateName,
        "play new games headless with the real rules, no window and no sound, and write waves.csv, summary.json, progress.png and economy.png");

    private readonly Option<double?> _hours = new("--hours")
    {
        HelpName = "H",
        Description = "game hours each run plays (default 1)",
        CustomParser = OptionValues.Number(0, MaxHours),
    };

    /// <summary>
    /// Shares the name --seed with the root's option without a clash, because each is registered on
    /// its own command. Here "--seed 1 2 3" and "--seed 1 --seed 2 --seed 3" both give three seeds,
    /// since several values may follow one occurrence.
    /// </summary>
    private readonly Option<IReadOnlyList<int>?> _seeds = new("--seed")
    {
        HelpName = "N",
        Description = "seeds of the runs, one run per seed and strategy (default 1)",
        AllowMultipleArgumentsPerToken = true,
        Arity = ArgumentArity.OneOrMore,
        CustomParser = OptionValues.Integers(int.MinValue),
    };

    private readonly Option<IReadOnlyList<Strategy>?> _strategies = new("--strategy")
    {
        HelpName = "NAME",
        Description = "how the player buys: plain (cheapest first), dps (most damage per coin), holder (plain, and holds the boost half of the time); several allowed (default plain)",
        AllowMultipleArgumentsPerToken = true,
        Arity = ArgumentArity.OneOrMore,
        CustomParser = OptionValues.Names<Strategy>(),
    };

    private readonly Option<string?> _content = new("--content")
    {
        HelpName = "DIR",
        Description = "content folder to play (default: the shipped content)",
        CustomParser = OptionValues.Text(),
    };

    private readonly Option<string?> _out = new("--out")
    {
        HelpName = "DIR",
        Description = $"folder for the tables and plots (default {CommandLine.SimulateOptions.DefaultOut})",
        CustomParser = OptionValues.Text(),
    };

    private readonly Option<int?> _jobs = new("--jobs")
    {
        HelpName = "N",
        Description = "runs played at once, each in its own process (default: one per core)",
        CustomParser = OptionValues.Integer(1),
    };

    /// <summary>
    /// Hidden keeps the flag out of the help text; it is parsed and passed on in SimulateOptions
    /// like the others.
    /// </summary>
    private readonly Option<bool> _worker = new("--worker") { Arity = ArgumentArity.Zero, Hidden = true };

    public BulwarkCommandLine(Func<DesktopOptions, int> play, Func<SimulateOptions, int> simulate)
    {
        // A single-value option would by default reject being repeated. The wider arity lets
        // "--fps 30 --fps 60" through to the custom parser, while "--fps 30 60" still leaves 60
        // unmatched, because multiple values per occurrence are not switched on. The two flags are
        // left out as they must keep their zero arity.
        foreach (var option in new Option[] { _dataDir, _seed, _frames, _fps, _screenshot, _size, _musicVolume, _sfxVolume })
            option.Arity = ArgumentArity.OneOrMore; // once per occurrence; the last occurrence wins
        foreach (var option in new Option[] { _dataDir, _seed, _frames, _fps, _screenshot, _size, _debug, _noAudio, _musicVolume, _sfxVolume })
            _root.Options.Add(option);
        // The same widening for simulate; --seed and --strategy set their arity where they are
        // declared, because they collect their values.
        foreach (var option in new Option[] { _hours, _content, _out, _jobs })
            option.Arity = ArgumentArity.OneOrMore;
        foreach (var option in new Option[] { _hours, _seeds, _strategies, _content, _out, _jobs, _worker })
            _simulate.Options.Add(option);
        _root.Subcommands.Add(_simulate);
        // The callbacks run only when the result is invoked, so calling Parse alone starts neither
        // a game nor a simulation. Their return value becomes the exit code of Run.
        _root.SetAction(result => play(ReadPlayOptions(result)));
        _simulate.SetAction(result => simulate(ReadSimulateOptions(result)));
    }

    /// <summary>Parses and runs what the command line asks for; a command line it cannot follow prints one line and gives <see cref="ExitCodes.Usage"/>.</summary>
    public int Run(IReadOnlyList<string> args)
    {
        ParseResult result;
        try
        {
            result = Parse(args);
        }
        catch (CommandLineException ex)
        {
            // Goes to standard error, so standard output carries nothing but the program's own
            // results.
            Console.Error.WriteLine($"Bulwark: {ex.Message}");
            return ExitCodes.Usage;
        }
        // With the library's handler off, an exception thrown by play or simulate reaches the
        // caller of Run instead of being printed and turned into an exit code by the library.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>The parse of a command line the program can follow.</summary>
    /// <exception cref="CommandLineException">The first problem of a command line it cannot follow.</exception>
    public ParseResult Parse(IReadOnlyList<string> args)
    {
        var result = _root.Parse(args);
        // Errors are dealt with before any value is read, since reading an option whose value
        // failed to parse can throw.
        if (result.Errors.Count > 0) throw new CommandLineException(Describe(result, args));
        // A rule between two options, which no single option's parser can check. Options that were
        // not given read as null, so a plain simulate command passes.
        if (result.GetValue(_screenshot) is not null && result.GetValue(_frames) is null)
            throw new CommandLineException("option --screenshot needs --frames N to know which frame is the last");
        return result;
    }

    private DesktopOptions ReadPlayOptions(ParseResult result)
    {
        // Null when --size is absent, which makes both sides fall back, giving 540x960.
        var size = result.GetValue(_size);
        return new DesktopOptions
        {
            DataDir = result.GetValue(_dataDir),
            Seed = result.GetValue(_seed),
            Frames = result.GetValue(_frames),
            Fps = result.GetValue(_fps),
            Screenshot = result.GetValue(_screenshot),
            Width = size?.Width ?? DesktopOptions.DefaultWidth,
            Height = size?.Height ?? DesktopOptions.DefaultHeight,
            Debug = result.GetValue(_debug),
            NoAudio = result.GetValue(_noAudio),
            MusicVolume = result.GetValue(_musicVolume),
            SfxVolume = result.GetValue(_sfxVolume),
        };
    }

    private SimulateOptions ReadSimulateOptions(ParseResult result)
    {
        // A fresh instance supplies the fallbacks, so the default values live only in
        // SimulateOptions. Content has no fallback here and stays null when not given.
        var defaults = new SimulateOptions();
        return new SimulateOptions
        {
            Hours = result.GetValue(_hours) ?? defaults.Hours,
            Seeds = result.GetValue(_seeds) ?? defaults.Seeds,
            Strategies = result.GetValue(_strategies) ?? defaults.Strategies,
            Content = result.GetValue(_content),
            Out = result.GetValue(_out) ?? defaults.Out,
            Jobs = result.GetValue(_jobs) ?? defaults.Jobs,
            Worker = result.GetValue(_worker),
        };
    }

    /// <summary>The first problem in this program's own words: the option and what is wrong with it.</summary>
    private static string Describe(ParseResult result, IReadOnlyList<string> args)
    {
        // This check comes first because the stray value would otherwise be reported as an
        // unexpected argument. For "--debug=yes" the sign is at index 7, so "--debug" is looked
        // up; requiring an index above 2 skips a bare "--=yes", which has no name. Options that
        // accept a value do not match the zero-arity pattern and fall through.
        foreach (string arg in args)
        {
            // "--debug=yes" arrives as the flag and a stray "yes"; say what was meant.
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 && FindOption(result.CommandResult.Command, arg[..eq]) is { Arity.MaximumNumberOfValues: 0 })
                return $"option {arg[..eq]} takes no value";
        }
        // Unmatched tokens are reported ahead of the library's errors, so a mistyped option is
        // named in this program's wording. A leading dash decides between the two messages.
        if (result.UnmatchedTokens.Count > 0)
        {
            string token = result.UnmatchedTokens[0];
            return token.StartsWith('-') ? $"unknown option {token} (see --help)" : $"unexpected argument '{token}' (see --help)";
        }
        // Safe to index, because Parse calls this method only when there is at least one error.
        var error = result.Errors[0];
        // An option that was named but received no token, such as a trailing "--fps".
        if (error.SymbolResult is OptionResult { Tokens.Count: 0 } missing)
            return $"option {missing.Option.Name} needs a value";
        return error.Message;
    }

    /// <summary>
    /// Looks only at the options of the command given, so a flag of the root is not found while
    /// simulate is the matched command. Names are compared with their dashes, exactly and
    /// case-sensitively; null means no match.
    /// </summary>
    private static Option? FindOption(Command command, string name)
    {
        foreach (var option in command.Options)
            if (option.Name == name || option.Aliases.Contains(name)) return option;
        return null;
    }
}
