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
        var recipes = Task.Run(() => AudioContent.Read(content));
        var context = new GameContext
        {
            AudioSynthesis = StartAudio(recipes, services.Options.NoAudio),
            Mixer = mixer,
            Debug = services.Options.Debug,
            Content = content,
            OpenUrl = url => links.Open(url),
            Preferences = PreferencesStore.Open(new FileStorage(services.DataFolder)),
        };
        context.LoadAll();
        recipes.GetAwaiter().GetResult();
        return scene => GameScene.Build(scene, context);
    }

    /// <summary>
    /// The sound tables from the recipes, read once and checked with the other content so bad audio content is
    /// reported before the window opens. Silent runs take one-sample clips; otherwise synthesis, the slowest part of
    /// starting, goes on while SDL and GL bring the window up, and the scene waits for it when it is built.
    /// </summary>
    private static Task<AudioContent> StartAudio(Task<AudioFileData> recipes, bool silent) =>
        silent
            ? Task.Run(async () => AudioContent.Silent(await recipes))
            : Task.Run(async () => AudioContent.Synthesize(await recipes));
}
