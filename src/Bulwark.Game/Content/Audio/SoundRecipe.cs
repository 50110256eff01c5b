namespace Bulwark.Game.Content.Audio;

/// <summary>A sound effect: layered voices mixed together, then an optional echo.</summary>
public sealed class SoundRecipe
{
    public List<VoiceRecipe>? Voices { get; set; }

    public DelayRecipe? Delay { get; set; }
}
