using Bulwark.Engine.Audio;
using System.Numerics;
using Bulwark.Engine.Input;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;
using Bulwark.Engine.UI;

namespace Bulwark.Engine.Hosting;

/// <summary>
/// Runs the frame loop on one thread: let audio forget finished voices, poll input and raise its callbacks, then the
/// scene's frame (starts, per-frame steps, routines, destroys). A platform host renders after each step; the headless host only steps.
/// </summary>
public class GameHost
{
    private readonly List<IFrameSystem> _systems = [];

    /// <summary>The pointer is routed to the UI first, then the input actions see it (the UI system orders first).</summary>
    public GameHost(Action<Scene> sceneBuilder)
    {
        SceneBuilder = sceneBuilder;
        Scene = new Scene(sceneBuilder);
        Pointer = new UIEventSystem();
        AddSystem(Pointer);
        Input = InputSystem.Install(this);
    }

    public UIEventSystem Pointer { get; }

    public InputSystem Input { get; }

    public Action<Scene> SceneBuilder { get; }

    public Scene Scene { get; }

    public bool IsStarted { get; private set; }

    /// <summary>Adds a system polled at the start of every frame, before the scene (input, UI pointer).</summary>
    public void AddSystem(IFrameSystem system)
    {
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Makes this host's scene the active one and builds it; creation steps run as the build ends.</summary>
    public void Start()
    {
        if (IsStarted) throw new InvalidOperationException("host already started");
        IsStarted = true;
        Time.Reset();
        WindowFocus.Reset();
        if (Scene.Active != Scene) Scene.Active.Close();
        Scene.Active = Scene;
        Scene.Build(() =>
        {
            SceneBuilder(Scene);
            return true;
        });
    }

    /// <summary>
    /// Feeds the mouse (or a touch treated as the mouse) for the next frame: its place in canvas reference pixels
    /// reaches the UI and the pointer actions, the button the click actions.
    /// </summary>
    public void FeedMouse(Vector2 canvasPosition, bool leftPressed)
    {
        Pointer.SetPointer(canvasPosition, leftPressed);
        Input.SetVector2(KnownControls.MousePosition, canvasPosition);
        Input.SetButton(KnownControls.MouseLeftButton, leftPressed);
    }

    /// <summary>The player is leaving: components keep what must survive the run before the host shuts down.</summary>
    public void Quit()
    {
        if (IsStarted) Scene.NotifyQuit();
    }

    /// <summary>Advances one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        if (!IsStarted) Start();
        Time.Advance(realDelta);
        AudioSystem.Backend.Update();
        for (int i = 0; i < _systems.Count; i++) _systems[i].BeginFrame();
        Scene.RunFrame();
    }
}
