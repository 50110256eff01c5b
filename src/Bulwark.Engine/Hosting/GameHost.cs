using Bulwark.Engine.Audio;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Timing;

namespace Bulwark.Engine.Hosting;

/// <summary>
/// Runs the frame loop on one thread: let audio forget finished voices, poll input and raise its callbacks, then the
/// scene's frame (starts, per-frame steps, routines, destroys). A platform host renders after each step; the headless host only steps.
/// </summary>
public class GameHost
{
    private readonly List<IFrameSystem> _systems = [];

    public GameHost(Action<Scene> sceneBuilder)
    {
        SceneBuilder = sceneBuilder;
        Scene = new Scene(sceneBuilder);
    }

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
        Scene.Active = Scene;
        Scene.Build(() =>
        {
            SceneBuilder(Scene);
            return true;
        });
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
