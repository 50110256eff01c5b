using System.Diagnostics;
using System.Globalization;
using Bulwark.Desktop.Audio;
using Bulwark.Desktop.CommandLine;
using Bulwark.Desktop.Input;
using Bulwark.Desktop.Rendering;
using Bulwark.Engine.Audio;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Rendering;
using Bulwark.Engine.Scenes;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Bulwark.Desktop.Hosting;

/// <summary>
/// The window: steps the engine host once per update with the real frame time and draws the scene letterboxed to the
/// reference aspect. Quits by itself after <c>--frames N</c>, writing the last frame to <c>--screenshot</c>.
/// </summary>
public sealed class BulwarkGame : Microsoft.Xna.Framework.Game
{
    public const string Title = "Bulwark";

    private readonly DesktopOptions _options;
    private readonly Task<Action<Scene>> _sceneBuilder;
    private readonly GraphicsDeviceManager _graphics;
    private readonly FrameTimes _workTimes = new();
    private readonly FrameTimes _intervals = new();
    private readonly Stopwatch _clock = new();
    private Task<GameHost>? _scene;
    private Task? _leaving;

    // Who takes the scene's first step. It needs no window and no input yet, so the worker that built the scene takes
    // it when it gets there before the main thread needs the scene; otherwise the first update does, as usual.
    private const int FirstStepOpen = 0, FirstStepOnWorker = 1, FirstStepOnMain = 2;
    private int _firstStep;
    private GameHost? _host;
    private SceneRenderer? _renderer;
    private IAudioBackend? _audio;
    private readonly Task<DesktopInput> _inputMaking;
    private DesktopInput? _input;
    private readonly FixedRuleSteps? _rules;
    private LeaveSignals? _leaveSignals;
    private readonly Task<RendererAssets> _rendererAssets;
    private long _lastUpdateTicks = -1;
    private long _workTicks;
    private int _framesDrawn;

