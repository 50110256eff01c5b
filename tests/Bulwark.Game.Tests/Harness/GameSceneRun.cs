using Bulwark.Engine.Audio;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Game.Tests.Harness;

/// <summary>
/// The real game scene in the headless host: fixed 60 Hz steps, a seeded random source, the recording audio back end
/// and an in-memory log. Content is the shipped folder, with single files replaceable per test. Disposing destroys
/// every object, the kept ones too, so the next run's managers register afresh.
/// </summary>
public sealed class GameSceneRun : IDisposable
{
    public GameSceneRun(IReadOnlyDictionary<string, string>? contentOverrides = null, int seed = 1, bool debug = false)
    {
        GameRandom.Seed(seed);
        AudioSystem.Backend = Audio;
        Engine.Logging.Log.AddSink(Log);
        Context = new GameContext
        {
            Content = ContentSource.FromTexts(ShippedContent(contentOverrides)),
            OpenUrl = OpenedUrls.Add,
            Debug = debug,
        };
        Host = new HeadlessHost(scene => GameScene.Build(scene, Context));
        Host.Start();
    }

    public HeadlessHost Host { get; }

    public GameContext Context { get; }

    public RecordingAudioBackend Audio { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public List<string> OpenedUrls { get; } = [];

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Runs whole frames until at least this much real time has passed.</summary>
    public void Advance(float seconds) => Host.Advance(seconds);

    /// <summary>The first object of that name in the scene, depth-first, active or not.</summary>
    public GameObject Find(string name)
    {
        var roots = Host.Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (FindIn(roots[i].Transform, name) is { } found) return found;
        throw new InvalidOperationException($"no object named '{name}' in the scene");
    }

    public T Find<T>(string name) where T : class =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"'{name}' has no {typeof(T).Name}");

    public void Dispose()
    {
        var roots = Host.Scene.RootObjects;
        for (int i = 0; i < roots.Count; i++) Component.Destroy(roots[i]);
        Host.Step(0f);
        Engine.Logging.Log.RemoveSink(Log);
        AudioSystem.Reset();
    }

    private static GameObject? FindIn(Transform node, string name)
    {
        if (node.GameObject.Name == name) return node.GameObject;
        for (int i = 0; i < node.ChildCount; i++)
            if (FindIn(node.GetChild(i), name) is { } found) return found;
        return null;
    }

    private static Dictionary<string, string> ShippedContent(IReadOnlyDictionary<string, string>? overrides)
    {
        var files = new Dictionary<string, string>();
        foreach (var path in Directory.GetFiles(ContentSource.LocateDefaultFolder(), "*.json"))
            files[Path.GetFileName(path)] = File.ReadAllText(path);
        if (overrides is not null)
            foreach (var (name, text) in overrides) files[name] = text;
        return files;
    }
}
