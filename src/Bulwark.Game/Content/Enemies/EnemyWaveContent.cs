namespace Bulwark.Game.Content.Enemies;

/// <summary>The enemy types and the base waves made of them, read and checked together.</summary>
public sealed record EnemyWaveContent(IReadOnlyList<EnemyType> Enemies, IReadOnlyList<BaseWave> Waves)
{
    public static EnemyWaveContent Read(ContentSource source)
    {
        var enemies = EnemyContent.Read(source);
        return new EnemyWaveContent(enemies, WaveContent.Read(source, enemies));
    }
}
