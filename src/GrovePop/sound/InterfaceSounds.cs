/*
 * Builds the interface effects, each in a buffer of its own. A method starts from silence of a
 * fixed length, mixes struck notes, sweeps and sustained tones in at offsets in seconds, and
 * returns the raw samples with no final level set. Parts simply add up, so their order matters
 * only around Reverb.Apply, which has to come last. Noise seeds are fixed numbers, which keeps a
 * sound the same on every run.
 */
namespace GrovePop.Sound;

/// <summary>Buttons, popups and the moments of a level's start and end: wooden taps and bright bells.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Indexed by TallyStar, whose extra flourish is tied to index 2, the last entry here.
    /// </summary>
    private static readonly string[] TallyNotes = { "C6", "E6", "G6" };

    public static float[] ButtonRelease()
    {
        var sound = Synth.Silence(0.12f);
        Synth.Add(sound, Synth.Glide(0.12f, 1400, 1000, 0.03f, 0.001f, 0.018f), 0);
        // A quieter, faster-dying layer that starts an octave above the first, so it colours only
        // the onset of the tap.
        Synth.Add(sound, Synth.Glide(0.12f, 2800, 2100, 0.03f, 0.001f, 0.008f), 0, 0.25f);
        Synth.Add(sound, Synth.Click(1, 0.002f, 2500), 0, 0.2f);
        return sound;
    }

    public static float[] PopupAppear()
    {
        var sound = Synth.Silence(1.1f);
        Synth.Add(sound, Synth.NoiseSweep(0.3f, 2, 500, 3500, 2.5f, 0.12f, 0.05f), 0, 0.5f);
        // The bells enter while the 0.3 s sweep is still sounding, so the noise leads into them.
        Bell.Strike(sound, 0.12f, Pitch.Of("A6"), 0.7f, 0.6f);
        Bell.Strike(sound, 0.17f, Pitch.Of("E7"), 0.45f, 0.3f);
        return sound;
    }

    public static float[] ClickPlayGame()
    {
        var sound = Synth.Silence(1.1f);
        Marimba.Strike(sound, 0, Pitch.Of("C6"), 0.85f);
        Marimba.Strike(sound, 0.08f, Pitch.Of("G6"), 1f);
        Bell.Strike(sound, 0.08f, Pitch.Of("C7"), 0.5f, 0.4f);
        Synth.Add(sound, Synth.NoiseSweep(0.2f, 3, 800, 5000, 2f, 0.05f, 0.04f), 0.02f, 0.25f);
        return sound;
    }

    public static float[] ReadyGo()
    {
        var sound = Synth.Silence(1.8f);
        Marimba.Strike(sound, 0, Pitch.Of("G5"), 0.75f);
        // Another variation gives the repeated G5 a different take from the first. The two taps
        // and the chord sit 0.3 s apart, as an even count-in.
        Marimba.Strike(sound, 0.3f, Pitch.Of("G5"), 0.75f, variation: 1);
        // Starts 0.18 s ahead of the chord and ends at 0.77 s, so it carries across the hit at 0.6
        // s.
        Synth.Add(sound, Synth.NoiseSweep(0.35f, 4, 600, 6000, 1.8f, 0.2f, 0.05f), 0.42f, 0.3f);
        foreach (var note in new[] { "C6", "E6", "G6" }) Marimba.Strike(sound, 0.6f, Pitch.Of(note), 1f, 0.7f);
        Bell.Strike(sound, 0.6f, Pitch.Of("C7"), 0.8f, 0.5f);
        Bell.Strike(sound, 0.62f, Pitch.Of("G6"), 0.6f, 0.4f);
        Synth.Add(sound, Bass.Render(Pitch.Of("C3"), 0.8f, 0.5f), 0.6f, 0.5f);
        return sound;
    }

    public static float[] Star()
    {
        var sound = Synth.Silence(1.1f);
        Bell.Strike(sound, 0, Pitch.Of("E6"), 0.8f);
        Bell.Strike(sound, 0.07f, Pitch.Of("B6"), 0.9f);
        Bell.Strike(sound, 0.14f, Pitch.Of("E7"), 0.5f, 0.5f);
        Bell.Sparkle(sound, 0.05f, 0.3f, 5, 0.15f, seed: 10);
        return sound;
    }

    /// <summary>Each star of the tally a step higher than the last; the third one brightest.</summary>
    public static float[] TallyStar(int index)
    {
        // Only 0, 1 and 2 are valid; any other index throws here, before a buffer is made.
        var note = Pitch.Of(TallyNotes[index]);
        var sound = Synth.Silence(1.4f);
        Marimba.Strike(sound, 0, note, 1f);
        Bell.Strike(sound, 0, note, 0.8f, 0.8f);
        // Doubling the frequency gives the octave above: C7 over C6 for the first star.
        Bell.Strike(sound, 0.05f, note * 2, 0.45f, 0.4f);
        Synth.Add(sound, Synth.NoiseSweep(0.25f, 20 + index, 1000, 7000, 2f, 0.08f, 0.05f), 0, 0.25f);
        if (index == 2)
        {
            Bell.Strike(sound, 0.12f, Pitch.Of("C7"), 0.7f, 0.5f);
            Bell.Strike(sound, 0.18f, Pitch.Of("E7"), 0.6f, 0.4f);
            Bell.Sparkle(sound, 0.15f, 0.5f, 6, 0.15f, seed: 30);
        }
        return sound;
    }

    public static float[] Win()
    {
        var sound = Synth.Silence(3.2f);
        string[] run = { "C5", "E5", "G5", "C6" };
        for (var i = 0; i < run.Length; i++)
        {
            // Each note is struck harder than the one before, from 0.8 up to 0.95, leading into
            // the full-strength chord.
            Marimba.Strike(sound, 0.15f * i, Pitch.Of(run[i]), 0.8f + 0.05f * i);
            Bell.Strike(sound, 0.15f * i, Pitch.Of(run[i]) * 2, 0.4f, 0.25f);
        }
        // Shared start of the whole final chord, 0.25 s after the last run note at 0.45 s. Move
        // the chord here, not in the separate calls.
        const float chord = 0.7f;
        foreach (var note in new[] { "C5", "E5", "G5", "C6" }) Marimba.Strike(sound, chord, Pitch.Of(note), 1f, 0.6f);
        foreach (var note in new[] { "C6", "E6", "G6" }) Bell.Strike(sound, chord + 0.02f, Pitch.Of(note), 0.8f, 0.4f);
        // Pad.Render adds a 0.9 s release to the 1.4 s hold, so the pads end at 3.0 s, inside the
        // 3.2 s buffer.
        foreach (var note in new[] { "C4", "E4", "G4" }) Synth.Add(sound, Pad.Render(Pitch.Of(note), 0.8f, 1.4f), chord, 0.35f);
        Synth.Add(sound, Bass.Render(Pitch.Of("C3"), 1f, 1.2f), chord, 0.6f);
        Bell.Sparkle(sound, chord, chord + 0.9f, 10, 0.12f, seed: 40);
        // Works on the finished mix in place; a part added after this line would stay dry.
        Reverb.Apply(sound, 0.3f);
        return sound;
    }

    public static float[] Lose()
    {
        var sound = Synth.Silence(2.8f);
        string[] fall = { "E5", "D5", "B4", "G#4" };
        for (var i = 0; i < fall.Length; i++)
            Marimba.Strike(sound, 0.28f * i, Pitch.Of(fall[i]), 0.8f - 0.05f * i);
        // Equals 3 × 0.28, the moment of the fourth falling note, so the chord arrives with it.
        // Change it together with the spacing above.
        const float settle = 0.84f;
        foreach (var note in new[] { "A3", "C4", "E4" }) Synth.Add(sound, Pad.Render(Pitch.Of(note), 0.7f, 1.2f), settle, 0.4f);
        Synth.Add(sound, Bass.Render(Pitch.Of("A2"), 0.8f, 1.2f), settle, 0.5f);
        Synth.Add(sound, Synth.Glide(0.9f, 440, 330, 0.8f, 0.08f, 0.4f, 5, 0.01f), settle, 0.2f);
        Reverb.Apply(sound, 0.3f);
        return sound;
    }
}
