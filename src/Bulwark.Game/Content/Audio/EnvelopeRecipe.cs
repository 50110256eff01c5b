namespace Bulwark.Game.Content.Audio;

/// <summary>Attack, decay to the sustain level, hold at it, release to silence; times in seconds.</summary>
public sealed class EnvelopeRecipe
{
    public float Attack { get; set; }

    public float Decay { get; set; }

    public float Sustain { get; set; } = 1f;

    public float Hold { get; set; }

    public float Release { get; set; }
}
