/*
 * Composes the home and map music as text and renders it to a stereo clip. Arrange combines
 * written-out lines with tracks that Bar generates from Chart, where each entry supplies one bar
 * of pad, bass and arpeggio. Render mixes the result and passes it to Mastering, which adds no
 * fades, so the last bar has to lead back into the first. Chart, Melody and Bells all have to span
 * Bars bars.
 */
namespace GrovePop.Sound;

/// <summary>
/// The home and map loop: an unhurried marimba tune in F over a soft pad and a plucked arpeggio,
/// twelve bars at 90 beats a minute (32 s).
/// </summary>
internal static class MenuTheme
{
    public const int BeatsPerMinute = 90;
    public const int Bars = 12;

    // Per bar: the pad's voicing, the bass root and fifth, the arpeggio's four tones.
    private static readonly (string Chord, string Root, string Fifth, string Arpeggio)[] Chart =
    {
        ("F3+A3+C4+E4", "F2", "C3", "F4 A4 C5 E5"),
        ("D3+F3+A3+C4", "D2", "A2", "D4 F4 A4 C5"),
        ("F3+Bb3+D4", "Bb1", "F2", "D4 F4 Bb4 D5"),
        ("E3+G3+C4", "C2", "G2", "E4 G4 C5 E5"),
        ("F3+A3+C4+E4", "F2", "C3", "F4 A4 C5 E5"),
        ("D3+F3+A3+C4", "D2", "A2", "D4 F4 A4 C5"),
        ("F3+Bb3+D4", "Bb1", "F2", "D4 F4 Bb4 D5"),
        ("E3+G3+C4", "C2", "G2", "E4 G4 C5 E5"),
        ("D3+G3+Bb3", "G1", "D2", "D4 G4 Bb4 D5"),
        ("E3+A3+C4", "A1", "E2", "E4 A4 C5 E5"),
        ("F3+Bb3+D4", "Bb1", "F2", "F4 Bb4 D5 F5"),
        ("E3+G3+Bb3+C4", "C2", "G2", "E4 G4 Bb4 C5"),
    };

    /// <summary>
    /// "-" lengthens the note before it and "." ends it: in bar 4, C5 lasts four eighths, G4 two,
    /// then two are silent.
    /// </summary>
    private const string Melody =
        "C5 - A4 C5 F5 - E5 - | D5 - C5 A4 F4 - A4 - | Bb4 - D5 F5 D5 - C5 Bb4 | C5 - - - G4 - . . |" +
        "C5 - A4 C5 F5 - G5 - | A5 - G5 F5 D5 - F5 - | D5 - F5 D5 Bb4 - C5 D5 | C5 - - - . . . . |" +
        "Bb4 - D5 - G5 - F5 - | E5 - C5 - A4 - C5 - | D5 - F5 - Bb5 - A5 G5 | G5 - E5 - C5 - . . ";

    private const string Bells =
        ". . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . E6? . |" +
        ". . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . A5 . C6 . |" +
        ". . . . D6? . . . | . . . . E6? . . . | . . . . F6? . . . | . . . . . . G5? . ";

    private const string KickBar = "X . . . . . . . x . . . . . . .";
    private const string ShakerBar = ". . x . . . x o . . x . . . x o";
    /// <summary>
    /// A two-bar phrase with pitched hits, unlike the "x" hits, which reach their instrument with
    /// frequency 0.
    /// </summary>
    private const string BlockBars = ". . . . . . . . . . . . . . . . | . . . . . . . . . . . . . . A5 E5?";

    public static Arrangement Arrange()
    {
        var loop = new Arrangement(BeatsPerMinute, Bars);
        loop.Add(Melody, 2, Marimba.Play, 0.55f, -0.15f);
        loop.Add(Bells, 2, Bell.Play, 0.22f, 0.4f);
        loop.Add(Bar(c => $"{c.Chord} - - - - - - -"), 2, Pad.Play, 0.23f, -0.2f);
        // The first bar becomes "F2 - - . C3 - . F2?": a root held for three eighths, a shorter
        // fifth, then a ghost root leading on.
        loop.Add(Bar(c => $"{c.Root} - - . {c.Fifth} - . {c.Root}?"), 2, Bass.Play, 0.38f);
        loop.Add(Bar(c => Arpeggio(c.Arpeggio)), 2, Pluck.Play, 0.2f, 0.45f);
        loop.Add(Pattern.Repeat(KickBar, Bars), 4, Percussion.Kick, 0.25f, takes: 4);
        loop.Add(Pattern.Repeat(ShakerBar, Bars), 4, Percussion.Shaker, 0.22f, 0.25f, takes: 4);
        // Half as many repeats, because the phrase fills two bars. Bars must stay even, or the
        // division drops the last one.
        loop.Add(Pattern.Repeat(BlockBars, Bars / 2), 4, Percussion.Woodblock, 0.2f, -0.3f, takes: 4);
        return loop;
    }

    public static AudioClip Render(string name) => Mastering.Loop(name, Arrange().Render(reverbWet: 0.28f), 0.7f);

    /// <summary>
    /// Joins the bars in Chart order; each lambda must return eight tokens to stay in step with
    /// Melody.
    /// </summary>
    private static string Bar(Func<(string Chord, string Root, string Fifth, string Arpeggio), string> bar) =>
        string.Join(" | ", Chart.Select(bar));

    // Up the four tones and back down, one per eighth.
    private static string Arpeggio(string tones)
    {
        // Needs four tones parted by single spaces. "F4 A4 C5 E5" gives "F4? A4 C5 E5 C5 A4 C5?
        // A4".
        var t = tones.Split(' ');
        return $"{t[0]}? {t[1]} {t[2]} {t[3]} {t[2]} {t[1]} {t[2]}? {t[1]}";
    }
}
