namespace Bulwark.Game.Content.Audio;

/// <summary>
/// Reads a drum pattern into strike levels per step: "x" full, "o" half, "." silent; spaces and "|" only group the
/// steps for the reader.
/// </summary>
public static class DrumPattern
{
    /// <exception cref="FormatException">A letter that is not a step, or no steps at all.</exception>
    public static float[] Parse(string pattern)
    {
        var steps = new List<float>(pattern.Length);
        for (int i = 0; i < pattern.Length; i++)
        {
            switch (pattern[i])
            {
                case 'x': steps.Add(1f); break;
                case 'o': steps.Add(0.5f); break;
                case '.': steps.Add(0f); break;
                case ' ' or '|': break;
                default: throw new FormatException($"letter {i + 1} '{pattern[i]}' is not a step (use x, o or .)");
            }
        }
        if (steps.Count == 0) throw new FormatException("holds no steps");
        return [.. steps];
    }
}
