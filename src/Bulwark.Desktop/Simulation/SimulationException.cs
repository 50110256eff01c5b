namespace Bulwark.Desktop.Simulation;

/// <summary>A simulation that could not be completed or written; the message is one line naming what failed.</summary>
public sealed class SimulationException(string message) : Exception(message);
