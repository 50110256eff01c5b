namespace Bulwark.Game.Content.Audio;

/// <summary>A feedback echo: repeats every <see cref="Time"/> seconds, each <see cref="Feedback"/> times the last.</summary>
public sealed class DelayRecipe
{
    public float Time { get; set; }

    public float Feedback { get; set; }

    /// <summary>Level of the echoes against the dry sound.</summary>
    public float Mix { get; set; } = 0.5f;
}
