using Assets.Scripts.Systems.Profile;
using Bulwark.Engine.Scenes;

namespace Bulwark.Game.SceneBuilding;

/// <summary>The player's profile, kept across scene reloads, and the scene's recorder of statistics into it.</summary>
public static class ProfileObjects
{
    public static void Build(GameContext context)
    {
        new GameObject("ProfileManager").AddComponent<ProfileManager>().Configure(context.Clock);
        new GameObject("StatisticsTracker").AddComponent<StatisticsTracker>();
    }
}
