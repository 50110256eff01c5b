using Bulwark.Game.Simulation;

namespace Bulwark.Desktop.CommandLine;

/// <summary>What the simulate command was asked for; every value has been checked by <see cref="BulwarkCommandLine"/>.</summary>
public sealed record SimulateOptions
{
    public const string DefaultOut = "simulation";

    /// <summary>Game hours each run plays.</summary>
    public double Hours { get; init; } = 1;

    public IReadOnlyList<int> Seeds { get; init; } = [1];

    public IReadOnlyList<Strategy> Strategies { get; init; } = [Strategy.Plain];

    /// <summary>Content folder to play; null plays the shipped content.</summary>
    public string? Content { get; init; }

    /// <summary>Folder the tables and plots are written to.</summary>
    public string Out { get; init; } = DefaultOut;

    /// <summary>Runs played at once, each in its own process.</summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;

    /// <summary>Plays exactly one run in this process and writes only its table (how the parent starts its runs).</summary>
    public bool Worker { get; init; }
}
