using Assets.Scripts.Turrets;
using Bulwark.Engine.Audio;
using Bulwark.Game.Simulation;
using Bulwark.Game.Tests.Harness;
using Bulwark.Game.Tests.Turrets;

namespace Bulwark.Game.Tests.WaveSystem;

/// <summary>
/// A long seeded game with content of its own (LongPlay/*.json: enemies, waves and base as shipped once, the machine
/// gun picking the first enemy and the shotgun a random one) plays exactly as recorded in LongPlay/expected.txt: per
/// ended wave its frame, kills, coins, base health, money and where the enemies died. Work on the mover, the grid or
/// the target scans must leave it as it is. A change meant to alter play writes the new record to the temporary file
/// the failure names; copy it over LongPlay/expected.txt.
/// </summary>
[Collection("Scene")]
public sealed class LongPlayTests
{
    private const int Minutes = 60;
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "WaveSystem", "LongPlay");

    [Fact]
    public void A_long_seeded_game_plays_wave_for_wave_as_recorded()
    {
        var content = new Dictionary<string, string>();
        foreach (var file in new[] { "enemies.json", "waves.json", "base.json", "turrets.json" })
            content[file] = File.ReadAllText(Path.Combine(Fixture, file));
        using var run = new GameSceneRun(content, seed: 7);
        // The recording back end keeps every voice; an hour of shots would fill it.
        AudioSystem.Backend = new SilentAudioBackend();
        var lines = Record(run);

        var expected = File.ReadAllLines(Path.Combine(Fixture, "expected.txt"));
        int differs = FirstDifference(expected, lines);
        if (differs < 0) return;
        string written = Path.Combine(Path.GetTempPath(), "bulwark-long-play.txt");
        File.WriteAllLines(written, lines);
        Assert.Fail($"""
            the game played differently from wave line {differs + 1} on (the whole play is in {written}):
              recorded: {(differs < expected.Length ? expected[differs] : "(no more waves)")}
              now:      {(differs < lines.Count ? lines[differs] : "(no more waves)")}
            """);
    }

    private static IReadOnlyList<string> Record(GameSceneRun run)
    {
        var record = new PlayRecord();
        run.Frames(1);
        foreach (var turret in TurretField.AllTurrets())
            if (turret is ShotgunTurret) turret.SetTarget((int)EnemyTarget.Random);
        for (long frame = 1; frame < Minutes * 60 * 60; frame++)
        {
            record.Frame = frame;
            run.Frames(1);
            record.WatchNewEnemies();
        }
        return record.Lines;
    }

    private static int FirstDifference(string[] expected, IReadOnlyList<string> lines)
    {
        for (int i = 0; i < Math.Max(expected.Length, lines.Count); i++)
            if (i >= expected.Length || i >= lines.Count || expected[i] != lines[i]) return i;
        return -1;
    }

}
