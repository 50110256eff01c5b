using System.Diagnostics;

namespace Bulwark.Desktop.Tests.Window;

/// <summary>What a finished run of the desktop program left behind.</summary>
public sealed record RunResult(int ExitCode, string StdOut, string StdErr, string Log, string DataDir)
{
    public override string ToString() => $"exit {ExitCode}\n--- stderr ---\n{StdErr}\n--- stdout ---\n{StdOut}";
}

/// <summary>
/// Runs a desktop program under <c>xvfb-run -a</c> with its own temporary data folder, optionally beside a bash
/// driver script that talks to the window with xdotool on the same virtual display. Sound is off unless asked for;
/// <see cref="Environment"/> reaches the program (e.g. ALSOFT_DRIVERS=wave to record what it plays).
/// </summary>
public sealed class DesktopRun : IDisposable
{

    // Waits for the game window to be mapped and prints its id; --sync can hang on the virtual display.
    private const string Prelude =
        """
        bulwark_window() {
          for _ in $(seq 1 200); do
            id=$(xdotool search --onlyvisible --name '^Bulwark$' 2>/dev/null | head -n 1)
            if [ -n "$id" ]; then echo "$id"; return 0; fi
            sleep 0.1
          done
          echo "no Bulwark window appeared" >&2; return 1
        }
        """;

    public DesktopRun()
    {
        DataDir = Directory.CreateTempSubdirectory("bulwark-window-").FullName;
    }

    public string DataDir { get; }

    public bool Audio { get; init; }

    public Dictionary<string, string> Environment { get; } = [];

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(90);

    public string PathIn(string file) => Path.Combine(DataDir, file);

    /// <summary>Runs the program in a window on a fresh virtual display.</summary>
    public RunResult Run(DesktopProgram program, IEnumerable<string> args, string? driverScript = null)
    {
        WindowTools.RequireOrSkip();

        // The program's own exit status is kept aside: xvfb-run replaces it with 5 when its own clean-up fails.
        string exitFile = Path.Combine(Path.GetTempPath(), $"bulwark-exit-{Guid.NewGuid():N}");
        string keepStatus = $"code=$?\necho $code > '{exitFile}'\nexit $code";
        string script = driverScript is null
            ? $"\"$@\"\n{keepStatus}"
            : $"{Prelude}\n\"$@\" &\ngame=$!\n{driverScript}\nwait $game\n{keepStatus}";

        var start = StartInfo("xvfb-run");
        foreach (var a in new[] { "-a", "-s", "-screen 0 2048x2048x24", "bash", "-c", script, "bash", DotNet })
            start.ArgumentList.Add(a);
        program.AddTo(start.ArgumentList);
        AddGameArguments(start, args);
        return Finish(start, exitFile);
    }

    /// <summary>Runs the program with no display at all, as on a machine without a desktop.</summary>
    public RunResult RunWithoutDisplay(DesktopProgram program, IEnumerable<string> args)
    {
        var start = StartInfo(DotNet);
        program.AddTo(start.ArgumentList);
        AddGameArguments(start, args);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("SDL_VIDEODRIVER");
        return Finish(start);
    }

    private ProcessStartInfo StartInfo(string file)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (key, value) in Environment) start.Environment[key] = value;
        return start;
    }

    private void AddGameArguments(ProcessStartInfo start, IEnumerable<string> args)
    {
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDir);
        if (!Audio) start.ArgumentList.Add("--no-audio");
        foreach (var a in args) start.ArgumentList.Add(a);
    }

    private RunResult Finish(ProcessStartInfo start, string? exitFile = null)
    {
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the desktop program did not end within {Timeout.TotalSeconds} s:\n{stderr.Result}");
        }
        process.WaitForExit();
        int exitCode = process.ExitCode;
        if (exitFile is not null && File.Exists(exitFile))
        {
            exitCode = int.Parse(File.ReadAllText(exitFile).Trim(), System.Globalization.CultureInfo.InvariantCulture);
            File.Delete(exitFile);
        }
        string log = File.Exists(PathIn("bulwark.log")) ? File.ReadAllText(PathIn("bulwark.log")) : "";
        return new RunResult(exitCode, stdout.Result, stderr.Result, log, DataDir);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
            // A folder still held open by a dying process is left to the system's temp cleaning.
        }
    }

    private static string DotNet => System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
