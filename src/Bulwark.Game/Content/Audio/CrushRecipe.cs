namespace Bulwark.Game.Content.Audio;

/// <summary>Lo-fi grit: quantise to <see cref="Bits"/> bits and keep each value for <see cref="Hold"/> samples.</summary>
public sealed class CrushRecipe
{
    public int Bits { get; set; } = 16;

    public int Hold { get; set; } = 1;
}
