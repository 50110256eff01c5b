/// <summary>Saved progress: the wave to play next and the coins held.</summary>
public sealed class GameDataDTO
{
    public int WaveNumber;
    public ulong Money;
}
