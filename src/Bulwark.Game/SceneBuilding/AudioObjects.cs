using Assets.Scripts;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content.Audio;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The settings manager and the audio manager with its sound and music tables, first in the scene.</summary>
public static class AudioObjects
{
    public static void Build(GameContext context)
    {
        new GameObject("SettingsManager").AddComponent<SettingsManager>().Configure(context.Mixer, context.Links, context.OpenUrl);

        var audio = context.Audio;
        new GameObject("AudioManager").AddComponent<AudioManager>().Configure(Table(audio.Sounds), Table(audio.Musics), context.Mixer);
    }

    /// <summary>Fresh entries per scene: each audio manager gives its entries sources of its own.</summary>
    private static Sound[] Table(IReadOnlyList<SoundEntryData> entries)
    {
        var table = new Sound[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            table[i] = new Sound { name = e.Name, clip = e.Clip, volume = e.Volume, pitch = e.Pitch, loop = e.Loop };
        }
        return table;
    }
}
