/*
 * Checks the deserialised audio tables ahead of synthesis, so the synthesisers can dereference
 * optional fields and divide by the tempo without testing them again. Validate walks the sounds
 * and then the music pieces, taking the shared entry fields before the recipe. Sound effects and
 * the drum hits inside music go through the same CheckSound, while sound voices and instrument
 * voices both end in CheckVoice, which takes a flag for the rules that differ. The JSON path grows
 * with the descent, so an error can point at the exact field. Nothing is collected or altered: a
 * failure ends the walk by exception.
 */
using System.Globalization;

namespace Bulwark.Game.Content.Audio;

/// <summary>
/// Checks every field the synthesiser and the audio manager rely on; the first problem throws a
/// <see cref="ContentException"/> naming the file, the JSON path and what is wrong.
/// </summary>
public static class AudioContentValidator
{
    /// <summary>Caps that keep start-up synthesis quick and catch a misplaced decimal point.</summary>
    public const float MaxSoundSeconds = 10f;
    /// <summary>
    /// Bounds memory as well as time: at 22050 samples a second, a 60 s piece takes 1,323,000
    /// floats for the loop and as many again for each track and drum line.
    /// </summary>
    public const float MaxMusicSeconds = 60f;

    /// <summary>
    /// 11025 Hz, half the sample rate; it limits a voice's written frequency and both ends of a
    /// filter glide.
    /// </summary>
    private const float MaxFrequency = SynthesisFormat.Nyquist;

    public static void Validate(AudioFileData data, string file)
    {
        var sounds = ContentCheck.Required(data.Sounds, file, "$.sounds");
        for (int i = 0; i < sounds.Count; i++)
        {
            string path = $"$.sounds[{i}]";
            var entry = ContentCheck.Required(sounds[i], file, path);
            CheckEntry(entry, file, path);
            CheckSound(ContentCheck.Required(entry.Recipe, file, path + ".recipe"), file, path + ".recipe");
        }

        var musics = ContentCheck.Required(data.Musics, file, "$.musics");
        for (int i = 0; i < musics.Count; i++)
        {
            string path = $"$.musics[{i}]";
            var entry = ContentCheck.Required(musics[i], file, path);
            CheckEntry(entry, file, path);
            CheckMusic(ContentCheck.Required(entry.Recipe, file, path + ".recipe"), file, path + ".recipe");
        }
    }

    private static void CheckEntry(AudioEntryJson entry, string file, string path)
    {
        ContentCheck.NonEmpty(entry.Name, file, path + ".name");
        ContentCheck.InRange(entry.Volume, 0f, 1f, file, path + ".volume");
        ContentCheck.InRange(entry.Pitch, 0.1f, 3f, file, path + ".pitch");
    }

    private static void CheckSound(SoundRecipe recipe, string file, string path)
    {
        var voices = ContentCheck.Required(recipe.Voices, file, path + ".voices");
        if (voices.Count == 0) throw new ContentException(file, path + ".voices", "needs at least one voice");
        float length = 0f;
        for (int i = 0; i < voices.Count; i++)
        {
            string voicePath = $"{path}.voices[{i}]";
            var voice = ContentCheck.Required(voices[i], file, voicePath);
            // Has to run before the length sum below, which dereferences the envelope that this
            // call requires.
            CheckVoice(voice, inInstrument: false, file, voicePath);
            ContentCheck.NonNegative(voice.Start, file, voicePath + ".start");
            // The same sum sizes the buffer in SoundSynthesizer.Mix, so the two must change
            // together. Voices overlap, so the latest end counts: one ending at 0.4 s and another
            // starting at 0.3 s and lasting 0.5 s give 0.8 s.
            length = MathF.Max(length, voice.Start + VoiceRenderer.Length(voice, voice.Envelope!.Hold));
        }
        if (recipe.Delay is { } delay)
        {
            ContentCheck.Positive(delay.Time, file, path + ".delay.time");
            // Feedback below 1 makes each repeat quieter than the one before, so the echo dies
            // away.
            ContentCheck.InRange(delay.Feedback, 0f, 0.95f, file, path + ".delay.feedback");
            ContentCheck.InRange(delay.Mix, 0f, 1f, file, path + ".delay.mix");
            // Echoes count towards the cap. With time 0.25, feedback 0.5 and mix 0.5, Echo.Tail
            // arrives at 7 repeats and adds 1.75 s.
            length += Echo.Tail(delay);
        }
        if (length > MaxSoundSeconds)
            throw new ContentException(file, path, $"lasts {Number(length)} s, more than the {Number(MaxSoundSeconds)} s a sound may");
    }

