using Bulwark.Desktop.Hosting;
using Bulwark.Engine.Audio;
using Bulwark.Engine.Platform;
using Bulwark.Engine.Scenes;
using Bulwark.Engine.Storage;
using Bulwark.Game.Content;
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
        var context = new GameContext
        {
            Mixer = mixer,
            Debug = services.Options.Debug,
            Content = ContentSource.FromFolder(ContentSource.LocateDefaultFolder()),
            OpenUrl = url => links.Open(url),
            Preferences = PreferencesStore.Open(new FileStorage(services.DataFolder)),
        };
        context.LoadAll();
        return scene => GameScene.Build(scene, context);
    }
}
