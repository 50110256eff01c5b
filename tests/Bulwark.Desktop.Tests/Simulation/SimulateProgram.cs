using System.Diagnostics;

namespace Bulwark.Desktop.Tests.Simulation;

/// <summary>
/// Runs the game's own program with the simulate command in a temporary folder of its own, with no display: the
/// command needs none, and its output goes nowhere near the user's files.
/// </summary>
public sealed class SimulateProgram : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("bulwark-simulate-").FullName;

    public string PathIn(string name) => Path.Combine(Folder, name);

    public (int ExitCode, string StdOut, string StdErr) Run(params string[] args)
    {
        var start = new ProcessStartInfo(DotNet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Folder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Bulwark.dll"));
        start.ArgumentList.Add("simulate");
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"simulate did not end within two minutes:\n{stderr.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>A copy of the shipped content to change.</summary>
    public string CopyOfContent()
    {
        string copy = PathIn("content");
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.json"))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static string DotNet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
