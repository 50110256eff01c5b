using Assets.Scripts.SO;
using Bulwark.Engine.Audio;
using Bulwark.Engine.Storage;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Audio;
using Bulwark.Game.Content.Enemies;
using Bulwark.Game.Content.Tutorial;
using Bulwark.Game.Content.Turrets;

namespace Bulwark.Game.SceneBuilding;

/// <summary>What the scene builder needs from outside the scene: content and platform services.</summary>
public sealed class GameContext
{
    /// <summary>Cheat keys and other debugging aids are on (the desktop host's --debug flag, or a test).</summary>
    public bool Debug { get; init; }

    /// <summary>Where the authored JSON is read from.</summary>
    public required ContentSource Content { get; init; }

    /// <summary>
    /// The game's mixer. It outlives scene reloads, as the settings that drive its levels do.
    /// </summary>
    public AudioMixer Mixer { get; init; } = StandardAudioMixer.Create();

    /// <summary>
    /// The synthesised sound and music tables: made once from the content on first use and shared by every build of
    /// the scene, since synthesis is the slowest part of starting. A host that started the synthesis itself (on a
    /// worker while its window opens) hands over <see cref="AudioSynthesis"/>, which this waits for.
    /// </summary>
    public AudioContent Audio
    {
        get => field ??= AudioSynthesis is { } synthesis ? synthesis.GetAwaiter().GetResult() : AudioContent.Load(Content);
        init => field = value;
    }

    /// <summary>Synthesis under way elsewhere, its recipes already checked; <see cref="Audio"/> takes its result.</summary>
    public Task<AudioContent>? AudioSynthesis { get; init; }

    /// <summary>Enemy types and base wave configurations, read once and shared by every build of the scene.</summary>
    public EnemyWaveContent EnemyWaves => field ??= EnemyWaveContent.Read(Content);

    public TurretContent Turrets => field ??= TurretContent.Read(Content);

    /// <summary>The authored base asset; the base manager works on a copy of it.</summary>
    public PlayerBaseSO PlayerBase => field ??= PlayerBaseContent.Load(Content);

    public IReadOnlyList<SettingsManager.ExternalLink> Links => field ??= LinkContent.Load(Content);

    /// <summary>The authored tutorial steps, their marks checked against what the scene offers.</summary>
    public TutorialContent Tutorial => field ??= TutorialContent.Load(Content, TutorialObjects.Marks);

    /// <summary>
    /// The player's preferences in the data folder, shared by every build of the scene. A run without them (a
    /// benchmark, a simulation) remembers nothing between runs and so offers no tutorial.
    /// </summary>
    public PreferencesStore? Preferences { get; init; }

    /// <summary>
    /// Reads every content file now, so that invalid content is reported before anything starts. Each file is read
    /// and checked on its own worker: the first read of a file is mostly compilation, which runs side by side. A
    /// failure is reported for the first bad file in this order, whatever finished first.
    /// </summary>
    public void LoadAll()
    {
        Task[] loads =
        [
            Task.Run(() => _ = EnemyWaves),
            Task.Run(() => _ = Turrets),
            Task.Run(() => _ = PlayerBase),
            Task.Run(() => _ = Links),
            Task.Run(() => _ = Tutorial),
            Task.Run(() => { if (AudioSynthesis is null) _ = Audio; }),
        ];
        foreach (var load in loads) load.GetAwaiter().GetResult();
    }

    /// <summary>The wall clock: when the game was saved and how long the player was away.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Opens a web address in the system browser (the settings screen's links).</summary>
    public required Action<string> OpenUrl { get; init; }
}
