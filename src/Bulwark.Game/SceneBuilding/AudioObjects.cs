using Assets.Scripts;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Content;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The settings manager and the audio manager with its sound and music tables, first in the scene.</summary>
public static class AudioObjects
{
    public static void Build(GameContext context)
    {
        new GameObject("SettingsManager").AddComponent<SettingsManager>().Configure(context.Mixer, LinkContent.Load(context.Content), context.OpenUrl);
        new GameObject("AudioManager").AddComponent<AudioManager>().Configure([], [], context.Mixer);
    }
}
