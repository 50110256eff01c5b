namespace Bulwark.Desktop.Tests.Window;

/// <summary>
/// The tools a window test needs. Missing ones skip the test on a developer's machine; under CI=true they fail it,
/// so a broken CI set-up cannot pass by skipping everything.
/// </summary>
public static class WindowTools
{
    private static readonly string[] Required = ["xvfb-run", "Xvfb", "xauth", "xdotool"];

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    public static void RequireOrSkip()
    {
        var missing = new List<string>();
        foreach (var tool in Required)
            if (FindOnPath(tool) is null) missing.Add(tool);
        if (missing.Count == 0) return;

        string message = $"window test needs {string.Join(", ", missing)} on PATH (apt-get install xvfb xauth xdotool)";
        if (IsCi) throw new InvalidOperationException(message);
        Skip.If(true, message);
    }

    public static string? FindOnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
