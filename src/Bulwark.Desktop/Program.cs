using Bulwark.Desktop.Hosting;
using Bulwark.Engine.Audio;
using Bulwark.Engine.Platform;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Storage;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Audio;
using Bulwark.Game.SceneBuilding;

namespace Bulwark.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopApp.Run(args, CreateScene);

    /// <summary>The play scene's builder for this run's options and platform services.</summary>
    public static Action<Scene> CreateScene(DesktopServices services)
    {
        var links = new ExternalLinkOpener();
        var mixer = StandardAudioMixer.Create();
        if (services.Options.MusicVolume is { } music) mixer.SetFloat(StandardAudioMixer.MusicVolume, music);
        if (services.Options.SfxVolume is { } sfx) mixer.SetFloat(StandardAudioMixer.SfxVolume, sfx);
        var content = ContentSource.FromFolder(ContentSource.LocateDefaultFolder());
        var context = new GameContext
        {
            AudioSynthesis = StartAudio(content, services.Options.NoAudio),
            Mixer = mixer,
            Debug = services.Options.Debug,
            Content = content,
            OpenUrl = url => links.Open(url),
            Preferences = PreferencesStore.Open(new FileStorage(services.DataFolder)),
        };
        context.LoadAll();
        return scene => GameScene.Build(scene, context);
    }

    /// <summary>
    /// The sound tables, their recipes checked here so bad audio content is reported before the window opens. Silent
    /// runs take one-sample clips; otherwise synthesis, the slowest part of starting, runs on a worker while SDL and
    /// GL bring the window up, and the scene waits for it when it is built.
    /// </summary>
    private static Task<AudioContent> StartAudio(ContentSource content, bool silent)
    {
        if (silent) return Task.FromResult(AudioContent.Silent(content));
        _ = AudioContent.Read(content);
        return Task.Run(() => AudioContent.Load(content));
    }
}
