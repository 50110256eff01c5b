using System.Globalization;
using System.Numerics;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Audio;
using Bulwark.Engine.Hosting;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Randomness;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Storage;
using Bulwark.Engine.UI;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Audio;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Game.Tests.Harness;

/// <summary>
/// The real game scene in the headless host: fixed 60 Hz steps, a seeded random source, the recording audio back end,
/// an in-memory log and a temporary data folder (or a given one, to start again on what an earlier run saved). Content is the shipped folder, with single files replaceable per
/// test. Steps read as a player acts: press, hold, release, click. Disposing destroys every object, the kept ones
/// too, so the next run's managers register afresh.
/// </summary>
public sealed class GameSceneRun : IDisposable
{
    public const float Step = 1f / 60f;

    /// <summary>A point of the play field, clear of the top bar and the bottom panel, in canvas pixels.</summary>
    public static readonly Vector2 FieldPoint = new(540f, 900f);

    // Synthesising the shipped sounds takes far longer than a scene test; every run shares one set of clips.
    private static readonly Lazy<AudioContent> ShippedAudio = new(() => AudioContent.Load(ContentSource.FromFolder(ContentSource.LocateDefaultFolder())));

    private readonly bool _ownsDataFolder;
    private Vector2 _pointer = FieldPoint;
    private bool _pressed;

    /// <param name="mixer">The game's mixer, as the host hands it in (with start volumes, say); a fresh one by default.</param>
    /// <param name="clock">The wall clock the game reads; the system's by default.</param>
    public GameSceneRun(IReadOnlyDictionary<string, string>? contentOverrides = null, int seed = 1, bool debug = false, string? dataFolder = null,
        AudioMixer? mixer = null, TimeProvider? clock = null)
    {
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("bulwark-test-").FullName;
        PersistentData.Storage = new FileStorage(DataFolder);
        GameRandom.Seed(seed);
        AudioSystem.Backend = Audio;
        Engine.Logging.Log.AddSink(Log);
        var content = ContentSource.FromTexts(ShippedContent(contentOverrides));
        Context = new GameContext
        {
            Content = content,
            Audio = contentOverrides?.ContainsKey(AudioContent.FileName) == true ? AudioContent.Load(content) : ShippedAudio.Value,
            OpenUrl = OpenedUrls.Add,
            Debug = debug,
            Mixer = mixer ?? StandardAudioMixer.Create(),
            Preferences = PreferencesStore.Open(new FileStorage(DataFolder)),
            Clock = clock ?? TimeProvider.System,
        };
        Host = new HeadlessHost(scene => GameScene.Build(scene, Context), Step);
        Host.Start();
    }

    public HeadlessHost Host { get; }

    public GameContext Context { get; }

    public RecordingAudioBackend Audio { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public List<string> OpenedUrls { get; } = [];

    public string DataFolder { get; }

    /// <summary>The save file of this run's data folder.</summary>
    public string SavePath => Path.Combine(DataFolder, SaveGameToFile.FileName);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Host.FeedMouse(_pointer, _pressed);
            Host.Step(Step);
        }
    }

    /// <summary>Runs the whole frames that make up <paramref name="seconds"/> of real time.</summary>
    public void Advance(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds; when it has not within <paramref name="timeoutSeconds"/>,
    /// fails the test saying what it waited for.
    /// </summary>
    public void RunUntil(string waitingFor, Func<bool> condition, float timeoutSeconds)
    {
        if (!TryRunUntil(condition, timeoutSeconds))
            Assert.Fail($"waited {timeoutSeconds.ToString(CultureInfo.InvariantCulture)} s for {waitingFor}; it never happened");
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or the time is up; whether it held.</summary>
    public bool TryRunUntil(Func<bool> condition, float timeoutSeconds)
    {
        for (int i = 0; i < (int)(timeoutSeconds / Step); i++)
        {
            if (condition()) return true;
            Frames(1);
        }
        return condition();
    }

    /// <summary>Moves the pointer, pressed or not, for the next frames.</summary>
    public void MovePointer(Vector2 canvasPosition) => _pointer = canvasPosition;

    /// <summary>Starts a press at the point; the next frame sees it.</summary>
    public void Press(Vector2 canvasPosition)
    {
        _pointer = canvasPosition;
        _pressed = true;
    }

    public void Release() => _pressed = false;

    /// <summary>Taps the middle of a widget: one frame pressed, one released.</summary>
    public void Click(UIElement element)
    {
        var r = element.Rect;
        Press(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        Frames(1);
        Release();
        Frames(1);
    }

    /// <summary>
    /// Taps a tab of the bottom panel (by its object name) unless its page is already shown; one more frame lays the
    /// page out, so its widgets can be tapped next.
    /// </summary>
    public void ShowPanelTab(string tabName)
    {
        var tabs = Component.FindFirstObjectByType<Assets.Scripts.UI.UpgradePanelTabs>()
            ?? throw new InvalidOperationException("the scene has no bottom panel");
        var tab = Find<Button>(tabName);
        if (tabs.SelectedTab == tab) return;
        Click(tab);
        Frames(1);
    }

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
        PersistentData.Storage = null;
        if (!_ownsDataFolder) return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static GameObject? FindIn(Transform node, string name)
    {
        if (node.GameObject.Name == name) return node.GameObject;
        for (int i = 0; i < node.ChildCount; i++)
            if (FindIn(node.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>The shipped content files by name, with <paramref name="overrides"/> in place of some.</summary>
    public static Dictionary<string, string> ShippedContent(IReadOnlyDictionary<string, string>? overrides)
    {
        var files = new Dictionary<string, string>();
        foreach (var path in Directory.GetFiles(ContentSource.LocateDefaultFolder(), "*.json"))
            files[Path.GetFileName(path)] = File.ReadAllText(path);
        if (overrides is not null)
            foreach (var (name, text) in overrides) files[name] = text;
        return files;
    }
}
