namespace Bulwark.Game.Content.Audio;

/// <summary>
/// A melodic line: notes such as "A4:1 C5:0.5 r:0.5 A3+C4+E4:2" (pitch or chord or rest "r", then its length in
/// beats), played by the instrument's voices.
/// </summary>
public sealed class TrackRecipe
{
    public string? Name { get; set; }

    public float Level { get; set; } = 1f;

    public List<VoiceRecipe>? Instrument { get; set; }

    public string? Notes { get; set; }
}
