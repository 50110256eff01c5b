/*
 * Checks that NoteList.Parse turns note text into frequencies and beat lengths, and refuses
 * malformed text with a FormatException that names the problem.
 */
using Bulwark.Game.Content.Audio;

namespace Bulwark.Game.Tests.Content.Audio;

public class NoteListTests
{
    /// <summary>
    /// Octave numbers change at C, so B#3 is one semitone above B3 and equals C4, 261.63 Hz.
    /// </summary>
    [Theory]
    [InlineData("A4:1", 440f)]
    [InlineData("A3:1", 220f)]
    [InlineData("C4:1", 261.63f)]
    [InlineData("F#3:1", 185f)]
    [InlineData("Bb2:1", 116.54f)]
    [InlineData("B#3:1", 261.63f)]
    [InlineData("C0:1", 16.35f)]
    public void Note_names_give_equal_tempered_frequencies(string text, float hertz) =>
        Assert.Equal(hertz, NoteList.Parse(text)[0].Frequencies[0], 0.01f);

    [Fact]
    public void Chords_rests_bar_lines_and_lengths_are_read()
    {
        var notes = NoteList.Parse("A3+C4+E4:2  r:0.5 | G4:1.5");
        Assert.Equal(3, notes.Count);
        Assert.Equal(3, notes[0].Frequencies.Length);
        // A rest stays in the list with no frequencies, so its 0.5 beats still count towards the
        // total of 4.
        Assert.Empty(notes[1].Frequencies);
        Assert.Equal([2f, 0.5f, 1.5f], notes.Select(n => n.Beats));
        Assert.Equal(4f, NoteList.TotalBeats(notes));
    }

    /// <summary>
    /// "C4+" fails because the plus sign leaves an empty second chord note.
    /// </summary>
    [Theory]
    [InlineData("C4:0", "above 0")]
    [InlineData("C4:-1", "above 0")]
    [InlineData("c4:1", "not a note name")]
    [InlineData("C:1", "not a note name")]
    [InlineData("C#:1", "octave")]
    [InlineData("C10:1", "octave")]
    [InlineData("C4+:1", "not a note name")]
    public void Malformed_notes_are_refused(string text, string problem) =>
        Assert.Contains(problem, Assert.Throws<FormatException>(() => NoteList.Parse(text)).Message);
}
