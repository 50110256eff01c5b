namespace Bulwark.Game.Content.Audio;

/// <summary>Turns a sound-effect recipe into mono PCM.</summary>
public static class SoundSynthesizer
{
    /// <summary>Fade at both ends of an effect, so a cut-off echo tail cannot click.</summary>
    private const float EdgeFade = 0.003f;

    /// <summary>The finished effect: mixed, faded at the edges and normalised to <see cref="SynthesisFormat.Peak"/>.</summary>
    public static float[] Synthesize(SoundRecipe recipe)
    {
        var samples = Mix(recipe);
        ClipLevels.FadeEdges(samples, (int)(EdgeFade * SynthesisFormat.SampleRate));
        ClipLevels.Normalize(samples);
        return samples;
    }

    /// <summary>The raw mix at the recipe's own levels, as a drum hit inside a piece of music needs it.</summary>
    internal static float[] Mix(SoundRecipe recipe)
    {
        var voices = recipe.Voices!;
        float length = 0f;
        foreach (var voice in voices) length = MathF.Max(length, voice.Start + VoiceRenderer.Length(voice, voice.Envelope!.Hold));
        if (recipe.Delay is { } delay) length += Echo.Tail(delay);

        var samples = new float[(int)MathF.Ceiling(length * SynthesisFormat.SampleRate)];
        for (int i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            int offset = (int)MathF.Round(voice.Start * SynthesisFormat.SampleRate);
            var rendered = VoiceRenderer.Render(voice, voice.Frequency ?? 0f, voice.Envelope!.Hold, new NoiseSource(voice.Seed, i), 1f);
            VoiceRenderer.MixInto(rendered, samples, offset, wrap: false);
        }
        if (recipe.Delay is { } echo) Echo.Apply(samples, echo);
        return samples;
    }
}
