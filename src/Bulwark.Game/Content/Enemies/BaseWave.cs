namespace Bulwark.Game.Content.Enemies;

/// <summary>An authored base wave configuration, its enemies named by type.</summary>
public sealed record BaseWave(int WaveStartIndex, float TimeBetweenSpawns, IReadOnlyList<BaseWaveEntry> Entries);

/// <summary>An enemy type of a base wave and its count before the wave number is added.</summary>
public sealed record BaseWaveEntry(string Enemy, int NumberOfEnemies);
