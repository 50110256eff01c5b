using Bulwark.Engine.Scenes;

namespace Bulwark.Engine.Tests.Scenes;

/// <summary>Writes each lifecycle step it sees as "name:Step" into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>Journal given to recorders as they are constructed, so steps run inside AddComponent are seen too.</summary>
    public static List<string>? CurrentJournal { get; set; }

    public List<string>? Journal { get; set; } = CurrentJournal;

    public string Label { get; set; } = CurrentLabel;

    public static string CurrentLabel { get; set; } = "";

    public Action<Recorder>? OnAwake { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    private void Note(string step) => Journal?.Add($"{Label}:{step}");

    protected internal override void Awake()
    {
        Note("Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnApplicationQuit() => Note("OnApplicationQuit");
}

[ExecutionOrder(-5)]
public sealed class EarlyRecorder : Recorder;

[ExecutionOrder(5)]
public sealed class LateRecorder : Recorder;
