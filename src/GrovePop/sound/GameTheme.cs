/*
 * Composes the level music as text and renders it to a stereo clip. Arrange gathers the tracks in
 * the notation that Pattern reads: tune, bells and drums are spelled out, while Bar builds the
 * marimba chords, pad and bass from Chart, one entry per bar. Render then mixes the arrangement
 * and has Mastering level it. Melody, Bells and Chart must each cover Bars bars, so a change of
 * length touches all of them.
 */
namespace GrovePop.Sound;

/// <summary>
/// The level loop: a bouncier plucked tune in G with marimba off-beats, a walking bass and light
/// percussion, sixteen bars at 105 beats a minute (36.6 s). Busy enough to keep a player moving,
/// soft enough to think over.
/// </summary>
internal static class GameTheme
{
    public const int BeatsPerMinute = 105;
    public const int Bars = 16;

    // Per bar: the pad's voicing, the bass root and fifth, the marimba's off-beat chord.
    private static readonly (string Chord, string Root, string Fifth, string Stab)[] Chart =
    {
        ("G3+B3+D4", "G2", "D3", "B4+D5"),
        ("F#3+A3+D4", "D2", "A2", "A4+D5"),
        ("G3+B3+E4", "E2", "B2", "B4+E5"),
        ("G3+C4+E4", "C2", "G2", "C5+E5"),
        ("G3+B3+D4", "G2", "D3", "B4+D5"),
        ("F#3+A3+D4", "D2", "A2", "A4+D5"),
        ("G3+B3+E4", "E2", "B2", "B4+E5"),
        ("G3+C4+E4", "C2", "G2", "C5+E5"),
        ("G3+C4+E4", "C2", "G2", "C5+E5"),
        ("F#3+A3+D4", "D2", "A2", "A4+D5"),
        ("F#3+B3+D4", "B1", "F#2", "B4+D5"),
        ("G3+B3+E4", "E2", "B2", "B4+E5"),
        ("G3+C4+E4", "C2", "G2", "C5+E5"),
        ("A3+C4+E4", "A1", "E2", "C5+E5"),
        ("F#3+A3+D4", "D2", "A2", "A4+D5"),
        ("F#3+A3+C4", "D2", "A2", "A4+C5"),
    };

    /// <summary>
    /// Eight tokens a bar, to go with the 2 steps a beat in Arrange, so 16 bars make 128. A missing
    /// token shifts everything after it, because Pattern.Parse drops the bar lines without
    /// counting.
    /// </summary>
    private const string Melody =
        "B4 D5 G5 - F#5 G5 D5 - | A4 D5 F#5 - E5 F#5 D5 - | G4 B4 E5 - D5 E5 B4 - | C5 - E5 - D5 - B4 A4 |" +
        "B4 D5 G5 - F#5 G5 B5 - | A5 - F#5 - D5 E5 F#5 - | G5 - E5 - B4 D5 E5 - | C5 - - - D5 - - - |" +
        "E5 - G5 - E5 D5 C5 - | D5 - F#5 - A5 - F#5 - | F#5 - D5 - B4 - D5 - | E5 - G5 - B5 - G5 - |" +
        "E5 - C5 - G4 - C5 E5 | A5 - G5 E5 C5 - E5 - | F#5 - - - A5 - - - | F#5 E5 D5 C5 B4 - A4 - ";

    private const string Bells =
        "G6? . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . . . |" +
        "G6? . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . B5 . |" +
        "C6? . . . G6? . . . | D6? . . . A6? . . . | B5? . . . F#6? . . . | E6? . . . B6? . . . |" +
        "C6? . . . G6? . . . | C6? . . . A6? . . . | D6? . . . . . . . | . . . . . . . . ";

    /// <summary>
    /// Sixteen tokens a bar, for 4 steps a beat. The kick falls on steps 0, 8 and 11: beats 1 and
    /// 3, and the sixteenth just before beat 4.
    /// </summary>
    private const string KickBar = "X . . . . . . . X . . x . . . .";
    private const string SnapBar = ". . . . x . . . . . . . x . . .";
    private const string ShakerBar = "o . x o o . x . o . x o o . x .";

    public static Arrangement Arrange()
    {
        var loop = new Arrangement(BeatsPerMinute, Bars);
        loop.Add(Melody, 2, Pluck.Play, 0.7f, -0.1f);
        // Doubles the tune an octave down by halving the frequency. An unmarked note's velocity of
        // 0.8 becomes 0.48 here.
        loop.Add(Melody, 2, (into, f, v, s, n) => Marimba.Play(into, f / 2, v * 0.6f, s, n), 0.3f, 0.1f);
        loop.Add(Bells, 2, Bell.Play, 0.2f, 0.4f);
        // The "?" covers the whole chord, since Pattern reads the mark before it splits at the
        // plus signs.
        loop.Add(Bar(c => $". . {c.Stab}? . . . {c.Stab}? ."), 2, Marimba.Play, 0.3f, 0.35f);
        loop.Add(Bar(c => $"{c.Chord} - - - - - - -"), 2, Pad.Play, 0.14f, -0.25f);
        loop.Add(Bar(c => $"{c.Root} . {c.Root}? {c.Fifth} . {c.Root} {c.Fifth}? ."), 2, Bass.Play, 0.32f);
        loop.Add(Pattern.Repeat(KickBar, Bars), 4, Percussion.Kick, 0.3f, takes: 4);
        loop.Add(Pattern.Repeat(SnapBar, Bars), 4, Percussion.Snap, 0.22f, -0.15f, takes: 4);
        loop.Add(Pattern.Repeat(ShakerBar, Bars), 4, Percussion.Shaker, 0.26f, 0.3f, takes: 4);
        return loop;
    }

    /// <summary>
    /// A peak of 0.7 puts the loudest sample near 22937 of 32767, however loud the mix comes out.
    /// </summary>
    public static AudioClip Render(string name) => Mastering.Loop(name, Arrange().Render(reverbWet: 0.2f), 0.7f);

    private static string Bar(Func<(string Chord, string Root, string Fifth, string Stab), string> bar) =>
        string.Join(" | ", Chart.Select(bar));
}
