namespace Bulwark.Game.Content.Audio;

/// <summary>Pitch wobble: <see cref="Rate"/> times a second, <see cref="Depth"/> semitones either way.</summary>
public sealed class VibratoRecipe
{
    public float Rate { get; set; }

    public float Depth { get; set; }
}
