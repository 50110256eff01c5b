namespace Bulwark.Game.Content.Audio;

/// <summary>
/// A looping piece: <see cref="Bars"/> bars at <see cref="Tempo"/> beats a minute. Tracks shorter than the piece
/// repeat; sound that rings past the end wraps to the start, so the loop has no seam.
/// </summary>
public sealed class MusicRecipe
{
    public float Tempo { get; set; }

    public int BeatsPerBar { get; set; } = 4;

    public int Bars { get; set; }

    public List<TrackRecipe>? Tracks { get; set; }

    public List<DrumTrackRecipe>? Drums { get; set; }
}
