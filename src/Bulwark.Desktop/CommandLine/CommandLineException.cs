namespace Bulwark.Desktop.CommandLine;

/// <summary>A command line the program cannot follow; the message is one line naming the option and the problem.</summary>
public sealed class CommandLineException(string message) : Exception(message);