    private static void CheckVoice(VoiceRecipe voice, bool inInstrument, string file, string path)
    {
        // The string enum converter also accepts plain numbers, so a value such as 99 can be
        // deserialised without matching any waveform.
        if (!Enum.IsDefined(voice.Wave))
        {
            throw new ContentException(file, path + ".wave",
                $"unknown waveform {(int)voice.Wave}; use sine, square, saw, triangle or noise");
        }
        // An instrument voice is rendered at the note's frequency, so one written in the recipe
        // would be ignored and is refused instead. A sound voice must bring its own, except noise,
        // for which SoundSynthesizer.Mix passes 0 when none is given.
        if (inInstrument)
        {
            if (voice.Frequency is not null)
            {
                throw new ContentException(file, path + ".frequency",
                    "an instrument takes its pitch from the notes; use ratio to shift it");
            }
        }
        else if (voice.Frequency is { } frequency)
        {
            ContentCheck.InRange(frequency, 1f, MaxFrequency, file, path + ".frequency");
        }
        else if (voice.Wave != Waveform.Noise)
        {
            throw new ContentException(file, path + ".frequency", $"is required for a {Name(voice.Wave)} voice");
        }
        ContentCheck.InRange(voice.Ratio, 0.01f, 16f, file, path + ".ratio");
        ContentCheck.InRange(voice.Sweep, -96f, 96f, file, path + ".sweep");
        // Null is valid and stands for the whole voice, so only a written time is tested.
        if (voice.SweepTime is { } sweepTime) ContentCheck.Positive(sweepTime, file, path + ".sweepTime");
        ContentCheck.InRange(voice.Duty, 0.01f, 0.99f, file, path + ".duty");
        ContentCheck.NonNegative(voice.Level, file, path + ".level");
        ContentCheck.NonNegative(voice.Drive, file, path + ".drive");
        if (voice.Vibrato is { } vibrato)
        {
            ContentCheck.NonNegative(vibrato.Rate, file, path + ".vibrato.rate");
            ContentCheck.InRange(vibrato.Depth, 0f, 24f, file, path + ".vibrato.depth");
        }
        CheckFilter(voice.LowPass, file, path + ".lowPass");
        CheckFilter(voice.HighPass, file, path + ".highPass");
        if (voice.Crush is { } crush)
        {
            if (crush.Bits is < 1 or > 16)
                throw new ContentException(file, path + ".crush.bits", $"must be between 1 and 16, is {crush.Bits}");
            if (crush.Hold < 1)
                throw new ContentException(file, path + ".crush.hold", $"must be 1 or more samples, is {crush.Hold}");
        }

        // Unlike vibrato, filters and crush, the envelope is not optional: both synthesisers read
        // it without a null test.
        var envelope = ContentCheck.Required(voice.Envelope, file, path + ".envelope");
        ContentCheck.NonNegative(envelope.Attack, file, path + ".envelope.attack");
        ContentCheck.NonNegative(envelope.Decay, file, path + ".envelope.decay");
        ContentCheck.InRange(envelope.Sustain, 0f, 1f, file, path + ".envelope.sustain");
        ContentCheck.NonNegative(envelope.Hold, file, path + ".envelope.hold");
        ContentCheck.NonNegative(envelope.Release, file, path + ".envelope.release");
    }

    private static void CheckFilter(FilterRecipe? filter, string file, string path)
    {
        // Filters are optional, and so is the end cutoff below; a missing one passes unchecked.
        if (filter is null) return;
        ContentCheck.InRange(filter.Cutoff, 1f, MaxFrequency, file, path + ".cutoff");
        if (filter.CutoffEnd is { } end) ContentCheck.InRange(end, 1f, MaxFrequency, file, path + ".cutoffEnd");
    }

