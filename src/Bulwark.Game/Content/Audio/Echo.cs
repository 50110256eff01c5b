namespace Bulwark.Game.Content.Audio;

/// <summary>A feedback delay applied to a finished mix.</summary>
internal static class Echo
{
    /// <summary>Repeats quieter than this are dropped, which bounds the tail.</summary>
    private const float Audible = 0.005f;
    private const int MaxRepeats = 24;

    /// <summary>Seconds the echoes ring on after the dry sound ends.</summary>
    public static float Tail(DelayRecipe delay)
    {
        int repeats = 1;
        for (float level = delay.Mix; level * delay.Feedback >= Audible && repeats < MaxRepeats; level *= delay.Feedback)
            repeats++;
        return repeats * delay.Time;
    }

    public static void Apply(float[] buffer, DelayRecipe delay)
    {
        int lag = Math.Max(1, (int)MathF.Round(delay.Time * SynthesisFormat.SampleRate));
        var wet = new float[buffer.Length];
        for (int i = lag; i < buffer.Length; i++) wet[i] = buffer[i - lag] + delay.Feedback * wet[i - lag];
        for (int i = 0; i < buffer.Length; i++) buffer[i] += delay.Mix * wet[i];
    }
}
