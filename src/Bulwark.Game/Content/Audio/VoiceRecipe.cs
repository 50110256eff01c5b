namespace Bulwark.Game.Content.Audio;

/// <summary>
/// One oscillator with its pitch movement, envelope and colouring. In a sound effect <see cref="Frequency"/> gives the
/// pitch in Hz (for noise: how often a new random value is drawn; none means white noise). In a music instrument the
/// note gives the pitch and the note's length replaces the envelope's hold.
/// </summary>
public sealed class VoiceRecipe
{
    public Waveform Wave { get; set; }

    public float? Frequency { get; set; }

    /// <summary>Multiplies the frequency: 2 is an octave up, 1.01 a slight detune.</summary>
    public float Ratio { get; set; } = 1f;

    /// <summary>Pitch change in semitones reached after <see cref="SweepTime"/> (negative drops).</summary>
    public float Sweep { get; set; }

    /// <summary>Seconds the sweep takes; none means the whole voice.</summary>
    public float? SweepTime { get; set; }

    /// <summary>Square waves only: the fraction of each period spent high.</summary>
    public float Duty { get; set; } = 0.5f;

    public VibratoRecipe? Vibrato { get; set; }

    public float Level { get; set; } = 1f;

    /// <summary>Seconds after the start of the sound at which this voice begins.</summary>
    public float Start { get; set; }

    public EnvelopeRecipe? Envelope { get; set; }

    public FilterRecipe? LowPass { get; set; }

    public FilterRecipe? HighPass { get; set; }

    /// <summary>Soft saturation: 0 is clean, a few units is a growl.</summary>
    public float Drive { get; set; }

    public CrushRecipe? Crush { get; set; }

    /// <summary>Noise only: picks the random sequence, so the same recipe always sounds the same.</summary>
    public int Seed { get; set; } = 1;
}
