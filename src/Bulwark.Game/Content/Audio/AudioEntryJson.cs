namespace Bulwark.Game.Content.Audio;

/// <summary>What every table entry carries besides its recipe: the name it is requested by and its source settings.</summary>
public abstract class AudioEntryJson
{
    public string? Name { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }
}

public sealed class SoundEntryJson : AudioEntryJson
{
    public SoundRecipe? Recipe { get; set; }
}

public sealed class MusicEntryJson : AudioEntryJson
{
    public MusicRecipe? Recipe { get; set; }
}
