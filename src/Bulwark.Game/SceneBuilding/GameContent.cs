using Assets.Scripts.SO;
using Bulwark.Game.Content;
using Bulwark.Game.Content.Enemies;
using Bulwark.Game.Content.Tutorial;
using Bulwark.Game.Content.Turrets;

namespace Bulwark.Game.SceneBuilding;

/// <summary>
/// The authored files a scene is built from, each read and checked once on first use and then shared by every build
/// of the scene. It needs nothing of the run's options, so a host can read it while it reads its command line.
/// </summary>
public sealed class GameContent(ContentSource source)
{
    public ContentSource Source { get; } = source;

    /// <summary>Enemy types and base wave configurations.</summary>
    public EnemyWaveContent EnemyWaves => field ??= EnemyWaveContent.Read(Source);

    public TurretContent Turrets => field ??= TurretContent.Read(Source);

    /// <summary>The authored base asset; the base manager works on a copy of it.</summary>
    public PlayerBaseSO PlayerBase => field ??= PlayerBaseContent.Load(Source);

    public IReadOnlyList<SettingsManager.ExternalLink> Links => field ??= LinkContent.Load(Source);

    /// <summary>The authored tutorial steps, their marks checked against what the scene offers.</summary>
    public TutorialContent Tutorial => field ??= TutorialContent.Load(Source, TutorialObjects.Marks);

    /// <summary>
    /// Reads every file now, so that invalid content is reported before anything starts. Each file is read and checked
    /// on its own worker: the first read of a file is mostly compilation, which runs side by side. A failure is
    /// reported for the first bad file in this order, whatever finished first.
    /// </summary>
    public void ReadAll()
    {
        Task[] reads =
        [
            Task.Run(() => _ = EnemyWaves),
            Task.Run(() => _ = Turrets),
            Task.Run(() => _ = PlayerBase),
            Task.Run(() => _ = Links),
            Task.Run(() => _ = Tutorial),
        ];
        foreach (var read in reads) read.GetAwaiter().GetResult();
    }
}
