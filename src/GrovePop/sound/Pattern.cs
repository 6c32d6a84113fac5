namespace GrovePop.Sound;

/// <summary>
/// A track written as text, one token per step: a note ("A4", "F#5"), a chord ("F3+A3+C4"), a drum hit
/// ("x"), "-" to hold what sounds, "." for silence. A trailing "!" accents a note or chord and "?" makes it a ghost;
/// "X" and "o" are the accented and ghost hits. Bar lines "|" are only for the reader.
/// </summary>
internal sealed class Pattern
{
    private const float Normal = 0.8f;
    private const float Accent = 1f;
    private const float Ghost = 0.45f;
    private static readonly char[] Separators = { ' ', '\t', '\n', '\r', '|' };

    private Pattern(IReadOnlyList<PatternNote> notes, int steps)
    {
        Notes = notes;
        Steps = steps;
    }

    public IReadOnlyList<PatternNote> Notes { get; }

    public int Steps { get; }

    public static Pattern Parse(string text)
    {
        var notes = new List<PatternNote>();
        var sounding = new List<int>();
        var step = 0;
        foreach (var token in text.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "-")
            {
                foreach (var index in sounding) notes[index] = notes[index] with { Length = notes[index].Length + 1 };
            }
            else
            {
                sounding.Clear();
                if (token != ".")
                    foreach (var (frequency, velocity) in Hits(token))
                    {
                        sounding.Add(notes.Count);
                        notes.Add(new PatternNote(step, 1, frequency, velocity));
                    }
            }
            step++;
        }
        return new Pattern(notes, step);
    }

    private static IEnumerable<(float Frequency, float Velocity)> Hits(string token)
    {
        switch (token)
        {
            case "x": return [(0f, Normal)];
            case "X": return [(0f, Accent)];
            case "o": return [(0f, Ghost)];
        }
        var velocity = token[^1] switch { '!' => Accent, '?' => Ghost, _ => Normal };
        var notes = velocity == Normal ? token : token[..^1];
        return notes.Split('+').Select(note => (Pitch.Of(note), velocity)).ToArray();
    }

    /// <summary>The same text <paramref name="times"/> times over.</summary>
    public static string Repeat(string text, int times) => string.Join(" ", Enumerable.Repeat(text, times));
}
