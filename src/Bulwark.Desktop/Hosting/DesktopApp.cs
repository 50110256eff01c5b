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
        FileLogSink? file = null;
        try
        {
            string dataFolder;
            try
            {
                dataFolder = DataFolder.Resolve(options.DataDir);
            }
            catch (StorageException ex)
            {
                Log.Error(ex.Message);
                return ExitCodes.Failure;
            }
            PersistentData.Storage = new FileStorage(dataFolder);
            file = FileLogSink.TryOpen(dataFolder);
            if (file is not null) Log.AddSink(file);

            if (options.Seed is { } seed) GameRandom.Seed(seed);
            Log.Info($"Bulwark starting; data folder {dataFolder}");
            return RunWindow(new DesktopServices(options, dataFolder), headStart);
        }
        finally
        {
            Log.RemoveSink(console);
            file?.Dispose();
        }
    }

    private static int RunWindow(DesktopServices services, WindowHeadStart headStart)
    {
        BulwarkGame? game = null;
        try
        {
            // The scene's builder is made on a worker while SDL and GL bring the window up: it needs no window. Once
            // the display is known to be real the scene is built on a worker too. The game joins it before it shows
            // the window, and a run without a display joins the content here, so invalid content is always reported
            // first.
            var sceneBuilder = Task.Run(() => headStart.SceneFactory(services));
            // With SDL's events already running, the input's key tables and event watch are made beside MonoGame's
            // start; otherwise before it, as before SDL's own start of its events.
            var input = headStart.Video.GetAwaiter().GetResult() ? Task.Run(() => new DesktopInput()) : Task.FromResult(new DesktopInput());
            game = new BulwarkGame(services, sceneBuilder, headStart.RendererAssets, input);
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
