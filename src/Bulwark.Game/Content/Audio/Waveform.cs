namespace Bulwark.Game.Content.Audio;

/// <summary>The oscillator shapes a voice can use; noise ignores phase and draws from a seeded source.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