    /// <param name="dataFolderOpening">The data folder and the log file being opened while MonoGame starts.</param>
    /// <param name="sceneBuilder">The scene's builder, its content being read and checked while the window comes up.</param>
    /// <param name="rendererAssets">The renderer's sprite sheet and fonts, being made while the window comes up.</param>
    /// <param name="input">The input reader, being made while the window comes up (SDL's events already running).</param>
    internal BulwarkGame(DesktopOptions options, Task dataFolderOpening, Task<Action<Scene>> sceneBuilder,
        Task<RendererAssets> rendererAssets, Task<DesktopInput> input)
    {
        // Nothing is logged before the log file is open; a data folder that cannot be used ends the run here.
        try
        {
            dataFolderOpening.GetAwaiter().GetResult();
        }
        catch
        {
            Dispose();
            throw;
        }
        _options = options;
        _sceneBuilder = sceneBuilder;
        _rendererAssets = rendererAssets;
        _inputMaking = input;
        if (options.Seed is not null) _rules = new FixedRuleSteps(options.Frames);
        var (width, height) = FitToDisplay(options.Width, options.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            // --fps overrides the display's pace, so vsync must not hold the frames back to it.
            SynchronizeWithVerticalRetrace = options.Fps is null,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // Also paced where vsync is missing (Xvfb, software GL), so an idle window sleeps between frames instead of
        // drawing as fast as it can.
        DrawRate = options.Fps ?? SdlVideo.RefreshRate() ?? DefaultDrawRate;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / DrawRate);
        // A window in the background is paused (it lost the focus), so about ten frames a second show it fully; a
        // timed run (--frames) keeps its pace whatever the focus.
        if (options.Frames is null) InactiveSleepTime = TimeSpan.FromMilliseconds(100);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Drawing at {0} frames a second{1}", DrawRate,
            options.Seed is null ? "" : "; rules step at 60 a second for a repeatable run"));
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = Title;
        Window.ClientSizeChanged += OnClientSizeChanged;
        // Keys come while the frame loop pumps events, after Initialize has the reader; none can be lost before.
        Window.KeyDown += (_, e) => _input?.OnKey(e.Key, down: true);
        Window.KeyUp += (_, e) => _input?.OnKey(e.Key, down: false);
    }

    /// <summary>The pace where neither --fps nor the display gives one.</summary>
    public const int DefaultDrawRate = 60;

    /// <summary>Frames drawn per second at most: --fps, else the display's refresh rate.</summary>
    public int DrawRate { get; }

    /// <summary>The letterboxed area of the window this frame.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>True once the first frame has been drawn: failures after that are not start-up failures.</summary>
    public bool HasDrawnFirstFrame => _framesDrawn > 0;

    /// <summary>True when <c>--screenshot</c> was asked for and could not be written (the log says why).</summary>
    public bool ScreenshotFailed { get; private set; }

    protected override void Initialize()
    {
        // The renderer's GL work goes on while the scene may still be in the making; the scene is joined before
        // anything else, while MonoGame still keeps the window hidden: invalid content ends the run before it shows.
        StartScene();
        _renderer = new SceneRenderer(GraphicsDevice, _rendererAssets.GetAwaiter().GetResult());
        Interlocked.CompareExchange(ref _firstStep, FirstStepOnMain, FirstStepOpen);
        _host = _scene!.GetAwaiter().GetResult();
        base.Initialize();
        UpdateLetterbox();
        Screen.SetSize(Letterbox.Width, Letterbox.Height);
        _input = _inputMaking.GetAwaiter().GetResult();
        _leaveSignals = new LeaveSignals();
        _clock.Start();
    }

    /// <summary>
    /// Builds the scene on a worker as soon as its content is in, while GL brings the window up: the sound device
    /// opened, the objects made and their creation steps run, and the first frame's step too when the window is not up
    /// yet, all before the first frame needs them. Called once the display is known to be real, so a run that cannot
    /// show a window builds nothing; <see cref="Initialize"/> joins it.
    /// </summary>
    public void StartScene() => _scene ??= Task.Run(BuildScene);

    private GameHost BuildScene()
    {
        var sceneBuilder = _sceneBuilder.GetAwaiter().GetResult();
        // The back buffer asked for; the window's own size replaces it in Initialize should the two differ.
        var planned = Letterbox.Fit(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
        Screen.SetSize(planned.Width, planned.Height);
        _audio = _options.NoAudio ? new SilentAudioBackend() : MonoGameAudioBackend.CreateOrSilent();
        AudioSystem.Backend = _audio;
        var host = new GameHost(sceneBuilder);
        host.Start();
        // The first frame's step has no length (a seeded run's rules take their first sixtieth).
        if (Interlocked.CompareExchange(ref _firstStep, FirstStepOnWorker, FirstStepOpen) == FirstStepOpen)
        {
            if (_rules is { } rules) rules.Advance(host, 0f);
            else host.Step(0f);
        }
        return host;
    }

    protected override void Update(GameTime gameTime)
    {
        long now = _clock.ElapsedTicks;
        bool first = _lastUpdateTicks < 0;
        float delta = first ? 0f : (float)((now - _lastUpdateTicks) / (double)Stopwatch.Frequency);
        if (!first) _intervals.Add(delta * 1000.0);
        _lastUpdateTicks = now;

        if (_leaveSignals!.LeaveRequested) Exit();
        UpdateLetterbox();
        Screen.SetSize(Letterbox.Width, Letterbox.Height);
        var host = _host!;
        _input!.Poll(host, Letterbox, IsActive);
        if (_firstStep == FirstStepOnWorker) _firstStep = FirstStepOnMain; // this frame's step is taken already
        else if (_rules is { } rules) rules.Advance(host, delta);
        else host.Step(delta);
        base.Update(gameTime);
        // MonoGame runs the first update before its loop, then waits out the rest of a fixed step before the first
        // frame: the shaders are compiled in that wait rather than in the frame.
        if (first) _renderer!.WarmUp();
        _workTicks += _clock.ElapsedTicks - now;
    }

    protected override void Draw(GameTime gameTime)
    {
        long start = _clock.ElapsedTicks;
        GraphicsDevice.Viewport = new Viewport(0, 0, GraphicsDevice.PresentationParameters.BackBufferWidth,
            GraphicsDevice.PresentationParameters.BackBufferHeight);
        _renderer!.Draw(_host!.Scene, Letterbox);
        base.Draw(gameTime);

        _framesDrawn++;
        _workTicks += _clock.ElapsedTicks - start;
        _workTimes.Add(_workTicks * 1000.0 / Stopwatch.Frequency);
        _workTicks = 0;
        int framesDone = _rules?.Steps ?? _framesDrawn;
        if (_options.Frames is { } frames && framesDone >= frames)
        {
            if (_options.Screenshot is { } file) ScreenshotFailed = !Screenshot.TrySave(GraphicsDevice, file);
            Exit();
        }
    }

    /// <summary>The game pauses when the window loses focus (the player went elsewhere).</summary>
    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        Log.Info("Window lost focus");
        WindowFocus.Set(false);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        Log.Info("Window has focus");
        WindowFocus.Set(true);
    }

    /// <summary>
    /// Runs however the window ends (closed, --frames, a termination signal): the game keeps its progress. It does so
    /// on a worker while the window comes down, since the scene is neither stepped nor drawn any more and its durable
    /// writes need neither the window nor the device; <see cref="FinishLeaving"/> waits for it.
    /// </summary>
    protected override void EndRun()
    {
        _leaving = _host is { } host ? Task.Run(host.Quit) : Task.CompletedTask;
        base.EndRun();
    }

    /// <summary>
    /// Waits for the progress kept as the run ended, rethrowing what failed there, then logs the frame times. Call once
    /// the window is disposed.
    /// </summary>
    public void FinishLeaving()
    {
        _leaving?.GetAwaiter().GetResult();
        LogFrameTimes();
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _input?.Dispose();
        if (_audio is IDisposable audio) audio.Dispose();
        AudioSystem.Reset();
        _leaveSignals?.Dispose();
        base.UnloadContent();
    }

    /// <summary>Keeps the back buffer at the window's size, so a resized window is redrawn sharp, not stretched.</summary>
    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var size = Window.ClientBounds;
        if (size.Width <= 0 || size.Height <= 0) return;
        if (size.Width == _graphics.PreferredBackBufferWidth && size.Height == _graphics.PreferredBackBufferHeight) return;
        _graphics.PreferredBackBufferWidth = size.Width;
        _graphics.PreferredBackBufferHeight = size.Height;
        _graphics.ApplyChanges();
    }

    /// <summary>The asked window size, reduced to the display's when it is larger (logged as a warning).</summary>
    private static (int Width, int Height) FitToDisplay(int width, int height)
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var fitted = WindowSize.Fit(width, height, display.Width, display.Height);
        if (fitted != (width, height))
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Window size {0}x{1} does not fit the display ({2}x{3}); opening {4}x{5}",
                width, height, display.Width, display.Height, fitted.Width, fitted.Height));
        return fitted;
    }

    private void UpdateLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        Letterbox = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void LogFrameTimes()
    {
        var ci = CultureInfo.InvariantCulture;
        Log.Info(string.Format(ci, "Frame time median: {0:F2} ms over {1} frames (update and draw work)", _workTimes.Median(), _workTimes.Count));
        Log.Info(string.Format(ci, "Frame interval median: {0:F2} ms over {1} frames (start to start)", _intervals.Median(), _intervals.Count));
    }
}
