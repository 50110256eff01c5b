namespace Bulwark.Desktop.CommandLine;

/// <summary>What the command line asked for; every value has been checked by <see cref="BulwarkCommandLine"/>.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public string? DataDir { get; init; }

    /// <summary>With a seed the rules also step at a fixed rate, so the run repeats exactly.</summary>
    public int? Seed { get; init; }

    /// <summary>Frames drawn per second; null follows the display (vsync where the platform has it).</summary>
    public int? Fps { get; init; }

    /// <summary>Quit after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file written from the last frame before quitting.</summary>
    public string? Screenshot { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Enables the cheat keys the game defines.</summary>
    public bool Debug { get; init; }

    /// <summary>Runs without opening an audio device.</summary>
    public bool NoAudio { get; init; }

    /// <summary>Starting level of the mixer's music group in decibels; null keeps the mixer's own.</summary>
    public float? MusicVolume { get; init; }

    /// <summary>Starting level of the mixer's sound-effects group in decibels.</summary>
    public float? SfxVolume { get; init; }
}
