namespace Bulwark.Game.Content.Audio;

/// <summary>
/// A percussion line: one sound struck on a step pattern, "x" a full hit, "o" a soft one, "." silence, with
/// <see cref="StepsPerBeat"/> steps to a beat. A shorter pattern repeats.
/// </summary>
public sealed class DrumTrackRecipe
{
    public string? Name { get; set; }

    public float Level { get; set; } = 1f;

    public int StepsPerBeat { get; set; } = 4;

    public string? Pattern { get; set; }

    public SoundRecipe? Sound { get; set; }
}
