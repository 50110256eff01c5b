/*
 * Checks how BulwarkCommandLine turns an argument array into DesktopOptions or SimulateOptions,
 * and what it says about input it rejects. Play and Simulate run the whole command line with a
 * callback that captures the options object, while the callback of the other mode throws, so
 * arguments routed to the wrong mode fail the test too. Rejected input goes through Parse, whose
 * CommandLineException carries the message to inspect. The help test swaps the process-wide
 * Console.Out for its duration.
 */
using Bulwark.Desktop.CommandLine;
using Bulwark.Game.Simulation;

namespace Bulwark.Desktop.Tests.CommandLine;

public class CommandLineParserTests
{
    [Fact]
    public void No_arguments_give_the_default_window_and_an_endless_run()
    {
        // With no command word the arguments must reach the play callback. Null, rather than 0,
        // marks a frame limit or seed that was not given.
        var options = Play([]);

        Assert.Equal((540, 960), (options.Width, options.Height));
        Assert.Null(options.Frames);
        Assert.Null(options.Seed);
        Assert.False(options.Debug);
    }

    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // The values -7, -80 and -12.5 follow their options as separate arguments, so a single
        // leading dash must not be mistaken for the start of another option.
        var spaced = Play(
            ["--data-dir", "/tmp/x", "--seed", "-7", "--frames", "120", "--fps", "30", "--screenshot", "shot.png", "--size", "600x900", "--debug", "--no-audio", "--music-volume", "-80", "--sfx-volume", "-12.5"]);
        // The capital X in 600X900 is deliberate: the size separator is accepted in either case.
        var joined = Play(
            ["--data-dir=/tmp/x", "--seed=-7", "--frames=120", "--fps=30", "--screenshot=shot.png", "--size=600X900", "--debug", "--no-audio", "--music-volume=-80", "--sfx-volume=-12.5"]);

