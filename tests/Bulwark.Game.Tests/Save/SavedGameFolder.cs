using Assets.Scripts.Systems.Save;
using Assets.Scripts.Turrets;
using Bulwark.Engine.Scenes;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.WaveSystem;

namespace Bulwark.Game.Tests.Save;

/// <summary>
/// One data folder that outlives the scene runs started on it, so a test can play, stop and start again on what was
/// saved, as a player restarting the game does. Deleted on dispose.
/// </summary>
public sealed class SavedGameFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("bulwark-save-").FullName;

    public string SavePath => System.IO.Path.Combine(Path, SaveGameToFile.FileName);

    /// <summary>The real scene on this folder, with the small enemy field's content.</summary>
    public GameSceneRun Start() => new(EnemyField.Content(), dataFolder: Path);

    public void Dispose() => Directory.Delete(Path, recursive: true);

    /// <summary>The scene's turret of that kind, locked or not.</summary>
    public static T Turret<T>() where T : BaseTurret =>
        Component.FindFirstObjectByType<T>(includeInactive: true) ?? throw new InvalidOperationException("no " + typeof(T).Name);
}
