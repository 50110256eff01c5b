using Bulwark.Desktop.CommandLine;
using Bulwark.Desktop.Input;
using Bulwark.Desktop.Simulation;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Storage;
using Bulwark.Game.Content;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// Runs the program from its command line: options, data folder, log, random seed, then the window. Every expected
/// failure ends with one clear message and its own exit code instead of a stack trace.
/// </summary>
public static class DesktopApp
{
    /// <param name="startScene">
    /// Starts what the scene needs that no option changes (its content, read on workers) and gives its builder for the
    /// run's options and services.
    /// </param>
    public static int Run(string[] args, Func<Func<DesktopServices, Action<Scene>>> startScene)
    {
        // A simulation never opens a window; anything else most likely does, so what the window needs and can make
        // without the command line starts while that is read.
        var headStart = new Lazy<WindowHeadStart>(() => WindowHeadStart.Begin(startScene));
        if (Array.IndexOf(args, BulwarkCommandLine.SimulateName) < 0) _ = headStart.Value;
        return new BulwarkCommandLine(options => Play(options, headStart.Value), SimulateCommand.Run).Run(args);
    }

    private static int Play(DesktopOptions options, WindowHeadStart headStart)
    {
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        var opening = Task.Run(() => OpenDataFolder(options.DataDir));
        try
        {
            return RunWindow(options, opening, headStart);
        }
        finally
        {
            // Joined already unless the window failed first, whose failure is then the one reported.
            Task.WhenAny(opening).Wait();
            if (opening.IsCompletedSuccessfully) opening.Result.Log?.Dispose();
            Log.RemoveSink(console);
        }
    }

    /// <summary>The data folder, checked and made the storage, with the log file opened in it and the start logged.</summary>
    private static (string Folder, FileLogSink? Log) OpenDataFolder(string? commandLineDir)
    {
        string folder = DataFolder.Resolve(commandLineDir);
        PersistentData.Storage = new FileStorage(folder);
        var file = FileLogSink.TryOpen(folder);
        if (file is not null) Log.AddSink(file);
        Log.Info($"Bulwark starting; data folder {folder}");
        return (folder, file);
    }

    private static int RunWindow(DesktopOptions options, Task<(string Folder, FileLogSink? Log)> opening, WindowHeadStart headStart)
    {
        BulwarkGame? game = null;
        try
        {
            // The data folder is opened on a worker while MonoGame starts SDL and makes its still hidden window, which
            // joins it before logging anything itself. Without SDL's video up there may be no display, and the
            // folder's own fault comes first.
            bool video = headStart.Video.GetAwaiter().GetResult();
            if (!video) opening.GetAwaiter().GetResult();
            // The scene's builder is made on a worker while SDL and GL bring the window up: it needs no window. Once
            // the display is known to be real the scene is built on a worker too. The game joins it before it shows
            // the window, and a run without a display joins the content here, so invalid content is always reported
            // first.
            var sceneBuilder = Task.Run(async () => headStart.SceneFactory(new DesktopServices(options, (await opening).Folder)));
            // With SDL's events already running, the input's key tables and event watch are made beside MonoGame's
            // start; otherwise before it, as before SDL's own start of its events.
            var input = video ? Task.Run(() => new DesktopInput()) : Task.FromResult(new DesktopInput());
            game = new BulwarkGame(options, opening, sceneBuilder, headStart.RendererAssets, input);
            if (SdlVideo.IsHeadlessFallback())
            {
                sceneBuilder.GetAwaiter().GetResult();
                Log.Error($"Cannot open the game window: no display ({DisplayDescription()}); start it in a desktop session or under xvfb-run");
                return ExitCodes.NoDisplay;
            }
            game.StartScene();
            game.Run();
            game.Dispose();
            game.FinishLeaving();
            return game.ScreenshotFailed ? ExitCodes.ScreenshotFailed : ExitCodes.Success;
        }
        catch (StorageException ex)
        {
            Log.Error(ex.Message);
            return ExitCodes.Failure;
        }
        catch (ContentException ex)
        {
            Log.Error($"Invalid content: {ex.Message}");
            return ExitCodes.InvalidContent;
        }
        catch (Exception ex) when (game is null || !game.HasDrawnFirstFrame)
        {
            // Window and GL context creation fail this way when there is no display to open a window on.
            Log.Error($"Cannot open the game window ({DisplayDescription()}): {ex.Message}");
            return ExitCodes.NoDisplay;
        }
        catch (Exception ex)
        {
            // The last line of defence: a fault of ours ends with its trace in the log and a code, not an abort.
            Log.Error($"Bulwark stopped on an unexpected error: {ex}");
            return ExitCodes.Failure;
        }
        finally
        {
            game?.Dispose();
        }
    }

    private static string DisplayDescription() =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? $"DISPLAY={display}" : "DISPLAY is not set";
}
