namespace GrovePop.Sound;

/// <summary>Note names ("A4", "F#5", "Bb3") to frequencies, equal temperament with A4 at 440 Hz.</summary>
internal static class Pitch
{
    private static readonly int[] Semitones = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static float Of(string name) => FromMidi(Midi(name));

    private static float FromMidi(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    private static int Midi(string name)
    {
        if (name.Length < 2 || name[0] is < 'A' or > 'G')
            throw new FormatException($"\"{name}\" is not a note name");
        var semitone = Semitones[name[0] - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, out var octave)) throw new FormatException($"\"{name}\" has no octave");
        return 12 * (octave + 1) + semitone;
    }
}
