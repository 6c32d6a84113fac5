/*
 * Pins down the text notation for tunes: note names become pitches in hertz, tokens become notes
 * with a start, a length and a loudness, and bad names or tracks that do not fill the loop throw.
 */
using GrovePop.Sound;

namespace GrovePop.Tests.Sound;

public class PatternTests
{
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#5", 739.99f)]
    [InlineData("Bb3", 233.08f)]
    public void NoteNamesHaveTheirEqualTemperedPitch(string name, float hz) =>
        Assert.Equal(hz, Pitch.Of(name), 0.01f);

    [Fact]
    public void TokensBecomeNotesWithLengthsAndLoudness()
    {
        // Bar lines take no step, which leaves nine. A dash lengthens what came before it, so C5
        // lasts 3 steps, and both notes of the chord last 2 and share its "!". "x" and "o" are
        // notes without a pitch, loud and soft.
        var pattern = Pattern.Parse("C5 - - . | E4+G4! - x o | B4?");

        Assert.Equal(9, pattern.Steps);
        Assert.Equal(
            [
                new PatternNote(0, 3, Pitch.Of("C5"), 0.8f),
                new PatternNote(4, 2, Pitch.Of("E4"), 1f),
                new PatternNote(4, 2, Pitch.Of("G4"), 1f),
                new PatternNote(6, 1, 0, 0.8f),
                new PatternNote(7, 1, 0, 0.45f),
                new PatternNote(8, 1, Pitch.Of("B4"), 0.45f),
            ],
            pattern.Notes);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    public void ABadNoteNameIsAnError(string token) =>
        Assert.Throws<FormatException>(() => Pattern.Parse(token));

    [Fact]
    public void ATrackMustFillTheLoopExactly()
    {
        var arrangement = new Arrangement(beatsPerMinute: 90, bars: 1);

        // Four tokens at two to a beat fill two beats, half of the bar.
        Assert.Throws<FormatException>(() => arrangement.Add("C5 - - -", 2, Marimba.Play, 1));
        Assert.Throws<ArgumentException>(() => new Arrangement(beatsPerMinute: 97, bars: 1));
    }
}