        // The asserts below compare whole objects, so they rely on DesktopOptions having value
        // equality. A new option is covered only once it is added to both arrays and to this
        // initializer.
        var expected = new DesktopOptions
        {
            DataDir = "/tmp/x",
            Seed = -7,
            Frames = 120,
            Fps = 30,
            Screenshot = "shot.png",
            Width = 600,
            Height = 900,
            Debug = true,
            NoAudio = true,
            MusicVolume = -80,
            SfxVolume = -12.5f,
        };
        Assert.Equal(expected, spaced);
        Assert.Equal(expected, joined);
    }

    [Fact]
    public void Simulate_reads_several_seeds_and_strategies_in_either_spelling()
    {
        // A list option takes values until the next option, so 1, 2 and 3 all belong to --seed.
        var spaced = Simulate(["simulate", "--hours", "16", "--seed", "1", "2", "3", "--strategy", "plain", "holder", "--content", "c", "--out", "o", "--jobs", "2"]);
        // Repeating a list option appends in order, whichever spelling each repeat uses. The
        // result must be exactly 1, 2, 3, so the default seed 1 is replaced and not kept in front.
        var repeated = Simulate(["simulate", "--hours=16", "--seed=1", "--seed", "2", "--seed=3", "--strategy", "plain", "--strategy=holder", "--content=c", "--out=o", "--jobs=2"]);

        foreach (var options in new[] { spaced, repeated })
        {
            Assert.Equal(16, options.Hours);
            Assert.Equal([1, 2, 3], options.Seeds);
            Assert.Equal([Strategy.Plain, Strategy.Holder], options.Strategies);
            Assert.Equal(("c", "o", 2), (options.Content, options.Out, options.Jobs));
        }
        // Single throws unless the list holds exactly one entry, so this also proves that the
        // default seed and strategy lists are not empty.
        var defaults = Simulate(["simulate"]);
        Assert.Equal((1.0, 1, Strategy.Plain, null, "simulation"), (defaults.Hours, defaults.Seeds.Single(), defaults.Strategies.Single(), defaults.Content, defaults.Out));
    }

    [Fact]
    public void An_option_given_twice_takes_its_last_value()
    {
        // Single-valued options overwrite where list options append, even when the two spellings
        // are mixed.
        Assert.Equal("/tmp/b", Play(["--data-dir", "/tmp/a", "--data-dir=/tmp/b"]).DataDir);
    }

    /// <summary>
    /// Each row pairs arguments with a fragment of the message, not its full text. The rows sit at
    /// the edges of the rules: --fps accepts 1 to 1000, so 0 and 1001 fail, and volumes run from
    /// -80 to 0, so 6 and -80.5 fail. A seed of 99999999999 exceeds the 32-bit range and is
    /// reported like text that is no number. A strategy must be given by name, so the number 1 is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option --bogus")]
    [InlineData(new[] { "stray" }, "unexpected argument 'stray'")]
    [InlineData(new[] { "--frames" }, "option --frames needs a value")]
    [InlineData(new[] { "--frames", "--debug" }, "option --frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "option --frames must be at least 1, got 0")]
    [InlineData(new[] { "--frames", "ten" }, "option --frames needs a whole number, got 'ten'")]
    [InlineData(new[] { "--frames", "1.5" }, "option --frames needs a whole number, got '1.5'")]
    [InlineData(new[] { "--frames", "1", "2" }, "unexpected argument '2'")]
    [InlineData(new[] { "--fps", "0" }, "option --fps must be at least 1, got 0")]
    [InlineData(new[] { "--fps", "1001" }, "option --fps must be at most 1000, got 1001")]
    [InlineData(new[] { "--seed", "99999999999" }, "option --seed needs a whole number")]
    [InlineData(new[] { "--size", "540" }, "option --size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "0x960" }, "option --size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "-540x960" }, "option --size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "540x960x2" }, "option --size needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--data-dir=" }, "option --data-dir needs a value")]
    [InlineData(new[] { "--data-dir", " " }, "option --data-dir needs a non-empty value")]
    [InlineData(new[] { "--debug=yes" }, "option --debug takes no value")]
    [InlineData(new[] { "--screenshot", "a.png" }, "option --screenshot needs --frames N")]
    [InlineData(new[] { "--music-volume", "6" }, "option --music-volume needs a level in decibels from -80 to 0, got '6'")]
    [InlineData(new[] { "--sfx-volume", "-80.5" }, "option --sfx-volume needs a level in decibels from -80 to 0")]
    [InlineData(new[] { "--sfx-volume", "NaN" }, "option --sfx-volume needs a level in decibels")]
    [InlineData(new[] { "--music-volume", "-20dB" }, "option --music-volume needs a level in decibels")]
    [InlineData(new[] { "simulate", "--hours", "0" }, "option --hours needs a number above 0")]
    [InlineData(new[] { "simulate", "--hours", "2h" }, "option --hours needs a number above 0")]
    [InlineData(new[] { "simulate", "--seed", "1", "x" }, "option --seed needs whole numbers, got 'x'")]
    [InlineData(new[] { "simulate", "--strategy", "plain", "greedy" }, "option --strategy needs one of plain, dps, holder, got 'greedy'")]
    [InlineData(new[] { "simulate", "--strategy", "1" }, "option --strategy needs one of")]
    [InlineData(new[] { "simulate", "--jobs", "0" }, "option --jobs must be at least 1")]
    [InlineData(new[] { "simulate", "--frames", "3" }, "unknown option --frames")]
    [InlineData(new[] { "simulate", "--out" }, "option --out needs a value")]
    public void BadCommandLines_NameTheOptionAndTheProblem(string[] args, string expected)
    {
        // Parse lets the exception reach the caller, so the callbacks passed by Commands play no
        // part here.
        var ex = Assert.Throws<CommandLineException>(() => Commands().Parse(args));

        Assert.Contains(expected, ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void Help_prints_every_option_and_plays_nothing()
    {
        var output = new StringWriter();
        var original = Console.Out;
        Console.SetOut(output);
        int code;
        // Console.Out is shared by the whole process, so it must be restored even when Run throws,
        // or later output would end up in this writer.
        try
        {
            code = new BulwarkCommandLine(_ => throw new InvalidOperationException("help must not play"), _ => throw new InvalidOperationException("help must not simulate")).Run(["--help"]);
        }
        finally
        {
            Console.SetOut(original);
        }

        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--seed", "--frames", "--screenshot", "--size", "--debug", "--no-audio", "--music-volume", "--sfx-volume" })
            Assert.Contains(option, output.ToString());
    }

    /// <summary>
    /// Adds nothing to args, so they must begin with the word simulate.
    /// </summary>
    private static SimulateOptions Simulate(string[] args)
    {
        SimulateOptions? seen = null;
        int code = new BulwarkCommandLine(_ => throw new InvalidOperationException("simulate must not play"), options =>
        {
            seen = options;
            return 0;
        }).Run(args);
        Assert.Equal(0, code);
        // A run that returned 0 without reaching the callback, as --help does, would give null
        // here, so args must describe a real simulation.
        return seen!;
    }

    private static BulwarkCommandLine Commands() => new(_ => 0, _ => 0);

    /// <summary>
    /// Mirror of Simulate for the play mode: returns the options handed to the play callback and
    /// fails if the simulate callback is reached.
    /// </summary>
    private static DesktopOptions Play(string[] args)
    {
        DesktopOptions? seen = null;
        int code = new BulwarkCommandLine(options =>
        {
            seen = options;
            return 0;
        }, _ => throw new InvalidOperationException("the play options must not simulate")).Run(args);
        Assert.Equal(0, code);
        return seen!;
    }
}
