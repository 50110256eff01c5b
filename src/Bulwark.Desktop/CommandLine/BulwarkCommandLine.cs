using System.CommandLine;
using System.CommandLine.Parsing;
using Bulwark.Desktop.Hosting;

namespace Bulwark.Desktop.CommandLine;

/// <summary>
/// The program's command line: the play options on the root command, which opens the window. "--name value" and
/// "--name=value" both work; every problem is one line naming the option.
/// </summary>
public sealed class BulwarkCommandLine
{
    private const int MaxWindowSide = 16384;
    private const int MaxFps = 1000;

    private readonly RootCommand _root = new("Bulwark, an idle defence game. Without a command it opens the game window and plays.");

    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        HelpName = "DIR", Description = "folder for the save file, preferences and bulwark.log", CustomParser = OptionValues.Text(),
    };

    private readonly Option<int?> _seed = new("--seed")
    {
        HelpName = "N", Description = "seed of the random source, for a repeatable run", CustomParser = OptionValues.Integer(int.MinValue),
    };

    private readonly Option<int?> _frames = new("--frames")
    {
        HelpName = "N", Description = "quit after N frames (with --seed: N steps of the rules at 60 a second)", CustomParser = OptionValues.Integer(1),
    };

    private readonly Option<int?> _fps = new("--fps")
    {
        HelpName = "N", Description = "draw at most N frames a second (default: the display's rate, with vsync)", CustomParser = OptionValues.Integer(1, MaxFps),
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        HelpName = "FILE", Description = "write a PNG of the last frame to FILE (with --frames)", CustomParser = OptionValues.Text(),
    };

    private readonly Option<(int Width, int Height)?> _size = new("--size")
    {
        HelpName = "WxH", Description = "window size in pixels (default 540x960)", CustomParser = OptionValues.Size(MaxWindowSide),
    };

    private readonly Option<bool> _debug = new("--debug") { Arity = ArgumentArity.Zero, Description = "enable the debug cheat keys" };

    private readonly Option<bool> _noAudio = new("--no-audio") { Arity = ArgumentArity.Zero, Description = "run without sound" };

    private readonly Option<float?> _musicVolume = new("--music-volume")
    {
        HelpName = "DB", Description = "start with the music at DB decibels, -80 (silent) to 0", CustomParser = OptionValues.Decibels(),
    };

    private readonly Option<float?> _sfxVolume = new("--sfx-volume")
    {
        HelpName = "DB", Description = "start with the sound effects at DB decibels, -80 (silent) to 0", CustomParser = OptionValues.Decibels(),
    };

    public BulwarkCommandLine(Func<DesktopOptions, int> play)
    {
        foreach (var option in new Option[] { _dataDir, _seed, _frames, _fps, _screenshot, _size, _musicVolume, _sfxVolume })
            option.Arity = ArgumentArity.OneOrMore; // once per occurrence; the last occurrence wins
        foreach (var option in new Option[] { _dataDir, _seed, _frames, _fps, _screenshot, _size, _debug, _noAudio, _musicVolume, _sfxVolume })
            _root.Options.Add(option);
        _root.SetAction(result => play(PlayOptions(result)));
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
            Console.Error.WriteLine($"Bulwark: {ex.Message}");
            return ExitCodes.Usage;
        }
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>The parse of a command line the program can follow.</summary>
    /// <exception cref="CommandLineException">The first problem of a command line it cannot follow.</exception>
    public ParseResult Parse(IReadOnlyList<string> args)
    {
        var result = _root.Parse(args);
        if (result.Errors.Count > 0) throw new CommandLineException(Describe(result, args));
        if (result.GetValue(_screenshot) is not null && result.GetValue(_frames) is null)
            throw new CommandLineException("option --screenshot needs --frames N to know which frame is the last");
        return result;
    }

    private DesktopOptions PlayOptions(ParseResult result)
    {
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

    /// <summary>The first problem in this program's own words: the option and what is wrong with it.</summary>
    private static string Describe(ParseResult result, IReadOnlyList<string> args)
    {
        foreach (string arg in args)
        {
            // "--debug=yes" arrives as the flag and a stray "yes"; say what was meant.
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 && FindOption(result.CommandResult.Command, arg[..eq]) is { Arity.MaximumNumberOfValues: 0 })
                return $"option {arg[..eq]} takes no value";
        }
        if (result.UnmatchedTokens.Count > 0)
        {
            string token = result.UnmatchedTokens[0];
            return token.StartsWith('-') ? $"unknown option {token} (see --help)" : $"unexpected argument '{token}' (see --help)";
        }
        var error = result.Errors[0];
        if (error.SymbolResult is OptionResult { Tokens.Count: 0 } missing)
            return $"option {missing.Option.Name} needs a value";
        return error.Message;
    }

    private static Option? FindOption(Command command, string name)
    {
        foreach (var option in command.Options)
            if (option.Name == name || option.Aliases.Contains(name)) return option;
        return null;
    }
}
