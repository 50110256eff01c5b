namespace Bulwark.Game.Content.Audio;

/// <summary>A one-pole filter whose cutoff glides from <see cref="Cutoff"/> to <see cref="CutoffEnd"/> over the voice.</summary>
public sealed class FilterRecipe
{
    public float Cutoff { get; set; }

    public float? CutoffEnd { get; set; }
}
