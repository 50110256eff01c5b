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
    public static int Main(string[] args) => DesktopApp.Run(args, StartReading);

    /// <summary>
    /// Starts reading and checking the content on workers, which needs none of the run's options, and gives the play
    /// scene's builder for the options and platform services once the command line has been read.
    /// </summary>
    public static Func<DesktopServices, Action<Scene>> StartReading()
    {
        var reading = Task.Run(static () =>
        {
            var files = new GameContent(ContentSource.FromFolder(ContentSource.LocateDefaultFolder()));
            var recipes = Task.Run(() => AudioContent.Read(files.Source));
            files.ReadAll();
            return (Files: files, Recipes: recipes);
        });
        return services => CreateScene(services, reading.GetAwaiter().GetResult());
    }

    private static Action<Scene> CreateScene(DesktopServices services, (GameContent Files, Task<AudioFileData> Recipes) read)
    {
        var links = new ExternalLinkOpener();
        var mixer = StandardAudioMixer.Create();
        if (services.Options.MusicVolume is { } music) mixer.SetFloat(StandardAudioMixer.MusicVolume, music);
        if (services.Options.SfxVolume is { } sfx) mixer.SetFloat(StandardAudioMixer.SfxVolume, sfx);
        var context = new GameContext
        {
            AudioSynthesis = StartAudio(read.Recipes, services.Options.NoAudio),
            Mixer = mixer,
            Debug = services.Options.Debug,
            Files = read.Files,
            OpenUrl = url => links.Open(url),
            Preferences = PreferencesStore.Open(new FileStorage(services.DataFolder)),
        };
        read.Recipes.GetAwaiter().GetResult();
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
