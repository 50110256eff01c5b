using System.Globalization;

namespace Bulwark.Game.Content.Audio;

/// <summary>
/// Reads a track's note text: tokens "PITCH:BEATS" separated by spaces, where PITCH is a note name with octave
/// ("C4", "F#3", "Bb2"), several joined with "+" for a chord, or "r" for a rest. A lone "|" marks a bar line for
/// the reader and is skipped.
/// </summary>
public static class NoteList
{
    private static readonly int[] SemitonesFromC = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <exception cref="FormatException">A token that is not a note; the message names it and its position.</exception>
    public static List<Note> Parse(string text)
    {
        var notes = new List<Note>();
        var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] == "|") continue;
            try
            {
                notes.Add(ParseToken(tokens[i]));
            }
            catch (FormatException ex)
            {
                throw new FormatException($"note {i + 1} \"{tokens[i]}\": {ex.Message}");
            }
        }
        if (notes.Count == 0) throw new FormatException("holds no notes");
        return notes;
    }

    public static float TotalBeats(List<Note> notes)
    {
        float total = 0;
        foreach (var note in notes) total += note.Beats;
        return total;
    }

    private static Note ParseToken(string token)
    {
        int colon = token.IndexOf(':');
        if (colon < 0) throw new FormatException("needs \":\" and a length in beats");
        var lengthText = token[(colon + 1)..];
        if (!float.TryParse(lengthText, NumberStyles.Float, CultureInfo.InvariantCulture, out var beats)
            || !float.IsFinite(beats) || beats <= 0)
        {
            throw new FormatException($"length \"{lengthText}\" must be a number of beats above 0");
        }
        var pitchText = token[..colon];
        if (pitchText == "r") return new Note([], beats);
        var pitches = pitchText.Split('+');
        var frequencies = new float[pitches.Length];
        for (int i = 0; i < pitches.Length; i++) frequencies[i] = Frequency(pitches[i]);
        return new Note(frequencies, beats);
    }

    /// <summary>Equal temperament with A4 at 440 Hz.</summary>
    private static float Frequency(string name)
    {
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G')
            throw new FormatException($"\"{name}\" is not a note name such as C4, F#3 or Bb2");
        int semitone = SemitonesFromC[name[0] - 'A'];
        int octaveAt = 1;
        if (name[1] == '#') { semitone++; octaveAt = 2; }
        else if (name[1] == 'b') { semitone--; octaveAt = 2; }
        if (!int.TryParse(name.AsSpan(octaveAt), NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 9)
            throw new FormatException($"\"{name}\" needs an octave from 0 to 9");
        int midi = 12 * (octave + 1) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