    private static void CheckMusic(MusicRecipe recipe, string file, string path)
    {
        ContentCheck.InRange(recipe.Tempo, 20f, 400f, file, path + ".tempo");
        if (recipe.BeatsPerBar is < 1 or > 16)
            throw new ContentException(file, path + ".beatsPerBar", $"must be between 1 and 16, is {recipe.BeatsPerBar}");
        if (recipe.Bars < 1) throw new ContentException(file, path + ".bars", $"must be 1 or more, is {recipe.Bars}");
        int loopBeats = recipe.Bars * recipe.BeatsPerBar;
        // The tempo check above rules out division by zero. 8 bars of 4 beats at tempo 120 make 32
        // beats, or 16 s. Ringing tails are not counted, because they wrap into the loop and do
        // not lengthen it.
        float seconds = loopBeats * 60f / recipe.Tempo;
        if (seconds > MaxMusicSeconds)
            throw new ContentException(file, path, $"lasts {Number(seconds)} s, more than the {Number(MaxMusicSeconds)} s a piece may");

        // A missing list is treated as an empty one, so absent tracks get the same error as an
        // empty array, while absent drums are simply allowed.
        var tracks = recipe.Tracks ?? [];
        var drums = recipe.Drums ?? [];
        if (tracks.Count == 0) throw new ContentException(file, path + ".tracks", "a piece needs at least one melodic track");

        for (int i = 0; i < tracks.Count; i++)
        {
            string trackPath = $"{path}.tracks[{i}]";
            var track = ContentCheck.Required(tracks[i], file, trackPath);
            ContentCheck.NonNegative(track.Level, file, trackPath + ".level");
            var instrument = ContentCheck.Required(track.Instrument, file, trackPath + ".instrument");
            if (instrument.Count == 0) throw new ContentException(file, trackPath + ".instrument", "needs at least one voice");
            for (int v = 0; v < instrument.Count; v++)
            {
                string voicePath = $"{trackPath}.instrument[{v}]";
                var voice = ContentCheck.Required(instrument[v], file, voicePath);
                CheckVoice(voice, inInstrument: true, file, voicePath);
                // MusicSynthesizer.AddTrack places voices at the note's own offset and does not
                // read Start, so a delay here would be lost silently.
                if (voice.Start != 0f)
                    throw new ContentException(file, voicePath + ".start", "an instrument voice starts with its note");
            }

            string notesPath = trackPath + ".notes";
            List<Note> notes;
            try
            {
                // Parsed only to prove the text is readable and to measure it; AddTrack parses it
                // again. The parser knows neither file nor path, so its FormatException is
                // rethrown with both.
                notes = NoteList.Parse(ContentCheck.NonEmpty(track.Notes, file, notesPath));
            }
            catch (FormatException ex)
            {
                throw new ContentException(file, notesPath, ex.Message);
            }
            CheckRepeatsWhole(NoteList.TotalBeats(notes), loopBeats, "beats", file, notesPath);
        }

        for (int i = 0; i < drums.Count; i++)
        {
            string drumPath = $"{path}.drums[{i}]";
            var drum = ContentCheck.Required(drums[i], file, drumPath);
            ContentCheck.NonNegative(drum.Level, file, drumPath + ".level");
            if (drum.StepsPerBeat is < 1 or > 16)
                throw new ContentException(file, drumPath + ".stepsPerBeat", $"must be between 1 and 16, is {drum.StepsPerBeat}");
            float[] steps;
            try
            {
                steps = DrumPattern.Parse(ContentCheck.NonEmpty(drum.Pattern, file, drumPath + ".pattern"));
            }
            catch (FormatException ex)
            {
                throw new ContentException(file, drumPath + ".pattern", ex.Message);
            }
            // Compared in steps, not beats: 32 beats at 4 steps each make 128, so a 16-step
            // pattern fits 8 times, while a 24-step one fits 5.33 times and is refused.
            CheckRepeatsWhole(steps.Length, loopBeats * drum.StepsPerBeat, "steps", file, drumPath + ".pattern");
            // A drum hit obeys the same rules as a standalone effect, including the limit on its
            // length with echo.
            CheckSound(ContentCheck.Required(drum.Sound, file, drumPath + ".sound"), file, drumPath + ".sound");
        }
    }

    /// <summary>A line shorter than the piece repeats, so it must fit a whole number of times.</summary>
    private static void CheckRepeatsWhole(float length, int loopLength, string unit, string file, string path)
    {
        // Both parsers reject empty input and note lengths must be above 0, so this never divides
        // by zero. In a 32-beat loop, 8 beats give 4 repeats and pass; 12 give 2.667 and fail.
        float repeats = loopLength / length;
        // The tolerance absorbs rounding in summed fractional beats. The first test is needed as
        // well: a line vastly longer than the loop gives a ratio near 0, which rounds to 0 and
        // would pass the second.
        if (length > loopLength + 1e-3f || MathF.Abs(repeats - MathF.Round(repeats)) > 1e-3f)
        {
            throw new ContentException(file, path,
                $"lasts {Number(length)} {unit}, which does not fit a whole number of times into the piece's {loopLength}");
        }
    }

    /// <summary>
    /// Invariant culture keeps the decimal point a dot, as in the JSON, whatever the machine's
    /// locale.
    /// </summary>
    private static string Number(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Lower case matches the spellings listed in the unknown-waveform message.
    /// </summary>
    private static string Name(Waveform wave) => wave.ToString().ToLowerInvariant();
}
