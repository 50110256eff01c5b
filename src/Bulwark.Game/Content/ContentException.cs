namespace Bulwark.Game.Content;

/// <summary>Authored content that the game cannot use: names the file, the JSON path and the problem.</summary>
public sealed class ContentException(string file, string jsonPath, string problem)
    : Exception($"{file}: {jsonPath}: {problem}")
{
    public string File { get; } = file;

    public string JsonPath { get; } = jsonPath;

    public string Problem { get; } = problem;
}
