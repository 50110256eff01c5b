/*
 * Renders a music recipe that has already passed AudioContentValidator, whose checks the
 * null-forgiving reads and the divisions here depend on. Synthesize fixes the loop length in
 * samples, gives each track and drum line a silent buffer of that length, then sums the buffers
 * and normalises the result. AddTrack and AddDrums both turn beats into positions through
 * ToSample, which keeps melody and percussion aligned.
 */
namespace Bulwark.Game.Content.Audio;

/// <summary>
/// Turns a music recipe into exactly one loop of mono PCM. Everything that would ring past the end is added back at
/// the start, so the clip repeats without a seam.
/// </summary>
public static class MusicSynthesizer
{
    public static float[] Synthesize(MusicRecipe recipe)
    {
        float beatSeconds = 60f / recipe.Tempo;
        int loopBeats = recipe.Bars * recipe.BeatsPerBar;
        // 32 beats at tempo 120 last 16 s, which gives 352,800 samples.
        var samples = new float[(int)MathF.Round(loopBeats * beatSeconds * SynthesisFormat.SampleRate)];

        var tracks = recipe.Tracks!;
        var drums = recipe.Drums ?? [];

        // Each part renders into its own buffer, in parallel; summing them in a fixed order keeps the result exact.
        var parts = new float[tracks.Count + drums.Count][];
        Parallel.For(0, parts.Length, i =>
        {
            var part = new float[samples.Length];
            // Tracks take the first indexes and drums the rest: with 3 tracks, index 3 is
            // drums[0]. The index also feeds the noise stream, so reordering tracks changes how
            // their noise sounds.
            if (i < tracks.Count) AddTrack(tracks[i], i, loopBeats, beatSeconds, part);
            else AddDrums(drums[i - tracks.Count], loopBeats, beatSeconds, part);
            parts[i] = part;
        });
        foreach (var part in parts)
        {
            for (int i = 0; i < samples.Length; i++) samples[i] += part[i];
        }
        // Scaling only after the sum preserves the balance between parts. The edges are not faded
        // as in a sound effect, since that would leave a dip at the loop point.
        ClipLevels.Normalize(samples);
        return samples;
    }

    private static void AddTrack(TrackRecipe track, int trackIndex, int loopBeats, float beatSeconds, float[] samples)
    {
        var notes = NoteList.Parse(track.Notes!);
        var instrument = track.Instrument!;
        // Repeated notes of a tonal voice render to the same samples; only noise differs from note to note.
        var rendered = new Dictionary<(int Voice, float Frequency, float Hold), float[]>();
        int repeats = (int)MathF.Round(loopBeats / NoteList.TotalBeats(notes));
        float beat = 0f;
        int noteIndex = 0;
        for (int pass = 0; pass < repeats; pass++)
        {
            foreach (var note in notes)
            {
                // Rounded from the running beat, not added up from rounded note lengths, so
                // rounding errors do not pile up.
                int offset = ToSample(beat, beatSeconds);
                float duration = note.Beats * beatSeconds;
                foreach (var frequency in note.Frequencies)
                {
                    for (int v = 0; v < instrument.Count; v++)
                    {
                        var voice = instrument[v];
                        var envelope = voice.Envelope!;
                        // Attack, decay and hold together fill the note, leaving the release to
                        // ring after it. A 0.5 s note with 0.05 s attack and 0.1 s decay holds for
                        // 0.35 s; a very short note holds for 0.
                        float hold = MathF.Max(0f, duration - MathF.Max(envelope.Attack, VoiceRenderer.MinimumAttack) - envelope.Decay);
                        var noise = new NoiseSource(voice.Seed + noteIndex, trackIndex * 64 + v);
                        float[] voiceSamples;
                        if (voice.Wave == Waveform.Noise)
                        {
                            voiceSamples = VoiceRenderer.Render(voice, frequency, hold, noise, track.Level);
                        }
                        else if (!rendered.TryGetValue((v, frequency, hold), out voiceSamples!))
                        {
                            voiceSamples = VoiceRenderer.Render(voice, frequency, hold, noise, track.Level);
                            rendered.Add((v, frequency, hold), voiceSamples);
                        }
                        VoiceRenderer.MixInto(voiceSamples, samples, offset, wrap: true);
                    }
                }
                beat += note.Beats;
                // Counts on through rests and repeated passes, so noise in a later pass gets a
                // different seed.
                noteIndex++;
            }
        }
    }

    private static void AddDrums(DrumTrackRecipe drum, int loopBeats, float beatSeconds, float[] samples)
    {
        // Rendered once and reused, so all strikes of a line share the same samples, noise
        // included.
        var hit = SoundSynthesizer.Mix(drum.Sound!);
        var steps = DrumPattern.Parse(drum.Pattern!);
        int stepCount = loopBeats * drum.StepsPerBeat;
        for (int s = 0; s < stepCount; s++)
        {
            float strength = steps[s % steps.Length] * drum.Level;
            if (strength == 0f) continue;
            // The modulo covers a late step that rounds up to the buffer's end; the loop below
            // wraps the tail, even one longer than the piece.
            int index = ToSample(s / (float)drum.StepsPerBeat, beatSeconds) % samples.Length;
            for (int i = 0; i < hit.Length; i++)
            {
                samples[index] += hit[i] * strength;
                if (++index == samples.Length) index = 0;
            }
        }
    }

    private static int ToSample(float beat, float beatSeconds) =>
        (int)MathF.Round(beat * beatSeconds * SynthesisFormat.SampleRate);
}
