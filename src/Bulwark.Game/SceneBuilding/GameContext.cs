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
    public ContentSource Content
    {
        get => Files.Source;
        init => Files = new GameContent(value);
    }

    /// <summary>
    /// The authored files, read once and shared by every build of the scene. Set by <see cref="Content"/>, or handed
    /// over by a host that read them ahead of its options.
    /// </summary>
    public GameContent Files
    {
        get => field ?? throw new InvalidOperationException("the context was given no content");
        init;
    }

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

    public EnemyWaveContent EnemyWaves => Files.EnemyWaves;

    public TurretContent Turrets => Files.Turrets;

    public PlayerBaseSO PlayerBase => Files.PlayerBase;

    public IReadOnlyList<SettingsManager.ExternalLink> Links => Files.Links;

    public TutorialContent Tutorial => Files.Tutorial;

    /// <summary>
    /// The player's preferences in the data folder, shared by every build of the scene. A run without them (a
    /// benchmark, a simulation) remembers nothing between runs and so offers no tutorial.
    /// </summary>
    public PreferencesStore? Preferences { get; init; }

    /// <summary>
    /// Reads every content file now, so that invalid content is reported before anything starts: the files side by
    /// side (see <see cref="GameContent.ReadAll"/>), the sound beside them unless it is under way elsewhere. A bad file
    /// is reported before bad sound.
    /// </summary>
    public void LoadAll()
    {
        var audio = Task.Run(() => { if (AudioSynthesis is null) _ = Audio; });
        Files.ReadAll();
        audio.GetAwaiter().GetResult();
    }

    /// <summary>The wall clock: when the game was saved and how long the player was away.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Opens a web address in the system browser (the settings screen's links).</summary>
    public required Action<string> OpenUrl { get; init; }
}
